using ForgroundTab = Gridvale.App.UiHUDManager.ForgroundTab;

namespace Gridvale.App;

/// <summary>
/// One tutorial step on a screen: it locks the screen, plays a conversation, then points at what to press.
/// </summary>
public class UiNufStepController : Component
{
    protected const float c_settleSeconds = 0.1f;

    public Node? NufFinger;
    public UiTalkingHeadsManager? TalkingHeads;

    /// <summary>Where buttons and badges are looked for; the whole scene unless it is set.</summary>
    public Node? SceneRoot;

    /// <summary>Every button under this node stays usable.</summary>
    public Node? AllowAllButtonsDescendedFrom;

    private bool m_holdsHud;

    /// <summary>What the finger points at is always allowed, and need not be listed.</summary>
    public List<Node> AllowedButtons { get; } = [];
    public List<ForgroundTab> AllowedFrameButtons { get; } = [];
    public List<UINotify> AllowedNotifications { get; } = [];
    public List<ForgroundTab> AllowedFrameNotifications { get; } = [];

    public NUFSteps NUFStepToActivateOn { get; set; }
    public string Conversation { get; set; } = "";
    public bool CommitToServerOnFinished { get; set; }
    public bool ProgressNufAfterConversation { get; set; } = true;

    protected bool IsUsersStep =>
        NUFStepToActivateOn == (AppManager.User.NufStep < 0 ? NUFSteps.END : (NUFSteps)AppManager.User.NufStep);

    private Node Root => SceneRoot ?? Node.Scene.Root;

    /// <summary>Runs the step, if it is the one that the user is on.</summary>
    public virtual void Activate()
    {
        if (IsUsersStep)
        {
            StartRoutine(DoActivateFlow());
        }
    }

    public void StartConverstation(string conversationKey)
    {
        var conversation = AppManager.DatabaseManager.ConversationDatabase.GetConversation(conversationKey);
        if (conversation is null || TalkingHeads is null)
        {
            // Nothing else would ever unlock the screen.
            Log.Error($"The conversation \"{conversationKey}\" cannot be played.");
            OnTalkingHeadsFinished();
            return;
        }

        TalkingHeads.Node.SetActive(true);
        TalkingHeads.Initialise(conversation);
    }

    /// <summary>
    /// The allowed buttons of the screen stay usable either way; the second flag is for the allowed tabs.
    /// </summary>
    public void ToggleButtons(bool enable, bool enableAllowedButtons)
    {
        m_holdsHud = !enable;
        var target = NufFinger?.GetInChildren<TutorialFinger>(includeInactive: true)?.Target;
        foreach (var button in Root.GetAllInChildren<Button>())
        {
            button.Interactable = enable || button.Node == target || IsAllowed(button.Node);
        }

        var hud = AppManager.HUD;
        if (enable)
        {
            hud.NavigationTabs.EnableFrameButtons();
            hud.TopFramePopulator.EnableStore();
            hud.TopFramePopulator.EnableStatsButton();
        }
        else
        {
            hud.NavigationTabs.DisableFrameButtons(enableAllowedButtons ? AllowedFrameButtons : null);
            hud.TopFramePopulator.DisableStore();
            hud.TopFramePopulator.DisableStatsButton();
        }
    }

    public void ToggleNotifications(bool hide, bool showAllowedNotifications)
    {
        foreach (var badge in Root.GetAllInChildren<UINotify>(includeInactive: true))
        {
            badge.SetHiddenForNUF(hide && !(showAllowedNotifications && AllowedNotifications.Contains(badge)));
        }

        var tabs = AppManager.HUD.NavigationTabs;
        if (hide)
        {
            tabs.HideFrameNotifications(showAllowedNotifications ? AllowedFrameNotifications : null);
        }
        else
        {
            tabs.RestoreFrameNotifications();
        }
    }

    public void DisableButtons(bool enableAllowedButtons)
    {
        ToggleButtons(false, enableAllowedButtons);
        HideNotifications(enableAllowedButtons);
    }

    public void EnableButtons()
    {
        ToggleButtons(true, true);
        RestoreNotifications();
    }

    public void HideNotifications(bool showAllowedNotifications) => ToggleNotifications(true, showAllowedNotifications);

    public void RestoreNotifications() => ToggleNotifications(false, false);

    public void ShowNufFinger() => NufFinger?.SetActive(true);

    public void HideNufFinger() => NufFinger?.SetActive(false);

    /// <summary>
    /// Moves the user on at once. The request runs on the root object, so leaving the screen cannot lose it.
    /// </summary>
    protected static void AdvanceStep(bool commit) =>
        AppManager.Instance.StartRoutine(new AdvanceNufRequest().Run(commit));

    protected static void LogFunnel(NufFunnelStep step) => AppManager.TrackingManager.LogNufFunnelEvent(step);

    /// <summary>Fixes the step and what is said in it.</summary>
    /// <param name="advances">Whether the end of the conversation moves the user on, and tells the server.</param>
    protected void Serve(NUFSteps step, string conversation, bool advances)
    {
        (NUFStepToActivateOn, Conversation) = (step, conversation);
        ProgressNufAfterConversation = CommitToServerOnFinished = advances;
    }

    protected void LockAndSpeak()
    {
        HideNufFinger();
        DisableButtons(enableAllowedButtons: false);
        Speak();
    }

    protected void Speak()
    {
        // A step that starts again when a popup closes may still be listening.
        UiTalkingHeadsManager.OnFinished -= OnTalkingHeadsFinished;
        UiTalkingHeadsManager.OnFinished += OnTalkingHeadsFinished;
        StartConverstation(Conversation);
    }

    protected virtual IEnumerator DoActivateFlow()
    {
        using (new InputDisableScope())
        {
            yield return Wait.Seconds(c_settleSeconds);
            yield return Wait.Until(() => AppManager.DatabaseManager.ResourcesLoaded);
        }

        LockAndSpeak();
    }

    protected virtual void OnTalkingHeadsFinished()
    {
        UiTalkingHeadsManager.OnFinished -= OnTalkingHeadsFinished;
        DisableButtons(enableAllowedButtons: true);
        if (ProgressNufAfterConversation)
        {
            AdvanceStep(CommitToServerOnFinished);
        }

        ShowNufFinger();
    }

    protected override void OnDestroy()
    {
        UiTalkingHeadsManager.OnFinished -= OnTalkingHeadsFinished;

        // The back key can leave a screen in the middle of a tip, and no later step would free the top frame.
        if (m_holdsHud && AppManager.Exists && !TutorialKit.IsRunning && AppManager.HUD.IsAlive())
        {
            AppManager.HUD.TopFramePopulator.EnableStore();
            AppManager.HUD.TopFramePopulator.EnableStatsButton();
        }
    }

    private bool IsAllowed(Node button) =>
        AllowedButtons.Contains(button)
        || (AllowAllButtonsDescendedFrom is { } group && button.IsWithin(group))
        || button.GetInParent<UiTalkingHeadsManager>() is not null;
}
