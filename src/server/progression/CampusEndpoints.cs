namespace Gridvale.Server;

/// <summary>Buying the next level of the training ground or the stadium.</summary>
internal static class CampusEndpoints
{
    public static void Map(Routes routes) => routes.Post("/zt/campus/upgrade", Upgrade, once: true);

    private static object Upgrade(Call call)
    {
        var track = (CampusTrack)call.Arguments.Int("type", (int)CampusTrack.Training, (int)CampusTrack.Stadium);
        Campus.Upgrade(call.Player, track, call.Content);
        return new { CampusUpgrade = new { Wallet = PlayerView.Wallet(call), User = PlayerView.User(call) } };
    }
}
