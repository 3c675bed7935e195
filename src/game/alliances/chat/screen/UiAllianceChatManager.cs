/*
 * Shows the messages of the shared ChatManager and sends what the user types. OnStart hooks the
 * chat's events, asks it to connect and draws what is already there; from then on each message
 * event redraws the list through OnMessagesUpdated. Sending by button or by the field's submit
 * ends in Send, which hands the text to the chat and redraws. OnUpdate keeps the ages of the lines
 * and the connection panels current. The layout fields must be filled before OnStart runs.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The alliance hub's chat. While it is open it also asks whether the server holds news of the user's membership.
/// </summary>
public sealed class UiAllianceChatManager : Component, ISceneFocusListener
{
    public TextField ChatInput = null!;
    public ScrollView ScrollRect = null!;
    public Node ChatLayout = null!;
    public Node NoMessages = null!;
    public Button ChatButton = null!;
    public Node ConnectingState = null!;
    public Node FailedState = null!;

    private readonly List<ChatMessage> m_messages = [];
    /// <summary>
    /// Row i shows message i. The list does not shrink; rows beyond the last message are hidden and
    /// used again later.
    /// </summary>
    private readonly List<UiChatMessagePopulator> m_rows = [];
    private long m_lastServerTime;
    private bool m_scrollWaits;
    private bool m_syncing;
    /// <summary>
    /// Whether the last connection report was a failure, which decides between the two panels while
    /// the channel is not joined.
    /// </summary>
    private bool m_failed;

    private static ChatManager Chat => AppManager.ChatManager;

    public void OnMessagesUpdated()
    {
        m_messages.Clear();
        m_messages.AddRange(Chat.Messages);
        // Read before the rows change, as new rows would shift it. Zero is the newest line, so a
        // reader at the bottom follows new messages while one at 0.4 is left in place.
        float position = ScrollRect.NormalisedPosition.Y;
        foreach (var (index, message) in m_messages.Index())
        {
            // Indexes rise by one, so adding a single row is enough to make m_rows[index] exist.
            if (index >= m_rows.Count)
            {
                var template = m_rows.Count % 2 == 0 ? ChatTab.OddRow : ChatTab.EvenRow;
                m_rows.Add(template.Instantiate<UiChatMessagePopulator>(ChatLayout));
            }

            var row = m_rows[index];
            row.Node.SetActive(true);
            row.ChatMessage = message;
        }

        // With five rows and three messages, rows 3 and 4 are hidden.
        m_rows.Skip(m_messages.Count).ToList().ForEach(row => row.Node.SetActive(false));
        NoMessages.SetActive(m_messages.Count == 0);
        if (position < 0.01f)
        {
            ScrollToNewest();
        }

        Chat.MessagesSeen();
    }

    public void OnClickSend()
    {
        string text = ChatInput.Text.Trim();
        if (text.Length == 0)
        {
            ChatInput.Focus();
            return;
        }

        Send(text);
    }

    public void OnChatConnected(bool connected)
    {
        ChatButton.Interactable = connected;
        // A connection alone does not hide the connecting panel: it stays until the chat reports
        // that it is in the alliance's channel.
        m_failed = !connected;
        ShowConnection();
    }

    void ISceneFocusListener.OnSceneRegainedFocus() => StartRoutine(SyncAllianceState());

    protected override void OnStart()
    {
        m_messages.Clear();
        // Adopts rows already in the layout, so that the first refresh fills them before making
        // more.
        m_rows.AddRange(ChatLayout.GetAllInChildren<UiChatMessagePopulator>(includeInactive: true));
        // Hooked before Connect, so that nothing raised while connecting is missed.
        ChatManager.MessagesReceivedEvent += OnMessagesUpdated;
        ChatManager.ChatConnectEvent += OnChatConnected;
        ChatManager.ChannelWithdrawnEvent += OnChannelWithdrawn;
        ChatInput.Submitted += OnEndInput;
        Chat.Connect();
        ChatButton.Interactable = Chat.IsInAllianceChat;
        OnMessagesUpdated();
        ScrollToNewest();
        StartRoutine(SyncAllianceState());
    }

    protected override void OnUpdate()
    {
        long now = ServerClock.Now;
        // Passes the time on when its value changes, sparing every row a new text on every frame.
        if (now != m_lastServerTime)
        {
            m_lastServerTime = now;
            m_rows.ForEach(row => row.CurrentTime = now);
        }

        ShowConnection();
    }

    protected override void OnDestroy()
    {
        // These events belong to the ChatManager type and outlive the screen; left hooked, they
        // would go on calling a destroyed component.
        ChatManager.MessagesReceivedEvent -= OnMessagesUpdated;
        ChatManager.ChatConnectEvent -= OnChatConnected;
        ChatManager.ChannelWithdrawnEvent -= OnChannelWithdrawn;
    }

    /// <summary>
    /// Shut out of the channel: the server holds news of the user's membership, which the status popup tells. While
    /// another tab of the hub shows, the hub tells it.
    /// </summary>
    private void OnChannelWithdrawn()
    {
        ChatButton.Interactable = false;
        m_failed = false;
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SyncAllianceState());
        }
    }

    /// <summary>
    /// Blank input is ignored here, whereas the button answers it by focusing the field.
    /// </summary>
    private void OnEndInput(string typed)
    {
        if (typed.Trim() is { Length: > 0 } text)
        {
            Send(text);
        }
    }

    private void Send(string text)
    {
        Chat.SendChatMessage(text);
        ChatInput.Text = "";
        // Asked for regardless of the scroll position, so the user's own line comes into view even
        // after scrolling up.
        ScrollToNewest();
        OnMessagesUpdated();
    }

    /// <summary>
    /// Scrolls to the newest line once the rows that came with it have been laid out, which waits while another tab
    /// of the hub shows.
    /// </summary>
    private void ScrollToNewest()
    {
        // Requests made while one is waiting fold into it, as when Send and the refresh after it
        // both ask.
        if (!m_scrollWaits)
        {
            m_scrollWaits = true;
            Layout.WhenLaidOut(ChatLayout, () =>
            {
                m_scrollWaits = false;
                ScrollRect.NormalisedPosition = Vector2.Zero;
            });
        }
    }

    private void ShowConnection()
    {
        bool joined = Chat.IsInAllianceChat;
        FailedState.SetActive(!joined && m_failed);
        ConnectingState.SetActive(!joined && !m_failed);
    }

    private IEnumerator SyncAllianceState()
    {
        // Opening the screen, regaining focus and losing the channel can each start this routine;
        // a second start ends here while the first still runs.
        if (m_syncing)
        {
            yield break;
        }

        m_syncing = true;
        yield return null;
        yield return AllianceScreens.TellMembershipNews(Node);
        m_syncing = false;
    }
}
