namespace Gridvale.Alliances;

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
