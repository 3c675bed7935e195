/*
 * Checks chat delivery, history, refused sessions and resending over the connection that the game
 * itself opens. A coach must be in an alliance before there is a chat to join, so the tests create
 * or join one and then wait for IsInAllianceChat before sending. Said reduces the client's
 * messages to the coaches' own lines, and comparing it as a sequence checks order and duplicates
 * together. The forged session test uses a chat client of its own, with Listener recording how the
 * connection ends.
 */
using Gridvale.Server;

namespace Gridvale.Journeys;

/// <summary>Two coaches on one server, talking through the game's own chat connection.</summary>
public sealed class ChatWireTests : IDisposable
{
    /// <summary>
    /// The order matters: the first line is said by the founder, the second by the coach who joins,
    /// and the slice [..1] is the history before the answer.
    /// </summary>
    private static readonly string[] s_said = ["Practice at seven", "I'll bring the balls"];

    private readonly Journey m_journey = new();

    private static ChatManager Chat => AppManager.ChatManager;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void TwoCoachesTalkInOrderAndFindTheirTalkAgainAfterARestart()
    {
        var other = m_journey.AddDevice();
        int id = m_journey.Play(player =>
        {
            Start(player, account => account.Grant(new Amounts(Pc: 500)));
            var alliances = AppManager.AllianceManager;
            alliances.PendingAllianceName = "Night Owls";
            alliances.PendingAllianceType = AllianceType.Open;
            player.Send(new CreateAllianceRequest());
            player.WaitFor(() => Chat.IsInAllianceChat);
            Chat.SendChatMessage(s_said[0]);
            // Sending returns nothing to wait on, so the game runs two more seconds for the line
            // to reach the server before this turn ends.
            player.Wait(2);
            return alliances.Alliance.AllianceId;
        });

        other.Play(player =>
        {
            Start(player);
            // Joining needs only the alliance's id, so an empty record carrying the id from the
            // other device is enough.
            AppManager.AllianceManager.SelectedAlliance = new AllianceData();
            AppManager.AllianceManager.SelectedAlliance.SetId(id);
            player.Send(new JoinAllianceRequest());
            // The first line was sent before this coach joined, so it can only come from the
            // history that the server keeps.
            player.WaitFor(() => Said().SequenceEqual(s_said[..1]), what: "the history");
            Chat.SendChatMessage(s_said[1]);
            player.Wait(2);
        });

        m_journey.Play(player => player.WaitFor(() => Said().SequenceEqual(s_said), what: "the answer"));

        m_journey.Restart();
        m_journey.Play(player =>
        {
            player.StartAtTitle();
            // After the restart the test stays at the title and opens the chat connection itself.
            // The client's messages must then be rebuilt from the server in the same order.
            Chat.Connect();
            player.WaitFor(() => Said().SequenceEqual(s_said), what: "the talk after a restart");
        });
    }

    [Fact]
    public void AForgedSessionGetsNoConnection()
    {
        m_journey.Play(player =>
        {
            Start(player);
            player.Send(new AllianceQuickJoinRequest());
            player.WaitFor(() => Chat.IsInAllianceChat);

            var refused = new Listener();
            // The address and user id are real and only the session is made up, so a refusal can
            // only be due to the session.
            var forged = new ChatServiceClient(refused, player.Server.Address, () => "forged");
            forged.Connect("gridvale", "1", $"{AppManager.User.ID}");
            player.WaitFor(() =>
            {
                // This client is not part of the game's loop, so the wait condition also pumps it;
                // without the call its events would not reach the listener.
                forged.Service();
                return refused.WasDisconnected;
            });
            Assert.False(refused.WasConnected);
        });
    }

    [Fact]
    public void ALineTheServerIsTooBusyForIsSentAgainOnTheSameConnection()
    {
        m_journey.Play(player =>
        {
            Start(player);
            player.Send(new AllianceQuickJoinRequest());
            player.WaitFor(() => Chat.IsInAllianceChat);
            // Counts the requests for one chat operation by exact path, so that resends and
            // reconnects can be told apart.
            int Sent(string operation) => player.Line.Paths.Count(path => path == $"/chat/v1/{operation}");

            player.Server.Stage.AnswerBusyFor(TimeSpan.FromSeconds(2));
            Chat.SendChatMessage(s_said[0]);
            player.WaitFor(() => Sent("publish") >= 2, what: "the line sent again");
            // Leaves three more seconds in which a reconnect would show up, before the count of
            // connects is checked to be still 1.
            player.Wait(3);
            Assert.Equal(1, Sent("connect"));
            Assert.True(Chat.IsInAllianceChat);
        });
    }

    /// <summary>
    /// Leaves out messages of other types, so that notices in the chat do not upset the comparison
    /// with the lines said.
    /// </summary>
    private static List<string> Said() => [.. Chat.Messages
        .Where(message => message.MessageType == AllianceMessageType.User)
        .Select(message => message.Message)];

    private static void Start(Player player, Action<StagedPlayer>? setUp = null)
    {
        player.Server.Stage.OnNewPlayer(account => setUp?.Invoke(account.SkipIntroductions()));
        player.StartAtTitle();
    }

    /// <summary>
    /// Keeps only whether the connection was ever made or lost. The other callbacks are empty
    /// because the interface demands them and the test does not look at them.
    /// </summary>
    private sealed class Listener : IChatClientListener
    {
        public bool WasConnected { get; private set; }

        public bool WasDisconnected { get; private set; }

        public void OnConnected() => WasConnected = true;

        public void OnDisconnected() => WasDisconnected = true;

        public void OnSubscribed(IReadOnlyList<string> channels, IReadOnlyList<bool> results)
        {
        }

        public void OnUnsubscribed(IReadOnlyList<string> channels)
        {
        }

        public void OnGetMessages(string channel, IReadOnlyList<string> senders, IReadOnlyList<object?> messages)
        {
        }

        public void OnStatusUpdate(string user, int status, bool gotMessage, object? message)
        {
        }

        public void OnDebugOutput(int level, string text)
        {
        }
    }
}
