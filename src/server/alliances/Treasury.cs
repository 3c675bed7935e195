namespace Gridvale.Server;

/// <summary>
/// The wins an alliance's members collect in back-to-back treasury events. When an event ends, its wins give a
/// boost level, and a roll drawn once picks which boost the members carry through the next event. Events follow the
/// clock, unless a tester has moved an alliance's on (<see cref="Reschedule"/>): from then on its events keep their
/// length from the end that the tester set.
/// </summary>
internal static class Treasury
{
    /// <summary>Where an alliance stands in its run of events now.</summary>
    public static TreasuryEvents EventsOf(Call call, int allianceId)
    {
        var length = call.Content.Alliances.TreasuryEventSeconds;
        var moved = call.Database.Query(
            $"SELECT event, expiry, prev FROM treasury_schedules WHERE alliance = {allianceId}",
            row => (TreasuryEvents?)new TreasuryEvents((int)row.GetInt64(0), row.GetInt64(1), (int)row.GetInt64(2)))
            .FirstOrDefault();
        if (moved is not { } events)
        {
            var current = (int)(call.Now / length) + 1;
            return new TreasuryEvents(current, current * length, current - 1);
        }

        if (call.Now < events.CurrentEnd)
        {
            return events;
        }

        var passed = (int)((call.Now - events.CurrentEnd) / length) + 1;
        return new TreasuryEvents(events.Current + passed, events.CurrentEnd + passed * length, events.Current + passed - 1);
    }

    /// <summary>Puts an alliance's running event, its end and the event whose boost is in force where a tester says.</summary>
    public static void Reschedule(Call call, int allianceId, TreasuryEvents events) => call.Database.Execute(
        $"""
        INSERT INTO treasury_schedules VALUES ({allianceId}, {events.Current}, {events.CurrentEnd}, {events.Previous})
        ON CONFLICT DO UPDATE SET event = excluded.event, expiry = excluded.expiry, prev = excluded.prev
        """);

    /// <summary>Counts a won match for the player's alliance, if it has one.</summary>
    public static void RecordWin(Call call)
    {
        if (Membership.Of(call.Database, call.AccountId) is { } member)
        {
            var eventId = EventsOf(call, member.Alliance).Current;
            call.Database.Execute(
                $"""
                INSERT INTO alliance_wins VALUES ({member.Alliance}, {eventId}, {call.AccountId}, 1)
                ON CONFLICT DO UPDATE SET wins = wins + 1
                """);
        }
    }

    /// <summary>The treasury reply: the event now collecting wins, and the one whose boost is in force.</summary>
    public static object Describe(Call call, int allianceId)
    {
        var events = EventsOf(call, allianceId);
        var previousEnd = events.CurrentEnd - call.Content.Alliances.TreasuryEventSeconds;
        return new
        {
            AllianceId = allianceId,
            Current = Event(call, allianceId, events.Current, events.CurrentEnd, withBoost: false),
            Prev = Event(call, allianceId, events.Previous, previousEnd, withBoost: true),
        };
    }

    /// <summary>The wins of an event: the members' own, and the computer-run members' pace.</summary>
    public static int WinsIn(Call call, int allianceId, int eventId, long end) =>
        Wins(call, allianceId, eventId).Sum(each => each.Wins) + ComputerWins(call, allianceId, end);

    private static object Event(Call call, int allianceId, int eventId, long end, bool withBoost)
    {
        var contributions = Wins(call, allianceId, eventId);
        return new
        {
            Event = eventId,
            Wins = contributions.Sum(each => each.Wins) + ComputerWins(call, allianceId, end),
            Expiry = end,
            Boost = withBoost ? Roll(call, allianceId, eventId) : (int?)null,
            Contributions = contributions.Select(each => new { User = each.Account, each.Wins }),
        };
    }

    /// <summary>What the league's teams in a computer-run alliance have won so far in an event, as a steady pace.</summary>
    private static int ComputerWins(Call call, int allianceId, long end)
    {
        var length = call.Content.Alliances.TreasuryEventSeconds;
        var played = Math.Clamp(call.Now - (end - length), 0, length);
        var teams = Membership.In(call.Database, allianceId).Count(member => member.Account >= ComputerAlliances.FirstMember);
        return (int)(teams * call.Content.Alliances.ComputerWinsPerMemberPerDay * played / (24 * 3600));
    }

    private static List<(long Account, int Wins)> Wins(Call call, int allianceId, int eventId) => call.Database.Query(
        $"SELECT account, wins FROM alliance_wins WHERE alliance = {allianceId} AND event = {eventId} ORDER BY wins DESC, account",
        row => (row.GetInt64(0), (int)row.GetInt64(1)));

    /// <summary>The roll of an ended event, drawn the first time that anyone asks, and the same ever after.</summary>
    private static int Roll(Call call, int allianceId, int eventId)
    {
        var database = call.Database;
        if (database.Number($"SELECT roll FROM alliance_boosts WHERE alliance = {allianceId} AND event = {eventId}") is { } roll)
        {
            return (int)roll;
        }

        var drawn = call.Random.Next(call.Content.Alliances.BoostWeight);
        database.Execute($"INSERT INTO alliance_boosts VALUES ({allianceId}, {eventId}, {drawn})");
        return drawn;
    }
}

/// <summary>An alliance's running treasury event and its end, and the ended event whose boost is in force.</summary>
internal readonly record struct TreasuryEvents(int Current, long CurrentEnd, int Previous);
