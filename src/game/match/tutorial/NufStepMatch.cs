/*
 * Holds the conditions and effects of one tutorial step or tip. Its script asks IsStepTriggered
 * and then calls StartStep, which makes the step current in NufManagerMatch, limits input, places
 * the finger, steers the match and starts the mentor's lines. The manager checks presses with
 * IsWaitingFor and moves the conversation on; once the lines run out, its next update calls
 * EndStep. That lifts or renews the limits on input and sets IsComplete, by which the script drops
 * the step from its list.
 */
using static Gridvale.Match.MatchFlowManager;
using static Gridvale.Match.MatchUiElements;
using static Gridvale.Match.PlaySelectionSubManager;

namespace Gridvale.Match;

/// <summary>
/// One step of a <see cref="NufScriptMatch"/>. It starts when all of its triggers hold, and its node is active until
/// it ends: at a press of its button, else at a tap if it blocks input, else at once.
/// </summary>
public sealed class NufStepMatch : Component
{
    private const int c_darkinatorPriority = 100;
    /// <summary>
    /// Separates real yardages from the default: -7 fixes the yards of the play, while -10000
    /// leaves them open.
    /// </summary>
    private const float c_leastOverrideYardage = -100;

    private NufScriptMatch m_parentScript = null!;
    private DarkinatorInstance? m_activatedDarkinator;
    private Node? m_activatedButton;
    /// <summary>
    /// True while this step holds back an auto-play that was running, which EndStep must then
    /// resume.
    /// </summary>
    private bool m_heldAutoPlay;

    public MatchNufSpecialEvent SpecialEventTrigger { get; init; }

    public MatchState MatchStateTrigger { get; init; } = MatchState.NONSTATE_forNuf;

    public SelectionState SelectionStateTrigger { get; init; } = SelectionState.NONSTATE_forNuf;

    public PlaySelectionSubState SelectionSubStateTrigger { get; init; } = PlaySelectionSubState.NONSTATE_forNuf;

    public AthleteArrangementStates ClashResolutionStepTrigger { get; init; } =
        AthleteArrangementStates.NONSTATE_forNuf;

    /// <summary>
    /// A step refused for this reason gets another chance when the animations settle, as the
    /// manager checks the triggers again then.
    /// </summary>
    public bool WaitForCodeAnimsToComplete { get; init; }

    /// <summary>
    /// When false, the step is refused during the two-frame gap after another step, including the
    /// check made as that one ends.
    /// </summary>
    public bool CanActivateImmediatelyAfterAnotherStep { get; init; } = true;

    /// <summary>For a tip, the flag that remembers that it has been seen.</summary>
    public ContextNUF ContextNufStorageId { get; init; } = ContextNUF.NONE;

    /// <summary>Empty for a step without words.</summary>
    public string ConversationDatabaseKey { get; init; } = "";

    public TalkingHeadPosition MentorLocation { get; init; }

    /// <summary>Finds the control to press as the step starts, since a play's card moves about the book.</summary>
    public Func<Node?>? ButtonToClick { get; init; }

    public DarkinatorInstance? CustomDarkinator { get; init; }

    /// <summary>What the dimmer leaves in the light, besides the button.</summary>
    public IReadOnlyList<Spotlight.Light> Lights { get; init; } = [];

    /// <summary>
    /// False has an effect only on a step without a button; a step with one limits input in any
    /// case.
    /// </summary>
    public bool BlockInputWhileActive { get; init; } = true;

    public bool FreezeTimeWhileActive { get; init; }

    public TriStateBool FastforwardMode { get; init; }

    /// <summary>
    /// Written to the parent script as the step ends, so it holds for later gaps too, until another
    /// step changes it.
    /// </summary>
    public TriStateBool InputBlockingAfterDismissed { get; init; }

    public TriStateBool HighlightPlays { get; init; }

    /// <summary>The result of the next play. The other overrides apply only together with this one.</summary>
    public PlayResult OverridePlayResult { get; init; } = PlayResult.MAX;

    public float OverrideYardage { get; init; } = -10000;

    public float OverrideTimeTaken { get; init; } = -1;

    public DefensivePlayStyle OverrideDefensivePlay { get; init; } = DefensivePlayStyle.END;

    public MatchFunnelStep FunnelEvent { get; init; }

    /// <summary>
    /// When false, the event is logged as the step ends.
    /// </summary>
    public bool FireFunnelEventOnStart { get; init; } = true;

    public MatchAthleteCard? TargetAthlete { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsUnseenTip =>
        ContextNufStorageId != ContextNUF.NONE && !AppManager.User.ContextNUF[ContextNufStorageId];

    private static NufManagerMatch Manager => NufManagerMatch.Instance;

    private static MatchFlowManager Flow => MatchFlowManager.Instance;

    public bool IsStepTriggered(MatchNufSpecialEvent specialEvent) =>
        (CanActivateImmediatelyAfterAnotherStep || !Manager.IsOverlapPreventionActive())
        && Allows(SpecialEventTrigger, MatchNufSpecialEvent.NONE, specialEvent)
        && Allows(MatchStateTrigger, MatchState.NONSTATE_forNuf, Flow.CurrentMatchState)
        && Allows(SelectionStateTrigger, SelectionState.NONSTATE_forNuf, Flow.SelectionManager.CurrentState)
        && Allows(
            SelectionSubStateTrigger, PlaySelectionSubState.NONSTATE_forNuf, Flow.SelectionManager.CurrentSubState)
        && Allows(
            ClashResolutionStepTrigger,
            AthleteArrangementStates.NONSTATE_forNuf,
            Flow.MatchElements.CurrentAthleteArrangement)
        && !(WaitForCodeAnimsToComplete && CodeAnimationStandardCurves.AnyAnimationsActive());

    /// <summary>
    /// Either may contain the other, since the press may be reported for a part of the button or
    /// for a node around it. With no control awaited, the answer is false.
    /// </summary>
    public bool IsWaitingFor(Node control) =>
        m_activatedButton is { } button && (control.IsWithin(button) || button.IsWithin(control));

    public void StartStep(NufScriptMatch parentScript, MatchAthleteCard? targetAthlete)
    {
        (m_parentScript, TargetAthlete) = (parentScript, targetAthlete);
        Node.SetActive(true);
        // Has to come before Speak, because the mentor takes the athlete's name for the text from
        // the current step.
        Manager.SetCurrentStep(this);
        LogFunnelEventIf(FireFunnelEventOnStart);

        var button = ButtonToClick?.Invoke();
        // A ButtonToClick that finds nothing counts as no button: the step then waits for a tap if
        // it blocks input, and otherwise ends by itself.
        bool completesItself = button is null && !BlockInputWhileActive;
        if (!completesItself)
        {
            // A step that needs the player takes the match back from the computer only for as long as it lasts.
            m_heldAutoPlay = Flow.AutoPlayRestOfMatch && !Flow.DoesForfeitSuppressNuf();
            SkipRestOfMatchFunctionality.InstantTurnOffSkipRestOfMatchStatic();
            RestrictInput(button);
        }

        // Has to follow RestrictInput, which clears the finger on its way through
        // DisableAllTouchablesExcept.
        Manager.SetFingerLocation(button);
        SteerMatch();
        Speak(promptsTap: button is null);
        if (completesItself)
        {
            // Comes after Speak has filled or emptied the mentor's queue. Without words the queue
            // is empty, so the step is marked to end in the manager's next update, not inside
            // StartStep.
            Manager.CompleteCurrentStep();
        }
    }

    public void EndStep()
    {
        IsComplete = true;
        Node.SetActive(false);
        LogFunnelEventIf(!FireFunnelEventOnStart);
        // Frees the manager to start another step, since it checks no triggers while one is
        // current, and lifts this step's freeze of time.
        Manager.SetCurrentStep(null);
        // Null for a step that completed itself, as it never limited input.
        m_activatedDarkinator?.SetShouldBeActive(false);
        (m_activatedDarkinator, m_activatedButton) = (null, null);

        // NoEffect gives null here and keeps the script's present setting.
        m_parentScript.BlockInputBetweenSteps =
            Forced(InputBlockingAfterDismissed) ?? m_parentScript.BlockInputBetweenSteps;
        if (m_parentScript.BlockInputBetweenSteps)
        {
            Manager.DisableAllTouchablesExcept(null);
        }
        else
        {
            Manager.ReenableButtonsAndTurnOffFinger();
        }

        if (ContextNufStorageId != ContextNUF.NONE)
        {
            // Marks the tip as seen, so IsUnseenTip keeps it out when a script next gathers its
            // steps.
            AppManager.User.ContextNUF[ContextNufStorageId] = true;
            Manager.NoteContextualNufUpdated();
        }

        if (m_heldAutoPlay)
        {
            m_heldAutoPlay = false;
            SkipRestOfMatchFunctionality.ResumeSkipRestOfMatchStatic();
        }
    }

    /// <summary>
    /// A trigger left at its neutral value accepts anything. One set to PauseMenuClosed holds only
    /// in the check that reports that event.
    /// </summary>
    private static bool Allows<T>(T trigger, T any, T current)
        where T : struct, Enum => trigger.Equals(any) || trigger.Equals(current);

    private static bool? Forced(TriStateBool setting) => setting switch
    {
        TriStateBool.ForceOn => true,
        TriStateBool.ForceOff => false,
        _ => null,
    };

    private void LogFunnelEventIf(bool isDue)
    {
        if (isDue && FunnelEvent != MatchFunnelStep.NONE)
        {
            AppManager.TrackingManager.LogMatchFunnelEvent(FunnelEvent);
        }
    }

    private void RestrictInput(Node? button)
    {
        m_activatedDarkinator = CustomDarkinator ?? Manager.NufDarkinator;
        // With a button to press, the shared dimmer must not take taps itself; a custom dimmer
        // keeps its own button on.
        m_activatedDarkinator.SetButtonEnabled(button is null || CustomDarkinator is not null);
        // Without a button, the dimmer's own becomes the awaited control, so a tap on it moves the
        // conversation on.
        m_activatedButton = button ?? m_activatedDarkinator.ButtonComponent;
        Manager.Spotlight.Lights = [.. Lights, new(() => button)];
        Manager.DisableAllTouchablesExcept(m_activatedButton);
        m_activatedDarkinator.SetShouldBeActive(true, c_darkinatorPriority);
    }

    private void SteerMatch()
    {
        var selection = Flow.SelectionManager;
        if (Forced(FastforwardMode) is { } isQuick)
        {
            MatchSettingsSingleton.Instance.UsingQuickAnimations = isQuick;
        }

        if (HighlightPlays != TriStateBool.NoEffect)
        {
            selection.SetNufHighlightOverride(
                HighlightPlays == TriStateBool.ForceOn, HighlightPlays == TriStateBool.ForceOff);
        }

        if (OverridePlayResult != PlayResult.MAX)
        {
            bool fixesYards = OverrideYardage >= c_leastOverrideYardage;
            selection.SetNufOverrides(
                OverridePlayResult, fixesYards, OverrideYardage, OverrideTimeTaken, OverrideDefensivePlay);
        }
    }

    private void Speak(bool promptsTap)
    {
        var head = Manager.TalkingHead;
        if (ConversationDatabaseKey.Length == 0)
        {
            // Also drops any lines left in the mentor's queue, so that the step can end at the
            // first press.
            head.Hide();
            return;
        }

        var conversation = AppManager.DatabaseManager.ConversationDatabase.GetConversation(ConversationDatabaseKey);
        if (conversation is null)
        {
            // A key missing from the database gets a placeholder, since Initialise reads the
            // conversation's moments and cannot take null.
            conversation = new ConversationResource();
            conversation.PlaceholderInitialise(ConversationDatabaseKey);
        }

        head.SetTalkingHeadPosition(MentorLocation);
        head.Initialise(conversation);
        head.TapToContinue.SetActive(promptsTap);
    }
}
