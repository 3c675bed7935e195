/*
 * Runs a drive as a chain of match states, where each Enter method does the work of one state and
 * then sets or queues the next. A first down places the line to gain, the player chooses, and the
 * resolved play moves the ball and leads to a score, a turnover or the check of the downs, which
 * leads back to a choice, to a first down or to a handover. Positions along the field are signed:
 * the user attacks towards the positive end and the opponent towards the negative one, so most
 * comparisons involve CurrentDirection or UserInPossession. A play goes to the records only after
 * its outcome has been queued.
 */
using static Gridvale.Match.MatchCallout;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// A drive: its downs, its snaps and what each of them leads to.
public sealed partial class MatchFlowManager
{
    public const int LastDown = 4;
    public const float ConversionYards = 3;

    private const float c_yardsForFirstDown = 10;
    /// <summary>
    /// A marker and not a distance, which MatchElements receives in place of the yards to go.
    /// </summary>
    private const float c_goalToGo = -1;
    private const float c_deepestRun = 53;
    private const float c_deepestKick = 70;

    /// <summary>
    /// A signed position on the field, not a distance. ResetDownsCount brings it back to the goal
    /// line when ten yards would pass it.
    /// </summary>
    private float m_firstDownLine;

    /// <summary>Raised once for each play, when it has reached the statistics and the skills.</summary>
    public event Action? PlayRecorded;

    /// <summary>1 to 4, and 0 during a return.</summary>
    public int DownsCount { get; private set; }

    /// <summary>The yards to go as the player was told them; -1 when that was "goal".</summary>
    public float DisplayedDistanceToFirstDown { get; private set; }

    /// <summary>To the hundredth of a yard.</summary>
    public float GetDistanceToFirstDown() =>
        MathF.Round((m_firstDownLine - CurrentFieldPosition) * CurrentDirection * 100) / 100;

    /// <summary>
    /// Needs the ball's position and the direction to be those of the new drive already. With the
    /// goal line at 50, a first down at 45 would put the line at 55, so the goal line takes its
    /// place and the marker is hidden.
    /// </summary>
    public void ResetDownsCount()
    {
        DownsCount = 1;
        m_firstDownLine = CurrentFieldPosition + (c_yardsForFirstDown * CurrentDirection);
        if (IsInField(m_firstDownLine))
        {
            TheField.SetFirstDownLine(m_firstDownLine);
        }
        else
        {
            m_firstDownLine = GoalLine * CurrentDirection;
            TheField.HideFirstDownLine();
        }
    }

    private void EnterFirstDown()
    {
        ResetDownsCount();
        if (HasTimeForSnap)
        {
            QueueState(MatchState.ChoosePlay);
        }
        else
        {
            QueueEndOfQuarter();
        }

        // The callout is left out only when time has run out in the last quarter of a half.
        if (HasTimeForSnap || !IsLastQuarterOfHalf)
        {
            PlayPrefabCallout(PrefabCallouts.FirstDown, suppressIfAutoPlay: true);
            PlaySound(MatchSound.FirstDownCallout, false, 1, 1, suppressIfAutoPlay: true);
        }
    }

    private void EnterChoosePlay()
    {
        TheField.HideBall();
        PreviousChoosingTeam = LastPlay.PossessionTeam;
        CurrentChoosingTeam = GetPossessionTeamIndex();
        StopAutoPlayIf(AutoPlaySettings.DisableAutoplayOnTurnover && WasPreviousPlayTurnover());
        // This looks only at the down, so it stops auto-play whichever team has the ball.
        StopAutoPlayIf(AutoPlaySettings.DisableAutoplayOn4thDown && DownsCount >= LastDown);
        ShowDownAndDistance();
        BeginSelection(isConversion: false);
    }

    private void EnterChooseConversionPlay()
    {
        // Set directly, since a conversion is measured against these fixed yards and not against
        // the first-down line.
        DisplayedDistanceToFirstDown = ConversionYards;
        SetUpForConversion();
        CurrentSquadronState = SquadronState.MAX;
        BeginSelection(isConversion: true);
        MatchElements.ExtraPointDownsInfo();
    }

    private void BeginSelection(bool isConversion)
    {
        NufManagerMatch.Instance.ContextualNufNewPlayBegins();
        MatchSkillManager.Instance.ResetAllSkillActivations();
        SelectionManager.SetVisible(true);
        SelectionManager.SetSelectionMode(UserInPossession);
        SelectionManager.Reset(CurrentDirection, isConversion);
    }

    private void ShowDownAndDistance()
    {
        float distance = GetDistanceToFirstDown();
        // Both distances are compared as rounded yards, as the player sees them: 9.8 to the line
        // and 10.2 to the goal are both 10, so it is shown as goal to go.
        bool isGoalToGo = Maths.RoundToInt(distance) == Maths.RoundToInt(GetDistanceToGoal());
        DisplayedDistanceToFirstDown = isGoalToGo ? c_goalToGo : distance;
        MatchElements.SetDownsInfo(DownsCount, Maths.RoundToInt(DisplayedDistanceToFirstDown));
    }

    private void EnterResolvePlay()
    {
        AppManager.CurrentMatchMeta.IncrementPlayCounter();
        RunPlayOnField();
        switch (LastPlay.PlayStyle)
        {
            case AthleteStyle.Punt:
                QueueState(MatchState.Punt, queueDirectionChange: true);
                Mention("Match_Callout_Punt");
                break;
            case AthleteStyle.FieldGoal or AthleteStyle.OnePointKick when LastPlay.IsSuccess:
                QueueState(MatchState.FieldGoalScored);
                break;
            // Reached only by a kick that failed, since the case above takes the good ones. The
            // other team then starts a first down.
            case AthleteStyle.FieldGoal or AthleteStyle.OnePointKick:
                QueueUnlessOvertime(MatchState.FirstDown, queueDirectionChange: true);
                break;
            default:
                QueueOutcomeOfScrimmage();
                break;
        }

        // Has to follow the switch, because PushStatsToTeams holds the play back when the state
        // just queued is a score.
        PushStatsToTeams();
    }

    private void QueueOutcomeOfScrimmage()
    {
        bool isInField = IsInField(m_targetFieldPosition);
        // Off the field, the sign of the target tells which end it is. A user's play ending at -52
        // is in the user's own end zone, and so is an opponent's play ending at 52 in the
        // opponent's.
        bool isInOwnEndZone = !isInField && m_targetFieldPosition > 0 != UserInPossession;
        if (LastPlay.TheResult != PlayResult.CriticalFailure)
        {
            var score = isInOwnEndZone ? MatchState.SafetyScored : MatchState.TouchdownScored;
            QueueState(isInField ? MatchState.PostPlayDownsCheck : score);
        }
        else if (isInOwnEndZone)
        {
            QueueUnlessOvertime(MatchState.SafetyScored);
        }
        else
        {
            // Here the ball is lost, so the direction changes too: in the field the other team may
            // run it back, and beyond the goal attacked it is a touchback.
            var recovery = isInField ? MatchState.InterceptOrFumble : MatchState.ResolveTouchback;
            QueueUnlessOvertime(recovery, queueDirectionChange: true);
        }
    }

    private void EnterResolveConversionPlay()
    {
        RunPlayOnField();
        // Success alone is not enough: a successful play that gains 2 yards still fails the
        // conversion.
        if (LastPlay.IsSuccess && LastPlay.Yardage >= ConversionYards)
        {
            QueueState(LastPlay.PlayStyle is AthleteStyle.FieldGoal or AthleteStyle.OnePointKick
                ? MatchState.OnePointConversionScored
                : MatchState.TwoPointConversionScored);
        }
        else
        {
            StrikeUpBand(!UserInPossession, withHorns: true);
            Mention("Match_Callout_FailedConversion", AutoColor.DefenseTeam);
            QueueKickoffUnlessEndOfHalf();
        }

        PushStatsToTeams();
    }

    private void RunPlayOnField()
    {
        MatchElements.ClearDownsInfo();
        SelectionManager.HideFormations();
        m_moraleUpdateQueued = true;

        // A kick that loses yards is shown as a moving scrimmage line, like a run, and gets the
        // run's limit as well.
        bool ballFlies = ZTUtilities.IsKickingPlay(LastPlay.PlayStyle) && LastPlay.Yardage >= 0;
        SetFieldAnimType(ballFlies ? FieldAnimType.KickedBall : FieldAnimType.ScrimmageLine);
        AddYardsAndAnimate(
            LastPlay.Yardage, LastPlay.TimeTaken, LastPlay.RealTimeTaken, ballFlies ? c_deepestKick : c_deepestRun);
        SelectionManager.TriggerAudioForFieldMovement();
        m_waitForSelectionManagerToGoOffscreenBeforeNextStateChange = true;
    }

    private void EnterPostPlayDownsCheck()
    {
        // Reads as "past the line, in the direction of the team with the ball". For the user 21 is
        // past a line at 20; for the opponent -21 is past a line at -20, where the comparison is
        // false and so is UserInPossession.
        if (CurrentFieldPosition > m_firstDownLine == UserInPossession)
        {
            StrikeUpBand(UserInPossession, withHorns: false);
            SetState(MatchState.FirstDown);
        }
        else if (DownsCount == LastDown)
        {
            SetState(MatchState.HandoverOnFourth);
        }
        else
        {
            // The down is counted before the clock is looked at, so a quarter that ends here does
            // not lose it.
            DownsCount++;
            SetState(HasTimeForSnap ? MatchState.ChoosePlay : MatchState.DoEndOfQuarter);
        }
    }

    private void EnterHandoverOnFourth()
    {
        // The direction changes only with the next state, so UserInPossession still means the team
        // that failed, and the news is good for the other one.
        StrikeUpBand(!UserInPossession, withHorns: false);
        Announce("Match_Callout_Handover", AutoColor.OffenseTeam);
        QueueUnlessOvertime(MatchState.FirstDown, queueDirectionChange: true);
    }

    private void EnterInterceptOrFumble()
    {
        // Only a pass with yards gained counts as an interception; a lost ball on any other play,
        // or on a pass of 0 yards or fewer, is called a fumble.
        bool wasCaught = LastPlay is { PlayStyle: AthleteStyle.ShortPass or AthleteStyle.LongPass, Yardage: > 0 };
        ShowBannerUnlessHighlighted(wasCaught ? PrefabCallouts.Interception : PrefabCallouts.Fumbled);
        StrikeUpBand(UserInPossession, withHorns: false);
        TheField.HideFirstDownLine();
        QueueUnlessOvertime(MatchState.ZeroDownRun);
    }

    /// <summary>Hands the last play to the records, once, and not before any points for it have been awarded.</summary>
    private void PushStatsToTeams()
    {
        var play = LastPlay;
        // A play held back for its points keeps its flag clear, so a later call can still record
        // it with NumPointsScored filled in.
        if (IsScoringPlayQueued() || play.HasBeenPushedToRecords)
        {
            return;
        }

        AppManager.AchievementManager.RecordMatchPlayRoll(
            play.PlayStyle,
            play.DefensiveStyle,
            IsUserTeam(play.PossessionTeam),
            play.TheResult,
            play.FinalSuccessProp,
            play.FinalCriticalProp,
            play.Yardage,
            play.NumPointsScored,
            DownsCount);

        var skills = MatchSkillManager.Instance;
        skills.CheckAndActivatePostPlaySkills(AthleteSkillConditionCheck.DiceRolled, 0);
        skills.CheckAndActivatePostPlaySkills(AthleteSkillConditionCheck.PlayResolved, play.NumPointsScored);
        // Set before the teams and the event's listeners run, so that a call back into this method
        // from any of them does not record the play twice.
        play.HasBeenPushedToRecords = true;
        Array.ForEach(TheTeams, team => team.PostPlayUpdate(play));
        // Comes after both skill checks and the teams' update, so this play is dealt with before
        // the coach skills count down.
        skills.CountDownCoachSkills();
        PlayRecorded?.Invoke();
    }
}
