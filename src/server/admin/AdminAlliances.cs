namespace Gridvale.Server;

/// <summary>
/// The testers' alliance paths. Treasury events follow the clock, one after another, so a tester can set an
/// alliance's wins in the running event and the boost that the last one gave, but cannot end or renumber events.
/// The user id that a sync names is only an echo: it is taken as nobody's identity.
/// </summary>
internal static class AdminAlliances
{
    private const int c_eventsListed = 5;

    /// <summary>Alliances are kept whole by each request, so a sync only confirms that the alliance is there.</summary>
    public static object Sync(Call call)
    {
        var alliance = Alliance.Require(call.Database, call.Arguments.Int("alliance_id"));
        return new { DebugAllianceSync = new { AllianceId = alliance.Id, Members = Membership.Count(call.Database, alliance.Id) } };
    }

    public static object ReadTreasury(Call call) => new { DebugAllianceTreasury = Describe(call) };

    public static object ChangeTreasury(Call call)
    {
        var arguments = call.Arguments;
        RefusedException.Unless(!arguments.Has("end_event"), "Treasury events follow the clock: one cannot be ended early.");
        RefusedException.Unless(!arguments.Has("update_event"), "Treasury events follow the clock: they cannot be renumbered.");
        if (arguments.Has("new_boost") || arguments.Has("set_wins"))
        {
            RefusedException.Unless(arguments.Has("alliance_id"), "Name the alliance to change.");
            var alliance = Alliance.Require(call.Database, arguments.Int("alliance_id")).Id;
            var current = Treasury.EventAt(call, call.Now);
            if (arguments.Has("set_wins"))
            {
                // The wins stand as one tester's line, in place of the members' own.
                var wins = arguments.Int("set_wins", min: 0, max: 1_000_000);
                call.Database.Execute($"DELETE FROM alliance_wins WHERE alliance = {alliance} AND event = {current}");
                call.Database.Execute($"INSERT INTO alliance_wins VALUES ({alliance}, {current}, 0, {wins})");
            }

            if (arguments.Has("new_boost"))
            {
                var roll = arguments.Int("new_boost", min: -1, max: call.Content.Alliances.BoostWeight - 1);
                call.Database.Execute($"DELETE FROM alliance_boosts WHERE alliance = {alliance} AND event = {current - 1}");
                if (roll >= 0)
                {
                    call.Database.Execute($"INSERT INTO alliance_boosts VALUES ({alliance}, {current - 1}, {roll})");
                }
            }
        }

        return new { DebugAllianceTreasury = Describe(call) };
    }

    /// <summary>The event in force, the one running and its end, and the latest events with the wins in each.</summary>
    private static object Describe(Call call)
    {
        var current = Treasury.EventAt(call, call.Now);
        var events = Enumerable.Range(current - c_eventsListed + 1, c_eventsListed).Where(id => id > 0).Select(id =>
            new[] { id, (int)(call.Database.Number($"SELECT SUM(wins) FROM alliance_wins WHERE event = {id}") ?? 0) });
        return new
        {
            Prev = new { Event = current - 1 },
            Current = new { Event = current, Expiry = Treasury.EndOf(call, current) },
            Events = events,
        };
    }
}
