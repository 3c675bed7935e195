/*
 * Turns the user's cached statistics into text rows and hands them to four group populators.
 * PopulateStats refreshes the caches, then passes the monthly and the all-time record through the
 * same group function, and Rows joins the two results into UserRecord values. The group functions
 * fix which rows appear and in what order, while Average and Percentage do the formatting. It runs
 * on start and may run again, since the groups reuse their rows.
 */
using System.Globalization;

namespace Gridvale.InboxStore;

/// <summary>The records tab: the team's figures this month and all time, in four groups.</summary>
public sealed class UiUserRecordsPopulator : Component
{
    public UiStatisticGroupPopulator OverallStats = null!;
    public UiStatisticGroupPopulator OffenseStats = null!;
    public UiStatisticGroupPopulator DefenseStats = null!;
    public UiStatisticGroupPopulator SpecialTeamsStats = null!;

    public void PopulateStats()
    {
        var user = AppManager.User;
        // The date check comes before the caches are rebuilt, so that the monthly figures read
        // below are the ones it leaves behind. CachedRecord is read last, after both updates.
        user.AutoCheckMonthlyStatsDate();
        user.AllTimeStats.UpdateCachedRecords();
        user.MonthlyStats.UpdateCachedRecords();
        var (month, all) = (user.MonthlyStats.CachedRecord, user.AllTimeStats.CachedRecord);
        OverallStats.PopulateRecords("StatsRecord_Overall", Rows(month, all, Overall));
        OffenseStats.PopulateRecords("StatsRecord_Offense", Rows(month, all, Offense));
        DefenseStats.PopulateRecords("StatsRecord_Defense", Rows(month, all, Defense));
        SpecialTeamsStats.PopulateRecords("StatsRecord_SpecialTeams", Rows(month, all, SpecialTeams));
    }

    /// <summary>Per game, or "-" before the first game.</summary>
    public static string Average(int value, int games) =>
        games <= 0 ? "-" : ((float)value / games).ToString("0.0", Texts.Database.CultureInfo);

    /// <summary>A share in per cent, or "-" when nothing was tried.</summary>
    public static string Percentage(int value, int denominator) => denominator <= 0
        ? "-"
        : (value * 100f / denominator).ToString("0.0", Texts.Database.CultureInfo) + "%";

    protected override void OnStart() => PopulateStats();

    /// <summary>
    /// Pairs the two lists by position, not by key, because a key such as
    /// StatsRecord_PassingSubcategory occurs several times in one group. That works while a group
    /// function returns the same rows in the same order for any record; a row added conditionally
    /// would shift the pairs, and Zip would drop the surplus.
    /// </summary>
    private static List<UserRecord> Rows(
        CachedStatsRecord month, CachedStatsRecord all, Func<CachedStatsRecord, List<(string Key, bool Indented, string Value)>> group) =>
        [.. group(month).Zip(group(all), (m, a) => new UserRecord(m.Key, m.Value, a.Value, m.Indented))];

    /// <summary>
    /// With 3 wins in 8 games the first two rows read "3/8" and "37.5%" (given a decimal point in
    /// the culture). With no games they read "0/0" and "-", since the record itself has no
    /// fallback.
    /// </summary>
    private static List<(string, bool, string)> Overall(CachedStatsRecord r) =>
    [
        ("StatsRecord_WinRecord", false, $"{r.TotalWins.ToString(CultureInfo.InvariantCulture)}/{r.TotalGames.ToString(CultureInfo.InvariantCulture)}"),
        ("StatsRecord_WinPercentage", false, Percentage(r.TotalWins, r.TotalGames)),
        ("StatsRecord_PointsScored", false, Average(r.TotalPointsScored, r.TotalGames)),
    ];

    /// <summary>
    /// Indented rows split the plain row above them, so their order matters. 120 passing and 60
    /// running points in 12 games give 15.0, then 10.0 and 5.0. The points total is summed here,
    /// whereas total yards have a field of their own.
    /// </summary>
    private static List<(string, bool, string)> Offense(CachedStatsRecord r) =>
    [
        ("StatsRecord_OffensivePointsScored", false, Average(r.PointsScoredPass + r.PointsScoredRun, r.TotalGames)),
        ("StatsRecord_PassingSubcategory", true, Average(r.PointsScoredPass, r.TotalGames)),
        ("StatsRecord_RunningSubcategory", true, Average(r.PointsScoredRun, r.TotalGames)),
        ("StatsRecord_TotalYardsGained", false, Average(r.TotalYards, r.TotalGames)),
        ("StatsRecord_PassingSubcategory", true, Average(r.PassingYards, r.TotalGames)),
        ("StatsRecord_RunningSubcategory", true, Average(r.RunningYards, r.TotalGames)),
        ("StatsRecord_OverallSuccessRate", false, Percentage(r.TotalSuccessesAll, r.TotalAttemptsAll)),
        ("StatsRecord_PassingSubcategory", true, Percentage(r.TotalSuccessesPass, r.TotalAttemptsPass)),
        ("StatsRecord_RunningSubcategory", true, Percentage(r.TotalSuccessesRun, r.TotalAttemptsRun)),
    ];

    /// <summary>
    /// Yards here are the conceded ones. The success rates divide by defensive attempts, not games,
    /// so they stay "-" until there is an attempt, however many games were played.
    /// </summary>
    private static List<(string, bool, string)> Defense(CachedStatsRecord r) =>
    [
        ("StatsRecord_Interceptions", false, Average(r.Interceptions, r.TotalGames)),
        ("StatsRecord_FumbleTurnovers", false, Average(r.FumbleTurnovers, r.TotalGames)),
        ("StatsRecord_TotalYardsLost", false, Average(r.ConcededTotalYards, r.TotalGames)),
        ("StatsRecord_PassingSubcategory", true, Average(r.ConcededPassingYards, r.TotalGames)),
        ("StatsRecord_RunningSubcategory", true, Average(r.ConcededRunningYards, r.TotalGames)),
        ("StatsRecord_OverallDefenseSuccess", false, Percentage(r.DefenseSuccessesAll, r.DefenseAttemptsAll)),
        ("StatsRecord_PassingSubcategory", true, Percentage(r.DefenseSuccessesPass, r.DefenseAttemptsPass)),
        ("StatsRecord_RunningSubcategory", true, Percentage(r.DefenseSuccessesRun, r.DefenseAttemptsRun)),
    ];

    /// <summary>
    /// Points are per game but success rates per attempt: after one game without a field goal
    /// attempt, the first row shows 0.0 and the second "-".
    /// </summary>
    private static List<(string, bool, string)> SpecialTeams(CachedStatsRecord r) =>
    [
        ("StatsRecord_FieldGoalPoints", false, Average(r.FieldGoalPointsScored, r.TotalGames)),
        ("StatsRecord_FieldGoalSuccessRate", false, Percentage(r.FieldGoalSuccesses, r.FieldGoalAttempts)),
        ("StatsRecord_PatPoints", false, Average(r.PatPointsScored, r.TotalGames)),
        ("StatsRecord_PatSuccessRate", false, Percentage(r.PatSuccesses, r.PatAttempts)),
    ];
}

/// <summary>One row of the records: its name, and its figure this month and all time.</summary>
public readonly record struct UserRecord(string RecordName, string MonthlyValue, string OverallValue, bool Indented);
