/*
 * Moves chat lines between the user, the chat service and the device's storage, with m_messages as
 * the list in between. A line made here is added at once and published to the alliance's channel;
 * lines from the service come in through OnGetMessages, which merges them by message ID. News of
 * either kind goes through AnnounceMessages, which trims the list, marks it unsaved and raises the
 * event, and the next late update writes it out. ReloadHistory swaps the list for the stored one
 * when a connection starts or is lost.
 */
namespace Gridvale.Alliances;

// Sending and receiving lines, and the history that is kept on the device.
public sealed partial class ChatManager
{
    public const string ChatHistoryStorageKey = "chat";

    private List<ChatMessage> m_messages = [];
    /// <summary>
    /// Holds the user's line until the channel is joined; OnSubscribed then publishes it, and
    /// leaving or losing the membership drops it.
    /// </summary>
    private ChatMessage? m_pendingMessage;
    private bool m_hasUnsavedMessages;

    public static event Action? MessagesReceivedEvent;

    /// <summary>The newest lines, the oldest of them first.</summary>
    public IReadOnlyList<ChatMessage> Messages => m_messages;

    public bool HasNewMessage { get; private set; }

    public int HistoryLengthToFetch { get; private set; } = new ChatConfig().HistoryLength;

    /// <summary>Shows the user's line at once, and publishes it as soon as the channel has been joined.</summary>
    public void SendChatMessage(string inputLine)
    {
        if (m_client is null)
        {
            return;
        }

        m_pendingMessage = ChatMessage.CreateMessageForUser(inputLine);
        AddLocally(m_pendingMessage);
        if (IsInAllianceChat)
        {
            PublishPendingMessage();
        }
        else
        {
            // Connects, or only subscribes if the connection is already up; either way
            // OnSubscribed sends the pending line later.
            Connect();
        }
    }

    /// <summary>Posts a notice about the user. Notices are dropped while the channel is not joined.</summary>
    public void AddMessageToSelectedChannel(AllianceMessageType type, string msg) =>
        Post(() => ChatMessage.CreateSystemMessage(type, msg));

    public void AddMessageToSelectedChannel(AllianceMessageType type, string msg, long userId, string teamName) =>
        Post(() => ChatMessage.CreateSystemMessageForUser(type, msg, userId, teamName));

    public void AddFriendlyMatchMessageToSelectedChannel(string scores, ZTOpponent opponent) =>
        Post(() => ChatMessage.CreateSystemMessageForFriendlyMatch(scores, opponent));

    public void MessagesSeen() => HasNewMessage = false;

    public void ClearMessages()
    {
        m_messages.Clear();
        HasNewMessage = false;
    }

    void IChatClientListener.OnGetMessages(
        string channel, IReadOnlyList<string> senders, IReadOnlyList<object?> messages)
    {
        if (channel != m_channelName && channel != c_globalChannel)
        {
            return;
        }

        // The query is lazy, and just one branch below runs it, so each text is parsed once. Texts
        // that cannot be read drop out as nulls.
        var accepted = messages.OfType<string>().Select(Read).OfType<ChatMessage>()
            .Where(message => channel == c_globalChannel || IsForUsersAlliance(message));

        // With nothing held, this is the channel's history, and none of it is news.
        if (m_messages.Count == 0)
        {
            // Does not go through AnnounceMessages, so no event is raised and nothing is marked
            // unsaved.
            m_messages.AddRange(accepted);
        }
        else if (accepted.Count(AddOrReplace) > 0)
        {
            m_messages = [.. m_messages.Order()];
            AnnounceMessages();
        }
    }

    protected override void OnLateUpdate() => SaveHistory();

    /// <summary>
    /// An alliance ID below 0 means the line names no alliance, so it passes for everyone.
    /// </summary>
    private static bool IsForUsersAlliance(ChatMessage message) =>
        message.AllianceID < 0 || message.AllianceID == AllianceId;

    private static ChatMessage? Read(string json)
    {
        var message = ChatMessage.Deserialise(json);
        if (message is null)
        {
            Log.Warning("Unable to load Chat Message Data. Contents: \n{0}", json);
        }

        return message;
    }

    /// <summary>
    /// Takes a factory so that a notice is only built, with its ID and time, when it can be sent.
    /// </summary>
    private void Post(Func<ChatMessage> create)
    {
        if (IsSubscribed)
        {
            var message = create();
            m_client?.Publish(m_channelName, message.Serialize());
            AddLocally(message);
        }
    }

    private void PublishPendingMessage()
    {
        if (m_pendingMessage is not null)
        {
            m_client?.Publish(m_channelName, m_pendingMessage.Serialize());
            m_pendingMessage = null;
        }
    }

    /// <summary>
    /// Returns true only for a line not held yet. The user's own line comes back from the service
    /// with the ID it was given here, so it replaces the local copy instead of showing twice.
    /// </summary>
    private bool AddOrReplace(ChatMessage message)
    {
        int index = m_messages.FindIndex(held => held.MessageID == message.MessageID);
        if (index >= 0)
        {
            m_messages[index] = message;
            return false;
        }

        m_messages.Add(message);
        return true;
    }

    private void AddLocally(ChatMessage message)
    {
        m_messages.Add(message);
        AnnounceMessages();
    }

    private void AnnounceMessages()
    {
        // Keeps the end of the list, so it must be in time order by now: with a length of 20 and
        // 21 lines held, the oldest goes.
        m_messages = [.. m_messages.TakeLast(HistoryLengthToFetch)];
        m_hasUnsavedMessages = true;
        HasNewMessage = true;
        MessagesReceivedEvent?.Invoke();
    }

    /// <summary>
    /// Runs each frame but writes only after news, so several lines in one frame cost one write.
    /// </summary>
    private void SaveHistory()
    {
        if (m_hasUnsavedMessages)
        {
            m_hasUnsavedMessages = false;
            var history = new JsonArray(m_messages.Select(message => message.SerializeData()));
            KeyValueStorage.SetValue(ChatHistoryStorageKey, JSON.Serialise(history));
            KeyValueStorage.Flush();
        }
    }

    private void ReloadHistory()
    {
        // Unsaved lines must be stored first, or replacing the list below would lose them.
        SaveHistory();
        var history = JSON.Deserialise((string)KeyValueStorage.GetValue(ChatHistoryStorageKey, "[]")!) as JsonArray;
        m_messages =
        [
            .. history.Objects().Select(ChatMessage.DeserialiseData).OfType<ChatMessage>()
                .Where(message => AllianceId < 0 || IsForUsersAlliance(message)),
        ];
    }
}
