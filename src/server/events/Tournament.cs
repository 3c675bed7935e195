namespace Gridvale.Server;

/// <summary>A division tournament. One always runs: Monday to Thursday, then Friday to Sunday, by UTC.</summary>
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

    public string Hash(GameContent content) => Hashing.Of(Wire.ToBytes(Body(content)))[..16];

    public object Describe(GameContent content) => Wire.Merge(Body(content), new { Hash = Hash(content) });

    private object Body(GameContent content) => new
    {
        Id,
        Type = c_userEvent,
        StartTime = Start,
        EndTime = End,
        Data = new
        {
            Tournament = new
            {
                Name = IsWeekend ? "Tournament_Title_Weekend" : "Tournament_Title_Weekday",
                Divisions = content.Costs.DivisionBrackets,
            },
        },
        Leaderboards = new[] { new { Id, Name = Board } },
        Rewards = content.TournamentPrizes.Select(prize => prize.Describe()),
    };
}
