/*
 * Proves that a paying, charging or rewarding request sent again with the same nonce gets its
 * first reply back and changes nothing more. A table gives each path a step that brings a new
 * player to where the request can succeed and returns its arguments. One theory runs over the
 * table's keys, loses the first reply, and compares text dumps of the database taken before the
 * request, after it and after its repeat. Another test holds the table against the routes' own
 * marks, and the rest cover fresh nonces and how long replies are kept.
 */
using Microsoft.Data.Sqlite;

namespace Gridvale.Server.Tests;

/// <summary>
/// Every request that pays, charges or rewards takes effect once: a client that never got the reply sends the same
/// request again, nonce and all, and gets the first reply without a second effect. A new such path adds its row.
/// </summary>
public class RepeatTests : ServerFixture
{
    /// <summary>Each path, with what sets a new player up for it and gives the arguments of one request.</summary>
    private static readonly Dictionary<string, Func<Client, StagedPlayer, object>> s_paths = new()
    {
        ["/zt/2/train_athlete"] = (_, _) => new { athlete_id = 60 },
        ["/zt/campus/upgrade"] = (_, player) =>
        {
            player.SetPrestige(10);
            return new { type = 1 };
        },
        ["/zt/free_gift/claim"] = (_, _) => new { },
        ["/zt/video/claim_reward"] = (client, _) =>
        {
            // The video opens the second gift, so the first must be claimed before it; without
            // that the server answers 10050.
            client.Post("/zt/free_gift/claim").Ok();
            return new { };
        },
        ["/zt/3/gacha/gacha_pack"] = (_, _) => new { gacha_guid = "draw", gacha_pack = "statewide_search" },
        ["/zt/3/store/purchase_offer"] = (client, _) =>
        {
            // The purchase names its offer by index, so the offers are asked for first.
            client.Post("/zt/store/get_offers").Ok();
            return new { gacha_guid = "offer", offer_index = 3 };
        },
        ["/zt/2/campaign/end"] = (client, _) =>
        {
            // Only the start is played here, which leaves the ending, and what it pays, to the
            // request under test.
            client.StartMatch(0).Ok();
            return new { match_index = 0, win_points_diff = 7, stats = Reports.Stats, achievements = "[]" };
        },
        ["/zt/campaign/claim_video"] = (client, _) =>
        {
            client.PlayMatch(0, 7);
            return new { };
        },
        ["/zt/4/daily_bracket/set_result"] = (client, _) =>
        {
            // The order matters: a bracket holds the round, and the round must be open for a
            // result to count.
            client.Post("/zt/2/daily_bracket/start_bracket").Ok();
            client.Post("/zt/daily_bracket/start_round").Ok();
            return KnockoutResult(wins: true);
        },
        ["/zt/daily_bracket/retry_round"] = (client, _) => AfterRound(client, wins: false, new { ivi = false }),
        ["/zt/2/daily_bracket/claim_video"] = (client, _) => AfterRound(client, wins: true, new { }),
        ["/zt/daily_bracket/claim_consolation"] = (client, _) => AfterRound(client, wins: false, new { }),
        ["/zt/div_tourn/buy_challenger"] = (client, _) =>
        {
            StartTournamentMatch(client);
            return new { button_index = 0 };
        },
        ["/zt/2/div_tourn/start_match"] = (client, _) =>
        {
            client.Post("/zt/2/div_tourn/get_matches", new { event_id = EventId(client), button_index = 0 }).Ok();
            return new { event_id = EventId(client), match_index = 0, button_index = 0 };
        },
        ["/zt/4/div_tourn/complete_match"] = (client, _) =>
        {
            StartTournamentMatch(client);
            return TournamentResult(client, wins: true);
        },
        ["/zt/div_tourn/retry_match"] = (client, _) => AfterTournamentMatch(client, wins: false, new { ivi = false }),
        ["/zt/2/div_tourn/claim_video"] = (client, _) => AfterTournamentMatch(client, wins: true, new { }),
        ["/zt/div_tourn/claim"] = (client, player) =>
        {
            // The score puts a message of type 3 in the user's inbox, and the claim needs both its
            // event and its own id. Single throws unless there is exactly one, so a set-up that
            // yields no prize fails here and not in the claim.
            player.ScoreInLastTournament(500);
            var prize = client.Backend("/inbox/v1.2/get").List("user").Single(message => message.Int("type") == 3);
            return new { event_id = prize.Int("event_id"), msg_id = prize.Int("id") };
        },
        ["/zt/messaging/mark_read"] = (_, _) => new { guid = "welcome-gift" },
        ["/zt/support/claim"] = (client, player) =>
        {
            player.SendMessage("Sorry", "For the delay.", new Amounts(Pc: 30));
            return new { message_id = client.Backend("/inbox/v1.2/get").Int("user.0.id") };
        },
        ["/zt/achievement/complete"] = (_, _) => new { achievement = 0, achievements = """[{"id":0,"t":0,"p":999}]""" },
        ["/zt/user/idfa_consent"] = (_, _) => new { },
        ["/zt/2/alliance/create"] = (_, _) => SampleRequests.Alliance("Night Owls"),
        ["/zt/alliance/promote"] = (client, _) => new { promote = true, user_id = Founded(client).Id },
        ["/zt/alliance/kick"] = (client, _) => new { kick_user_pid = Founded(client).Id, reason = 1 },
        ["/zt/alliance/respond"] = (client, _) =>
            new { allow = true, applicant_user_pid = Founded(client, type: 1).Id },
        ["/zt/alliance_tourn/claim"] = (client, player) =>
        {
            // The player must belong to an alliance before a score can be staged for it, and the
            // reward for the cup before this one then shows up as a message of type 5.
            client.Post("/zt/alliance/quick_join").Ok();
            player.ScoreForAlliance(500, cupsAgo: 1);
            var reward = client.Backend("/inbox/v1.2/get").List("user").Single(message => message.Int("type") == 5);
            return new { event_id = reward.Int("event_id"), msg_id = reward.Int("id") };
        },
        ["/zt/store/purchase"] = (_, _) => new { product_id = "gold_1", gacha_guid = "buy", athlete_id = -1 },
        ["/zt/subs/claim_reward"] = (client, player) =>
        {
            player.SetVip(true);
            client.Get("/zt/subs/details").Ok();
            return new { };
        },
        ["/zt/inbox/claim_reward"] = (client, player) =>
        {
            // The same kind of message as for /zt/support/claim, but named by a text guid: id 5
            // would be claimed as "user-5".
            player.SendMessage("Sorry", "For the delay.", new Amounts(Pc: 30));
            return new { reward_guid = $"user-{client.Backend("/inbox/v1.2/get").Int("user.0.id")}" };
        },
        ["/reward/create"] = (client, _) => new { reward = new { user = client.Id, item = 1, amount = 2 } },
        ["/reward/award"] = (client, _) => new
        {
            guid = client.Backend("/reward/create", new { reward = new { user = client.Id, item = 1, amount = 2 } })
                .Text("guid"),
        },
    };

    /// <summary>
    /// Hands over the keys alone, and each case looks up its own set-up by path, so a new row in
    /// the table becomes a new case with no other change.
    /// </summary>
    public static TheoryData<string> Paths => [.. s_paths.Keys];

    /// <summary>
    /// Sends one request three times under one nonce. The first loses its reply, the second must
    /// succeed without touching the footprint, and the third must give the second's reply again,
    /// character for character.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paths))]
    public void ARequestRepeatedAfterItsReplyWasLostTakesEffectOnce(string path)
    {
        var client = NewPlayer();
        // A large balance keeps a charge from being refused for lack of funds, which would leave
        // no effect to repeat.
        var player = Staged(client).SetBalance(new Amounts(1_000_000, 1_000_000, 1_000_000));
        // Built once and shared by the three sends, because the set-up changes the player. It also
        // has to run before the first footprint, or its own rows would count as the request's
        // effect.
        var arguments = s_paths[path](client, player);
        var before = Footprint();

        // The client sees a failed call while the server has already done the work, which is the
        // case that makes a real client send again.
        Server.Stage.DropNextReply(path);
        Assert.Throws<HttpRequestException>(() => Send(client, path, arguments));
        var once = Footprint();
        var repeat = Send(client, path, arguments).Ok();

        // Without this check a request that did nothing at all would pass the next one.
        Assert.NotEqual(before, once);
        Assert.Equal(once, Footprint());
        Assert.Equal(repeat.ToJsonString(), Send(client, path, arguments).ToJsonString());
    }

    /// <summary>
    /// The first argument of Subset is the larger set: each route marked as taking effect once
    /// needs a row in the table, while a row whose route has no mark still passes.
    /// </summary>
    [Fact]
    public void EveryPathThatTakesEffectOnceIsProvedHere()
    {
        var marked = Routes.All.Each.Where(route => route.TakesEffectOnce).Select(route => route.Path);

        Assert.Subset(s_paths.Keys.ToHashSet(), marked.ToHashSet());
    }

    /// <summary>
    /// Trains one athlete under a nonce, again under the same one, and then with none given. The
    /// calls run from left to right, so the third shows what the first two left behind.
    /// </summary>
    [Fact]
    public void ANewNonceIsANewRequest()
    {
        var client = NewPlayer();
        Staged(client).SetBalance(new Amounts(Sc: 1_000_000, Tp: 1_000_000));
        JsonNode Train(string? nonce) => client.Post("/zt/2/train_athlete", new { athlete_id = 60 }, nonce).Ok();

        var (first, repeat, next) = (Train("same"), Train("same"), Train(null));

        Assert.Equal(first.ToJsonString(), repeat.ToJsonString());
        // The first training ends at level 10 of evolution 0 and the third call reaches evolution
        // 1, so it was carried out as a new request and not answered with the kept reply.
        Assert.Equal((10, 0, 1), (first.Int("train_athlete.athlete.level"), first.Int("train_athlete.athlete.evo_level"), next.Int("train_athlete.athlete.evo_level")));
    }

    /// <summary>
    /// Moves the clock past both limits and counts the kept rows by key. A new training comes
    /// before each count, so the counts show what is left once another request has been handled.
    /// </summary>
    [Fact]
    public void AReplyIsLetGoADayAfterItsNonceAndAMonthAfterAnyOtherKey()
    {
        var client = NewPlayer();
        Staged(client).SetBalance(new Amounts(1_000_000, 1_000_000, 1_000_000));
        // The % in a nonce key stands for whatever lies between the prefix and the nonce, so
        // "nonce:%:first" finds the row without spelling that part out.
        int Kept(string key) => Sql($"SELECT count(*) FROM replies WHERE account = {client.Id} AND key LIKE '{key}'");
        // The parameter's name becomes the JSON key of the request, so it has to keep its
        // underscore.
        void Train(int athlete_id, string nonce) => client.Post("/zt/2/train_athlete", new { athlete_id }, nonce).Ok();

        // The draw's own guid makes the other kind of key: "monthly" is kept as "draw:monthly".
        client.Post("/zt/3/gacha/gacha_pack", new { gacha_guid = "monthly", gacha_pack = "statewide_search" }).Ok();
        Train(0, "first");
        Clock.Advance(TimeSpan.FromHours(23));
        Train(20, "second");
        Assert.Equal((1, 1), (Kept("nonce:%:first"), Kept("draw:monthly")));

        // Now 25 hours after the first training and 2 after the second: only the first is past its
        // day, and the draw, just as old as the first, stays because its key is not a nonce.
        Clock.Advance(TimeSpan.FromHours(2));
        Train(41, "third");
        Assert.Equal((0, 1, 1), (Kept("nonce:%:first"), Kept("nonce:%:second"), Kept("draw:monthly")));

        // The draw is now 30 days and 25 hours old and the third training 30 days, so both are
        // gone and just the newest nonce is left.
        Clock.Advance(TimeSpan.FromDays(30));
        client.LogIn("guid", client.Token).Ok();
        Train(81, "fourth");
        Assert.Equal((0, 0, 1), (Kept("draw:monthly"), Kept("nonce:%:third"), Kept("nonce:%:fourth")));
    }

    /// <summary>Founds an alliance for the client, and gives the second coach who joined it or applied.</summary>
    private static Client Founded(Client client, int type = 0)
    {
        // The type decides what the join below amounts to: the promote and kick rows use 0 and act
        // on a member, while the respond row passes 1 and acts on an applicant.
        var id = client.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls", type)).Ok().Int("create_alliance.alliance.id");
        // A separate client signs up, so the one passed in stays the founder and can send the
        // request under test.
        var second = new Client(client.Address).SignUp();
        second.Post("/zt/alliance/join", new { alliance_id = id }).Ok();
        return second;
    }

    /// <summary>
    /// The knockout takes its win as the number 1 or 0, unlike the tournament result, which sends
    /// true or false.
    /// </summary>
    private static object KnockoutResult(bool wins) =>
        new { is_win = wins ? 1 : 0, points_scored = 7, stats = Reports.Stats, achievements = "[]" };

    /// <summary>
    /// Plays one knockout round to its result and passes the arguments through, so that a table row
    /// fits one expression. They are built before the round is played and so cannot hold anything
    /// that it yields.
    /// </summary>
    private static object AfterRound(Client client, bool wins, object arguments)
    {
        client.Post("/zt/2/daily_bracket/start_bracket").Ok();
        client.Post("/zt/daily_bracket/start_round").Ok();
        client.Post("/zt/4/daily_bracket/set_result", KnockoutResult(wins)).Ok();
        return arguments;
    }

    /// <summary>
    /// The tournament is found as the one app message with an event_id; Single throws if there is
    /// none or more than one.
    /// </summary>
    private static int EventId(Client client) =>
        client.Backend("/inbox/v1.2/get").List("app").Single(message => message["event_id"] is not null).Int("event_id");

    /// <summary>
    /// Fetches the matches before starting the first of them, as the start_match row does too.
    /// </summary>
    private static void StartTournamentMatch(Client client)
    {
        var event_id = EventId(client);
        client.Post("/zt/2/div_tourn/get_matches", new { event_id, button_index = 0 }).Ok();
        client.Post("/zt/2/div_tourn/start_match", new { event_id, match_index = 0, button_index = 0 }).Ok();
    }

    /// <summary>
    /// Reads the event from the inbox at the time of the call, so the result names the tournament
    /// running then.
    /// </summary>
    private static object TournamentResult(Client client, bool wins) => new
    {
        event_id = EventId(client),
        is_win = wins,
        points_scored = 14,
        stats = Reports.Stats,
        achievements = "[]",
    };

    /// <summary>
    /// The tournament's counterpart of AfterRound: the match is started, finished as won or lost,
    /// and the given arguments come back unchanged.
    /// </summary>
    private static object AfterTournamentMatch(Client client, bool wins, object arguments)
    {
        StartTournamentMatch(client);
        client.Post("/zt/4/div_tourn/complete_match", TournamentResult(client, wins)).Ok();
        return arguments;
    }

    // The repeat carries the first request's nonce, as a client that never got the reply sends it.
    private static JsonNode Send(Client client, string path, object arguments) => path.StartsWith("/zt/")
        ? client.Post(path, arguments, nonce: path)
        : client.Backend(path, arguments, nonce: path);

    /// <summary>Every row that the server keeps, but for the replies that it keeps for repeats.</summary>
    private string Footprint()
    {
        // Without pooling, disposing the connection closes the database file instead of keeping a
        // handle open between dumps.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, Database.FileName)};Pooling=false");
        connection.Open();
        // The names come from the database itself, so a table added later is compared without a
        // change here.
        var tables = Read(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name <> 'replies'");
        // Tables are sorted by name, which gives two dumps of the same data the same order of
        // lines.
        return string.Join('\n', tables.Order().Select(table => $"{table}: {string.Join(' ', Read(connection, $"SELECT * FROM {table}"))}"));
    }

    /// <summary>
    /// Turns each row into one text. A query for a single column gives its bare values, which is
    /// why this serves both for the table names and for their contents.
    /// </summary>
    private static List<string> Read(SqliteConnection connection, string query)
    {
        using var command = new SqliteCommand(query, connection);
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // A NULL becomes empty text, so a row of 7, NULL and a reads "7,,a".
            rows.Add(string.Join(',', Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
        }

        return rows;
    }
}
