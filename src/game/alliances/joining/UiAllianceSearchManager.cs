namespace Gridvale.Alliances;

/// <summary>
/// Searches alliances by name and by the options, and lists what was found. Coming back from the options or a
/// profile searches again only when an option has changed since the last search.
/// </summary>
public sealed class UiAllianceSearchManager : ScrollRectContentPopulator, ISceneFocusListener
{
    public TextField SearchInputField = null!;
    public ScrollRectContentLayout Content = null!;
    public Node SearchingNode = null!;
    public Node NoneFoundNode = null!;

    private readonly List<AllianceData> m_found = [];
    private AllianceType m_type = AllianceType.None;
    private int m_requiredPrestige;
    private bool m_cleaning;
    private Routine? m_searching;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void OnSearchTextChanged(string text)
    {
        if (m_cleaning)
        {
            return;
        }

        m_cleaning = true;
        SearchInputField.Text = AllianceForm.Clean(text, allowPunctuation: false).ToUpperInvariant();
        m_cleaning = false;
    }

    public void Search()
    {
        if (!AppManager.DebugMode)
        {
            m_searching?.Stop();
            m_searching = StartRoutine(SearchFlow());
        }
    }

    public void ShowOptions() => AllianceScreens.Open(Node, "AllianceSearchOptionsPopup");

    public void BackPressed() => StartRoutine(BackAfterFrame());

    public override void PopulateChild(Node child, int index)
    {
        if (index >= 0 && index < m_found.Count && child.GetInChildren<UiAllianceSearchTemplatePopulator>() is { } row)
        {
            row.Populate(m_found[index]);
        }
    }

    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        m_type = Alliances.PendingAllianceType;
        m_requiredPrestige = Alliances.PendingAllianceRequiredPrestige;
        if (!AppManager.DebugMode && Alliances.SearchNeedsRefresh)
        {
            Search();
        }
    }

    protected override void OnStart()
    {
        m_found.Clear();
        Content.ElementCount = 0;
        m_requiredPrestige = AppManager.User.PrestigeLevel;
        m_searching = StartRoutine(SearchFlow());
        // An answer changes the list behind the news: the application is gone and the alliance has one more.
        StartRoutine(AllianceScreens.WatchForAnswer(Node, answered: Search));
    }

    private IEnumerator SearchFlow()
    {
        m_found.Clear();
        Content.ElementCount = 0;
        NoneFoundNode.SetActive(false);
        SearchingNode.SetActive(true);
        var request = new SearchAlliancesRequest();
        yield return request.Run(SearchInputField.Text, (int)m_type, m_requiredPrestige, Alliances.SelectedRegion.ShortCode, "");
        if (!request.IsSuccessful)
        {
            yield break;
        }

        SearchingNode.SetActive(false);
        m_found.AddRange(AppManager.OnlineServiceManager.GetZTService<AllianceService>().FoundAlliances);
        if (Content.ElementCount == m_found.Count)
        {
            Content.Repopulate();
        }
        else
        {
            Content.ElementCount = m_found.Count;
        }

        NoneFoundNode.SetActive(m_found.Count == 0);
    }

    private IEnumerator BackAfterFrame()
    {
        yield return null;
        AppManager.TransitionManager.BackPressed();
    }
}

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

        bool full = alliance.NumMembers >= alliance.MemberCap;
        MembersText.Node.Parent!.SetActive(!full);
        FullText.SetActive(full);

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
        Alliances.SelectedAlliance = alliance;
        AppManager.TrackingManager.LogAllianceJoinFunnelEvent(AllianceJoinFunnelStep.JoinAllianceAttempt);
        var request = new JoinAllianceRequest();
        yield return AllianceScreens.RunWithRetry(request);
        if (!request.IsSuccessful)
        {
            yield break;
        }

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

/// <summary>The options of a search. Any change makes the search screen look again when it is back in view.</summary>
public sealed class UiAllianceSearchOptionsManager : Component, ISceneFocusListener
{
    public SmartText TypeText = null!;
    public SmartText RequiredPrestigeText = null!;
    public SmartText RegionText = null!;

    private static AllianceManager Alliances => AppManager.AllianceManager;

    public void TypeNext() => StepType(forward: true);

    public void TypePrevious() => StepType(forward: false);

    public void PrestigeUp() => StepPrestige(1);

    public void PrestigeDown() => StepPrestige(-1);

    public void ChooseRegion() => AllianceScreens.Open(Node, "AllianceLocationPopup");

    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        RegionText.Text = Texts.Get(Alliances.SelectedRegion.Name);
        Alliances.SearchNeedsRefresh = true;
    }

    protected override void OnStart() => Refresh();

    private void Refresh()
    {
        TypeText.Text = Texts.Get(AllianceScreens.TypeKey(Alliances.PendingAllianceType));
        RequiredPrestigeText.Text = AllianceScreens.Prestige(Alliances.PendingAllianceRequiredPrestige);
        RegionText.Text = Texts.Get(Alliances.SelectedRegion.Name);
    }

    private void StepType(bool forward)
    {
        var type = Alliances.PendingAllianceType;
        if (forward)
        {
            AllianceManager.TypeNextOnClick(ref type, showClosed: false);
        }
        else
        {
            AllianceManager.TypePreviousOnClick(ref type, showClosed: false);
        }

        Alliances.PendingAllianceType = type;
        Alliances.SearchNeedsRefresh = true;
        Refresh();
    }

    private void StepPrestige(int step)
    {
        Alliances.PendingAllianceRequiredPrestige =
            AllianceScreens.StepPrestige(Alliances.PendingAllianceRequiredPrestige, step);
        Alliances.SearchNeedsRefresh = true;
        Refresh();
    }
}
