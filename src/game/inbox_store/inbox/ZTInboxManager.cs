using static Gridvale.InboxStore.ZTInboxMessageType;
using static Qorbit.Message;

namespace Gridvale.InboxStore;

/// <summary>Fetches the user's messages and sorts them into the lists that the screens and features read.</summary>
public sealed partial class ZTInboxManager : Component
{
    /// <summary>The highest version of message data that this game can show.</summary>
    public const int InboxVersion = 2;

    private const string c_readMessageKey = "msg:r";
    private const string c_seenMessageKey = "msg:s";

    private List<ZTMessage> m_messages = [];
    private HashSet<string> m_previousMessages = [];

    // The backend keeps no read flag for messages to everyone, so the device and the game server do.
    private List<string> m_readGlobalMessageIds = [];

    public event Action? OnInboxRefreshed;

    public event Action? OnInboxRefreshFailed;

    /// <summary>The last refresh failed, so the lists may be old or empty.</summary>
    public bool LastRefreshFailed { get; private set; }

    public bool IsRefreshing { get; private set; }

    /// <summary>The messages that the inbox would show and that have not been seen there.</summary>
    public int NewMessageCount =>
        GetInboxMessages().Count(message => !message.IsSeen && UiInboxMessagePopulator.CanShow(message));

    protected override void OnEnable() => LocaliseText.LanguageChangedEvent += OnLanguageChanged;

    protected override void OnDisable() => LocaliseText.LanguageChangedEvent -= OnLanguageChanged;

    /// <summary>A routine that ends with the request. Its result is processed once the session is online.</summary>
    public IEnumerator RefreshMessages()
    {
        if (IsRefreshing)
        {
            Log.Info("Retrieving Messages (wait for pending request)");
            yield return Wait.While(() => IsRefreshing);
            yield break;
        }

        Log.Info("Retrieving Messages (start new request)");
        IsRefreshing = true;
        var service = AppManager.OnlineServiceManager.GetQorbitService<MessagingService>();
        yield return service.RefreshMessages(OnMessagesReceivedWithOnlineCheck, "android").Wait();
    }

    // The backend writes its messages' texts in the language that the game reads, so they are fetched again in the new.
    private void OnLanguageChanged()
    {
        if (AppManager.IsStartedUp)
        {
            StartRoutine(RefreshMessages());
        }
    }

    public void OnMessagesReceivedWithOnlineCheck(bool success) => StartRoutine(ProcessWhenOnline(success));

    /// <summary>Replaces the messages by the backend's list.</summary>
    public void LoadMessages(IEnumerable<Message> messages)
    {
        LoadSeenMessages();
        m_messages =
        [
            .. messages
                .Where(message => message.Data.GetInt("version") <= InboxVersion)
                .Select(message => new ZTMessage(message) { IsSeen = m_previousMessages.Contains(message.GUID) }),
        ];
        MergeReadMessages();
    }

    public List<ZTMessage> GetMessages(bool includeRead, bool includeEvent) =>
        m_messages.FindAll(message => (includeRead || !message.IsRead) && (includeEvent || !message.LinkedToEvent));

    public List<ZTMessage> GetEventMessages() => Unread(message => message.LinkedToEvent);

    public List<ZTMessage> GetInboxMessages() => Unread(IsForInbox);

    public List<ZTMessage> GetTournamentRewardMessages() => Unread(IsTournamentReward);

    public List<ZTMessage> GetAllianceMessages() =>
        Unread(message => message.IsAllianceMessage && !message.LinkedToEvent);

    public List<ZTMessage> GetLiveEventMessages() =>
        m_messages.FindAll(message => IsGlobal(message) && message.HasLiveEventData);

    public void SaveSeenMessages() => WriteGuids(c_seenMessageKey, SeenGuids());

    public void LoadSeenMessages() => m_previousMessages = [.. ReadGuids(c_seenMessageKey), .. SeenGuids()];

    /// <summary>Takes the game server's list of the messages to everyone that this user has read.</summary>
    public void LoadReadMessagesFromData(JsonArray guids)
    {
        m_readGlobalMessageIds = [.. guids.OfType<string>()];
        MarkReadMessages();
    }

    private static bool IsGlobal(ZTMessage message) => message.RecipientType == MessageRecipientType.App;

    private static bool IsForInbox(ZTMessage message) => IsGlobal(message)
        ? message.MessageType is InboxTip or GlobalGift or DeeplinkOut or PinnedMessage
        : !message.LinkedToEvent && !message.IsAllianceMessage && message.MessageType != SkipNUF;

    private static bool IsTournamentReward(ZTMessage message) =>
        message.LinkedToEvent
        && message.MessageType is ZTInboxMessageType.TournamentReward or PinnedMessage or AllianceTournamentReward
        && (message.IsUserMessage || IsForUsersAlliance(message));

    private static bool IsForUsersAlliance(ZTMessage message) =>
        message.RecipientType == MessageRecipientType.Alliance
        && message.Message?.RecipientID == AppManager.AllianceManager.Alliance.AllianceId;

    private static string[] ReadGuids(string key) =>
        ((string)KeyValueStorage.GetValue(key, "")!).Split(',', StringSplitOptions.RemoveEmptyEntries);

    private static void WriteGuids(string key, IEnumerable<string> guids) =>
        KeyValueStorage.SetValue(key, string.Concat(guids.Select(guid => guid + ",")));

    private List<ZTMessage> Unread(Func<ZTMessage, bool> belongs) =>
        m_messages.FindAll(message => !message.IsRead && belongs(message));

    private IEnumerable<string> SeenGuids() =>
        m_messages.Where(message => message.IsRead || message.IsSeen).Select(message => message.GUID);

    private IEnumerator ProcessWhenOnline(bool success)
    {
        var session = AppManager.OnlineServiceManager;
        if (success)
        {
            yield return Wait.Until(() => session.IsOnline);
        }

        IsRefreshing = false;
        LastRefreshFailed = !success;
        if (!success)
        {
            OnInboxRefreshFailed?.Invoke();
        }

        if (success)
        {
            LoadMessages(session.GetQorbitService<MessagingService>().AllMessages);
            StoreMessaging.Instance.ProcessStoreMessages();
            OnInboxRefreshed?.Invoke();
        }
    }

    // The stored guids of messages that no longer exist are dropped here.
    private void MergeReadMessages()
    {
        var stored = ReadGuids(c_readMessageKey).Intersect(m_messages.Select(message => message.GUID));
        m_readGlobalMessageIds = [.. m_readGlobalMessageIds.Union(stored)];
        WriteGuids(c_readMessageKey, m_readGlobalMessageIds);
        MarkReadMessages();
    }

    private void MarkReadMessages()
    {
        foreach (var message in m_messages.Where(IsGlobal))
        {
            message.IsLocallyRead |= m_readGlobalMessageIds.Contains(message.GUID);
        }
    }
}
