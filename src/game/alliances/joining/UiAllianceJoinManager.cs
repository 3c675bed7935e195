namespace Gridvale.Alliances;

/// <summary>
/// The hub of a user who is in no alliance. It first asks whether somebody has accepted the user meanwhile.
/// </summary>
public sealed class UiAllianceJoinManager : Component
{
    public LocaliseText? PendingApplications;

    private Routine? m_joining;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    /// <summary>Joins whichever open alliance the server chooses, or learns that none would have the user.</summary>
    public void QuickJoin()
    {
        if (m_joining is not { IsRunning: true })
        {
            m_joining = StartRoutine(QuickJoinRoutine());
        }
    }

    public void Search() => AllianceScreens.Open(Node, "AllianceSearch");

    public void Found() => AllianceScreens.Open(Node, "AllianceCreate");

    protected override void OnStart()
    {
        AppManager.AudioManager.PlayMusic(AllianceScreens.Music);
        ShowApplications();
        StartRoutine(CheckAllianceMessage());
    }

    private void ShowApplications()
    {
        FormattedText.Show(PendingApplications, "Alliances_Join_Applications", Alliances.NumApplications);
        PendingApplications?.Node.SetActive(Alliances.NumApplications > 0);
    }

    private IEnumerator QuickJoinRoutine()
    {
        AppManager.TrackingManager.LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep.JoinAllianceAttempt);
        var request = new AllianceQuickJoinRequest();
        yield return AllianceScreens.RunWithRetry(request);
        if (!request.IsSuccessful)
        {
            yield break;
        }

        if (Alliances.UserInAlliance)
        {
            AppManager.ChatManager.Connect();
            AllianceScreens.Open(Node, "AllianceJoinedPopup");
        }
        else
        {
            Alliances.QuickJoinAttempted = true;
            AllianceScreens.Open(Node, "AllianceNoneFoundPopup");
        }
    }

    private IEnumerator CheckAllianceMessage()
    {
        yield return null;
        yield return AllianceScreens.FetchAllianceMessage();

        // The reply counts the applications again: an acceptance has withdrawn the others.
        ShowApplications();
        if (Alliances.CurrentAllianceMessage is null)
        {
            AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
            yield return AllianceScreens.WatchForAnswer(Node);
            yield break;
        }

        yield return AllianceScreens.OpenAfterLoads(Node, "AllianceStatusPopup");
    }
}
