namespace Gridvale.Tools;

using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;

/// <summary>
/// One simulated player: it makes an account, logs in as the game does, and then acts at a human pace, choosing
/// only what its wallet allows, until its time is up.
/// </summary>
internal sealed class OnlinePlayer(SignedHttp http, Latencies latencies, Random random, ChatDeliveries deliveries)
{
    private const int c_chatHistory = 20;
    private const int c_pollSeconds = 10;

    private const string c_stats =
        """{"athletes":[{"id":0,"d":0.25}],"user":"{\"alltime\":\"{\\\"fw\\\":1}\",\"monthly\":\"{}\"}"}""";

    private const int c_searchPrice = 100;
    private const int c_userEvent = 258;
    private const int c_challengerSlots = 3;
    private const int c_trainingPoints = 10;

    private const int c_mostInFlight = 2;
    private const int c_joinTries = 30;

    private List<long> m_athletes = [];
    private int m_inFlight;
    private int m_playing;
    private int m_gold;
    private int m_points;
    private bool m_hasOpenedGifts;
    private bool m_hasReadInbox;
    private int? m_tournament;
    private int m_gamesLeft = 1;
    private readonly bool[] m_slotRests = new bool[c_challengerSlots];
    private int m_alliance;
    private bool m_isLeader;
    private string? m_chat;
    private Task m_listening = Task.CompletedTask;
    private DateTime m_deadline;

    /// <summary>What a player does between two others, and how often, out of the sum of the weights.</summary>
    private IEnumerable<(int Weight, Func<Task> Act)> Choices =>
    [
        (30, () => OneMatchAtATimeAsync(PlayMatchAsync)),
        (15, () => OneMatchAtATimeAsync(TrainAsync)),
        (10, SearchAsync),
        (10, OpenGiftsAsync),
        (10, ReadInboxAsync),
        (5, LogInAgainAsync),
        (20, TakePartInAllianceAsync),
        (15, () => OneMatchAtATimeAsync(PlayTournamentAsync)),
    ];

    public long Id { get; private set; }

    /// <summary>Whether it is in an alliance with its chat's long poll open, as most players soon are.</summary>
    public bool IsListening => Volatile.Read(ref m_chat) is not null;

    /// <summary>
    /// Acts on its own clock, whatever the answers, as a crowd does: a new action goes out on time while the last
    /// still waits, up to two at once, so that an overloaded server shows longer waits and refusals rather than fewer
    /// requests.
    /// </summary>
    public bool IsOpen { get; init; }

    public async Task<bool> JoinAsync()
    {
        var created = await latencies.TimeAsync("account_create", () => UntilLetInAsync(() =>
            http.BackendAsync("/user/login/create", new JsonObject { ["login"] = new JsonObject { ["type"] = "guid" } })));
        var token = (string?)created?["user"]?["services"]?[0]?["token"];
        if (token is null)
        {
            return false;
        }

        var login = await latencies.TimeAsync("account_login", () => UntilLetInAsync(() => http.BackendAsync(
            "/user/login/login", new JsonObject { ["login"] = new JsonObject { ["type"] = "guid", ["token"] = token } })));
        if (login?["login"] is not { } session)
        {
            return false;
        }

        http.Session = (string)session["session_id"]!;
        Id = (long)session["user"]!["id"]!;
        return await LogInToGameAsync(isJoining: true);
    }

    /// <summary>Acts about once a second, with a human's irregularity, until the deadline.</summary>
    public async Task PlayUntilAsync(DateTime deadline)
    {
        m_deadline = deadline;
        var choices = Choices.ToList();
        var total = choices.Sum(choice => choice.Weight);
        await Task.Delay(random.Next(1000)).ConfigureAwait(false);
        while (DateTime.UtcNow < deadline)
        {
            var pick = random.Next(total);
            var (_, act) = choices.First(choice => (pick -= choice.Weight) < 0);
            if (!IsOpen)
            {
                await act().ConfigureAwait(false);
            }
            else if (Interlocked.Increment(ref m_inFlight) <= c_mostInFlight)
            {
                _ = ActThenLeaveAsync(act);
            }
            else
            {
                Interlocked.Decrement(ref m_inFlight);
            }

            await Task.Delay(500 + random.Next(1000)).ConfigureAwait(false);
        }

        while (Volatile.Read(ref m_inFlight) > 0)
        {
            await Task.Delay(100).ConfigureAwait(false);
        }

        m_chat = null;
        await m_listening.ConfigureAwait(false);
    }

    private async Task ActThenLeaveAsync(Func<Task> act)
    {
        try
        {
            await act().ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref m_inFlight);
        }
    }

    // Two actions may overlap in the open mode, but a team plays one match at a time, as in the game.
    private async Task OneMatchAtATimeAsync(Func<Task> play)
    {
        if (Interlocked.Exchange(ref m_playing, 1) == 1)
        {
            await ReadLeaderboardAsync().ConfigureAwait(false);
            return;
        }

        try
        {
            await play().ConfigureAwait(false);
        }
        finally
        {
            Volatile.Write(ref m_playing, 0);
        }
    }

    private async Task<bool> LogInToGameAsync(bool isJoining = false)
    {
        Task<JsonNode> LogIn() => http.PostAsync("/zt/4/user/login", new JsonObject { ["alias"] = "" });
        var model = await latencies.TimeAsync("game_login", isJoining ? () => UntilLetInAsync(LogIn) : LogIn);
        if (model is null)
        {
            return false;
        }

        m_athletes = [.. model["athletes"]!.AsArray().Select(athlete => (long)athlete!["id"]!)];
        Read(model["wallet"]);
        return true;
    }

    private Task LogInAgainAsync() => LogInToGameAsync();

    /// <summary>
    /// A request without which a player cannot play at all, sent again a second after each busy answer, as the server
    /// asks; a player who gave up on joining would send every later request without a session.
    /// </summary>
    private static async Task<JsonNode> UntilLetInAsync(Func<Task<JsonNode>> request)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await request().ConfigureAwait(false);
            }
            catch (ServerBusyException) when (tries < c_joinTries)
            {
                await Task.Delay(TimeSpan.FromSeconds(1)).ConfigureAwait(false);
            }
        }
    }

    private async Task PlayMatchAsync()
    {
        var started = await latencies.TimeAsync("match_start", () =>
            http.PostAsync("/zt/campaign/start", new JsonObject { ["match_index"] = 0 }));
        if (started is null)
        {
            return;
        }

        var margin = random.Next(10) < 7 ? random.Next(1, 28) : -random.Next(1, 21);
        var ended = await latencies.TimeAsync("match_result", () => http.PostAsync("/zt/2/campaign/end", new JsonObject
        {
            ["match_index"] = 0,
            ["win_points_diff"] = margin,
            ["stats"] = c_stats,
            ["achievements"] = "[]",
        }));
        Read(ended?["campaign"]?["wallet"]);
    }

    private async Task TrainAsync()
    {
        var athletes = m_athletes;
        if (m_points < c_trainingPoints || athletes.Count == 0)
        {
            await PlayMatchAsync().ConfigureAwait(false);
            return;
        }

        var athlete = athletes[random.Next(athletes.Count)];
        var trained = await latencies.TimeAsync("training", () =>
            http.PostAsync("/zt/2/train_athlete", new JsonObject { ["athlete_id"] = athlete }));

        // A refusal for want of points or copies leaves the wallet as it was; the next reply corrects the guess.
        m_points = trained is null ? 0 : m_points;
        Read(trained?["wallet"]);
    }

    private async Task SearchAsync()
    {
        var pack = m_gold >= c_searchPrice ? "statewide_search" : null;
        if (pack is null)
        {
            await ReadLeaderboardAsync().ConfigureAwait(false);
            return;
        }

        var drawn = await latencies.TimeAsync("draw", () => http.PostAsync("/zt/3/gacha/gacha_pack", new JsonObject
        {
            ["gacha_pack"] = pack,
            ["gacha_guid"] = Guid.NewGuid().ToString(),
        }));
        m_gold -= drawn is null ? 0 : c_searchPrice;
        Read(drawn?["wallet"]);
    }

    private async Task OpenGiftsAsync()
    {
        if (m_hasOpenedGifts)
        {
            await ReadLeaderboardAsync().ConfigureAwait(false);
            return;
        }

        m_hasOpenedGifts = true;
        await latencies.TimeAsync("gift_list", () => http.PostAsync("/zt/free_gift/get", [])).ConfigureAwait(false);
        var opened = await latencies.TimeAsync("gift_claim", () => http.PostAsync("/zt/free_gift/claim", []));
        Read(opened?["free_gift"]);
    }

    private async Task ReadInboxAsync()
    {
        var inbox = await latencies.TimeAsync("inbox_read", () => http.BackendAsync("/inbox/v1.2/get", []));
        if (m_tournament is null && EventIds(inbox).Distinct().ToList() is { Count: > 0 } linked)
        {
            await FindTournamentAsync(linked).ConfigureAwait(false);
        }
        if (!m_hasReadInbox)
        {
            m_hasReadInbox = true;
            var claimed = await latencies.TimeAsync("inbox_claim", () =>
                http.PostAsync("/zt/messaging/mark_read", new JsonObject { ["guid"] = "welcome-gift" }));
            Read(claimed?["wallet"]);
        }
    }

    // The events are known from the messages that link to them, as the game knows them; the running one with the
    // type of a team tournament is played.
    private async Task FindTournamentAsync(List<int> linked)
    {
        var events = await latencies.TimeAsync("events_read", () => http.BackendAsync("/event/v1/ids/get",
            new JsonObject { ["ids"] = new System.Text.Json.Nodes.JsonArray([.. linked.Select(id => (JsonNode)id)]) }));
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        m_tournament = events?["events"]?.AsArray().OfType<JsonNode>()
            .Where(each => (int?)each["type"] == c_userEvent
                && (long?)each["start_time"] <= now && now < ((long?)each["end_time"] ?? 0))
            .Select(each => (int?)each["id"])
            .FirstOrDefault();
    }

    // Each of the three challenger slots rests once played, and the day allows so many games: a player plays what is
    // open, and otherwise looks at the table.
    private async Task PlayTournamentAsync()
    {
        var slot = Array.IndexOf(m_slotRests, false);
        if (m_tournament is not { } tournament || slot < 0 || m_gamesLeft <= 0)
        {
            await ReadLeaderboardAsync().ConfigureAwait(false);
            return;
        }

        m_slotRests[slot] = true;
        var offered = await latencies.TimeAsync("tournament_rivals", () => http.PostAsync("/zt/2/div_tourn/get_matches",
            new JsonObject { ["event_id"] = tournament, ["button_index"] = slot }));
        if (offered?["division_tournament"]?["opponents"]?.AsArray().Count is not > 0)
        {
            return;
        }

        var started = await latencies.TimeAsync("tournament_start", () => http.PostAsync("/zt/2/div_tourn/start_match",
            new JsonObject { ["event_id"] = tournament, ["match_index"] = 0, ["button_index"] = slot }));
        if (started is null)
        {
            return;
        }

        var isWin = random.Next(10) < 6;
        var ended = await latencies.TimeAsync("tournament_result", () => http.PostAsync(
            "/zt/4/div_tourn/complete_match",
            new JsonObject
            {
                ["event_id"] = tournament,
                ["is_win"] = isWin,
                ["points_scored"] = isWin ? random.Next(7, 35) : random.Next(0, 21),
                ["stats"] = c_stats,
                ["achievements"] = "[]",
            }));
        var state = ended?["division_tournament"];
        m_gamesLeft = (int?)state?["limit_games"]?["games_left"] ?? m_gamesLeft;
        Read(state?["match_result"]?["wallet"]);
    }

    private async Task ReadLeaderboardAsync()
    {
        if (m_tournament is not { } tournament)
        {
            await ReadInboxAsync().ConfigureAwait(false);
            return;
        }

        await latencies.TimeAsync("tournament_board", () =>
            http.GetAsync("/zt/div_tourn/lb", new JsonObject { ["event_id"] = tournament })).ConfigureAwait(false);
    }

    private static IEnumerable<int> EventIds(JsonNode? node) => node switch
    {
        System.Text.Json.Nodes.JsonObject each => each.SelectMany(pair =>
            pair.Key == "event_id" && pair.Value is System.Text.Json.Nodes.JsonValue value
                && value.TryGetValue<int>(out var id) ? [id] : EventIds(pair.Value)),
        System.Text.Json.Nodes.JsonArray list => list.SelectMany(EventIds),
        _ => [],
    };

    // Out of an alliance a player finds one; in one it mostly talks, sometimes looks at its members, and now and then
    // leaves, unless it leads others.
    private async Task TakePartInAllianceAsync()
    {
        if (m_alliance == 0)
        {
            await JoinAllianceAsync().ConfigureAwait(false);
            return;
        }

        var pick = random.Next(10);
        if (pick < 8 && m_chat is not null)
        {
            await PostAsync().ConfigureAwait(false);
        }
        else if (pick < 9 || m_isLeader)
        {
            await latencies.TimeAsync("alliance_members", () => http.GetAsync("/zt/alliance/get_members",
                new JsonObject { ["alliance_id"] = m_alliance })).ConfigureAwait(false);
        }
        else if (await latencies.TimeAsync("alliance_leave", () => http.PostAsync("/zt/alliance/leave", [])) is not null)
        {
            (m_alliance, m_chat) = (0, null);
            await m_listening.ConfigureAwait(false);
        }
    }

    private async Task JoinAllianceAsync()
    {
        await latencies.TimeAsync("alliance_search", () => http.PostAsync("/zt/alliance/search", new JsonObject
        {
            ["keyword"] = "",
            ["application_type"] = -1,
            ["level_req"] = 0,
            ["location"] = "",
            ["language"] = "",
        })).ConfigureAwait(false);
        var joined = await latencies.TimeAsync("alliance_join", () => http.PostAsync("/zt/alliance/quick_join", []));
        m_alliance = (int?)joined?["quick_join"]?["alliance"]?["id"] ?? 0;
        m_isLeader = false;
        if (m_alliance == 0 && joined is not null)
        {
            // Every alliance is full: found one, as the game offers a team that none can take in.
            var made = await latencies.TimeAsync("alliance_create", () => http.PostAsync("/zt/2/alliance/create",
                new JsonObject
                {
                    ["name"] = $"Bench {Id}",
                    ["description"] = "Simulated",
                    ["language"] = "en",
                    ["region"] = "WUS",
                    ["application_type"] = 0,
                    ["level_req"] = 0,
                    ["logo"] = 1,
                    ["colour"] = 1,
                    ["is_free"] = true,
                }));
            m_alliance = (int?)made?["create_alliance"]?["alliance"]?["id"] ?? 0;
            m_isLeader = m_alliance != 0;
        }

        if (m_alliance != 0)
        {
            await ConnectChatAsync().ConfigureAwait(false);
        }
    }

    private async Task ConnectChatAsync()
    {
        var connected = await latencies.TimeAsync("chat_connect", () => http.ChatAsync("connect", new JsonObject
        {
            ["user"] = $"{Id}",
            ["token"] = http.Session,
        }));
        if ((string?)connected?["id"] is not { } chat)
        {
            return;
        }

        var listeningSince = deliveries.Now;
        var subscribed = await latencies.TimeAsync("chat_subscribe", () => http.ChatAsync("subscribe", new JsonObject
        {
            ["connection"] = chat,
            ["channels"] = new System.Text.Json.Nodes.JsonArray($"{m_alliance}"),
            ["history"] = c_chatHistory,
        }));
        if (subscribed is not null)
        {
            m_chat = chat;
            m_listening = ListenAsync(chat, listeningSince);
        }
    }

    private async Task PostAsync()
    {
        var line = new JsonObject
        {
            ["guid"] = Guid.NewGuid().ToString("N"),
            ["alliance"] = m_alliance,
            ["type"] = 0,
            ["user"] = Id,
            ["text"] = "Good game today",
            ["sent"] = deliveries.Now,
        };
        await latencies.TimeAsync("chat_post", () => http.ChatAsync("publish", new JsonObject
        {
            ["connection"] = m_chat,
            ["channel"] = $"{m_alliance}",
            ["message"] = line.ToJsonString(),
        })).ConfigureAwait(false);
    }

    // Long polls, as the chat client does, and notes how long each message posted since took to arrive.
    private async Task ListenAsync(string chat, long since)
    {
        long after = 0;
        while (m_chat == chat && DateTime.UtcNow < m_deadline)
        {
            var polled = await latencies.TimeAsync("chat_poll", () => http.ChatAsync("poll", new JsonObject
            {
                ["connection"] = chat,
                ["after"] = after,
                ["wait"] = c_pollSeconds,
            }), isTimed: false);
            if (polled?["events"] is not System.Text.Json.Nodes.JsonArray events)
            {
                return;
            }

            foreach (var each in events.OfType<JsonNode>())
            {
                after = Math.Max(after, (long)each["sequence"]!);
                foreach (var message in each["messages"]?.AsArray().OfType<JsonNode>() ?? [])
                {
                    if (JsonNode.Parse((string)message!)?["sent"] is { } sent && (long)sent >= since)
                    {
                        deliveries.Arrived((long)sent);
                    }
                }
            }
        }

        // A goodbye that a busy server turns away counts as any other request's failure, and the player goes anyway.
        await latencies.TimeAsync(
            "chat_disconnect",
            () => http.ChatAsync("disconnect", new JsonObject { ["connection"] = chat }),
            isTimed: false).ConfigureAwait(false);
    }

    private void Read(JsonNode? wallet)
    {
        if (wallet?["pc"] is { } gold)
        {
            m_gold = (int)gold;
        }

        if (wallet?["tp"] is { } points)
        {
            m_points = (int)points;
        }
    }
}
