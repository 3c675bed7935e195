namespace Gridvale.Alliances;

/// <summary>
/// The layout of the popup that tells the user what others have done to their membership: a farewell when they
/// were removed, a welcome when they were accepted. With nothing to tell, it takes them to the right hub.
/// </summary>
[Scene("AllianceStatusPopup")]
internal static class AllianceStatusScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Takeover(scene);
        var view = popup.Add<UiAllianceStatusPopupManager>();
        var removed = new UiAllianceRemovedPopupManager();
        var joined = new UiAllianceJoinedPopupManager();
        (view.RemovedPopup, view.JoinedPopup) = (removed, joined);

        popup.Body.Holding(
            Kit.Spinner(128).At(Anchor.Centre).Named("Darkener").Hidden().As(out view.Darkener),
            Inner(
                    "Alliances_Removed_Title",
                    Kit.Column(
                        Space.Medium,
                        Kit.Icon("flag", 160, Theme.Bad),
                        Kit.Heading().Verbatim().Centred().Named("RemovedFrom").As(out removed.AllianceName),
                        Kit.Body().Centred().Coloured(Theme.Quiet).Named("Reason").As(out removed.ReasonText)),
                    view.CloseInner)
                .Adding(removed).Named("RemovedPopup"),
            Inner("Alliances_Joined_Title", JoiningPopups.JoinedContent(joined), view.CloseInner)
                .Adding(joined).Named("JoinedPopup"));
        removed.Node.SetActive(false);
        joined.Node.SetActive(false);
    }

    /// <summary>A window of its own inside the popup, with a button that closes it.</summary>
    private static Node Inner(string titleKey, Node content, Action close) => Kit.Column(
            Space.Large,
            Kit.Title(titleKey),
            content,
            Kit.Button("Common_Button_OK", ButtonStyle.Primary, close).Named("OK"))
        .Panelled().Padding(Space.Large).Width(Theme.PopupWidth).At(Anchor.Centre).PoppingIn();
}

/// <summary>Shows, claims and clears the pending notice of a change of membership, then leads to the right hub.</summary>
public sealed class UiAllianceStatusPopupManager : Component
{
    public Node Darkener = null!;
    public UiAllianceRemovedPopupManager RemovedPopup = null!;
    public UiAllianceJoinedPopupManager JoinedPopup = null!;

    private Routine? m_status;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    /// <summary>Either inner popup's button: it hides both and looks again.</summary>
    public void CloseInner()
    {
        RemovedPopup.Node.SetActive(false);
        JoinedPopup.Node.SetActive(false);
        RunStatus();
    }

    protected override void OnStart() => RunStatus();

    private void RunStatus()
    {
        if (m_status is not { IsRunning: true })
        {
            m_status = StartRoutine(StatusRoutine());
        }
    }

    private IEnumerator StatusRoutine()
    {
        Darkener.SetActive(true);
        yield return AllianceScreens.FetchAllianceMessage();

        // A notice of any other kind is claimed too, or it would be fetched again on every visit for ever.
        if (Alliances.SyncState != AllianceManager.ServerState.Nsync || Alliances.CurrentAllianceMessage is not null)
        {
            bool shown = ShowNotice(Alliances.CurrentAllianceMessage);
            Darkener.SetActive(true);
            yield return AllianceScreens.RunWithRetry(new ClaimUserAllianceMessageRequest());
            Darkener.SetActive(false);
            Alliances.CurrentAllianceMessage = null;
            Alliances.SyncState = AllianceManager.ServerState.Nsync;
            if (shown)
            {
                yield break;
            }
        }

        Darkener.SetActive(false);
        yield return Wait.While(() => AppManager.TransitionManager.LoadInProgress);
        AppManager.TransitionManager.ChangeToScreen(Alliances.UserInAlliance ? "AllianceOverview" : "AllianceJoin");
    }

    /// <summary>Shows the farewell or the welcome; false when the notice is of neither kind.</summary>
    private bool ShowNotice(ZTMessage? message)
    {
        if (message is null)
        {
            return false;
        }

        Darkener.SetActive(false);
        switch (Alliances.SyncState)
        {
            case AllianceManager.ServerState.NotInAlliance:
                Alliances.OnAllianceLeft(byChoice: false);
                RemovedPopup.Message = message;
                RemovedPopup.Node.SetActive(true);
                return true;
            case AllianceManager.ServerState.AlreadyInAlliance:
                AppManager.AppState.NotifyDataChanged();
                JoinedPopup.Message = message;
                JoinedPopup.Node.SetActive(true);
                return true;
            default:
                return false;
        }
    }
}

/// <summary>Tells the user which alliance removed them, and why.</summary>
public sealed class UiAllianceRemovedPopupManager : Component
{
    private const int c_unstatedReason = 3;

    public SmartText AllianceName = null!;
    public SmartText ReasonText = null!;

    public ZTMessage? Message { get; set; }

    protected override void OnEnable()
    {
        var message = Message ?? AppManager.AllianceManager.CurrentAllianceMessage;
        if (message is null)
        {
            return;
        }

        AllianceName.Text = message.Data.GetString("AllianceName", "").ToUpperInvariant();
        int reason = message.Data.GetInt("Reason", c_unstatedReason);
        ReasonText.Text = Texts.Get($"Alliances_Reason{reason + 1}");
    }
}
