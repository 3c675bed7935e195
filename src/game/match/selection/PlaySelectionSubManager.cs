/*
 * Holds the outer state machine of a snap and the cards it drives. SetSelectionMode must come
 * before Reset, because the side it stores decides which cards, sub-states and dice are used.
 * Reset deals the plays, and UpdateLogic then advances the current state, handing SelectPlay over
 * to the sub-states until they are ready for the roll. The roll leads to a spin, a highlight or
 * straight to completion. IsSelectionComplete reports the end of the hold, after which GoOffscreen
 * and IsOffscreen clear the cards away.
 */
namespace Gridvale.Match;

/// <summary>Runs one snap, from the choice of a play and a defence to the result that the match then applies.</summary>
public sealed partial class PlaySelectionSubManager : VisuallyToggleableCanvasObject
{
    private const float c_spinnerPeriod = 1;
    private const float c_spinPitch = 1.3f;
    /// <summary>
    /// Subtracted in step with the arrow's progress, taking the pitch from 1.3 down to 0.7.
    /// </summary>
    private const float c_spinPitchFall = 0.6f;
    private const float c_holdAfterSpin = 0.4f;

    public MatchPlaybook ThePlayBook = null!;
    public MatchPlayCard CurrentPlayCard = null!;
    public MatchPlayCard AiPlayCard = null!;
    public ExecutePlayButton ExecuteButton = null!;
    public Button OpenPlaybookButton = null!;
    public MatchDefensivePlaybook DefensivePlaybook = null!;
    public MatchDefensivePlayCard UserDefensivePlayCardForAnim = null!;
    public MatchDefensivePlayCard AiDefensivePlayCard = null!;
    public MatchFormationPopulator? TeamFormationPopulator;
    public MatchFormationPopulator? OpponentFormationPopulator;
    public Node CardMovementAnimationObject = null!;
    public Node AiPlayReadyObject = null!;

    /// <summary>
    /// Set only by SetSelectionMode. It picks the active card and the first sub-state, and in the
    /// roll the dice pool.
    /// </summary>
    private bool m_userOnOffense;
    /// <summary>
    /// Makes PlaybookFinishedDeploying run once per opening: UpdatePlaybook clears it when the
    /// animations have stopped.
    /// </summary>
    private bool m_waitForPlaybookToOpen;
    private bool m_firstFrameSetupComplete;
    /// <summary>
    /// Set by AimArrow before each spin, not on entering SpinningArrow, since auto-play starts it
    /// at the full period.
    /// </summary>
    private float m_spinnerTimer;
    /// <summary>
    /// The whole journey in degrees, several turns included, so the final angle is this value
    /// itself.
    /// </summary>
    private float m_spinnerAngularTravel;
    /// <summary>
    /// Runs down only in SelectionComplete and may end below zero, hence the test for &lt;= 0.
    /// </summary>
    private float m_delayBeforeGoingOffscreen;

    /// <summary>Only inside the match scene.</summary>
    public static PlaySelectionSubManager Instance { get; private set; } = null!;

    /// <summary>The arrow's progress over the time of its spin.</summary>
    public Curve SpinnerAnimationCurve { get; set; } = Curve.From(Ease.Out);

    public SelectionState CurrentState { get; private set; }

    /// <summary>The card of the side with the ball, which carries the pie and the arrow.</summary>
    public MatchPlayCard ActiveTeamsPlayCard => m_userOnOffense ? CurrentPlayCard : AiPlayCard;

    public MatchDefensivePlayCard DefensiveTeamPlayCard =>
        m_userOnOffense ? AiDefensivePlayCard : UserDefensivePlayCardForAnim;

    public bool IsConversionPlay { get; private set; }

    /// <summary>
    /// Reaching the state is not enough: the hold must have run out and the last particles must
    /// have landed.
    /// </summary>
    public bool IsSelectionComplete =>
        CurrentState == SelectionState.SelectionComplete && m_delayBeforeGoingOffscreen <= 0 && !AreParticlesFlying;

    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    private static MatchUiElements Elements => Flow.MatchElements;

    private static MatchBalanceParams Balance => AppManager.DatabaseManager.MatchParams;

    private static bool AreParticlesFlying => MatchModifierParticleManager.Instance.NumActiveParticles > 0;

    public void FirstFrameSetup()
    {
        // Later calls do nothing, so they cannot hide cards that are already in play.
        if (m_firstFrameSetupComplete)
        {
            return;
        }

        m_firstFrameSetupComplete = true;
        CurrentPlayCard.SetVisible(false);
        ExecuteButton.Node.SetActive(false);
        OpenPlaybookButton.Node.SetActive(false);
        UserDefensivePlayCardForAnim.SetCardVisible(false);
        SetVisible(false);
    }

    public void SetSelectionMode(bool userOnOffense)
    {
        m_userOnOffense = userOnOffense;
        CurrentPlayCard.SetVisible(false);
        AiPlayCard.SetVisible(false);
        SetPlayControlButtonsVisible(false);
        AiDefensivePlayCard.SetCardVisible(false);
        // The defensive playbook is only sent away here. Bringing it back is left to
        // RevealDefenceChoices.
        if (userOnOffense)
        {
            DefensivePlaybook.SetState(MatchDefensivePlaybook.DefPlaybookState.OffScreen);
        }
    }

    /// <summary>Begins a snap for the side that attacks in that direction.</summary>
    public void Reset(int directionIndex, bool conversionPlay)
    {
        MatchDebugMenu.PushDebug($"> Reset {directionIndex}, m_currentState = {CurrentState}");
        // Zero counts as the opponent's direction. The side must agree with the last
        // SetSelectionMode, because ActiveTeamsPlayCard follows that flag and not this direction.
        m_currentActiveTeam = directionIndex > 0 ? MatchTeam.User : MatchTeam.Opponent;
        IsConversionPlay = conversionPlay;
        ActiveTeamsPlayCard.SetSpinnerAngle(-1);

        // The first time, the cards have only just been shown, and must start before they are filled.
        if (CurrentState != SelectionState.Initial)
        {
            DealPlays();
        }

        RefreshTeamCards();
    }

    /// <summary>Called by the match on each of its ticks while a play is being chosen.</summary>
    public void UpdateLogic()
    {
        switch (CurrentState)
        {
            case SelectionState.Initial:
                // Reset leaves the very first deal to this tick. Later snaps are dealt inside
                // Reset.
                DealPlays();
                break;
            case SelectionState.SelectPlay:
                UpdateSubState();
                // Checked straight after the update, so the roll falls in the same tick that the
                // sub-states finish. ExecutePlayPrivate always leaves SelectPlay, which keeps it
                // from rolling twice.
                if (CurrentSubState == PlaySelectionSubState.OkayToSpinArrow)
                {
                    ExecutePlayPrivate();
                }

                break;
            case SelectionState.PlaybookDeployed:
                UpdatePlaybook();
                break;
            case SelectionState.SpinningArrow:
                UpdateSpin();
                break;
            case SelectionState.ShowingHighlight:
                UpdateHighlight();
                break;
            // The hold starts to run only when the animations have stopped, so a glowing slice or
            // a moving card is not cut short by it.
            case SelectionState.SelectionComplete when !CodeAnimationStandardCurves.AnyAnimationsActive():
                m_delayBeforeGoingOffscreen -= Time.Delta;
                break;
        }
    }

    public void GoOffscreen()
    {
        // Repeated calls are harmless: the exit is not started again once it is under way or done.
        if (CurrentState is not (SelectionState.GoingOffscreen or SelectionState.Offscreen))
        {
            SetState(SelectionState.GoingOffscreen);
        }
    }

    /// <summary>Polled by the match; it is the asking that notices that the cards have gone.</summary>
    public bool IsOffscreen()
    {
        if (CurrentState == SelectionState.GoingOffscreen && !CodeAnimationStandardCurves.AnyAnimationsActive())
        {
            SetState(SelectionState.Offscreen);
            // The call that makes the change still answers false; the next one answers true.
            return false;
        }

        return CurrentState == SelectionState.Offscreen;
    }

    public string GetDebugStateString() =>
        CurrentState == SelectionState.SelectPlay ? $"SelectPlay:\n {CurrentSubState}" : $"{CurrentState}\n";

    protected override void OnWake()
    {
        base.OnWake();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the current holder clears the reference, so a late destruction cannot wipe out a
        // newer instance.
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    private void DealPlays()
    {
        // The plays are set up first, because entering PopulatePlaybook fills the playbook
        // immediately.
        InitPlayArrays(autoSelectRandom: true);
        SetState(SelectionState.PopulatePlaybook);
    }

    /// <summary>
    /// Changes the state without its entry action, the debug line or the tutorial check.
    /// </summary>
    private void SetStateSilent(SelectionState newState) => CurrentState = newState;

    private void SetState(SelectionState newState)
    {
        MatchDebugMenu.PushDebug($" > PSSM.SetState {CurrentState} to {newState}");
        CurrentState = newState;
        switch (newState)
        {
            case SelectionState.PopulatePlaybook:
                PopulatePlaybookData();
                // Nested on purpose of flow: one call from DealPlays passes through SelectPlay to
                // the first sub-state. By the time the tutorial checks below run, inner and outer,
                // the state is already SelectPlay.
                SetState(SelectionState.SelectPlay);
                break;
            case SelectionState.SelectPlay:
                // The last snap's glows go before the first sub-state starts to show new cards.
                HideAllClashGlows();
                SetSubState(m_userOnOffense
                    ? PlaySelectionSubState.UserOffense_RevealInitialChoices
                    : PlaySelectionSubState.UserDefense_RevealInitialChoices);
                break;
            case SelectionState.SpinningArrow:
                MatchSoundManager.Instance?.StartPieSpin(c_spinPitch);
                break;
            case SelectionState.GoingOffscreen:
                SendCardsOffscreenNow();
                HideFormations();
                break;
        }

        NufManagerMatch.Instance.CheckNufTrigger();
    }

    private void UpdatePlaybook()
    {
        if (CodeAnimationStandardCurves.AnyAnimationsActive())
        {
            return;
        }

        // Under auto-play nobody will pick from the open playbook, so it is closed as soon as it
        // is still.
        if (Flow.AutoPlayRestOfMatch)
        {
            ClosePlaybook();
        }
        else if (m_waitForPlaybookToOpen)
        {
            m_waitForPlaybookToOpen = false;
            PlaybookFinishedDeploying();
        }
    }

    private void UpdateSpin()
    {
        m_spinnerTimer += MatchFlowManager.AnimDeltaTime;
        if (m_spinnerTimer < c_spinnerPeriod)
        {
            float progress = SpinnerAnimationCurve.Evaluate(m_spinnerTimer / c_spinnerPeriod);
            // Halfway along the curve the pitch is 1.3 - 0.6 * 0.5 = 1.0. Only the pitch is
            // clamped; the angle follows the curve even where it leaves the range 0 to 1.
            MatchSoundManager.Instance?.SetPieSpinPitch(c_spinPitch - (c_spinPitchFall * Maths.Clamp01(progress)));
            ActiveTeamsPlayCard.SetSpinnerAngle(progress * m_spinnerAngularTravel);
            return;
        }

        var result = MostRecentPlayResolution.TheResult;
        // Set to the exact end, because the last tick rarely falls on the period and the arrow
        // would otherwise stop short of the rolled slice.
        ActiveTeamsPlayCard.SetSpinnerAngle(m_spinnerAngularTravel);
        CompleteSelection(c_holdAfterSpin);
        MatchSoundManager.Instance?.PieSpinResult(result);
        ActiveTeamsPlayCard.GlowSlice(result);
    }

    private void UpdateHighlight()
    {
        // Whether the active card is still shown tells the two phases apart: first wait for the
        // particles and hide the cards, then wait for the highlight to finish.
        if (ActiveTeamsPlayCard.Node.ActiveSelf)
        {
            if (!AreParticlesFlying)
            {
                HideCardsForHighlight();
            }
        }
        else if (Flow.IsHighlightSequenceComplete())
        {
            CompleteSelection(holdSeconds: 0);
        }
    }

    private void CompleteSelection(float holdSeconds)
    {
        // Set before the state, so that anything run from within SetState finds the new hold and
        // not the spent one.
        m_delayBeforeGoingOffscreen = holdSeconds;
        SetState(SelectionState.SelectionComplete);
    }
}
