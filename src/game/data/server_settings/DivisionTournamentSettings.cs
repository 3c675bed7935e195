/*
 * Holds the division tournament section and binds it to JSON in both directions through
 * SettingsFields. Plain values fall back to what they were when their key is missing. The three
 * arrays follow different rules: the multipliers are overlaid entry by entry, while matchmaking
 * slots and retry costs are replaced as a whole.
 */
namespace Gridvale.Data;

/// <summary>The matchmaking, scoring and prices of division tournaments.</summary>
public sealed class DivisionTournamentSettings
{
    public int Cooldown { get; set; }
    public int MatchesTTL { get; set; }
    public int DailyTTL { get; set; }
    public bool EnableTeamRatingScoring { get; set; }
    public bool AllowMultipleRewardClaim { get; set; }
    public float ChallengerRange { get; set; }
    public float ScoreRatingWeight { get; set; }
    public float ScoreRatingDivisor { get; set; }
    public float ScoreRankWeight { get; set; }
    public int MatchMakingLeaderboardQuery { get; set; }
    public float[] ScoreDivisionMultipliers { get; set; } = [];
    public DivisionTournamentMatchMakingSlot[] MatchMakingSlots { get; set; } = [];
    public RetryCost[] TournamentRetryCostSlots { get; set; } = [];

    internal void Bind(SettingsFields fields)
    {
        Cooldown = fields.Value("cooldown", Cooldown);
        MatchesTTL = fields.Value("matches_ttl", MatchesTTL);
        DailyTTL = fields.Value("daily_ttl", DailyTTL);
        EnableTeamRatingScoring = fields.Value("enable_team_rating_scoring", EnableTeamRatingScoring);
        AllowMultipleRewardClaim = fields.Value("allow_multiple_reward_claim", AllowMultipleRewardClaim);
        ChallengerRange = fields.Value("challenger_range", ChallengerRange);
        ScoreRatingWeight = fields.Value("score_rating_weight", ScoreRatingWeight);
        ScoreRatingDivisor = fields.Value("score_rating_divisor", ScoreRatingDivisor);
        // The former key is read only when the present one is missing, so data saved under the old
        // spelling still loads. Saving writes the present key alone.
        ScoreRankWeight = fields.Value("score_rank_weight", ScoreRankWeight, formerKey: "score_rank_wight");
        MatchMakingLeaderboardQuery = fields.Value("match_making_leaderboard_query", MatchMakingLeaderboardQuery);
        // With [1, 2, 3] held and [5] in the data, the result is [5, 2, 3]; a longer list makes
        // the array grow.
        ScoreDivisionMultipliers = fields.Overlay("score_div_multipliers", ScoreDivisionMultipliers);
        // A list in the data replaces all the slots, and an empty one clears them; only a missing
        // list keeps them.
        MatchMakingSlots = fields.Objects(
            "match_making_slots", MatchMakingSlots, DivisionTournamentMatchMakingSlot.FromData, s => s.ToDictionary());
        TournamentRetryCostSlots =
            fields.Objects("retry_cost_slots", TournamentRetryCostSlots, ReadRetryCost, WriteRetryCost);
    }

    private static RetryCost ReadRetryCost(JsonObject data)
    {
        var cost = new RetryCost();
        cost.LoadFromDictionary(data);
        return cost;
    }

    /// <summary>
    /// Runs for each entry on saving. A currency that the cost does not accept is logged and
    /// replaced by the premium one before writing, so the entry stays in the list.
    /// </summary>
    private static JsonObject WriteRetryCost(RetryCost cost)
    {
        if (!cost.AcceptableCurrency())
        {
            Diagnostics.Error("ERROR: Unsupported currency type. Using CurrencyType.Premium");
            cost.Currency = CurrencyType.Premium;
        }

        return cost.ToDictionary();
    }
}
