namespace Gridvale.Match;

/// <summary>Runs the script of a tutorial match, or the one-off tips of an ordinary one, a step at a time.</summary>
public sealed class NufManagerMatch : Component
{
    private const int c_framesBetweenSteps = 2;

    public DarkinatorInstance NufDarkinator = null!;
    public Spotlight Spotlight = null!;
    public NufTalkingHeadMatch TalkingHead = null!;
    public Node NufFinger = null!;

    private readonly List<Touchable> m_disabledTouchables = [];
    private NufScriptMatch? m_contextualScriptContainer;
    private Node? m_onlyTouchable;
    private bool m_restrictsTouch;
    private bool m_endStepOnNextFrame;
    private int m_frameCountdownForOverlapPrevention;

    /// <summary>Only inside the match scene.</summary>
    public static NufManagerMatch Instance { get; private set; } = null!;

    public NufScriptMatch? CurrentScript { get; private set; }

    public NufStepMatch? CurrentStep { get; private set; }

    /// <summary>What the finger points at, while it is shown.</summary>
    public Node? FingerTarget { get; private set; }

    /// <summary>A tip was shown in this match, which the server has yet to hear.</summary>
    public bool ContextualNufWasUpdated { get; private set; }

    /// <summary>True during a step, and across the short gap before the next.</summary>
    public static bool IsInControl() =>
        Instance.IsAlive() && (Instance.CurrentStep is not null || Instance.IsOverlapPreventionActive());

    /// <summary>Reports a pressed control, which completes the step that was waiting for it.</summary>
    public static void ButtonPressed(Node control)
    {
        if (Instance.IsAlive() && Instance.CurrentStep?.IsWaitingFor(control) == true)
        {
            Instance.CompleteCurrentStep();
        }
    }

    public bool IsOverlapPreventionActive() => m_frameCountdownForOverlapPrevention > 0;

    public bool ShouldEndMatchOnPointsScored() => CurrentScript is { EndMatchWhenPointsScored: true };

    public void CheckNufTrigger() => CheckNufTrigger(MatchNufSpecialEvent.NONE);

    /// <param name="specialEvent">What has just happened.</param>
    /// <param name="targetCard">The athlete that it happened to.</param>
    public void CheckNufTrigger(MatchNufSpecialEvent specialEvent, MatchAthleteCard? targetCard = null)
    {
        if (CurrentStep is null)
        {
            CurrentScript?.CheckNufTrigger(specialEvent, targetCard);
        }
    }

    public void ContextualNufNewPlayBegins() => m_contextualScriptContainer?.NewPlayBegins();

    public void NoteContextualNufUpdated() => ContextualNufWasUpdated = true;

    /// <summary>A tutorial match shows no tips.</summary>
    public void SetCurrentScript(NufScriptMatch script)
    {
        CurrentScript = script;
        m_contextualScriptContainer?.Node.SetActive(false);
        m_contextualScriptContainer = null;
        if (script.BlockInputBetweenSteps)
        {
            DisableAllTouchablesExcept(null);
        }
    }

    public void SetContextualNufScript(NufScriptMatch script) => m_contextualScriptContainer =
        CurrentScript is null || CurrentScript == m_contextualScriptContainer ? CurrentScript = script : null;

    public void SetCurrentStep(NufStepMatch? step)
    {
        CurrentStep = step;
        MatchFlowManager.Instance.SetTimePausedForNuf(step is { FreezeTimeWhileActive: true });
        MatchFlowManager.Instance.RecheckMatchTimeScale();
    }

    /// <summary>Moves the conversation on. After its last line the step ends, though never inside this call.</summary>
    public void CompleteCurrentStep() => m_endStepOnNextFrame = TalkingHead.NextOnClick() && CurrentStep is not null;

    /// <param name="keep">The one control that may still be touched, if any.</param>
    public void DisableAllTouchablesExcept(Node? keep)
    {
        ReenableButtonsAndTurnOffFinger();
        (m_restrictsTouch, m_onlyTouchable) = (true, keep);
        RestrictTouch();
    }

    public void ReenableButtonsAndTurnOffFinger()
    {
        m_disabledTouchables.ForEach(area => area.Enabled = true);
        m_disabledTouchables.Clear();
        m_restrictsTouch = false;
        SetFingerLocation(null);
    }

    public void SetFingerLocation(Node? target)
    {
        FingerTarget = target;
        NufFinger.SetActive(target is not null);
    }

    protected override void OnWake()
    {
        Instance = this;
        DarkinatorInstance.ButtonPressed += ButtonPressed;
    }

    protected override void OnStart() => CodeAnimationStandardCurves.Instance!.Settled += CheckNufTrigger;

    protected override void OnUpdate()
    {
        if (m_endStepOnNextFrame)
        {
            m_endStepOnNextFrame = false;
            EndCurrentStep();
        }
        else if (IsOverlapPreventionActive() && --m_frameCountdownForOverlapPrevention == 0)
        {
            MatchFlowManager.Instance.RecheckMatchTimeScale();
        }
    }

    // Cards and buttons come on stage while a step waits, and must not be a way round it.
    protected override void OnLateUpdate() => RestrictTouch();

    protected override void OnDestroy()
    {
        DarkinatorInstance.ButtonPressed -= ButtonPressed;
        if (Instance == this)
        {
            Instance = null!;
        }
    }

    private void RestrictTouch()
    {
        var areas = TouchableRegistry.Instance.Touchables;
        for (int i = areas.Count - 1; m_restrictsTouch && i >= 0; i--)
        {
            var area = areas[i];
            if (area.Node.Scene == Node.Scene && (m_onlyTouchable is null || !area.Node.IsWithin(m_onlyTouchable)))
            {
                m_disabledTouchables.Add(area);
                area.Enabled = false;
            }
        }
    }

    private void EndCurrentStep()
    {
        m_frameCountdownForOverlapPrevention = c_framesBetweenSteps;
        CurrentStep?.EndStep();
        CurrentScript?.MoveOntoNextStep();
        CheckNufTrigger(MatchNufSpecialEvent.PreviousNufStepJustFinished);
    }
}
