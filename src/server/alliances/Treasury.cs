namespace Gridvale.Server;

/// <summary>
/// The wins an alliance's members collect in back-to-back treasury events. When an event ends, its wins give a
/// boost level, and a roll drawn once picks which boost the members carry through the next event.
/// </summary>
internal static class Treasury
{
    public static int EventAt(Call call, long time) => (int)(time / call.Content.Alliances.TreasuryEventSeconds) + 1;

    public static long EndOf(Call call, int eventId) => eventId * call.Content.Alliances.TreasuryEventSeconds;

    /// <summary>Counts a won match for the player's alliance, if it has one.</summary>
    public static void RecordWin(Call call)
    {
        if (Membership.Of(call.Database, call.AccountId) is { } member)
        {
            var eventId = EventAt(call, call.Now);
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
        var current = EventAt(call, call.Now);
        return new
        {
            AllianceId = allianceId,
            Current = Event(call, allianceId, current, withBoost: false),
            Prev = Event(call, allianceId, current - 1, withBoost: true),
        };
    }

    private static object Event(Call call, int allianceId, int eventId, bool withBoost)
    {
        var contributions = Wins(call, allianceId, eventId);
        return new
        {
            Event = eventId,
            Wins = contributions.Sum(each => each.Wins) + ComputerWins(call, allianceId, eventId),
            Expiry = EndOf(call, eventId),
            Boost = withBoost ? Roll(call, allianceId, eventId) : (int?)null,
            Contributions = contributions.Select(each => new { User = each.Account, each.Wins }),
        };
    }

    /// <summary>What the league's teams in a computer-run alliance have won so far in an event, as a steady pace.</summary>
    private static int ComputerWins(Call call, int allianceId, int eventId)
    {
        var length = call.Content.Alliances.TreasuryEventSeconds;
        var played = Math.Clamp(call.Now - (EndOf(call, eventId) - length), 0, length);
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
