namespace Gridvale.Server;

/// <summary>Collecting the reward of an achievement's tier.</summary>
internal static class AchievementEndpoints
{
    public static void Map(Routes routes) => routes.Post("/zt/achievement/complete", Complete, once: true);

    private static object Complete(Call call)
    {
        var (player, id) = (call.Player, call.Arguments.Int("achievement"));
        var reported = Achievements.Reported(call.Arguments).Find(each => each.Int("id") == id);
        RefusedException.Unless(reported is not null, "The achievement's progress is missing.");
        Achievements.Record(player, call.Arguments, call.Content);

        // A client that is a tier behind is repeating a request whose reply it lost.
        if (reported.Int("t") >= player.Achievements.GetValueOrDefault(id).Tier)
        {
            Achievements.Collect(player, id, call.Content);
        }

        var collected = new { Wallet = PlayerView.Wallet(call), Achievements = Achievements.Describe(player) };
        return new { Achievements = collected };
    }
}
