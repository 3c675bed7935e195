namespace Gridvale.Match;

/// <summary>
/// The state machine that runs a match. A queued state is entered only once the screen is quiet, so that the player
/// sees each step before the next. Side 0 is the user, who attacks in direction +1.
/// </summary>
public sealed partial class MatchFlowManager : Component
{
    public PlaySelectionSubManager SelectionManager = null!;
    public MatchUiElements MatchElements = null!;
    public FieldObject TheField = null!;
    public IntroOutroRevealer MatchIntro = null!;
    public UiChangeSceneButton ChangeSceneButton = null!;
    public Node? ScreenShake3dObject;

    // Four times the longest banner: one that has not gone by then never will.
    private const float c_longestWaitForCallouts = 9;

    private MatchState m_queuedMatchStateIfAny = MatchState.NONE;
    private int m_queuedDirectionChangeIfAny;
    private bool m_moraleUpdateQueued;
    private bool m_waitForSelectionManagerToGoOffscreenBeforeNextStateChange;
    private float m_secondsWaitedForCallouts;

    /// <summary>The match that is being played. Outside the match scene, ask <see cref="Exists"/> first.</summary>
    public static MatchFlowManager Instance { get; private set; } = null!;

    public static bool Exists => Instance.IsAlive();

    /// <summary>The user's side and the opponent's; empty until the screen has been revealed.</summary>
    public MatchTeam[] TheTeams { get; private set; } = [];

    public MatchState CurrentMatchState { get; private set; }

    public bool IsInitialised => CurrentMatchState != MatchState.Initial;

    public bool IsChoosingPlay => CurrentMatchState is MatchState.ChoosePlay or MatchState.ChooseConversionPlay;

    /// <summary>+1 while the user has the ball, -1 while the opponent has.</summary>
    public int CurrentDirection { get; private set; }

    public bool UserInPossession => CurrentDirection > 0;

    // Every animation of the frame advances by the step that is worked out here.
    protected override int UpdateOrder => -100;

    private static MatchBalanceParams Balance => AppManager.DatabaseManager.MatchParams;

    private PlaySelectionSubManager.PlayResolution LastPlay => SelectionManager.MostRecentPlayResolution;

    private bool IsScreenQuiet => !MatchCallout.IsAnimating() && !m_fieldAnimActive && !MatchIntro.IsInTransition;

    public static bool IsUserTeam(int teamIndex) => teamIndex == MatchTeam.User;

    public void SetState(MatchState newState)
    {
        if (newState == CurrentMatchState)
        {
            return;
        }

        CurrentMatchState = newState;
        Enter(newState);
        NufManagerMatch.Instance.CheckNufTrigger();
    }

    /// <param name="stateToQueue">Replaces any state that is waiting.</param>
    /// <param name="queueDirectionChange">The ball changes hands as the state is entered.</param>
    public void QueueState(MatchState stateToQueue, bool queueDirectionChange = false)
    {
        if (m_queuedMatchStateIfAny != MatchState.NONE)
        {
            Log.Debug($"  !!QueueState failed: m_queuedMatchStateIfAny already = {m_queuedMatchStateIfAny}");
        }

        m_queuedMatchStateIfAny = stateToQueue;
        m_queuedDirectionChangeIfAny = queueDirectionChange ? -CurrentDirection : 0;
    }

    public bool IsScoringPlayQueued() =>
        m_queuedMatchStateIfAny is >= MatchState.TouchdownScored and <= MatchState.TwoPointConversionScored;

    /// <summary>Whether a tap on a play card may act. A tap beside the athlete popup closes that instead.</summary>
    public bool CanCardClickBeResolved()
    {
        if (MatchElements.IsAthleteDetailActive())
        {
            MatchElements.AthleteDetailPopup.VisuallyClosePopup();
            return false;
        }

        return IsChoosingPlay && SelectionManager.CanClickPlayCards();
    }

    public bool IsUserAllowedToOpenAthleteDetailsPopup() =>
        SelectionManager.IsAtRest() && IsChoosingPlay && SelectionManager.IsUserAllowedToOpenAthleteDetailsPopup();

    public void ShakeScreen()
    {
        if (ScreenShake3dObject is not null)
        {
            CodeAnimationStandardCurves.ClassicAnimation(ScreenShake3dObject, "Camera_Shake", false);
        }

        CanvasShakeManager.Instance?.DoShake(0.2f, 5);
    }

    public string GetDebugStateString()
    {
        string kind = CurrentMatchState == MatchState.ChoosePlay ? "RegPlay" : "ConvPlay";
        return IsChoosingPlay
            ? $"{kind}:{SelectionManager.GetDebugStateString()}\n {m_queuedMatchStateIfAny}"
            : $"{CurrentMatchState}\n\n";
    }

    public void EndMatchDebug() => SetState(MatchState.EndOfGameSwipe);

    public void WinMatchDebug(int score) => EndMatchAt(score, 0);

    public void LoseMatchDebug() => EndMatchAt(0, 50);

    protected override void OnWake()
    {
        Instance = this;
        MatchIntro.Node.SetActive(true);
    }

    protected override void OnStart()
    {
        var animations = CodeAnimationStandardCurves.Instance!;
        animations.TimeStep = () => AnimDeltaTime;

        // A snap settles a dozen times. Were that pause to grow with the speed, it would eat most of what is gained.
        animations.TimeScale = () => 1;
    }

    protected override void OnUpdate()
    {
        UpdateAnimDeltaTime();
        TickState();
        UpdateFieldAnimPosition(AnimDeltaTime);
    }

    protected override void OnDestroy()
    {
        Time.Scale = 1;
        DarkinatorManager.Cleanup();
        MatchSkillManager.Cleanup();

        // The match's managers are reached through their instances, and each of them reaches the whole closed scene.
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    private void TickState()
    {
        if (IsTimeStopped)
        {
            return;
        }

        LimitWaitForCallouts();
        if (!(IsScreenQuiet && TakeQueuedStep()))
        {
            PollCurrentState();
        }
    }

    /// <summary>A banner whose clip never ends would hold the match for good; past a limit it is taken down.</summary>
    private void LimitWaitForCallouts()
    {
        m_secondsWaitedForCallouts = MatchCallout.IsAnimating() ? m_secondsWaitedForCallouts + AnimDeltaTime : 0;
        if (m_secondsWaitedForCallouts > c_longestWaitForCallouts)
        {
            Log.Warning($"A banner was still up after {c_longestWaitForCallouts} s, and is taken down");
            MatchCallout.TakeDownBanners();
            m_secondsWaitedForCallouts = 0;
        }
    }

    /// <returns>Whether something was waiting, and so has used up the frame.</returns>
    private bool TakeQueuedStep()
    {
        if (m_moraleUpdateQueued)
        {
            m_moraleUpdateQueued = false;
            SelectionManager.DoMoraleUpdate();
            return true;
        }

        if (m_forfeitMatchQueued && CurrentMatchState == MatchState.ChoosePlay && SelectionManager.CanClickPlayCards())
        {
            m_forfeitMatchQueued = false;
            EndMatchAt(ForfeitScore, 0);
            return true;
        }

        if (m_queuedMatchStateIfAny == MatchState.NONE)
        {
            return false;
        }

        if (HaveCardsLeft() && HasHighlightEnded())
        {
            EnterQueuedState();
        }

        return true;
    }

    private bool HaveCardsLeft()
    {
        if (m_waitForSelectionManagerToGoOffscreenBeforeNextStateChange && SelectionManager.IsOffscreen())
        {
            m_waitForSelectionManagerToGoOffscreenBeforeNextStateChange = false;
        }

        return !m_waitForSelectionManagerToGoOffscreenBeforeNextStateChange;
    }

    private void EnterQueuedState()
    {
        var (state, direction) = (m_queuedMatchStateIfAny, m_queuedDirectionChangeIfAny);
        ClearQueue();
        if (direction != 0)
        {
            SetDirection(direction);
        }

        SetState(state);
    }

    private void ClearQueue() => (m_queuedMatchStateIfAny, m_queuedDirectionChangeIfAny) = (MatchState.NONE, 0);

    private void PollCurrentState()
    {
        switch (CurrentMatchState)
        {
            case MatchState.Initial:
                PollReveal();
                break;
            case MatchState.ChoosePlay:
                PollSelection(MatchState.ResolvePlay);
                break;
            case MatchState.ChooseConversionPlay:
                PollSelection(MatchState.ResolveConversionPlay);
                break;
            case MatchState.EndOfGameSwipe:
                PollFinalWhistle();
                break;
            case MatchState.Debrief:
                PollDebrief();
                break;
        }
    }

    private void PollReveal()
    {
        SelectionManager.FirstFrameSetup();
        if (MatchIntro.PollToRevealScreen())
        {
            Initialise();
            SetState(MatchState.StartOfGame);
        }
    }

    private void PollSelection(MatchState resolution)
    {
        SelectionManager.UpdateLogic();
        if (SelectionManager.IsSelectionComplete)
        {
            SelectionManager.GoOffscreen();
            SetState(resolution);
        }
    }

    private void Enter(MatchState state)
    {
        Action? entry = state switch
        {
            MatchState.StartOfGame => EnterStartOfGame,
            MatchState.StartOfHalf => EnterStartOfHalf,
            MatchState.StartOfQuarter => EnterStartOfQuarter,
            MatchState.OvertimeStartQuarter => EnterOvertimeStartQuarter,
            MatchState.DoEndOfQuarter => EnterEndOfQuarter,
            MatchState.HalfTimeSwipe => EnterHalfTimeSwipe,
            MatchState.EndOfGameSwipe => EnterEndOfGameSwipe,
            MatchState.Debrief => EnterDebrief,
            MatchState.Kickoff => EnterKickoff,
            MatchState.Punt => EnterPunt,
            MatchState.KickReceived => EnterKickReceived,
            MatchState.ResolveTouchback => EnterResolveTouchback,
            MatchState.ZeroDownRun => EnterZeroDownRun,
            MatchState.InterceptOrFumble => EnterInterceptOrFumble,
            MatchState.HandoverOnFourth => EnterHandoverOnFourth,
            MatchState.FirstDown => EnterFirstDown,
            MatchState.ChoosePlay => EnterChoosePlay,
            MatchState.ResolvePlay => EnterResolvePlay,
            MatchState.PostPlayDownsCheck => EnterPostPlayDownsCheck,
            MatchState.ChooseConversionPlay => EnterChooseConversionPlay,
            MatchState.ResolveConversionPlay => EnterResolveConversionPlay,
            MatchState.TouchdownScored => EnterTouchdownScored,
            MatchState.SafetyScored => EnterSafetyScored,
            MatchState.FieldGoalScored => EnterFieldGoalScored,
            MatchState.OnePointConversionScored => () => ScoreConversion(1, "Match_Callout_OnePoint"),
            MatchState.TwoPointConversionScored => () => ScoreConversion(2, "Match_Callout_TwoPoints"),
            MatchState.PointsScoredNewKickoff => EnterNewKickoff,
            _ => null,
        };
        entry?.Invoke();
    }

    private void SetDirection(int direction)
    {
        CurrentDirection = direction;
        TheField.SetPossessionDirection(direction);
    }
}
