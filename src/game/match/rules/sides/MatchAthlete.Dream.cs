/*
 * Counts how far this match brings the athlete's dream along. CountPlayTowardsDream runs from
 * PostPlayUpdate, and PostMatchUpdate once the match is over; both turn the dream's event into an
 * amount for CountTowardsDream, which adds it to DreamProgressionToPush only if the dream's
 * condition holds at that moment. PostMatchUpdate then passes the sum to the athlete, so it has to
 * come after the last play.
 */
namespace Gridvale.Match;

// Progress towards the athlete's dream, which is gathered during the match and handed over at its end.
public sealed partial class MatchAthlete
{
    private const int c_knockoutFinal = DailyBracketManager.NumRoundsInTournament - 1;

    public AthleteDream? MyDream { get; }

    /// <summary>Whether the dream was complete when the match began.</summary>
    public bool DreamComplete { get; }

    /// <summary>The dream's events that have happened in this match.</summary>
    public float DreamProgressionToPush { get; private set; }

    public void PostMatchUpdate(int scoreDiff)
    {
        bool won = scoreDiff > 0;
        bool wasFinal = AppManager.CurrentMatchMeta.IsDailyBracketOpponent
            && AppManager.DailyBracketManager.CurrentRound >= c_knockoutFinal;
        // Without a dream the switch is on null and falls through to 0, as does an event that is
        // counted per play.
        CountTowardsDream(MyDream?.EventToTest switch
        {
            AthleteDreamEvent.MatchesPlayed => 1,
            AthleteDreamEvent.MatchWins when won => 1,
            AthleteDreamEvent.BracketWins when won && wasFinal => 1,
            _ => 0,
        });
        // The sum is not cleared here, so a second call for the same match would hand it over
        // again.
        Athlete.IncrementDreamProgress(DreamProgressionToPush);
    }

    /// <summary>
    /// Needs the clash still in place: after ClearClashes every event but SkillUsed counts 0.
    /// SkillUsed stands before that guard because a skill can be on without a clash. YardsLost
    /// flips the sign, so a play of -6 yards counts 6, while a gain of 6 becomes -6 and is dropped
    /// by CountTowardsDream.
    /// </summary>
    private void CountPlayTowardsDream(PlaySelectionSubManager.PlayResolution play) =>
        CountTowardsDream(MyDream?.EventToTest switch
        {
            AthleteDreamEvent.SkillUsed when NumCurrentlyActiveSkills() > 0 => 1,
            _ when !HasClashOpponent => 0,
            AthleteDreamEvent.PointsScored => play.NumPointsScored,
            AthleteDreamEvent.YardsMade => play.Yardage,
            AthleteDreamEvent.YardsLost => -play.Yardage,
            AthleteDreamEvent.PlaySuccesses when play.IsSuccess => 1,
            AthleteDreamEvent.PlayFailures when play.IsFailure => 1,
            AthleteDreamEvent.PlayCriticalFailures when play.TheResult == PlayResult.CriticalFailure => 1,
            AthleteDreamEvent.ClashWins when ClashWonOrLost > 0 => 1,
            _ => 0,
        });

    private void CountTowardsDream(float amount)
    {
        bool canProgress =
            TeamIndex == MatchTeam.User && !DreamComplete && !AppManager.CurrentMatchMeta.IsFriendlyOpponent;
        // A positive amount only arises when there is a dream, so MyDream is not null by the time
        // it is read.
        if (amount > 0 && canProgress && IsDreamConditionMet(MyDream!))
        {
            DreamProgressionToPush += amount;
        }
    }

    private static bool IsDreamConditionMet(AthleteDream dream)
    {
        var (flow, match, value) = (MatchFlowManager.Instance, AppManager.CurrentMatchMeta, dream.ConditionValue);
        // Quarters are stored from 0 but written from 1 in the dream: a value of 2 is met at
        // QuarterIndex 1. A missing opponent makes the rating comparison false, and a condition
        // not listed here is met.
        return dream.Condition switch
        {
            AthleteDreamCondition.CurrentPlayStyle => (AthleteStyle)value switch
            {
                AthleteStyle.Punt or AthleteStyle.FieldGoal => false,
                > AthleteStyle.FieldGoal => true,
                var wanted => wanted.Covers(flow.SelectionManager.MostRecentPlayResolution.PlayStyle),
            },
            AthleteDreamCondition.DuringQuarter => flow.QuarterIndex + 1 == value,
            AthleteDreamCondition.DuringDown => flow.DownsCount == value,
            AthleteDreamCondition.LeaderboardTier =>
                match.IsTournamentOpponent && value >= AppManager.MultiplayerManager.CurrentTier,
            AthleteDreamCondition.AgainstBetterOpponent => match.Opponent?.TeamRating > AppManager.User.TeamRating,
            AthleteDreamCondition.MatchWasShutout => flow.TeamScores[MatchTeam.Opponent] == 0,
            AthleteDreamCondition.MatchWasComeBack => flow.UserEverLosing,
            _ => true,
        };
    }
}
