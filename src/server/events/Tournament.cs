namespace Gridvale.Server;

/// <summary>
/// A division tournament. One always runs: Monday to Thursday, then Friday to Sunday, by UTC. Each takes its name,
/// rules and live event from its turn of the schedule.
/// </summary>
internal readonly record struct Tournament(int Id)
{
    private const int c_userEvent = 258;
    private const long c_day = 24 * 3600;
    private const long c_week = 7 * c_day;
    private const long c_weekdays = 4 * c_day;
    private const long c_firstMonday = -3 * c_day;

    public long Start => c_firstMonday + ((Id - 1) / 2 * c_week) + (IsWeekend ? c_weekdays : 0);

    public long End => new Tournament(Id + 1).Start;

    public string Board => $"division_{Id}";

    private bool IsWeekend => Id % 2 == 0;

    public static Tournament At(long time)
    {
        var (weeks, intoWeek) = Math.DivRem(time - c_firstMonday, c_week);
        return new Tournament((int)(weeks * 2) + (intoWeek < c_weekdays ? 1 : 2));
    }

    /// <summary>The tournament with that id, if it has started.</summary>
    public static Tournament? Find(long id, long now) => id >= 1 && id <= At(now).Id ? new Tournament((int)id) : null;

    /// <summary>Division 1 is the top one.</summary>
    public static int DivisionOf(Player player, CostRow costs) =>
        Math.Max(1, costs.DivisionBrackets.Count(highestPrestige => player.PrestigeLevel <= highestPrestige));

    public bool IsRunning(long now) => now >= Start && now < End;

    public ScheduledEvent Turn(GameContent content) => content.Schedule[(Id - 1) % content.Schedule.Count];

    /// <summary>The live event that themes this tournament while it runs.</summary>
    public ScheduledEvent.LiveEventRow? LiveEvent(GameContent content, long now) =>
        IsRunning(now) ? Turn(content).LiveEvent : null;

    public int DailyGames(GameContent content) =>
        Turn(content).DailyGames ?? content.Settings.DivisionTournament.DailyGames;

    public string Hash(GameContent content, long now) => Hashing.Of(Wire.ToBytes(Body(content, now)))[..16];

    public object Describe(GameContent content, long now) =>
        Wire.Merge(Body(content, now), new { Hash = Hash(content, now) });

    // A finished tournament keeps its place in the list until its prize is claimed, but no longer its theme.
    private object Body(GameContent content, long now)
    {
        var turn = Turn(content);
        return new
        {
            Id,
            Type = c_userEvent,
            StartTime = Start,
            EndTime = End,
            Data = new
            {
                Tournament = new { turn.Name, Divisions = content.Costs.DivisionBrackets, turn.Rules },
                LiveEvent = LiveEvent(content, now),
            },
            Leaderboards = new[] { new { Id, Name = Board } },
            Rewards = content.TournamentPrizes.Select(prize => prize.Describe()),
        };
    }
}
