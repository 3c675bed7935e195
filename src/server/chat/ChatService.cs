using System.Buffers;
using Microsoft.AspNetCore.Http;

namespace Gridvale.Server;

/// <summary>
/// Alliance chat, on the server's own port. A client connects with its account and session, then long-polls for
/// what happens on its channels: every confirmation and every message reaches it through the poll, in order.
/// </summary>
internal sealed class ChatService(World world)
{
    public const string PathPrefix = "/chat/v1/";
    public const string GlobalChannel = "zt_global";

    private const int c_maxBodyBytes = 16 * 1024;
    private const int c_maxMessageChars = 4096;
    private const int c_maxHistory = 50;
    private const int c_keptPerChannel = 200;
    private const int c_longestWaitSeconds = 25;
    private const long c_idleSeconds = 90;
    private const int c_connectionsPerAccount = 3;

    private readonly Lock m_lock = new();
    private readonly Dictionary<string, Connection> m_connections = [];

    public async Task HandleAsync(HttpContext http)
    {
        var operation = (http.Request.Path.Value ?? "")[PathPrefix.Length..];
        byte[] reply;
        try
        {
            RefusedException.Unless(HttpMethods.IsPost(http.Request.Method), "The chat takes only POST.");
            var arguments = Arguments.Parse(await ReadAsync(http));
            reply = Wire.ToBytes(operation switch
            {
                "connect" => await ConnectAsync(arguments),
                "subscribe" => await SubscribeAsync(arguments),
                "unsubscribe" => Unsubscribe(arguments),
                "publish" => await PublishAsync(arguments),
                "status" => Find(arguments).SetStatus(arguments.Int("status", 0, 16)),
                "poll" => await PollAsync(arguments, http.RequestAborted),
                "disconnect" => Disconnect(arguments),
                _ => throw new RefusedException((int)ChatError.UnknownOperation, $"There is no operation {operation}."),
            });
        }
        catch (RefusedException refusal)
        {
            reply = Wire.ToBytes(new { Error = new { Code = refusal.Code ?? (int)ChatError.Malformed, refusal.Message } });
        }

        http.Response.ContentType = "application/json";
        http.Response.ContentLength = reply.Length;
        await http.Response.Body.WriteAsync(reply, http.RequestAborted);
    }

    /// <summary>
    /// Takes an account off an alliance's channel, as it leaves the alliance or is removed from it, once that change
    /// has been committed.
    /// </summary>
    public void Evict(Call call, long account, int alliance)
    {
        var channel = $"{alliance}";
        call.AfterCommit(() =>
        {
            lock (m_lock)
            {
                foreach (var connection in m_connections.Values.Where(each => each.Account == account))
                {
                    if (connection.Channels.Remove(channel))
                    {
                        connection.Push(new { Kind = "unsubscribed", Channels = new[] { channel } });
                    }
                }
            }
        });
    }

    /// <summary>Puts a message on a channel, as though a member had posted it.</summary>
    public void Post(Call call, string channel, long sender, string message)
    {
        var guid = JsonElement.Parse(message).GetProperty("guid").GetString() ?? "";
        Store(call, channel, guid, sender, message);
    }

    private static async Task<byte[]> ReadAsync(HttpContext http)
    {
        var read = await http.Request.BodyReader.ReadAtLeastAsync(c_maxBodyBytes + 1, http.RequestAborted);
        var body = read.Buffer.ToArray();
        http.Request.BodyReader.AdvanceTo(read.Buffer.End);
        RefusedException.Unless(body.Length <= c_maxBodyBytes, "The request is too long.");
        return body;
    }

    private static RefusedException NotAllowed(string reason) => new((int)ChatError.NotAllowed, reason);

    private static Sessions.Session RequireSession(Call call, string token, long account) =>
        Sessions.Find(call, token) is { HasExpired: false, IsBanned: false } session && session.AccountId == account
            ? session
            : throw new RefusedException((int)ChatError.InvalidSession, "The session does not prove this account.");

    /// <summary>The alliance that a channel belongs to, by its name; null for the global channel.</summary>
    private static int? AllianceOf(string channel) =>
        channel == GlobalChannel ? null
        : int.TryParse(channel, System.Globalization.NumberStyles.None, null, out var id) && $"{id}" == channel ? id
        : throw new RefusedException($"There is no channel {channel}.");

    private async Task<object> ConnectAsync(Arguments arguments)
    {
        var account = long.TryParse(arguments.Text("user", 20), out var id) ? id
            : throw new RefusedException("The user is an account's number.");
        var token = arguments.Text("token", 128);
        await world.TransactAsync("chat connect", call => RequireSession(call, token, account));

        var connection = new Connection(Hashing.NewToken(), account, token, world.Clock.GetUtcNow().ToUnixTimeSeconds());
        lock (m_lock)
        {
            ForgetIdle(connection.LastSeen);

            // A game holds one connection; older ones of the same account are left over from earlier runs.
            foreach (var older in m_connections.Values.Where(each => each.Account == account)
                .OrderByDescending(each => each.LastSeen).Skip(c_connectionsPerAccount - 1).ToList())
            {
                m_connections.Remove(older.Id);
                older.Close();
            }

            m_connections[connection.Id] = connection;
        }

        return new { connection.Id };
    }

    private Connection Find(Arguments arguments)
    {
        var id = arguments.Text("connection", 128);
        lock (m_lock)
        {
            if (m_connections.TryGetValue(id, out var connection))
            {
                connection.LastSeen = world.Clock.GetUtcNow().ToUnixTimeSeconds();
                return connection;
            }
        }

        throw new RefusedException((int)ChatError.UnknownConnection, "The connection has closed.");
    }

    private void ForgetIdle(long now)
    {
        foreach (var idle in m_connections.Values.Where(each => now - each.LastSeen > c_idleSeconds).ToList())
        {
            m_connections.Remove(idle.Id);
            idle.Close();
        }
    }

    private async Task<object> SubscribeAsync(Arguments arguments)
    {
        var connection = Find(arguments);
        var channels = arguments.Element.GetProperty("channels").EnumerateArray()
            .Select(each => each.GetString() ?? throw new RefusedException("A channel is named by a text."))
            .Distinct().ToList();
        RefusedException.Unless(channels.Count is > 0 and <= 4, "Subscribe to one to four channels.");
        var history = arguments.Int("history", 0, c_maxHistory);

        // The history is read inside the transaction and the channels joined right after its commit, in the order of
        // the commits, so that no message falls between the history and the live ones, and none comes twice.
        await world.TransactAsync("chat subscribe", call =>
        {
            var member = Membership.Of(call.Database, connection.Account);
            var granted = channels.ConvertAll(channel => AllianceOf(channel) is not { } alliance || member?.Alliance == alliance);
            if (member is not null && channels.Contains($"{member.Alliance}"))
            {
                ComputerAlliances.Chatter(call, member.Alliance);
            }

            var histories = channels.Select((channel, i) => granted[i] ? History(call, channel, history) : null).ToList();
            call.AfterCommit(() =>
            {
                lock (m_lock)
                {
                    connection.Push(new { Kind = "subscribed", Channels = channels, Results = granted });
                    for (var i = 0; i < channels.Count; i++)
                    {
                        if (granted[i])
                        {
                            connection.Channels.Add(channels[i]);
                            if (histories[i] is { Count: > 0 } rows)
                            {
                                connection.Push(Batch(channels[i], rows));
                            }
                        }
                    }
                }
            });

            return 0;
        });

        return new { Ok = true };
    }

    /// <summary>The channel's latest messages, oldest first.</summary>
    private static List<(string Sender, string Body)> History(Call call, string channel, int count)
    {
        var rows = call.Database.Query(
            $"SELECT sender, body FROM chat_messages WHERE channel = {channel} ORDER BY id DESC LIMIT {count}",
            row => (Sender: $"{row.GetInt64(0)}", Body: row.GetString(1)));
        rows.Reverse();
        return rows;
    }

    private static object Batch(string channel, IReadOnlyList<(string Sender, string Body)> messages) => new
    {
        Kind = "messages",
        Channel = channel,
        Senders = messages.Select(each => each.Sender),
        Messages = messages.Select(each => each.Body),
    };

    private object Unsubscribe(Arguments arguments)
    {
        var connection = Find(arguments);
        var channels = arguments.Element.GetProperty("channels").EnumerateArray()
            .Select(each => each.GetString() ?? "").ToList();
        lock (m_lock)
        {
            channels.ForEach(channel => connection.Channels.Remove(channel));
            connection.Push(new { Kind = "unsubscribed", Channels = channels });
        }

        return new { Ok = true };
    }

    private async Task<object> PublishAsync(Arguments arguments)
    {
        var connection = Find(arguments);
        var channel = arguments.Text("channel", 32);
        var text = arguments.Text("message", c_maxMessageChars);
        if (AllianceOf(channel) is not { } alliance)
        {
            throw NotAllowed("The global channel takes no posts.");
        }

        await world.TransactAsync("chat publish", call =>
        {
            RequireSession(call, connection.Token, connection.Account);
            var guid = CheckSender(call, connection.Account, alliance, text);
            Store(call, channel, guid, connection.Account, text);
            return 0;
        });

        return new { Ok = true };
    }

    /// <summary>Refuses a message that its sender may not post, and gives its id.</summary>
    private static string CheckSender(Call call, long sender, int alliance, string text)
    {
        ChatLine line;
        try
        {
            line = Wire.Read<ChatLine>(text);
        }
        catch (JsonException)
        {
            throw new RefusedException("A message is a JSON object.");
        }

        RefusedException.Unless(line.Guid is { Length: > 0 and <= 64 }, "A message needs an id.");
        if (line.Alliance != alliance)
        {
            throw NotAllowed("The message belongs to another alliance.");
        }

        var member = Membership.Of(call.Database, sender);
        var isMember = member?.Alliance == alliance;
        var isAboutSender = line.User == sender;
        var allowed = (AllianceMessageKind)line.Type switch
        {
            AllianceMessageKind.User or AllianceMessageKind.FriendlyMatchResult => isMember && isAboutSender,
            AllianceMessageKind.UserLeft =>
                isAboutSender && (isMember || Membership.LeftRecently(call.Database, sender, alliance, call.Now)),
            AllianceMessageKind.UserJoined => isMember && (isAboutSender || member!.CanManage),
            AllianceMessageKind.UserKicked or AllianceMessageKind.UserPromoted or AllianceMessageKind.UserDemoted =>
                isMember && member!.CanManage,
            _ => false,
        };

        return allowed ? line.Guid : throw NotAllowed("This member may not post that message here.");
    }

    /// <summary>
    /// Keeps a message in the channel's history and, once that is committed, hands it to every subscriber, its
    /// sender too.
    /// </summary>
    private void Store(Call call, string channel, string guid, long sender, string body)
    {
        var database = call.Database;
        if (database.Execute($"INSERT OR IGNORE INTO chat_messages (channel, guid, sender, body) VALUES ({channel}, {guid}, {sender}, {body})") == 0)
        {
            return;
        }

        database.Execute(
            $"""
            DELETE FROM chat_messages WHERE channel = {channel} AND id <= (
                SELECT id FROM chat_messages WHERE channel = {channel} ORDER BY id DESC LIMIT 1 OFFSET {c_keptPerChannel})
            """);
        var batch = Batch(channel, [($"{sender}", body)]);
        call.AfterCommit(() =>
        {
            lock (m_lock)
            {
                foreach (var connection in m_connections.Values.Where(each => each.Channels.Contains(channel)))
                {
                    connection.Push(batch);
                }
            }
        });
    }

    private async Task<object> PollAsync(Arguments arguments, CancellationToken aborted)
    {
        var connection = Find(arguments);
        var after = arguments.Long("after");
        var wait = arguments.Int("wait", 0, c_longestWaitSeconds);
        Task arrival;
        lock (m_lock)
        {
            connection.Acknowledge(after);
            arrival = connection.Arrival;
        }

        if (wait > 0 && !arrival.IsCompleted)
        {
            try
            {
                await arrival.WaitAsync(TimeSpan.FromSeconds(wait), aborted);
            }
            catch (TimeoutException)
            {
                // Nothing came: the client asks again.
            }
        }

        lock (m_lock)
        {
            RefusedException.Unless(m_connections.ContainsKey(connection.Id), "The connection has closed.");
            return new { Events = connection.Pending() };
        }
    }

    private object Disconnect(Arguments arguments)
    {
        var connection = Find(arguments);
        lock (m_lock)
        {
            m_connections.Remove(connection.Id);
            connection.Close();
        }

        return new { Ok = true };
    }

    /// <summary>The few fields of a chat message that say who may post it.</summary>
    private sealed record ChatLine(string? Guid, int Alliance, int Type, long User);

    /// <summary>One client's connection. It is guarded by the service's lock.</summary>
    private sealed class Connection(string id, long account, string token, long now)
    {
        private readonly List<(long Sequence, object Event)> m_events = [];
        private long m_lastSequence;
        private TaskCompletionSource m_arrival = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string Id { get; } = id;

        public long Account { get; } = account;

        public string Token { get; } = token;

        public long LastSeen { get; set; } = now;

        public HashSet<string> Channels { get; } = [];

        public int Status { get; private set; }

        public Task Arrival => m_arrival.Task;

        public object SetStatus(int status)
        {
            Status = status;
            return new { Ok = true };
        }

        public void Push(object @event)
        {
            m_events.Add((++m_lastSequence, @event));
            m_arrival.TrySetResult();
        }

        /// <summary>Forgets what the client has had; what a lost reply carried is sent again.</summary>
        public void Acknowledge(long sequence)
        {
            m_events.RemoveAll(each => each.Sequence <= sequence);
            if (m_events.Count == 0 && m_arrival.Task.IsCompleted)
            {
                m_arrival = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            }
        }

        public List<Dictionary<string, JsonElement>> Pending() =>
            m_events.ConvertAll(each => Wire.Merge(new { each.Sequence }, each.Event));

        public void Close() => m_arrival.TrySetResult();
    }
}
