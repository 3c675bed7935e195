namespace Gridvale.Server;

/// <summary>
/// Alliance chat, on the server's own port. A client connects with its account and session, then long-polls for
/// what happens on its channels: every confirmation and every message reaches it through the poll, in order.
/// </summary>
/// <remarks>
/// Its transactions take the commit queue's short lane, ahead of the game's requests. Each event is written out once,
/// before the lock is taken, and handed to the connections of its channel alone.
/// </remarks>
internal sealed class ChatService(World world)
{
    public const string GlobalChannel = "zt_global";

    private const int c_maxMessageChars = 4096;
    private const int c_maxHistory = 50;
    private const int c_keptPerChannel = 200;
    private const int c_longestWaitSeconds = 25;
    private const long c_idleSeconds = 90;
    private const int c_connectionsPerAccount = 3;
    private const int c_mostChannels = 4;

    private readonly Lock m_lock = new();
    private readonly Dictionary<string, Connection> m_connections = [];
    private readonly Dictionary<long, List<Connection>> m_byAccount = [];
    private readonly Dictionary<string, HashSet<Connection>> m_byChannel = [];

    /// <summary>
    /// Takes an account off an alliance's channel, as it leaves the alliance or is removed from it, once that change
    /// has been committed.
    /// </summary>
    public void Evict(Call call, long account, int alliance)
    {
        var channel = $"{alliance}";
        var unsubscribed = Event(new { Kind = "unsubscribed", Channels = new[] { channel } });
        call.AfterCommit(() =>
        {
            lock (m_lock)
            {
                foreach (var connection in m_byAccount.GetValueOrDefault(account) ?? [])
                {
                    if (Leave(connection, channel))
                    {
                        connection.Push(unsubscribed);
                    }
                }
            }
        });
    }

    /// <summary>Puts a message on a channel, as though a member had posted it.</summary>
    public void Post(Call call, string channel, long sender, string message)
    {
        var line = ChatText.Clean(message);
        var guid = JsonElement.Parse(line).GetProperty("guid").GetString() ?? "";
        Store(call, channel, guid, sender, line);
    }

    public async Task<object> ConnectAsync(Arguments arguments)
    {
        var account = long.TryParse(arguments.Text("user", 20), out var id) ? id
            : throw new RefusedException("The user is an account's number.");
        var token = arguments.Text("token", 128);
        await world.TransactAsync("chat connect", call => RequireSession(call, token, account), isShort: true);

        var connection = new Connection(Hashing.NewToken(), account, token, world.Clock.GetUtcNow().ToUnixTimeSeconds());
        lock (m_lock)
        {
            ForgetIdle(connection.LastSeen);

            // A game holds one connection; older ones of the same account are left over from earlier runs. Of two
            // seen at the same moment, the one made later stays.
            var held = m_byAccount.GetValueOrDefault(account) ?? [];
            foreach (var older in Enumerable.Reverse(held).OrderByDescending(each => each.LastSeen)
                .Skip(c_connectionsPerAccount - 1).ToList())
            {
                Close(older);
            }

            m_connections[connection.Id] = connection;
            m_byAccount.TryAdd(account, []);
            m_byAccount[account].Add(connection);
        }

        return new { connection.Id };
    }

    public object SetStatus(Arguments arguments)
    {
        var status = arguments.Int("status", 0, 16);
        Find(arguments).Status = status;
        return new { Ok = true };
    }

    public async Task<object> SubscribeAsync(Arguments arguments)
    {
        var connection = Find(arguments);
        var channels = arguments.Texts("channels", c_mostChannels, maxLength: 32).Distinct().ToList();
        RefusedException.Unless(channels.Count > 0, "Subscribe to one to four channels.");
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

            var subscribed = Event(new { Kind = "subscribed", Channels = channels, Results = granted });
            var histories = channels.Select((channel, i) =>
                granted[i] && History(call, channel, history) is { Count: > 0 } rows ? Event(Batch(channel, rows)) : null)
                .ToList();
            call.AfterCommit(() =>
            {
                lock (m_lock)
                {
                    connection.Push(subscribed);
                    for (var i = 0; i < channels.Count; i++)
                    {
                        if (granted[i] && Join(connection, channels[i]) && histories[i] is { } batch)
                        {
                            connection.Push(batch);
                        }
                    }
                }
            });

            return 0;
        }, isShort: true);

        return new { Ok = true };
    }

    public object Unsubscribe(Arguments arguments)
    {
        var connection = Find(arguments);
        var channels = arguments.Texts("channels", c_mostChannels, maxLength: 32);
        var unsubscribed = Event(new { Kind = "unsubscribed", Channels = channels });
        lock (m_lock)
        {
            channels.ForEach(channel => Leave(connection, channel));
            connection.Push(unsubscribed);
        }

        return new { Ok = true };
    }

    public async Task<object> PublishAsync(Arguments arguments)
    {
        var connection = Find(arguments);
        var channel = arguments.Text("channel", 32);
        var text = ChatText.Clean(arguments.Text("message", c_maxMessageChars));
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
        }, isShort: true);

        return new { Ok = true };
    }

    public async Task<object> PollAsync(Arguments arguments, CancellationToken aborted)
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

        List<(long Sequence, Dictionary<string, JsonElement> Event)> pending;
        lock (m_lock)
        {
            if (connection.IsClosed)
            {
                throw Closed();
            }

            pending = connection.Pending();
        }

        return new { Events = pending.ConvertAll(each => Wire.Merge(new { each.Sequence }, each.Event)) };
    }

    public object Disconnect(Arguments arguments)
    {
        var connection = Find(arguments);
        lock (m_lock)
        {
            Close(connection);
        }

        return new { Ok = true };
    }

    private static RefusedException NotAllowed(string reason) => new((int)ChatError.NotAllowed, reason);

    private static RefusedException Closed() => new((int)ChatError.UnknownConnection, "The connection has closed.");

    /// <summary>An event as every connection that it reaches is given it, written out once.</summary>
    private static Dictionary<string, JsonElement> Event(object @event) => Wire.Merge(@event);

    private static Sessions.Session RequireSession(Call call, string token, long account) =>
        Sessions.Find(call, token) is { HasExpired: false, IsBanned: false } session && session.AccountId == account
            ? session
            : throw new RefusedException((int)ChatError.InvalidSession, "The session does not prove this account.");

    /// <summary>The alliance that a channel belongs to, by its name; null for the global channel.</summary>
    private static int? AllianceOf(string channel) =>
        channel == GlobalChannel ? null
        : int.TryParse(channel, System.Globalization.NumberStyles.None, null, out var id) && $"{id}" == channel ? id
        : throw new RefusedException($"There is no channel {channel}.");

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

        throw Closed();
    }

    private void ForgetIdle(long now)
    {
        foreach (var idle in m_connections.Values.Where(each => now - each.LastSeen > c_idleSeconds).ToList())
        {
            Close(idle);
        }
    }

    /// <summary>Ends a connection; a poll that waits on it wakes to hear so. Called under the lock.</summary>
    private void Close(Connection connection)
    {
        m_connections.Remove(connection.Id);
        if (m_byAccount.TryGetValue(connection.Account, out var held) && held.Remove(connection) && held.Count == 0)
        {
            m_byAccount.Remove(connection.Account);
        }

        foreach (var channel in connection.Channels.ToList())
        {
            Leave(connection, channel);
        }

        connection.Close();
    }

    /// <summary>Puts a connection on a channel, unless it has closed meanwhile. Called under the lock.</summary>
    private bool Join(Connection connection, string channel)
    {
        if (connection.IsClosed)
        {
            return false;
        }

        if (connection.Channels.Add(channel))
        {
            m_byChannel.TryAdd(channel, []);
            m_byChannel[channel].Add(connection);
        }

        return true;
    }

    /// <summary>Takes a connection off a channel, if it is on it. Called under the lock.</summary>
    private bool Leave(Connection connection, string channel)
    {
        if (!connection.Channels.Remove(channel))
        {
            return false;
        }

        if (m_byChannel.TryGetValue(channel, out var listeners) && listeners.Remove(connection) && listeners.Count == 0)
        {
            m_byChannel.Remove(channel);
        }

        return true;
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

    /// <summary>Refuses a message that its sender may not post, and gives its id.</summary>
    private static string CheckSender(Call call, long sender, int alliance, string text)
    {
        ChatLine? line;
        try
        {
            line = Wire.Read<ChatLine?>(text);
        }
        catch (JsonException)
        {
            line = null;
        }

        RefusedException.Unless(line is not null, "A message is a JSON object.");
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
        var batch = Event(Batch(channel, [($"{sender}", body)]));
        call.AfterCommit(() =>
        {
            lock (m_lock)
            {
                foreach (var connection in m_byChannel.GetValueOrDefault(channel) ?? [])
                {
                    connection.Push(batch);
                }
            }
        });
    }

    /// <summary>The few fields of a chat message that say who may post it.</summary>
    private sealed record ChatLine(string? Guid, int Alliance, int Type, long User);

    /// <summary>One client's connection. It is guarded by the service's lock.</summary>
    private sealed class Connection(string id, long account, string token, long now)
    {
        private readonly List<(long Sequence, Dictionary<string, JsonElement> Event)> m_events = [];
        private long m_lastSequence;
        private TaskCompletionSource m_arrival = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string Id { get; } = id;

        public long Account { get; } = account;

        public string Token { get; } = token;

        public long LastSeen { get; set; } = now;

        public HashSet<string> Channels { get; } = [];

        public int Status { get; set; }

        public bool IsClosed { get; private set; }

        public Task Arrival => m_arrival.Task;

        public void Push(Dictionary<string, JsonElement> @event)
        {
            m_events.Add((++m_lastSequence, @event));
            m_arrival.TrySetResult();
        }

        /// <summary>Forgets what the client has had; what a lost reply carried is sent again.</summary>
        public void Acknowledge(long sequence)
        {
            m_events.RemoveAll(each => each.Sequence <= sequence);
            if (m_events.Count == 0 && m_arrival.Task.IsCompleted && !IsClosed)
            {
                m_arrival = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            }
        }

        public List<(long Sequence, Dictionary<string, JsonElement> Event)> Pending() => [.. m_events];

        public void Close()
        {
            IsClosed = true;
            m_arrival.TrySetResult();
        }
    }
}
