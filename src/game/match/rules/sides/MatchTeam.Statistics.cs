/*
 * Keeps the user's statistics, play by play and then for the whole match. RecordPlay fills
 * TempStatsRecord after each play, and PostMatchTeamUpdate adds the result and the points, then
 * merges the record into the monthly and all-time ones. Only after that do the athletes settle
 * their dreams. Early tutorial matches and friendlies leave before any of the merging.
 */
namespace Gridvale.Match;

// What the user's side takes away from a match.
public sealed partial class MatchTeam
{
    /// <summary>The statistics of this match alone.</summary>
    public UserStatsRecord TempStatsRecord { get; } = new();

    /// <summary>Adds the match to the user's statistics and to the athletes' dreams.</summary>
    public void PostMatchTeamUpdate(int userScore, int opponentScore)
    {
        var user = AppManager.User;
        // A negative step lies outside this range, so such a user's matches are counted.
        bool isEarlyTutorial = user.NufStep is >= 0 and < (int)NUFSteps.SecondMatch_InMatch;
        if (isEarlyTutorial || AppManager.CurrentMatchMeta.IsFriendlyOpponent)
        {
            return;
        }

        int margin = userScore - opponentScore;
        TempStatsRecord.AddValue(margin > 0 ? StatsSpecialField.MatchesWon : StatsSpecialField.MatchesLost, 1);

        // A forfeit's score is a mark for the server, and takes nothing off the points that were scored.
        TempStatsRecord.StoreValue(StatsSpecialField.PointsScored, Math.Max(0, userScore));
        TempStatsRecord.StoreValue(StatsSpecialField.PointsLost, opponentScore);
        user.AutoCheckMonthlyStatsDate();
        // Both merges come after the result and points are in the record, or the totals would miss
        // them.
        user.MonthlyStats.AddTempStats(TempStatsRecord);
        user.AllTimeStats.AddTempStats(TempStatsRecord);

        // Dreams are updated before the check below, so one completed by this very match is
        // already seen by it.
        Array.ForEach(Athletes, athlete => athlete.PostMatchUpdate(margin));
        if (Array.Exists(Athletes, athlete => athlete.Athlete.IsDreamComplete()))
        {
            AppManager.AchievementManager.RecordAthleteCollection();
        }
    }

    /// <summary>
    /// Called for the user's side only, yet with the plays of both sides; Add keeps them apart by
    /// who had possession.
    /// </summary>
    private void RecordPlay(PlaySelectionSubManager.PlayResolution play)
    {
        var style = ZTUtilities.AthleteStyleToStatsPlayStyle(play.PlayStyle);
        bool scored = play.NumPointsScored > 0;
        Add(ZTUtilities.PlayResultToStatsRecord(play.TheResult));
        Add(StatsFieldForPlay.TimesUsed);
        // Yardage is rounded first, so 0.4 yards adds nothing, and neither does a loss.
        if (Maths.RoundToInt(play.Yardage) is > 0 and var yards)
        {
            Add(StatsFieldForPlay.Yardage, yards);
        }

        // The flow's state tells what kind of score came last, not that this play scored, hence
        // the test of both.
        if (scored && Flow.MostRecentPointsScoredState == MatchFlowManager.MatchState.TouchdownScored)
        {
            Add(StatsFieldForPlay.Touchdowns);
        }

        if (play.IsConversionPlay && !ZTUtilities.IsSpecialTeamsPlay(play.PlayStyle))
        {
            Add(scored ? StatsFieldForPlay.ConversionSuccess : StatsFieldForPlay.ConversionFailure);
        }

        void Add(StatsFieldForPlay field, int amount = 1) =>
            TempStatsRecord.AddValue(play.PossessionTeam == User, style, field, amount);
    }
}
