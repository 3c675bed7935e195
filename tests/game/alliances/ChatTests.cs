/*
 * Drives the alliance chat through a scripted connection and checks what it publishes, which
 * channels it holds and which lines it keeps. The static factory set in the constructor records
 * each new fake client in a list; tests steer the newest one and then step the game. A fake queues
 * its answers and gives one per service call, so results show only after several steps. The
 * remaining tests need no connection and check notice wording, the wire form and the age shown for
 * a line.
 */
namespace Gridvale.Game.Tests;

public sealed class ChatTests : ManagersFixture
{
    private readonly List<FakeChatClient> m_clients = [];
    /// <summary>
    /// Read when a client is created; changing it later leaves existing clients as they were.
    /// </summary>
    private bool m_serviceIsUp = true;

    public ChatTests()
    {
        ConfigManager.SetConfig(new ChatConfig { HistoryLength = 3 });
        ChatManager.CreateClient = listener =>
        {
            m_clients.Add(new FakeChatClient(listener, m_serviceIsUp));
            return m_clients[^1];
        };
    }

    private static ChatManager Chat => AppManager.ChatManager;

    /// <summary>
    /// The newest client. After a reconnection this is another object, with its own list of
    /// published messages.
    /// </summary>
    private FakeChatClient Client => m_clients[^1];

    public override void Dispose()
    {
        // The factory is static, so left in place it would go on serving fakes to later tests.
        ChatManager.CreateClient = null;
        base.Dispose();
    }

    [Fact]
    public void A_direct_change_of_alliance_says_goodbye_and_joins_the_new_channel()
    {
        Join(7);
        Join(8);

        var (channel, notice) = Assert.Single(Client.Published);
        Assert.Equal(("7", 7, "You left the alliance"), (channel, notice.AllianceID, notice.Message));
        Assert.Equal(["8", "zt_global"], Client.Channels.Order());
        Assert.True(Chat.IsInAllianceChat);
        Assert.Empty(Chat.Messages);
    }

    [Fact]
    public void A_member_shut_out_of_the_channel_asks_after_the_membership_and_says_no_goodbye()
    {
        Join(7);
        int withdrawals = 0;
        void Count() => withdrawals++;
        ChatManager.ChannelWithdrawnEvent += Count;
        try
        {
            Client.Withdraw("7");
            Step(4);
            Assert.Equal((false, 1), (Chat.IsInAllianceChat, withdrawals));

            // Coming back to the hub tries the channel again, and the service refuses it.
            Chat.Connect();
            Step(4);
            Assert.Equal((false, 2), (Chat.IsInAllianceChat, withdrawals));

            AppManager.AllianceManager.OnAllianceLeft(byChoice: false);
            Step(4);
            Assert.Empty(Client.Published);
        }
        finally
        {
            // The event is static, so a failed assertion must not leave the handler attached.
            ChatManager.ChannelWithdrawnEvent -= Count;
        }
    }

    [Fact]
    public void A_coach_who_leaves_says_goodbye_even_when_the_service_has_closed_the_channel_first()
    {
        Join(7);
        Client.Withdraw("7");
        Step(4);

        AppManager.AllianceManager.OnAllianceLeft(byChoice: true);
        Step(4);
        var (channel, notice) = Assert.Single(Client.Published);
        Assert.Equal(("7", 7, AllianceMessageType.SystemUserLeft), (channel, notice.AllianceID, notice.MessageType));
    }

    [Fact]
    public void Reconnection_backs_off_and_a_line_typed_meanwhile_is_sent_afterwards()
    {
        Join(7);
        m_serviceIsUp = false;
        Client.Disconnect();
        Step(20 * 30);
        // The first client plus four retries in 600 steps; a short fixed wait would give far more.
        Assert.Equal(1 + 4, m_clients.Count);

        m_serviceIsUp = true;
        Chat.SendChatMessage("Anyone there?");
        Step(3);

        Assert.Equal("Anyone there?", Assert.Single(Client.Published).Message.Message);
        Assert.Equal("Anyone there?", Assert.Single(Chat.Messages).Message);
    }

    [Fact]
    public void Received_lines_are_filtered_ordered_trimmed_and_saved()
    {
        Join(7);
        Client.Deliver("7", Line("b", 2, 7), Line("a", 1, 7));
        Assert.False(Chat.HasNewMessage);

        // Of these lines only d and c are new and kept. The others fail on an unjoined channel, a
        // repeated ID, another alliance's number, text that is not JSON, a cut-off escape, and
        // 1.0e39, which is too large for a float.
        Client.Deliver("9", Line("other channel", 9, 7));
        Client.Deliver("zt_global", Line("d", 4, -1));
        Client.Deliver("7", Line("b", 2, 7), Line("c", 3, 7), Line("other alliance", 9, 9));
        Client.Deliver("7", "junk", Line(@"\u12", 9, 7), Quoted("{'time': 9, 'rating': 1.0e39}"));
        Assert.True(Chat.HasNewMessage);

        Step();
        Restart();
        Join(7);
        // Nothing is delivered after the restart, so these lines come from the save. Four were
        // accepted, a to d at times 1 to 4, and a history of three drops the oldest.
        Assert.Equal(["b", "c", "d"], Chat.Messages.Select(message => message.MessageID));
    }

    /// <summary>
    /// The same '2' reads as Leader in a promotion but Co-leader in a demotion, and an unreadable
    /// rank as Member. '{0}' comes back untouched, so the text is not run as a format.
    /// </summary>
    [Theory]
    [InlineData("{'type': 5, 'msg': '2', 'name': 'Owls'}", "Owls was promoted to Leader")]
    [InlineData("{'type': 5, 'msg': 'x', 'user': 77}", "You were promoted to Member")]
    [InlineData("{'type': 6, 'msg': '2'}", "Anonymoose was demoted to Co-leader")]
    [InlineData("{'type': 99, 'msg': '{0}'}", "{0}")]
    [InlineData("{'type': 2, 'msg': '', 'name': 'MELVON12'}", "Anonymoose joined the alliance")]
    public void Notices_are_put_into_words(string json, string text) =>
        Assert.Equal(text, ChatMessage.Deserialise(Quoted(json))!.Message);

    [Fact]
    public void A_friendly_result_keeps_its_wire_form()
    {
        string json = Quoted(
            "{'guid':'g','alliance':7,'time':5,'type':7,'user':1,'name':'A','design':2,'color':3,'logo':4,"
            + "'msg':'7 - 3','rating':1.5,'is_vip':true,'opp_ID':6,'opp_name':'B','opp_design':8,'opp_color':9,"
            + "'opp_logo':10,'opp_rating':2.5,'opp_is_vip':true}");

        Assert.Equal(json, ChatMessage.Deserialise(json)!.Serialize());
    }

    /// <summary>
    /// A send time ahead of the clock reads as just now, and -1 on either side as nothing.
    /// </summary>
    [Theory]
    [InlineData(1_000_065, 1_000_000, "1m 05s ago")]
    [InlineData(1_000_000, 1_000_000, "just now")]
    [InlineData(1_000_000, 1_000_002, "just now")]
    [InlineData(1_000_000, -1, "")]
    [InlineData(-1, 1_000_000, "")]
    public void Every_line_tells_when_it_was_sent(long now, long sentAt, string shown) =>
        Assert.Equal(shown, UiChatMessagePopulator.TimeText(now, sentAt, Texts.Get(UiChatMessagePopulator.TimerMessageFormat)));

    private static string Line(string id, int time, int alliance) =>
        Quoted($"{{'guid': '{id}', 'time': {time}, 'alliance': {alliance}}}");

    /// <summary>
    /// Four steps leave room for the queued answers to connecting, subscribing and, on a change of
    /// alliance, unsubscribing.
    /// </summary>
    private static void Join(int allianceId)
    {
        AppManager.AllianceManager.LoadFromData(new JsonObject { ["id"] = allianceId });
        Step(4);
    }
}
