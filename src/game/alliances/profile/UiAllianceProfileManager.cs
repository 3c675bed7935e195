namespace Gridvale.Alliances;

/// <summary>
/// An alliance and its members: the user's own on the hub's first tab, or any other in a popup. Its leader and
/// elders also see who has applied, and its leader can promote it in the search results for a while.
/// </summary>
public sealed class UiAllianceProfileManager : Component, ISceneFocusListener
{
    public Node AllianceRatingLabel = null!;
    public SmartText AllianceRating = null!;
    public SmartText NameText = null!;
    public SmartText DescriptionText = null!;
    public SmartText MembersText = null!;
    public SmartText TypeText = null!;
    public SmartText LocationText = null!;
    public SmartText RequiredPrestigeText = null!;
    public UiAllianceLogoPopulator? AllianceLogo;
    public Node SettingsButton = null!;
    public Node LoadingSpinner = null!;
    public Node MembersContentNode = null!;
    public Node PromoteAllianceButton = null!;
    public Node PromotedForButton = null!;
    public SmartText PromotedTimer = null!;

    private readonly List<UiAllianceMemberPopulator> m_rows = [];
    private bool m_promotionTimerOn;
    private bool m_membersFetched;
    private bool m_started;
    private Routine? m_membersRoutine;

    /// <summary>False for the hub's tab, which always shows the user's own alliance.</summary>
    public bool IsPopupVersion { get; set; } = true;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    private AllianceData Shown => IsPopupVersion ? Alliances.SelectedAlliance ?? Alliances.Alliance : Alliances.Alliance;

    private bool IsUsersOwn => Shown.AllianceId == Alliances.Alliance.AllianceId && Alliances.UserInAlliance;

    public void OpenSettings() => AllianceScreens.Open(Node, "AllianceSettings");

    public void OpenPromoting() => AllianceScreens.Open(Node, "AlliancePromotingConfirmPopup");

    /// <summary>Called by a row: the user's own alliance's members open their profile.</summary>
    public void OnMemberPressed(AllianceMember member)
    {
        if (IsUsersOwn)
        {
            Alliances.SelectedMember = member;
            AllianceScreens.Open(Node, "AlliancePlayerProfilePopup");
        }
    }

    /// <summary>Called by a row's edit button: the quick management of a member of the user's own alliance.</summary>
    public void OnManagePressed(AllianceMember member)
    {
        if (IsUsersOwn)
        {
            Alliances.SelectedMember = member;
            AllianceScreens.Open(Node, "AllianceManageMemberPopup");
        }
    }

    void ISceneFocusListener.OnSceneRegainedFocus() => Refresh();

    protected override void OnStart()
    {
        AllianceRatingLabel.SetActive(false);
        RefreshTexts();
        PromoteAllianceButton.SetActive(false);
        PromotedForButton.SetActive(false);
        m_started = true;
        StartMembers();
    }

    protected override void OnEnable()
    {
        Alliances.AllianceMembersUpdatedEvent += Refresh;
        Alliances.AlliancePromotingUpdatedEvent += RefreshPromotionButtons;
        if (!m_membersFetched && m_started)
        {
            StartMembers();
        }

        // A routine ends as its page is hidden, so this one starts again each time the page shows.
        if (!IsPopupVersion)
        {
            StartRoutine(AllianceScreens.WatchMembers(Node, Refresh, busy: () => m_membersRoutine is { IsRunning: true }));
        }
    }

    protected override void OnDisable()
    {
        Alliances.AllianceMembersUpdatedEvent -= Refresh;
        Alliances.AlliancePromotingUpdatedEvent -= RefreshPromotionButtons;
        m_membersRoutine = null;
    }

    protected override void OnUpdate()
    {
        if (!m_promotionTimerOn)
        {
            return;
        }

        // The expiry of the alliance that is shown, which need not be the user's own.
        int remaining = ServerClock.SecondsUntil(Shown.PromotingExpiryTimestamp);
        if (remaining < 0)
        {
            m_promotionTimerOn = false;
            PromotedTimer.Text = "...";
            StartRoutine(PromotingStatus());
        }
        else
        {
            PromotedTimer.Text = Texts.Format("<img=timer/> {0}", ZTUtilities.GetFormattedTimeRemaining(remaining));
        }
    }

    /// <summary>Redraws the texts and the rows from what the alliance manager holds.</summary>
    public void Refresh()
    {
        RefreshTexts();
        FillMembers();
    }

    private void StartMembers()
    {
        if (m_membersRoutine is not { IsRunning: true })
        {
            m_membersRoutine = StartRoutine(MembersRoutine());
        }
    }

    private void RefreshTexts()
    {
        var shown = Shown;
        AllianceScreens.ShowFacts(shown, NameText, DescriptionText, MembersText, TypeText, LocationText, RequiredPrestigeText);
        SettingsButton.SetActive(IsUsersOwn);
        AllianceLogo?.Populate(shown.Color, shown.Icon);
        RefreshPromotionButtons();
    }

    private void RefreshPromotionButtons()
    {
        if (Alliances.UserRole != AllianceRole.Leader)
        {
            PromoteAllianceButton.SetActive(false);
            PromotedForButton.SetActive(false);
            m_promotionTimerOn = false;
            return;
        }

        bool promoted = Shown.IsPromoted;
        PromotedForButton.SetActive(promoted);
        PromoteAllianceButton.SetActive(!promoted);
        m_promotionTimerOn = promoted;
    }

    private IEnumerator MembersRoutine()
    {
        if (!IsPopupVersion)
        {
            Alliances.SelectedAlliance = Alliances.Alliance;
        }
        else if (AppManager.InboxManager.GetAllianceMessages().Count > 0)
        {
            yield return AllianceScreens.OpenAfterLoads(Node, "AllianceStatusPopup");
            m_membersRoutine = null;
            yield break;
        }

        Alliances.SelectedAllianceId = Shown.AllianceId;
        LoadingSpinner.SetActive(true);
        var request = new GetAllianceMembersRequest();
        yield return request.Run();
        if (request.IsSuccessful)
        {
            Refresh();
        }

        if (Alliances.UserRole == AllianceRole.Leader)
        {
            yield return PromotingStatus();
        }

        LoadingSpinner.SetActive(false);
        m_membersRoutine = null;
        m_membersFetched = true;
    }

    private IEnumerator PromotingStatus()
    {
        yield return new GetAlliancePromotingStatusRequest().Run();
    }

    private void FillMembers()
    {
        var shown = Shown;
        m_rows.Clear();
        m_rows.AddRange(MembersContentNode.GetAllInChildren<UiAllianceMemberPopulator>(includeInactive: true));
        bool seesApplicants = IsUsersOwn && Alliances.UserCanRespondToApplicants;
        var entries = (seesApplicants ? Alliances.Alliance.Applicants : []).Concat(shown.AllianceMembers).ToList();

        double rating = 0;
        foreach (var (index, member) in entries.Index())
        {
            if (index >= m_rows.Count)
            {
                m_rows.Add(AllianceProfileKit.MemberRow.Instantiate<UiAllianceMemberPopulator>(MembersContentNode));
            }

            var row = m_rows[index];
            row.Index = index;
            row.Profile = this;
            row.Node.SetActive(true);
            row.Populate(member);

            // Applicants are listed for those who answer them, but the alliance's rating is its members'.
            if (member.Role != AllianceRole.None)
            {
                float memberRating = member.IsUser() ? AppManager.User.TeamRating : member.TeamRating;
                rating += Math.Round(memberRating, 1, MidpointRounding.ToEven);
            }
        }

        m_rows.Skip(entries.Count).ToList().ForEach(row => row.Node.SetActive(false));
        AllianceRatingLabel.SetActive(true);
        AllianceRating.Text = Texts.Format("<img=ratings1/> {0:F1}", rating);
    }
}
