/*
 * Carries chat over HTTP by posting JSON and polling for events. Connect posts the first request,
 * and the rest of the work happens in Service, which the owner must keep calling. Service first
 * reads the connect reply and stores the connection id, then sends queued requests, then polls and
 * passes new events to the listener. Sending and polling both wait for that id, so requests made
 * earlier stay in the outbox until it arrives. A fatal failure or a Disconnect closes the object
 * for good, because nothing sets m_isClosed back to false; a new connection needs a new instance.
 */
using System.Text;

namespace Gridvale.Alliances;

/// <summary>
/// The chat service of the game server, reached over HTTP. Requests go out one at a time, in the order they were
/// made, beside one poll that waits for what the channels carry. Every answer reaches the listener from
/// <see cref="Service"/>.
/// </summary>
public sealed class ChatServiceClient(IChatClientListener listener, string serverUrl, Func<string> session) : IChatClient
{
    private const string c_path = "/chat/v1/";
    private const int c_busy = 503;
    private const float c_busyPause = 1;

    private readonly Queue<(string Operation, JsonObject Body)> m_outbox = [];
    /// <summary>
    /// Changed by the events a poll brings, not by Subscribe itself, so FindChannel returns null
    /// until the server has confirmed the channel.
    /// </summary>
    private readonly HashSet<string> m_channels = [];
    /// <summary>
    /// Null before the connect reply and again after closing. Sending and polling both test it.
    /// </summary>
    private string? m_connection;
    private HttpTransfer? m_connecting;
    private HttpTransfer? m_sending;
    /// <summary>
    /// Kept while the request is under way, so that a busy answer can queue the same body again and
    /// a failure can name its operation.
    /// </summary>
    private (string Operation, JsonObject Body) m_sendingRequest;
    private (string Operation, JsonObject Body)? m_sendAgain;
    private float m_sendAgainAt;
    private HttpTransfer? m_polling;
    /// <summary>
    /// The highest sequence handled so far. Each poll sends it as "after", and Deliver drops
    /// anything at or below it.
    /// </summary>
    private long m_lastEvent;
    private float m_nextPollTime;
    private bool m_isClosed;
    /// <summary>
    /// Set by Disconnect so that the next Service reports the closing, which keeps the callback out
    /// of Disconnect itself.
    /// </summary>
    private bool m_isClosing;

    /// <summary>
    /// How long the server may hold a poll open. A host that steps its clock and waits for every reply sets 0, and
    /// the client then asks every <see cref="PollInterval"/> seconds instead.
    /// </summary>
    public static int LongPollSeconds { get; set; } = 20;

    public static float PollInterval { get; set; } = 1;

    public void Connect(string appId, string appVersion, string userId)
    {
        if (m_connecting is null && m_connection is null && !m_isClosed)
        {
            // The session is asked for its token here rather than at construction, so the token is
            // the one current when connecting.
            m_connecting = Send("connect", new JsonObject
            {
                ["app_id"] = appId,
                ["app_version"] = appVersion,
                ["user"] = userId,
                ["token"] = session(),
            });
        }
    }

    public void Service()
    {
        // Stands before the m_isClosed test, since Disconnect has already closed the client and
        // the report would otherwise be skipped.
        if (m_isClosing)
        {
            m_isClosing = false;
            listener.OnDisconnected();
        }

        if (m_isClosed)
        {
            return;
        }

        // Connecting goes first, so that an id accepted in this call lets the first queued request
        // and the first poll leave in the same call.
        ServiceConnecting();
        ServiceSending();
        ServicePolling();
    }

    public void Subscribe(IReadOnlyList<string> channels, int historyCount) =>
        Enqueue("subscribe", new JsonObject { ["channels"] = ToArray(channels), ["history"] = historyCount });

    public void Unsubscribe(IReadOnlyList<string> channels) =>
        Enqueue("unsubscribe", new JsonObject { ["channels"] = ToArray(channels) });

    public void SetOnlineStatus(int status) => Enqueue("status", new JsonObject { ["status"] = status });

    public void Publish(string channel, string message) =>
        Enqueue("publish", new JsonObject { ["channel"] = channel, ["message"] = message });

    public void Disconnect()
    {
        if (m_connection is { } connection)
        {
            // Posted directly, because Close empties the outbox. The transfer is not kept, so its
            // reply is not read, and requests still queued are dropped.
            Send("disconnect", new JsonObject { ["connection"] = connection });
        }

        // Must be read before Close sets m_isClosed. After a lost connection, which has already
        // told the listener, it stays false.
        m_isClosing = !m_isClosed;
        Close();
    }

    public ChatChannel? FindChannel(string name) => m_channels.Contains(name) ? new ChatChannel(name) : null;

    private static JsonArray ToArray(IReadOnlyList<string> channels) => [.. channels];

    private HttpTransfer Send(string operation, JsonObject body)
    {
        var transfer = HttpTransfer.Post(serverUrl + c_path + operation, Encoding.UTF8.GetBytes(JSON.Serialise(body)));
        transfer.Headers["content-type"] = "application/json";
        return transfer.Send();
    }

    /// <summary>
    /// Takes requests before the connection exists, to be sent once it does, and drops them
    /// silently after closing.
    /// </summary>
    private void Enqueue(string operation, JsonObject body)
    {
        if (!m_isClosed)
        {
            m_outbox.Enqueue((operation, body));
        }
    }

    private void ServiceConnecting()
    {
        if (m_connecting is not { IsDone: true } transfer)
        {
            return;
        }

        m_connecting = null;
        // A reply without a non-empty id counts as a failure, since no later request could name
        // its connection.
        if (Answer(transfer, "connect") is { } reply && reply.GetString("id") is { Length: > 0 } id)
        {
            m_connection = id;
            // Makes the first poll due at once.
            m_nextPollTime = Time.Real;
            listener.OnConnected();
        }
        else
        {
            Lose();
        }
    }

    private void ServiceSending()
    {
        if (m_sending is { IsDone: true } transfer)
        {
            m_sending = null;
            // Tested before Answer, so that a busy server is neither reported to the listener nor
            // taken for a lost connection.
            if (transfer.StatusCode == c_busy)
            {
                // The server was too busy to begin, so nothing was done: the same goes again after a pause.
                (m_sendAgain, m_sendAgainAt) = (m_sendingRequest, Time.Real + c_busyPause);
            }
            else if (Answer(transfer, m_sendingRequest.Operation) is null && IsFatal(transfer))
            {
                Lose();
                return;
            }
        }

        // TakeNext comes last because it removes what it returns; asked earlier, it would lose a
        // request that cannot go yet. The pause holds the whole outbox: after a busy answer at
        // 40.0, nothing is sent before 41.0.
        if (m_sending is null && m_connection is { } connection && Time.Real >= m_sendAgainAt && TakeNext() is { } next)
        {
            // Added at sending, since the body may have been built before the id was known. A
            // repeated request just has the same key set again.
            next.Body["connection"] = connection;
            m_sendingRequest = next;
            m_sending = Send(next.Operation, next.Body);
        }
    }

    /// <summary>
    /// The request to repeat goes ahead of the outbox, which keeps the order in which requests were
    /// made.
    /// </summary>
    private (string Operation, JsonObject Body)? TakeNext()
    {
        if (m_sendAgain is { } again)
        {
            m_sendAgain = null;
            return again;
        }

        return m_outbox.TryDequeue(out var next) ? next : null;
    }

    /// <summary>
    /// Unlike a refused post, a poll without a usable reply ends the whole connection and is not
    /// repeated.
    /// </summary>
    private void ServicePolling()
    {
        if (m_polling is { IsDone: true } transfer)
        {
            m_polling = null;
            if (Answer(transfer, "poll") is { } reply)
            {
                Deliver(reply.GetObjects("events"));
            }
            else
            {
                Lose();
                return;
            }
        }

        if (m_polling is null && m_connection is { } connection && !m_isClosed && Time.Real >= m_nextPollTime)
        {
            // With long polling the next poll starts as soon as the last is answered. With
            // LongPollSeconds at 0 the interval counts from the start of a poll: one begun at 10.0
            // and answered at 10.2 is followed at 11.0.
            m_nextPollTime = Time.Real + (LongPollSeconds > 0 ? 0 : PollInterval);
            m_polling = Send("poll", new JsonObject
            {
                ["connection"] = connection,
                ["after"] = m_lastEvent,
                ["wait"] = LongPollSeconds,
            });
        }
    }

    private void Deliver(List<JsonObject> events)
    {
        foreach (var @event in events)
        {
            var sequence = @event.GetLong("sequence");
            // With m_lastEvent at 7, events 6, 7 and 8 lead to 8 alone being delivered.
            if (sequence <= m_lastEvent)
            {
                continue;
            }

            // Recorded before the switch, so an event of an unknown kind is also passed over for
            // good.
            m_lastEvent = sequence;
            var channels = @event.GetStrings("channels");
            switch (@event.GetString("kind"))
            {
                case "subscribed":
                    var results = @event.GetArray("results")?.Select(result => result is true).ToList() ?? [];
                    // Results pair with channels by position, and a missing one counts as refused:
                    // channels a, b, c with results true, false add a alone. The set changes
                    // before the callback, so the listener can already find the channel.
                    m_channels.UnionWith(channels.Where((_, i) => i < results.Count && results[i]));
                    listener.OnSubscribed(channels, results);
                    break;
                case "unsubscribed":
                    m_channels.ExceptWith(channels);
                    listener.OnUnsubscribed(channels);
                    break;
                case "messages":
                    var messages = @event.GetStrings("messages").Cast<object?>().ToList();
                    listener.OnGetMessages(@event.GetString("channel", ""), @event.GetStrings("senders"), messages);
                    break;
            }

            // The listener may have disconnected during its callback; the remaining events are
            // then withheld.
            if (m_isClosed)
            {
                return;
            }
        }
    }

    /// <summary>The reply, or null after telling the listener why there is none.</summary>
    private JsonObject? Answer(HttpTransfer transfer, string operation)
    {
        if (transfer.IsNetworkError || transfer.IsHttpError)
        {
            listener.OnDebugOutput(2, $"Chat {operation} failed: {transfer.Error}");
            return null;
        }

        var reply = JSON.TryDeserialiseObject(transfer.ResponseText);
        if (reply?.GetObject("error") is { } error)
        {
            listener.OnDebugOutput(2, $"Chat {operation} refused: {error.GetString("message", "")}");
            return null;
        }

        return reply;
    }

    /// <summary>A refused post is only that post; a lost line or an ended connection is the whole connection.</summary>
    private static bool IsFatal(HttpTransfer transfer) =>
        transfer.IsNetworkError || transfer.IsHttpError
        || JSON.TryDeserialiseObject(transfer.ResponseText).GetObject("error").GetInt("code") is 3 or 4;

    /// <summary>
    /// Closes first, so that a listener looking up channels in OnDisconnected finds none.
    /// </summary>
    private void Lose()
    {
        Close();
        listener.OnDisconnected();
    }

    /// <summary>
    /// Aborts the connect and the poll but not a post under way, whose reply goes unread because
    /// Service returns early once closed.
    /// </summary>
    private void Close()
    {
        m_isClosed = true;
        m_connection = null;
        m_channels.Clear();
        m_outbox.Clear();
        m_sendAgain = null;
        m_connecting?.Abort();
        m_polling?.Abort();
        m_connecting = m_polling = null;
    }
}
