/*
 * Runs the kicking states from the set-up to the first down. A kick-off flies the ball and queues
 * KickReceived together with a change of direction; the landing spot then decides between a return
 * and a touchback, and both lead to FirstDown. Each movement needs its field type set before it
 * starts.
 */
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// Kick-offs, punts, touchbacks and returns.
public sealed partial class MatchFlowManager
{
    // In yards from the centre of the field.
    private const float c_kickoffSpot = 15;
    private const float c_kickoffTouchbackSpot = 25;
    private const float c_puntTouchbackSpot = 30;
    private const float c_longestReturn = 49;

    private const float c_touchbackSeconds = 0.5f;

    private void SetUpForKickoff(int kickDirection)
    {
        SelectionManager.ResetMostRecentPlayResolution();
        SelectionManager.HideFormations();
        TheField.SetScrimmageLineVisible(true);
        TheField.HideFirstDownLine();
        SetDirection(kickDirection);
        // The kicking side starts in its own half: at -15 when kicking towards +50.
        SnapFieldPosition(-c_kickoffSpot * kickDirection);
        MatchElements.SetSpecialTeamsActive(true);
        TheField.YardageText.Hide();
    }

    private void SetUpForConversion()
    {
        TheField.SetScrimmageLineVisible(true);
        TheField.HideFirstDownLine();
        // Leaves GetDistanceToGoal equal to ConversionYards, whichever way the side attacks.
        SnapFieldPosition((GoalLine - ConversionYards) * CurrentDirection);
    }

    private void EnterNewKickoff()
    {
        // The direction is kept, so the side that had the ball now kicks.
        SetUpForKickoff(CurrentDirection);
        Mention("Match_Callout_NewKickoff", MatchCallout.AutoColor.OffenseTeam);
        QueueState(MatchState.Kickoff);
    }

    private void EnterKickoff()
    {
        ChangeToSpecialTeamsPlay(true);
        DoKickoff();
        QueueState(MatchState.KickReceived, queueDirectionChange: true);
    }

    private void DoKickoff()
    {
        PlaySound(MatchSound.Kick, false, 1, 1, suppressIfAutoPlay: false);
        SelectionManager.RandomiseHorizontalShiftForKickoffOrPunt();
        SetFieldAnimType(FieldAnimType.KickedBall);
        // From -15 this lands between about 30 and 59. It has no limit, because a kick of 65 yards
        // or more must be able to reach the end zone for a touchback.
        AddRandomYardageAndTime(45, 74, constrainToField: 0, AthleteStyle.Punt, consumeMatchTime: false);
    }

    private void EnterPunt() => SetState(MatchState.KickReceived);

    private void EnterKickReceived()
    {
        CurrentChoosingTeam = PreviousChoosingTeam = c_noTeam;
        QueueUnlessOvertime(IsInField(CurrentFieldPosition) ? MatchState.ZeroDownRun : MatchState.ResolveTouchback);
    }

    private void EnterResolveTouchback()
    {
        float spot = LastPlay.PlayStyle == AthleteStyle.Punt ? c_puntTouchbackSpot : c_kickoffTouchbackSpot;
        TheField.HideBall();
        SetFieldAnimType(FieldAnimType.ScrimmageLine);
        // Spots count from the centre, so 25 lies 25 yards from the side's own goal line and 30
        // lies 20 yards from it.
        AnimateToFieldPosition(-spot * CurrentDirection, matchTime: 0, c_touchbackSeconds);
        Mention("Match_Callout_Touchback");
        QueueState(MatchState.FirstDown);
    }

    private void EnterZeroDownRun()
    {
        TheField.HideBall();
        SetFieldAnimType(FieldAnimType.ScrimmageLine);
        DownsCount = 0;
        // The limit of 49 stops a return one yard short of the goal line, so it cannot score.
        AddRandomYardageAndTime(12, 18, c_longestReturn, AthleteStyle.LongPass, consumeMatchTime: true);
        QueueState(MatchState.FirstDown);
    }
}
