namespace Gridvale.Alliances;

/// <summary>Keeps the user connected to the global channel and to their alliance's.</summary>
public sealed partial class ChatManager : Component, IChatClientListener
{
    private const string c_globalChannel = "zt_global";
    private const int c_onlineStatus = 2;
    private const float c_firstReconnectDelay = 1;
    private const float c_longestReconnectDelay = 60;

    private IChatClient? m_client;
    private ConnectionState m_connection;
    private SubscribeState m_subscription;
    private string m_channelName = "";
    private float m_reconnectDelay = c_firstReconnectDelay;
    private Routine? m_reconnectRoutine;
    private bool m_isQuitting;

    /// <summary>Raised with true when the alliance's channel has been joined, and with false when it is lost.</summary>
    public static event Action<bool>? ChatConnectEvent;

    /// <summary>
    /// Raised when the service shuts the user out of the alliance's channel: the user's membership has changed on
    /// the server, as when a leader removes them, and the screens ask the server what happened.
    /// </summary>
    public static event Action? ChannelWithdrawnEvent;

    private enum ConnectionState
    {
        Disconnected,
        Disconnecting,
        Connecting,
        Connected,
    }

    private enum SubscribeState
    {
        Unsubscribed,
        Unsubscribing,
        Subscribing,
        Subscribed,
    }

    /// <summary>Makes a connection. The host sets it; without it only the history is shown.</summary>
    public static Func<IChatClientListener, IChatClient>? CreateClient { get; set; }

    public ChatChannel? Channel { get; private set; }

    public bool IsConnected => m_connection == ConnectionState.Connected;

    public bool IsSubscribed => m_subscription == SubscribeState.Subscribed;

    public bool IsInAllianceChat => IsConnected && IsSubscribed && m_channelName.Length > 0;

    private static int AllianceId => AppManager.AllianceManager.Alliance.AllianceId;

    /// <summary>Connects or, when already connected, joins the alliance's channel.</summary>
    public void Connect()
    {
        if (IsConnected)
        {
            SubscribeToAllianceChat();
        }
        else if (m_connection == ConnectionState.Disconnected)
        {
            m_reconnectRoutine?.Stop();
            m_connection = ConnectionState.Connecting;
            ReloadHistory();
            if (ConfigManager.GetConfig<ChatConfig>() is { } config)
            {
                HistoryLengthToFetch = config.HistoryLength;
                m_client = CreateClient?.Invoke(this);
                m_client?.Connect(config.AppID, config.AppVersion, $"{AppManager.User.ID}");
            }
        }
    }

    public void Disconnect()
    {
        if (IsConnected)
        {
            m_connection = ConnectionState.Disconnecting;
            m_client?.Disconnect();
        }
    }

    public void SubscribeToAllianceChat()
    {
        if (AllianceId < 0 || m_client is null)
        {
            return;
        }

        if (!IsConnected)
        {
            Connect();
        }
        else if (m_subscription == SubscribeState.Unsubscribed)
        {
            m_channelName = $"{AllianceId}";
            m_subscription = SubscribeState.Subscribing;
            m_client.Subscribe([c_globalChannel, m_channelName], HistoryLengthToFetch);
            m_client.SetOnlineStatus(c_onlineStatus);
        }
    }

    /// <summary>Leaves the old alliance's channel, telling it first when the user left of their own accord.</summary>
    public void UnsubscribeFromAllianceChat(bool sayGoodbye = true)
    {
        m_pendingMessage = null;

        // The service may have taken the user off the channel already, as the leave went through; it still takes a
        // leaver's goodbye, so that goes to the old channel either way.
        int left = AppManager.AllianceManager.PreviousAllianceID;
        if (sayGoodbye && IsConnected && left >= 0)
        {
            m_client?.Publish($"{left}", ChatMessage.CreateSystemMessage(AllianceMessageType.SystemUserLeft, "").Serialize());
        }

        if (IsInAllianceChat)
        {
            LeaveChannel();
        }
    }

    void IChatClientListener.OnConnected()
    {
        m_connection = ConnectionState.Connected;
        SubscribeToAllianceChat();
    }

    void IChatClientListener.OnDisconnected()
    {
        m_connection = ConnectionState.Disconnected;
        m_subscription = SubscribeState.Unsubscribed;
        HasNewMessage = false;
        ReloadHistory();
        ChatConnectEvent?.Invoke(false);

        if (!m_isQuitting)
        {
            m_reconnectRoutine?.Stop();
            m_reconnectRoutine = StartRoutine(Reconnect());
        }
    }

    void IChatClientListener.OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results)
    {
        Log.Info("OnSubscribed: " + string.Join(", ", channels));
        if (!channels.Contains(m_channelName))
        {
            return;
        }

        // The user can change alliance while the subscription is on its way.
        if (m_channelName != $"{AllianceId}")
        {
            LeaveChannel();
            return;
        }

        int place = channels.ToList().IndexOf(m_channelName);
        if (place < results.Count && !results[place])
        {
            Withdrawn();
            return;
        }

        Channel = m_client?.FindChannel(m_channelName);
        if (Channel is null)
        {
            Log.Warning("ShowChannel failed to find channel: " + m_channelName);
        }

        m_subscription = SubscribeState.Subscribed;
        m_reconnectDelay = c_firstReconnectDelay;
        PublishPendingMessage();
        ChatConnectEvent?.Invoke(true);
    }

    void IChatClientListener.OnUnsubscribed(IReadOnlyList<string> channels)
    {
        if (!channels.Contains(m_channelName))
        {
            return;
        }

        // The service only takes a member off the channel unasked when the membership has ended.
        if (m_subscription != SubscribeState.Unsubscribing)
        {
            Withdrawn();
            return;
        }

        Channel = null;
        m_channelName = "";
        m_subscription = SubscribeState.Unsubscribed;
        ChatConnectEvent?.Invoke(false);

        // After a direct change of alliance, the new channel has had to wait for this.
        SubscribeToAllianceChat();
    }

    void IChatClientListener.OnStatusUpdate(string user, int status, bool gotMessage, object? message) =>
        Log.Warning("status: {0} is {1}. Msg:{2}", user, status, message);

    void IChatClientListener.OnDebugOutput(int level, string text)
    {
        switch (level)
        {
            case 1:
                Log.Error(text);
                break;
            case 2:
                Log.Warning(text);
                break;
            default:
                Log.Info(text);
                break;
        }
    }

    protected override void OnUpdate() => m_client?.Service();

    protected override void OnHostQuit()
    {
        m_isQuitting = true;
        m_client?.Disconnect();
    }

    /// <summary>Forgets the alliance's channel without a word to it, since the user no longer belongs there.</summary>
    private void Withdrawn()
    {
        Channel = null;
        m_channelName = "";
        m_subscription = SubscribeState.Unsubscribed;
        m_pendingMessage = null;
        ChannelWithdrawnEvent?.Invoke();
    }

    private void LeaveChannel()
    {
        m_subscription = SubscribeState.Unsubscribing;
        m_client?.Unsubscribe([m_channelName]);
    }

    private IEnumerator Reconnect()
    {
        float delay = m_reconnectDelay;
        m_reconnectDelay = Math.Min(delay * 2, c_longestReconnectDelay);
        yield return Wait.RealSeconds(delay);
        Connect();
    }
}
