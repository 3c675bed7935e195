/*
 * Turns the plays and the result of a match into amounts of progress for one achievement.
 * CountPlay sends each play to the offence or defence rules by who has the ball, and CountResult
 * handles the metric for won matches. Both only return an amount and leave the achievement itself
 * unchanged. The state carried between calls is m_canStillWin, which offensive plays can clear, so
 * all plays must be counted before the result, and a tracker must not be reused for another match.
 */
using static Gridvale.InboxStore.AchievementMetric;
using static Gridvale.InboxStore.AchievementMetricQualifier;

namespace Gridvale.InboxStore;

/// <summary>Follows one achievement through one match, and says what each play and the result add to it.</summary>
internal sealed class AchievementTracker(UserAchievement achievement)
{
    // More than any kick or conversion can score.
    private const int c_touchdownPoints = 5;

    /// <summary>
    /// Only ever combined with &amp;=, so one play that breaks the qualifier's rule rules out the
    /// win for the rest of the match.
    /// </summary>
    private bool m_canStillWin = true;

    public UserAchievement Achievement { get; } = achievement;

    private AchievementMetric Metric => Achievement.Definition.Metric;

    private AchievementMetricQualifier Qualifier => Achievement.Definition.MetricQualifier;

    private int MetricValue => Achievement.Definition.MetricValue;

    /// <summary>
    /// The range test depends on the order in which AchievementMetric declares its members, so
    /// moving or inserting one there changes what is tracked. A friendly admits only
    /// Win_AllianceFriendly achievements, and another match only the rest.
    /// </summary>
    public static bool CanTrack(UserAchievement achievement, bool isFriendly, bool isUnderdog) =>
        achievement is { IsComplete: false, Definition.Metric: >= WinMatch and <= PlaysCriticalDefeated }
        && (achievement.Definition.MetricQualifier == Win_AllianceFriendly) == isFriendly
        && (achievement.Definition.MetricQualifier != Win_Underdog || isUnderdog);

    public float CountPlay(TrackedPlay play) => play.UserHasBall ? CountOffence(play) : CountDefence(play);

    public float CountResult(MatchMeta match, bool overtime, bool userEverLosing)
    {
        if (Metric != WinMatch || !m_canStillWin)
        {
            return 0;
        }

        // This one is a record rather than a count, and needs no win.
        if (Qualifier == Win_SingleMatchScore)
        {
            // Adds just the gap to the old best: with progress 30, a score of 42 adds 12 and a
            // score of 21 adds 0.
            return Math.Max(0, match.UserScore - Achievement.CurrentProgress);
        }

        bool qualifies = Qualifier switch
        {
            Win_Comeback => userEverLosing,
            Win_Shutout => match.OpponentScore == 0,
            Win_Overtime => overtime,
            _ => true,
        };
        return match.UserWon && qualifies ? 1 : 0;
    }

    private float CountOffence(TrackedPlay play)
    {
        if (Metric == WinMatch)
        {
            // Plays add nothing themselves for WinMatch, as the switch below has no arm for it;
            // they only decide whether the result may still count.
            m_canStillWin &= IsAllowedStyle(play) && (Qualifier != Win_No4thDown || play.Down < 4);
        }

        // Losses are clamped to 0, so a play of -5 yards doesn't take back progress already made.
        return Metric switch
        {
            PointsScored when IsAllowedStyle(play) => Math.Max(0, play.Points),
            YardsMade when IsAllowedStyle(play) => Math.Max(0, play.Yards),
            PlaysCompleted when play.Succeeded && QualifiesOnOffence(play) => 1,
            PlaysCriticaled when play.Result == PlayResult.CriticalSuccess && QualifiesOnOffence(play) => 1,
            _ => 0,
        };
    }

    private float CountDefence(TrackedPlay play) => Metric switch
    {
        PlaysDefeated when play.Failed && QualifiesOnDefence(play) => 1,
        PlaysCriticalDefeated when play.Result == PlayResult.CriticalFailure && QualifiesOnDefence(play) => 1,
        _ => 0,
    };

    private bool IsAllowedStyle(TrackedPlay play) =>
        Qualifier != PlayStyle_SingleStyleOnly || play.DoesAthleteStyleMatch((AthleteStyle)MetricValue);

    /// <summary>
    /// Distances are strict limits: with a MetricValue of 20, a play of 20 yards fails and one of
    /// 21 passes.
    /// </summary>
    private bool QualifiesOnOffence(TrackedPlay play) => Qualifier switch
    {
        PlaysCompleted_Distance => play.Yards > MetricValue,
        PlaysCompleted_TouchdownDistance => play.Points >= c_touchdownPoints && play.Yards > MetricValue,
        PlaysCompleted_FieldGoalDistance => play.Style == AthleteStyle.FieldGoal && play.Yards > MetricValue,
        _ => QualifiesOnEitherSide(play) ?? true,
    };

    /// <summary>
    /// If no qualifier decides, any defeated play counts except a field goal or one-point kick.
    /// </summary>
    private bool QualifiesOnDefence(TrackedPlay play) => Qualifier switch
    {
        PlayStyle_PerfectDefense => play
            is { Defence: DefensivePlayStyle.RunDefense, IsRun: true }
            or { Defence: DefensivePlayStyle.PassDefense, IsPass: true },
        PlayStyle_ResultTurnover =>
            play.Result == PlayResult.CriticalFailure && play.DoesAthleteStyleMatch((AthleteStyle)MetricValue),
        PlayStyle_ResultSack => play is { Yards: < 0, IsPass: true },
        _ => QualifiesOnEitherSide(play) ?? play.Style is not (AthleteStyle.FieldGoal or AthleteStyle.OnePointKick),
    };

    /// <summary>
    /// Null means the qualifier has no say here, and the caller applies its own side's default.
    /// Chances are fractions scaled to percent: 0.25 becomes 25, which passes
    /// PlayChance_SuccessLower with a MetricValue of 30.
    /// </summary>
    private bool? QualifiesOnEitherSide(TrackedPlay play) => Qualifier switch
    {
        PlayStyle_SingleStyleOnly => IsAllowedStyle(play),
        PlayChance_SuccessLower => play.SuccessChance * 100 < MetricValue,
        PlayChance_SuccessHigher => play.SuccessChance * 100 > MetricValue,
        PlayChance_CriticalLower => play.CriticalChance * 100 < MetricValue,
        _ => null,
    };
}
