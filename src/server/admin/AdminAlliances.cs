namespace Gridvale.Server;

/// <summary>
/// The testers' alliance paths. A tester can set an alliance's wins in its running treasury event and the boost that
/// the last one gave, end the running event early, and renumber its events or move its end; the alliance's events
/// then follow on from there (<see cref="Treasury.Reschedule"/>). The user id that a sync names is only an echo: it
/// is taken as nobody's identity.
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

    /// <summary>The events as the clock runs them, or as they run for the alliance named.</summary>
    public static object ReadTreasury(Call call) => call.Arguments.Has("alliance_id")
        ? Describe(call, Alliance.Require(call.Database, call.Arguments.Int("alliance_id")).Id)
        : Describe(call, allianceId: null);

    public static object ChangeTreasury(Call call)
    {
        var arguments = call.Arguments;
        if (!arguments.Has("alliance_id"))
        {
            RefusedException.Unless(
                !arguments.Has("end_event") && !arguments.Has("update_event") && !arguments.Has("new_boost")
                    && !arguments.Has("set_wins"),
                "Name the alliance to change.");
            return Describe(call, allianceId: null);
        }

        var alliance = Alliance.Require(call.Database, arguments.Int("alliance_id")).Id;
        if (arguments.Has("end_event"))
        {
            // Whatever the flag says: asking is the wish. The event that ends gives the boost of the next.
            var ended = Treasury.EventsOf(call, alliance).Current;
            var length = call.Content.Alliances.TreasuryEventSeconds;
            Treasury.Reschedule(call, alliance, new TreasuryEvents(ended + 1, call.Now + length, ended));
        }

        if (arguments.Has("update_event"))
        {
            Treasury.Reschedule(call, alliance, Updated(call, alliance, arguments.Object("update_event")));
        }

        var events = Treasury.EventsOf(call, alliance);
        if (arguments.Has("set_wins"))
        {
            // The wins stand as one tester's line, in place of the members' own.
            var wins = arguments.Int("set_wins", min: 0, max: 1_000_000);
            call.Database.Execute($"DELETE FROM alliance_wins WHERE alliance = {alliance} AND event = {events.Current}");
            call.Database.Execute($"INSERT INTO alliance_wins VALUES ({alliance}, {events.Current}, 0, {wins})");
        }

        if (arguments.Has("new_boost"))
        {
            var roll = arguments.Int("new_boost", min: -1, max: call.Content.Alliances.BoostWeight - 1);
            call.Database.Execute($"DELETE FROM alliance_boosts WHERE alliance = {alliance} AND event = {events.Previous}");
            if (roll >= 0)
            {
                call.Database.Execute($"INSERT INTO alliance_boosts VALUES ({alliance}, {events.Previous}, {roll})");
            }
        }

        return Describe(call, alliance);
    }

    /// <summary>
    /// The running event renumbered, its end moved, or another event's boost put in force. A new number with no
    /// previous one named puts the event before it in force.
    /// </summary>
    private static TreasuryEvents Updated(Call call, int alliance, Arguments update)
    {
        var events = Treasury.EventsOf(call, alliance);
        if (update.OptionalInt("curr_id") is { } current)
        {
            RefusedException.Unless(current > 0, "An event's number is 1 or more.");
            events = events with { Current = current, Previous = current - 1 };
        }

        if (update.OptionalInt("prev_id") is { } previous)
        {
            RefusedException.Unless(
                previous > 0 && previous < events.Current, "The event in force comes before the running one.");
            events = events with { Previous = previous };
        }

        if (update.Has("expiry"))
        {
            var expiry = update.Long("expiry");
            RefusedException.Unless(expiry > call.Now, "The running event must end after now.");
            events = events with { CurrentEnd = expiry };
        }

        return events;
    }

    /// <summary>
    /// The event in force, the one running and its end, and the latest events with their wins: the named alliance's,
    /// or every alliance's on the clock's own events. Naming an alliance also sends its treasury, as the game reads it.
    /// </summary>
    private static object Describe(Call call, int? allianceId)
    {
        var length = call.Content.Alliances.TreasuryEventSeconds;
        var events = allianceId is { } id ? Treasury.EventsOf(call, id) : Treasury.EventsOf(call, allianceId: 0);
        var listed = Enumerable.Range(events.Current - c_eventsListed + 1, c_eventsListed).Where(each => each > 0);
        int WinsIn(int each) => allianceId is { } alliance
            ? Treasury.WinsIn(call, alliance, each, events.CurrentEnd - (events.Current - each) * length)
            : (int)(call.Database.Number($"SELECT SUM(wins) FROM alliance_wins WHERE event = {each}") ?? 0);
        var treasury = new
        {
            Prev = new { Event = events.Previous },
            Current = new { Event = events.Current, Expiry = events.CurrentEnd },
            Events = listed.Select(each => new[] { each, WinsIn(each) }),
        };
        return allianceId is { } named
            ? new { DebugAllianceTreasury = treasury, AllianceBoost = Treasury.Describe(call, named) }
            : new { DebugAllianceTreasury = treasury };
    }
}
