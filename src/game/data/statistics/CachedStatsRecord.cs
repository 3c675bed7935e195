/*
 * Derives match, offence and defence totals from the counters of a UserStatsRecord. From reads the
 * counters through GetValue, adds them up by groups of play styles, and fills the init-only
 * properties once; the remaining properties are computed from those on each read. An instance is
 * therefore a snapshot: later changes to the counters show only after
 * UserStatsRecord.UpdateCachedRecords has built a new one. A record made with new() holds zeros.
 */
using static Gridvale.Data.StatsFieldForPlay;
using static Gridvale.Data.StatsRecordPlayStyle;

namespace Gridvale.Data;

/// <summary>The totals that the records screen shows.</summary>
public sealed record CachedStatsRecord
{
    /// <summary>
    /// Multiplies touchdown counts alone; the points after a touchdown go into PatPointsScored.
    /// </summary>
    private const int c_touchdownPoints = 6;
    private const int c_fieldGoalPoints = 3;
    private const int c_conversionPoints = 2;

    public int TotalWins { get; private init; }
    public int TotalGames { get; private init; }
    /// <summary>
    /// Read from the PointsScored counter, not added up from the parts below, so nothing here
    /// forces the two to agree.
    /// </summary>
    public int TotalPointsScored { get; private init; }
    public int PointsScoredPass { get; private init; }
    public int PointsScoredRun { get; private init; }
    public int PassingYards { get; private init; }
    public int RunningYards { get; private init; }
    public int TotalSuccessesPass { get; private init; }
    public int TotalAttemptsPass { get; private init; }
    public int TotalSuccessesRun { get; private init; }
    public int TotalAttemptsRun { get; private init; }
    /// <summary>
    /// Each interception is also part of DefenseSuccessesPass, which takes in the opponent's
    /// critical failures.
    /// </summary>
    public int Interceptions { get; private init; }
    public int FumbleTurnovers { get; private init; }
    public int ConcededPassingYards { get; private init; }
    public int ConcededRunningYards { get; private init; }
    public int DefenseSuccessesPass { get; private init; }
    public int DefenseAttemptsPass { get; private init; }
    public int DefenseSuccessesRun { get; private init; }
    public int DefenseAttemptsRun { get; private init; }
    public int FieldGoalSuccesses { get; private init; }
    public int FieldGoalAttempts { get; private init; }
    /// <summary>
    /// A good kick gives one point and a conversion two: 4 kicks and 1 conversion make 4 + 2 * 1 =
    /// 6 points, but 5 in PatSuccesses.
    /// </summary>
    public int PatPointsScored { get; private init; }
    public int PatSuccesses { get; private init; }
    public int PatAttempts { get; private init; }

    public int TotalYards => RunningYards + PassingYards;
    public int TotalSuccessesAll => TotalSuccessesRun + TotalSuccessesPass;
    public int TotalAttemptsAll => TotalAttemptsRun + TotalAttemptsPass;
    public int ConcededTotalYards => ConcededRunningYards + ConcededPassingYards;
    public int DefenseSuccessesAll => DefenseSuccessesRun + DefenseSuccessesPass;
    public int DefenseAttemptsAll => DefenseAttemptsRun + DefenseAttemptsPass;
    public int FieldGoalPointsScored => c_fieldGoalPoints * FieldGoalSuccesses;

    public static CachedStatsRecord From(UserStatsRecord stats)
    {
        // Punt and Kneel are in neither group and are not read below, so a kneel's yards and uses
        // enter no total.
        StatsRecordPlayStyle[] runs = [InsideRun, OutsideRun];
        StatsRecordPlayStyle[] passes = [ShortPass, LongPass];
        int conversions = Ours([.. runs, .. passes], ConversionSuccess);
        int kicks = Ours([OnePointKick], Successes);
        // The stored result on defence is that of the opponent's play, so their failures are our
        // successes: of 10 opposing passes with 3 Failures and 1 CriticalFailures,
        // DefenseSuccessesPass is 4 and DefenseAttemptsPass 10. PatAttempts adds up outcomes
        // instead of reading TimesUsed.
        return new CachedStatsRecord
        {
            TotalWins = stats.GetValue(StatsSpecialField.MatchesWon),
            TotalGames = stats.GetValue(StatsSpecialField.MatchesWon) + stats.GetValue(StatsSpecialField.MatchesLost),
            TotalPointsScored = stats.GetValue(StatsSpecialField.PointsScored),
            PointsScoredPass = c_touchdownPoints * Ours(passes, Touchdowns),
            PointsScoredRun = c_touchdownPoints * Ours(runs, Touchdowns),
            PassingYards = Ours(passes, Yardage),
            RunningYards = Ours(runs, Yardage),
            TotalSuccessesPass = Ours(passes, Successes, CriticalSuccesses),
            TotalAttemptsPass = Ours(passes, TimesUsed),
            TotalSuccessesRun = Ours(runs, Successes, CriticalSuccesses),
            TotalAttemptsRun = Ours(runs, TimesUsed),
            Interceptions = Theirs(passes, CriticalFailures),
            FumbleTurnovers = Theirs(runs, CriticalFailures),
            ConcededPassingYards = Theirs(passes, Yardage),
            ConcededRunningYards = Theirs(runs, Yardage),
            DefenseSuccessesPass = Theirs(passes, Failures, CriticalFailures),
            DefenseAttemptsPass = Theirs(passes, TimesUsed),
            DefenseSuccessesRun = Theirs(runs, Failures, CriticalFailures),
            DefenseAttemptsRun = Theirs(runs, TimesUsed),
            FieldGoalSuccesses = Ours([FieldGoal], Successes),
            FieldGoalAttempts = Ours([FieldGoal], TimesUsed),
            PatPointsScored = kicks + (c_conversionPoints * conversions),
            PatSuccesses = kicks + conversions,
            PatAttempts = Ours([OnePointKick], Successes, Failures)
                + Ours([.. runs, .. passes], ConversionSuccess, ConversionFailure),
        };

        int Ours(StatsRecordPlayStyle[] styles, params StatsFieldForPlay[] fields) => Sum(true, styles, fields);

        int Theirs(StatsRecordPlayStyle[] styles, params StatsFieldForPlay[] fields) => Sum(false, styles, fields);

        // Reads one counter for each pairing of style and field: Ours(passes, Successes,
        // CriticalSuccesses) adds ofssrs, ofssrb, ofslrs and ofslrb. LINQ's Sum throws an
        // OverflowException instead of wrapping.
        int Sum(bool isOffense, StatsRecordPlayStyle[] styles, StatsFieldForPlay[] fields) =>
            styles.Sum(style => fields.Sum(field => stats.GetValue(isOffense, style, field)));
    }
}
