/*
 * Merges the progress that a client reports into the player's record and pays out tiers.
 * AchievementEndpoints calls Record before Collect, so that a goal reached in the same request
 * already counts.
 */
namespace Gridvale.Server;

/// <summary>The client counts progress; the server keeps the highest count, and alone moves a tier on.</summary>
internal static class Achievements
{
    public static List<Arguments> Reported(Arguments arguments) =>
        arguments.Decode("achievements").Objects("achievements");

    public static void Record(Player player, Arguments arguments, GameContent content)
    {
        foreach (var reported in Reported(arguments))
        {
            var (id, progress) = (reported.Int("id"), reported.Number("p"));
            var known = player.Achievements.GetValueOrDefault(id);
            // An id without tiers in the content is ignored, and a lower or equal count changes
            // nothing.
            if (progress > known.Progress && content.AchievementTiers.Any(tier => tier.Achievement == id))
            {
                player.Achievements[id] = known with { Progress = progress };
            }
        }
    }

    public static void Collect(Player player, int id, GameContent content)
    {
        var state = player.Achievements.GetValueOrDefault(id);
        // An achievement with no record yet stands at tier 0 with no progress.
        var tier = content.AchievementTiers.FirstOrDefault(row => row.Achievement == id && row.Tier == state.Tier);
        RefusedException.Unless(tier is not null && state.Progress >= tier.Goal, "The goal has not been reached.");

        // Progress is kept, not reset, so each goal is measured against the running total.
        player.Achievements[id] = state with { Tier = state.Tier + 1 };
        player.Wallet.Add(new Amounts(Pc: tier.Reward));
    }

    public static object Describe(Player player) =>
        player.Achievements.Select(each => new { Id = each.Key, T = each.Value.Tier, P = each.Value.Progress });
}
