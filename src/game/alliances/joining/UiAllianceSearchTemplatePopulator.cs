/*
 * Fills one row of the search results from an AllianceData and decides whether its join button is
 * live. Populate sets the row from the alliance and the user's own standing. Pressing the row
 * selects the alliance and opens its profile, while the join button runs JoinFlow, which sends the
 * request and then opens either the joined popup or the one for an application. Both paths write
 * AllianceManager.SelectedAlliance before a popup opens.
 */
namespace Gridvale.Alliances;

/// <summary>One alliance that a search found, with the way to join it or apply to it when the user may.</summary>
public sealed class UiAllianceSearchTemplatePopulator : Component
{
    public UiAllianceLogoPopulator AllianceLogo = null!;
    public SmartText AllianceNameText = null!;
    public SmartText MembersText = null!;
    public SmartText PrestigeReqText = null!;
    public SmartText LocationText = null!;
    public SmartText ButtonText = null!;
    public SmartText DisabledButtonText = null!;
    public Node JoinButton = null!;
    public Node DisabledButton = null!;
    public Node FullText = null!;
    public Node RecruitingBg = null!;
    public Node RecruitingText = null!;

    /// <summary>
    /// Kept so that a second press while the request is under way is dropped. It is null before the
    /// first press, and a finished routine lets a new one start.
    /// </summary>
    private Routine? m_joining;

    public AllianceData? Alliance { get; private set; }

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void Populate(AllianceData alliance)
    {
        Alliance = alliance;
        Node.Name = $"Alliance_{alliance.Name}";
        AllianceLogo.Populate(alliance.Color, alliance.Icon);
        AllianceNameText.Text = alliance.Name.ToUpperInvariant();
        MembersText.Text = AllianceScreens.Members(alliance);
        PrestigeReqText.Text = AllianceScreens.Prestige(alliance.RequiredPrestigeLevel);
        ButtonText.Text = Texts.Get(alliance.AllianceType == AllianceType.Apply ? "Alliances_Apply" : "Alliances_Join");
        LocationText.Text = Texts.Get(AllianceScreens.RegionKey(alliance.Region));

        // With 30 members and a cap of 30 the alliance is full: the parent of the member count is
        // hidden and FullText is shown.
        bool full = alliance.NumMembers >= alliance.MemberCap;
        MembersText.Node.Parent!.SetActive(!full);
        FullText.SetActive(full);

        // AppliedFor counts only where the type is Apply, so it does not close the button of an
        // alliance of another type.
        bool applied = alliance.AllianceType == AllianceType.Apply && alliance.AppliedFor;
        bool closed = applied || AppManager.User.PrestigeLevel < alliance.RequiredPrestigeLevel || full
            || Alliances.UserInAlliance;
        JoinButton.SetActive(!closed);
        DisabledButton.SetActive(closed);
        DisabledButtonText.Text = Texts.Get(applied ? "Alliances_Applied" : "Alliances_Join");

        RecruitingBg.SetActive(alliance.IsPromoted);
        RecruitingText.SetActive(alliance.IsPromoted);
    }

    public void OnPressed()
    {
        if (Alliance is not null)
        {
            Alliances.SelectedAlliance = Alliance;
            StartRoutine(OpenProfile());
        }
    }

    public void OnJoinPressed()
    {
        if (Alliance is not null && m_joining is not { IsRunning: true })
        {
            m_joining = StartRoutine(JoinFlow(Alliance));
        }
    }

    private IEnumerator OpenProfile()
    {
        yield return null;
        AllianceScreens.Open(Node, "AllianceProfilePopup");
    }

    private IEnumerator JoinFlow(AllianceData alliance)
    {
        // Neither the request nor OnAppliedToSelectedAlliance is passed the alliance, so it has to
        // be selected before them.
        Alliances.SelectedAlliance = alliance;
        AppManager.TrackingManager.LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep.JoinAllianceAttempt);
        var request = new JoinAllianceRequest();
        yield return AllianceScreens.RunWithRetry(request);
        if (!request.IsSuccessful)
        {
            yield break;
        }

        // A successful request has two outcomes: the user is now in an alliance, or an application
        // has been made and the row must show that without a new Populate.
        if (Alliances.UserInAlliance)
        {
            AppManager.AppState.NotifyDataChanged();
            AllianceScreens.Open(Node, "AllianceJoinedPopup");
            yield break;
        }

        JoinButton.SetActive(false);
        DisabledButton.SetActive(true);
        DisabledButtonText.Text = Texts.Get("Alliances_Applied");
        if (!alliance.AppliedFor)
        {
            Alliances.OnAppliedToSelectedAlliance();
        }

        AllianceScreens.Open(Node, "AllianceRequestPopup");
    }
}
