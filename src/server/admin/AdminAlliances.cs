namespace Gridvale.Server;

/// <summary>
/// The testers' alliance paths. The server keeps no alliances and runs no treasury events yet, so a sync finds no
/// alliance and the treasury shows no event; the user id that a sync names is not taken as anyone's identity.
/// </summary>
internal static class AdminAlliances
{
    public static object Sync(Call call)
    {
        var id = call.Arguments.Int("alliance_id");
        throw new RefusedException($"There is no alliance {id}.");
    }

    public static object ReadTreasury(Call call) => new { DebugAllianceTreasury = Treasury() };

    public static object ChangeTreasury(Call call)
    {
        var arguments = call.Arguments;
        RefusedException.Unless(
            !arguments.Has("alliance_id") || arguments.Int("alliance_id") <= 0,
            $"There is no alliance {(arguments.Has("alliance_id") ? arguments.Int("alliance_id") : 0)}.");
        RefusedException.Unless(!arguments.Has("update_event") && !arguments.Flag("end_event"), "No treasury event is running.");
        return new { DebugAllianceTreasury = Treasury() };
    }

    private static object Treasury() => new { Prev = new { Event = -1 }, Events = Array.Empty<int[]>() };
}
