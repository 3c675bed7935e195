/*
 * Reads prices and curves by key from one JSON row each time they are asked for, through the
 * helpers at the end. A key that the row lacks makes the lookup throw, except in a numbered
 * family, where it ends the list.
 */
namespace Gridvale.Server;

/// <summary>The prices and curves of the economy, worked out in the same precision as the client shows them.</summary>
internal sealed class CostRow(JsonElement row)
{
    public int Id => Int("id");

    public int KnockoutRetry => Int("daily_bracket_retry");

    public int CreateAlliance => Int("create_alliance");

    public int NewestDrawVersion => Int("gacha_token_1_version");

    public int FanBase => Int("fan_base");

    public int FansPerWin => Int("fan_base_multiplier");

    public int FansPerCoin => Int("fans_reward_denominator");

    public Amounts PrestigeReward =>
        new(Pc: Int("prestige_reward_pc_per_level"), Sc: Int("prestige_reward_sc_per_level"));

    public IEnumerable<int> CupMargins => Family("season_points_for_cup_");

    /// <summary>The highest prestige level of each division, from the bottom one up.</summary>
    public IReadOnlyList<int> DivisionBrackets => [.. Family("division_bracket_")];

    /// <summary>
    /// Only the per-level part is rounded down: at 2.5 a level, level 3 adds 7 to the base.
    /// </summary>
    public int TrainingToReach(int level) =>
        Int("training_base") + (int)MathF.Floor(Float("training_per_level") * level);

    /// <summary>
    /// The key carries the level being reached, one above the current; the copies needed are keyed
    /// by the current level.
    /// </summary>
    public int StarUpFrom(int evoLevel) => Int($"evo_up_{evoLevel + 1}");

    public int CopiesForStarUpFrom(int evoLevel) => Int($"dupes_req_for_evo_{evoLevel}");

    public int PrestigeForStarUp(int rarity) => Int($"athlete_prestige_value_{rarity}");

    /// <summary>
    /// One short of the next multiple: with a multiplier of 100, level 0 gives 99 and level 1 gives
    /// 199.
    /// </summary>
    public int PrestigePointsToLeave(int level) => (Int("pp_req_per_lvl_mult") * (level + 1)) - 1;

    public int KnowledgeToLeave(int level) => Int("play_knw_req_per_lvl_mult") * level;

    public int KnockoutPrize(int round) => Int($"daily_bracket_round_reward_{round}");

    public Amounts DuplicateReward(int rarity) =>
        new(Tp: Int($"athlete_tp_value_{rarity}"), Rp: Int($"athlete_rp_value_{rarity}"));

    public int AthleteOffer(int rarity, int copies)
    {
        // Each copy multiplies the price by the base again, and none leaves it as it is.
        var price = Int($"athlete_rarity_{rarity}") * MathF.Pow(Float("athlete_rarity_base"), copies);
        // Rounds to the nearest multiple of 5, so 112 becomes 110; the cap keeps a huge power
        // within an int.
        return (int)Math.Min(5 * Math.Round(price / 5.0), int.MaxValue);
    }

    public int PlayOffer(int rarity, bool isOwned) =>
        Int(isOwned ? $"play_rarity_dupe_{rarity}" : $"play_rarity_{rarity}");

    private int Int(string key) => row.GetProperty(key).GetInt32();

    private float Float(string key) => row.GetProperty(key).GetSingle();

    /// <summary>
    /// Counts up from 0 and stops at the first missing number, so a gap hides the values after it.
    /// </summary>
    private IEnumerable<int> Family(string prefix)
    {
        for (var i = 0; row.TryGetProperty(prefix + i, out var value); i++)
        {
            yield return value.GetInt32();
        }
    }
}
