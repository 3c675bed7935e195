using static Gridvale.App.AppState;

namespace Gridvale.Alliances;

/// <summary>
/// The hub of a member: the alliance and its members, its chat, and its rewards. It opens on the tab last used,
/// on the chat after a friendly match, and on the rewards when a tournament has ended unseen.
/// </summary>
public sealed class UiAllianceOverviewManager : Component, ISceneFocusListener
{
    public Button MembersTab = null!;
    public Button ChatTab = null!;
    public Button RewardsTab = null!;
    public UiAllianceProfileManager MembersScreen = null!;
    public Node ChatScreen = null!;
    public Node RewardsScreen = null!;
    public List<UINotify> RewardsTabNotifications = [];
    public List<UINotify> ChatTabNotifications = [];

    private static AppState State => AppManager.AppState;

    public void ShowMembers() => Show(AllianceHubTabs.Members);

    public void ShowChat() => Show(AllianceHubTabs.Chat);

    public void ShowRewards() => Show(AllianceHubTabs.Rewards);

    public void ShowInfo()
    {
        AppManager.AllianceManager.SelectedAlliance = AppManager.AllianceManager.Alliance;
        AllianceScreens.Open(Node, "AllianceInfo");
    }

    public void Refresh()
    {
        foreach (var badge in RewardsTabNotifications)
        {
            Badge(badge, AppManager.AllianceMultiplayerManager.ResultReady);
        }

        RefreshChatBadges();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
        AppManager.OffersManager.CheckActiveTimedOfferAutoShow();
    }

    void ISceneFocusListener.OnSceneRegainedFocus()
    {
        if (MembersScreen.Node.ActiveInHierarchy)
        {
            MembersScreen.Refresh();
        }

        Refresh();
    }

    protected override void OnStart()
    {
        AppManager.AudioManager.PlayMusic(AllianceScreens.Music);
        Refresh();
        Show(FirstTab());
    }

    protected override void OnUpdate()
    {
        // The chat marks its lines seen as it shows them, which raises no notice of its own.
        bool badged = ChatTabNotifications.Exists(badge => badge.CurrentNotify != UINotify.NotifyType.None);
        if (badged && !AppManager.ChatManager.HasNewMessage)
        {
            RefreshChatBadges();
            AppManager.HUD.NavigationTabs.RefreshNotifications();
        }
    }

    protected override void OnEnable()
    {
        AppManager.AllianceMultiplayerManager.OnResultsRefreshed += Refresh;
        ChatManager.MessagesReceivedEvent += Refresh;
        ChatManager.ChannelWithdrawnEvent += OnChannelWithdrawn;
    }

    protected override void OnDisable()
    {
        AppManager.AllianceMultiplayerManager.OnResultsRefreshed -= Refresh;
        ChatManager.MessagesReceivedEvent -= Refresh;
        ChatManager.ChannelWithdrawnEvent -= OnChannelWithdrawn;
    }

    /// <summary>
    /// Shut out of the alliance's channel while the members or rewards show: the chat, which would say why, is not
    /// running, so the hub has the status popup tell it.
    /// </summary>
    private void OnChannelWithdrawn()
    {
        if (!ChatScreen.ActiveInHierarchy)
        {
            StartRoutine(AllianceScreens.TellMembershipNews(Node));
        }
    }

    private static void Badge(UINotify badge, bool alert)
    {
        if (alert)
        {
            badge.ShowAlert();
        }
        else
        {
            badge.Hide();
        }
    }

    private static AllianceHubTabs FirstTab()
    {
        if (AppManager.CurrentMatchMeta.IsFriendlyOpponent)
        {
            AppManager.CurrentMatchMeta.Reset();
            return AllianceHubTabs.Chat;
        }

        var remembered = State.AllianceHubTab;
        bool resultWaits = AppManager.AllianceMultiplayerManager.ResultReady;
        return remembered switch
        {
            AllianceHubTabs.Rewards => AllianceHubTabs.Rewards,
            not (AllianceHubTabs.Chat or AllianceHubTabs.Members) when resultWaits => AllianceHubTabs.Rewards,
            AllianceHubTabs.Chat => AllianceHubTabs.Chat,
            _ => AllianceHubTabs.Members,
        };
    }

    private void RefreshChatBadges()
    {
        foreach (var badge in ChatTabNotifications)
        {
            Badge(badge, AppManager.ChatManager.HasNewMessage);
        }
    }

    private void Show(AllianceHubTabs tab)
    {
        (AllianceHubTabs Tab, Button Button, Node Page)[] tabs =
        [
            (AllianceHubTabs.Members, MembersTab, MembersScreen.Node),
            (AllianceHubTabs.Chat, ChatTab, ChatScreen),
            (AllianceHubTabs.Rewards, RewardsTab, RewardsScreen),
        ];
        foreach (var (other, button, page) in tabs)
        {
            button.Node.Require<UITab>().Selected = other == tab;
            page.SetActive(other == tab);
        }

        State.AllianceHubTab = tab;
        Refresh();
    }
}
