namespace Gridvale.App;

/// <summary>
/// Shows the application state's error context, and runs the chosen button's action once it has closed.
/// </summary>
public sealed class ErrorPopupManager : Component
{
    public const string SceneName = "GenericErrorPopup";

    private const int c_forcedUpgradeCode = 1150;

    public UiBackAfterAnimation BackAnimation = null!;
    public LocaliseText TitleText = null!;
    public LocaliseText DescriptionText = null!;
    public ErrorPopupButton Button01 = null!;
    public ErrorPopupButton Button02 = null!;
    public SmartText ErrorCodeText = null!;
    public SmartText QorbitText = null!;
    public Node NoWifiSymbol = null!;

    /// <summary>The way out of a start-up that cannot succeed, and of an error with no button.</summary>
    public Node QuitButton = null!;

    private ErrorContext m_context = null!;
    private ErrorContext.ButtonAction? m_chosenAction;

    public bool IsClosing => BackAnimation.IsLeaving;

    public void OnButton01Pressed() => Close(m_context.ActionOnButton01);

    public void OnButton02Pressed() => Close(m_context.ActionOnButton02);

    public void CloseAnimFinished() => StartRoutine(RunChosenAction());

    public void Populate()
    {
        m_context = AppManager.AppState.CurrentErrorContext ?? ErrorContext.CreateOfflineContext(null, true);
        Show(TitleText, TitleKeyFor(m_context, Texts.Database), "ERROR");
        Show(DescriptionText, m_context.MessageKey, m_context.DefaultEnglishString);
        NoWifiSymbol.SetActive(m_context.ShowNoWifiIcon);

        bool firstLeads = m_context.UseButton1CTABg || !m_context.UseButton2CTABg;
        Button01.Populate(m_context.ShowButton1 && !IsDeadEnd, m_context.Button01Key, firstLeads);
        Button02.Populate(m_context.ShowButton2 && !IsDeadEnd, m_context.Button02Key, m_context.UseButton2CTABg);
        QuitButton.SetActive(IsStartingUp || (!Button01.Node.ActiveSelf && !Button02.Node.ActiveSelf));

        ErrorCodeText.Node.SetActive(m_context.ShowErrorCode);
        ErrorCodeText.Text = Texts.Get("ErrorPopup_Code", m_context.ErrorCode);
        long id = UserId();
        QorbitText.Node.SetActive(id > 0);
        QorbitText.Text = Texts.Get("ErrorPopup_CoachId", id);
    }

    /// <summary>
    /// The context's title, unless that is the one every error gets and its message has a title of its own, kept
    /// under the message's key with "_Title" after it: "Not enough gold" says more than a title for any fault.
    /// </summary>
    public static string? TitleKeyFor(ErrorContext context, LanguageDatabase texts) =>
        context is { TitleKey: ErrorContext.GenericTitleKey, MessageKey: { } message }
            && texts.HasKey($"{message}_Title")
            ? $"{message}_Title"
            : context.TitleKey;

    protected override void OnStart() => Populate();

    private bool IsDeadEnd => m_context is { ShowErrorCode: true, ErrorCode: c_forcedUpgradeCode };

    private static bool IsStartingUp => !AppManager.IsStartedUp && !AppManager.DebugMode && !IsOverAPopup;

    // A note about a link in the consent popup is no failure of start-up.
    private static bool IsOverAPopup => AppManager.TransitionManager.PopUpStack.Count > 1;

    private static long UserId() => AppManager.User.ID > 0
        ? AppManager.User.ID
        : AppManager.OnlineServiceManager.GetQorbitService<UserService>().CurrentUser?.QorbitID ?? 0;

    private static void Show(LocaliseText label, string? key, string? english) =>
        label.OverrideText = string.IsNullOrEmpty(key) ? english ?? "" : Texts.Get(key);

    private void Close(ErrorContext.ButtonAction? action)
    {
        if (!IsClosing && !IsDeadEnd)
        {
            m_chosenAction = action;
            BackAnimation.OnBackButtonPressed();
        }
    }

    private IEnumerator RunChosenAction()
    {
        yield return null;
        m_chosenAction?.Invoke();
    }
}
