namespace Gridvale.Tools;

using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;

/// <summary>
/// One simulated player: it makes an account, logs in as the game does, and then acts at a human pace, choosing
/// only what its wallet allows, until its time is up.
/// </summary>
internal sealed class OnlinePlayer(SignedHttp http, Latencies latencies, Random random)
{
    private const string c_stats =
        """{"athletes":[{"id":0,"d":0.25}],"user":"{\"alltime\":\"{\\\"fw\\\":1}\",\"monthly\":\"{}\"}"}""";

    private const int c_searchPrice = 100;
    private const int c_trainingPoints = 10;

    private readonly List<long> m_athletes = [];
    private int m_gold;
    private int m_points;
    private bool m_hasOpenedGifts;
    private bool m_hasReadInbox;
    private int? m_tournament;

    /// <summary>What a player does between two others, and how often, out of the sum of the weights.</summary>
    private IEnumerable<(int Weight, Func<Task> Act)> Choices =>
    [
        (30, PlayMatchAsync),
        (15, TrainAsync),
        (10, SearchAsync),
        (10, OpenGiftsAsync),
        (10, ReadInboxAsync),
        (5, LogInAgainAsync),
    ];

    public long Id { get; private set; }

    public async Task<bool> JoinAsync()
    {
        var created = await latencies.TimeAsync("account_create", () =>
            http.BackendAsync("/user/login/create", new JsonObject { ["login"] = new JsonObject { ["type"] = "guid" } }));
        var token = (string?)created?["user"]?["services"]?[0]?["token"];
        if (token is null)
        {
            return false;
        }

        var login = await latencies.TimeAsync("account_login", () => http.BackendAsync("/user/login/login",
            new JsonObject { ["login"] = new JsonObject { ["type"] = "guid", ["token"] = token } }));
        if (login?["login"] is not { } session)
        {
            return false;
        }

        http.Session = (string)session["session_id"]!;
        Id = (long)session["user"]!["id"]!;
        return await LogInToGameAsync();
    }

    /// <summary>Acts about once a second, with a human's irregularity, until the deadline.</summary>
    public async Task PlayUntilAsync(DateTime deadline)
    {
        var choices = Choices.ToList();
        var total = choices.Sum(choice => choice.Weight);
        await Task.Delay(random.Next(1000)).ConfigureAwait(false);
        while (DateTime.UtcNow < deadline)
        {
            var pick = random.Next(total);
            var (_, act) = choices.First(choice => (pick -= choice.Weight) < 0);
            await act().ConfigureAwait(false);
            await Task.Delay(500 + random.Next(1000)).ConfigureAwait(false);
        }
    }

    private async Task<bool> LogInToGameAsync()
    {
        var model = await latencies.TimeAsync("game_login", () =>
            http.PostAsync("/zt/4/user/login", new JsonObject { ["alias"] = "" }));
        if (model is null)
        {
            return false;
        }

        m_athletes.Clear();
        m_athletes.AddRange(model["athletes"]!.AsArray().Select(athlete => (long)athlete!["id"]!));
        Read(model["wallet"]);
        return true;
    }

    private Task LogInAgainAsync() => LogInToGameAsync();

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
        if (m_points < c_trainingPoints || m_athletes.Count == 0)
        {
            await PlayMatchAsync().ConfigureAwait(false);
            return;
        }

        var athlete = m_athletes[random.Next(m_athletes.Count)];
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
        m_tournament ??= EventIds(inbox).FirstOrDefault() is var id and > 0 ? id : null;
        if (!m_hasReadInbox)
        {
            m_hasReadInbox = true;
            var claimed = await latencies.TimeAsync("inbox_claim", () =>
                http.PostAsync("/zt/messaging/mark_read", new JsonObject { ["guid"] = "welcome-gift" }));
            Read(claimed?["wallet"]);
        }
    }

    // The tournament is known from the message that links to it, as the game knows it.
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
