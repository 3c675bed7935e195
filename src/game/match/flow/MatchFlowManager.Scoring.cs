/*
 * Keeps both scores and handles the scoring states. Each state awards its points through
 * AwardPoints, which also updates the display, the band and the play's record, then shows a
 * callout and chooses what comes next: a conversion, a new kick-off or the end of the quarter.
 */
using static Gridvale.Match.MatchCallout;

namespace Gridvale.Match;

// The scores, and the states that add to them.
public sealed partial class MatchFlowManager
{
    /// <summary>The user's score in a match that was given up.</summary>
    public const int ForfeitScore = -1;

    public int[] TeamScores { get; } = [0, 0];

    public MatchState MostRecentPointsScoredState { get; private set; } = MatchState.NONE;

    public bool UserEverLosing { get; private set; }

    /// <summary>Negative while the side is behind.</summary>
    public int GetLead(int teamIndex) => TeamScores[teamIndex] - TeamScores[1 - teamIndex];

    public void ShowScore(int teamIndex, bool animate) =>
        MatchElements.SetTeamScore(teamIndex, TeamScores[teamIndex], animate);

    private void AwardPoints(int numPoints, bool awardToTeamWithoutPossession = false)
    {
        // The flag flips the side: with the user in possession, a safety gives true != true, so
        // the opponent scores.
        int side = UserInPossession != awardToTeamWithoutPossession ? MatchTeam.User : MatchTeam.Opponent;
        TeamScores[side] += numPoints;
        Log.Debug($"{numPoints} points awarded to {side} - total is now {TeamScores[side]}");
        ShowScore(side, animate: true);
        StrikeUpBand(IsUserTeam(side), withHorns: true);

        // Once true it stays true, even if the user later takes the lead.
        UserEverLosing |= GetLead(MatchTeam.User) < 0;
        // The play belongs to the side with the ball, so a safety counts as 0 for it.
        LastPlay.NumPointsScored = awardToTeamWithoutPossession ? 0 : numPoints;
        MostRecentPointsScoredState = CurrentMatchState;
        PushStatsToTeams();
    }

    private void EnterTouchdownScored()
    {
        bool endsTutorialMatch = NufManagerMatch.Instance.ShouldEndMatchOnPointsScored();
        // The clock is not looked at, so a touchdown as time runs out still gets its conversion.
        QueueState(endsTutorialMatch ? MatchState.DoEndOfQuarter : MatchState.ChooseConversionPlay);
        AwardPoints(6);
        ShowBannerUnlessHighlighted(PrefabCallouts.Touchdown);
        StopAutoPlayIf(AutoPlaySettings.DisableAutoplayOnTouchdown);
    }

    private void EnterFieldGoalScored()
    {
        // Points come first, because the last call may go to the end of the quarter, where the
        // lead decides what follows.
        AwardPoints(3);
        ShowBannerUnlessHighlighted(PrefabCallouts.FieldGoal);
        QueueKickoffUnlessEndOfHalf();
    }

    private void EnterSafetyScored()
    {
        AwardPoints(2, awardToTeamWithoutPossession: true);
        Announce("Match_Callout_Safety", AutoColor.DefenseTeam);
        QueueKickoffUnlessEndOfHalf();
    }

    private void ScoreConversion(int points, string calloutKey)
    {
        AwardPoints(points);
        Announce(calloutKey, AutoColor.OffenseTeam);
        QueueKickoffUnlessEndOfHalf();
    }
}
