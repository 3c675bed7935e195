/*
 * Derives income, uniforms and building prices from the player's levels and the upgrade rows in
 * the content. Find picks the row for an exact track and level, while Uniform picks the best row
 * that the player's prestige allows. Only Upgrade changes the player; the other methods work their
 * results out afresh at each call.
 */
namespace Gridvale.Server;

/// <summary>What a player's campus earns and unlocks, and what it costs to improve.</summary>
internal static class Campus
{
    /// <summary>
    /// Prestige level 1 adds nothing. At level 3, with 10 wins per prestige and 4 matches won,
    /// renown is 4 + 2 * 10 = 24.
    /// </summary>
    public static int Fans(Player player, GameContent content)
    {
        var renown = player.MatchesWon + ((player.PrestigeLevel - 1) * content.Settings.Match.WinsPerPrestigeInFans);
        return content.Costs.FanBase + (renown * content.Costs.FansPerWin);
    }

    /// <summary>
    /// The pay for a win: the gate, as far as the stadium holds the fans, and the training ground's points.
    /// </summary>
    public static Amounts Winnings(Player player, GameContent content)
    {
        // The content must have a row for the player's current level, or this fails on null.
        var crowd = Math.Min(Fans(player, content), Find(content, CampusTrack.Stadium, player.StadiumLevel)!.Effect);
        var points = Find(content, CampusTrack.Training, player.TrainingLevel)!.Effect;
        // Whole-number division drops the remainder: a crowd of 250 at 100 fans per coin pays 2.
        return new Amounts(Sc: crowd / content.Costs.FansPerCoin, Tp: points);
    }

    public static int UniformLevel(Player player, GameContent content) => Uniform(player, content).Level;

    public static int NewestDesign(Player player, GameContent content) => Uniform(player, content).Effect;

    public static void Upgrade(Player player, CampusTrack track, GameContent content)
    {
        // Any track but Training is handled as the stadium, so callers must not pass Uniform.
        var isTraining = track == CampusTrack.Training;
        var next = Find(content, track, (isTraining ? player.TrainingLevel : player.StadiumLevel) + 1);
        RefusedException.Unless(next is not null, "The building is at its top level.");
        RefusedException.Unless(player.PrestigeLevel >= next.PrestigeRequired, "More prestige is needed.");

        // Spend throws before it takes anything, so the level rises only once the price is paid.
        player.Wallet.Spend(new Amounts(Sc: next.Cost));
        if (isTraining)
        {
            player.TrainingLevel = next.Level;
        }
        else
        {
            player.StadiumLevel = next.Level;
        }
    }

    private static CampusUpgrade? Find(GameContent content, CampusTrack track, int level) =>
        content.CampusUpgrades.FirstOrDefault(row => row.Type == track && row.Level == level);

    /// <summary>
    /// The content needs a uniform row that the lowest prestige level can reach, as MaxBy gives
    /// null when no row is left.
    /// </summary>
    private static CampusUpgrade Uniform(Player player, GameContent content) => content.CampusUpgrades
        .Where(row => row.Type == CampusTrack.Uniform && row.PrestigeRequired <= player.PrestigeLevel)
        .MaxBy(row => row.Level)!;
}
