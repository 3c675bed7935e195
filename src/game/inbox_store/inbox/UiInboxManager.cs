/*
 * Lists the messages that ZTInboxManager holds unread for the inbox and keeps the list up to date.
 * Refresh does the whole job: it filters, splits off the pinned message, fills the rows, sets the
 * status and saves what was seen. It runs on start and again whenever a claim ends or a fetch
 * succeeds or fails.
 */
namespace Gridvale.InboxStore;

/// <summary>The inbox: the unread messages, the first pinned one on top, each claimed or read with its button.</summary>
public sealed class UiInboxManager : Component
{
    public Node Content = null!;
    public Template MemberTemplate = null!;
    public Node PinnedMessageNode = null!;
    public UiPinnedMessagePopulator PinnedMessagePopulator = null!;
    public ListStatus Status = null!;

    private readonly List<UiInboxMessagePopulator> m_populators = [];
    private bool m_initialised;

    private static ZTInboxManager Inbox => AppManager.InboxManager;

    public void Refresh()
    {
        var messages = Inbox.GetInboxMessages().FindAll(UiInboxMessagePopulator.CanShow);
        // Only the first match goes on top; further pinned messages stay in the list as ordinary
        // rows.
        var pinned = messages.Find(message => message.Message is not null
            && message.MessageType == ZTInboxMessageType.PinnedMessage);
        PinnedMessageNode.SetActive(pinned is not null);
        if (pinned is not null)
        {
            messages.Remove(pinned);
            PinnedMessagePopulator.Populate(pinned);
        }

        ZTUtilities.PopulateScrollableList(messages, m_populators, MemberTemplate, Content);
        // Loading and failure show only when there is nothing to list, so old messages stay
        // visible during a fetch.
        if (Inbox.IsRefreshing && messages.Count == 0 && pinned is null)
        {
            Status.ShowLoading();
        }
        else if (Inbox.LastRefreshFailed && messages.Count == 0 && pinned is null)
        {
            Status.ShowFailed();
        }
        else
        {
            Status.ShowCount(messages.Count + (pinned is null ? 0 : 1));
        }

        // Filling a row marks its message as seen, so saving comes after the rows, and the tab
        // badges after both.
        Inbox.SaveSeenMessages();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
    }

    /// <summary>The failed look's button.</summary>
    public void Retry()
    {
        Status.ShowLoading();
        // Runs on AppManager rather than on this screen. The result comes back through the refresh
        // events, which call Refresh.
        AppManager.Instance.StartRoutine(Inbox.RefreshMessages());
    }

    protected override void OnStart()
    {
        if (!m_initialised)
        {
            m_initialised = true;
            PinnedMessageNode.SetActive(false);
            ZTInboxManager.OnMessageClaimed += Refresh;
            Inbox.OnInboxRefreshed += Refresh;
            Inbox.OnInboxRefreshFailed += Refresh;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (m_initialised)
        {
            // One of these events is static and the others belong to the manager, so without this
            // they would go on calling a destroyed screen.
            ZTInboxManager.OnMessageClaimed -= Refresh;
            Inbox.OnInboxRefreshed -= Refresh;
            Inbox.OnInboxRefreshFailed -= Refresh;
        }
    }
}
