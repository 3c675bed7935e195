/*
 * Plays the division tournament over HTTP against a server whose clock the tests move. A match
 * takes three calls in order: `FindChallengers` fills a slot with opponents, `Start` picks one by
 * its index, and `Complete` reports the result, which pays the wallet and moves the player on the
 * `Board`. Starting a match sets its slot to rest, so tests that play more than one change the
 * slot or advance `Clock`. Many steps are sent twice to show that a repeat gives the same answer
 * and neither pays nor charges again. `Staged` reads balances and sets up states that would take
 * long to play for.
 */
namespace Gridvale.Server.Tests;

public class TournamentTests : ServerFixture
{
    /// <summary>
    /// The id of a tournament that carries a live event with rules for the team. Tests that need it
    /// set the clock to the start of this tournament, which makes it the current one.
    /// </summary>
    private const int c_airRaid = 5972;
    /// <summary>
    /// The id of a tournament whose live event has a price row and packs of its own.
    /// </summary>
    private const int c_secondChance = 5968;

    private readonly Client m_client;

    /// <summary>
    /// The constructor runs once for each test case, so the player always starts without a score, a
    /// started match or a resting slot.
    /// </summary>
    public TournamentTests() => m_client = NewPlayer();

    /// <summary>
    /// Worked out from the clock on each use, so it moves to another tournament when a test passes
    /// the end of this one. A test that crosses the end must keep the id beforehand.
    /// </summary>
    private int EventId => Tournament.At(Now).Id;

    [Fact]
    public void ALonePlayerHasRankedRivalsWhoPlayOnBetweenTwoVisits()
    {
        var first = Board(m_client);
        Assert.True(first.Count >= 20);
        Assert.Equal(first.Count, first.DistinctBy(row => row.At("user_id").ToJsonString()).Count());
        // Ranks run from 1 without gaps or ties; two rows may still share a score, since the check
        // on the scores only asks that they never rise.
        Assert.Equal(Enumerable.Range(1, first.Count), first.Select(row => row.Int("rank")));
        Assert.All(first, row => Assert.True(row.Int("score") > 0 && row.Text("alias").Length > 0));
        Assert.Equal(first.Select(row => row.Int("score")).OrderDescending(), first.Select(row => row.Int("score")));

        Clock.Advance(TimeSpan.FromHours(6));
        var later = Board(m_client);
        // One rival with a higher score than six hours ago is enough. `Single` also demands that
        // each row it looks up stood on the earlier board.
        Assert.Contains(later, row => first.Single(old => old.At("user_id").ToJsonString() == row.At("user_id").ToJsonString()).Int("score")
            < row.Int("score"));
    }

    [Fact]
    public void ANewcomerIsOfferedThreeOfTheWeakestTeamsWorthWhatTheirScoresMakeThem()
    {
        var table = Board(m_client);
        var offered = FindChallengers(m_client, slot: 2);

        Assert.Equal(3, offered.DistinctBy(team => team.At("qorbit_id").ToJsonString()).Count());
        Assert.Equal(offered.Select(team => team.Int("rank")).Order(), offered.Select(team => team.Int("rank")));
        // The offers come from the last eight ranks: on a board of 24 rows these are 17 to 24.
        Assert.All(offered, team => Assert.True(team.Int("rank") > table.Count - 8));

        // The bottom division holds the league's weakest, so that a team of starters meets its match.
        var weakest = Enumerable.Range(0, 24).Select(id => 2_000_000_000L + id).ToHashSet();
        // `Assert.Subset` takes the superset first, so this says that each row on the board is one
        // of these 24 ids. The newcomer has no score yet and is not on it.
        Assert.Subset(weakest, table.Select(row => (long)row.At("user_id")).ToHashSet());
        foreach (var (team, cap) in offered.Zip([3000, 2000, 1000]))
        {
            // A tenth of the score plus 100, up to a cap that falls with the place in the offer. A
            // team with 5,000 is worth 600 in any place, while one with 25,000 would reach 2,600
            // and be cut to 2,000 in second place or 1,000 in third.
            Assert.Equal(Math.Min((team.Int("score") / 10) + 100, cap), team.Int("reward"));
            Assert.Equal(10, team.List("athlete_team").Count);
            Assert.False(string.IsNullOrEmpty(team.Text("team_name")));
        }

        // Asking again for the same slot must give the same teams, or a player could ask until an
        // easy or rich one came up.
        Assert.Equal(
            offered.Select(team => team.ToJsonString()),
            FindChallengers(m_client, slot: 2).Select(team => team.ToJsonString()));
    }

    [Fact]
    public void TwoPlayersOnOneServerRankAmongTheRivalsAndSeeEachOther()
    {
        var other = NewPlayer();
        Staged(other).Named("OTTERS");
        Staged(m_client).Named("OWLS");
        // Founding an alliance is paid for from the wallet, so the gold has to be there first.
        Staged(other).Grant(new Amounts(Pc: 100));
        other.Post("/zt/2/alliance/create", SampleRequests.Alliance("Otters Co")).Ok();
        // The list plays both matches here, before any board is read. Index 0 holds the points of
        // `m_client` and index 1 those of `other`.
        var points = new[] { m_client, other }.Select(client => WinAMatch(client).Int("delta_score")).ToList();

        string[] looks = ["user_id", "score", "rank", "partition", "alias", "team_strip", "team_colour", "team_logo", "is_vip"];
        foreach (var (viewer, seen, name, alliance) in new[]
            { (m_client, other, "OTTERS", "Otters%20Co"), (other, m_client, "OWLS", null) })
        {
            var row = Board(viewer).Single(row => (long)row.At("user_id") == seen.Id);
            Assert.Equal(name, row.Text("alias"));
            // The row belongs to the player seen, not to the viewer, so when `m_client` looks on,
            // the points are those at index 1.
            Assert.Equal(points[viewer == m_client ? 1 : 0], row.Int("score"));

            // A member's row carries its alliance after its own looks.
            Assert.Equal(
                alliance is null ? looks : [.. looks, "alliance_name", "alliance_logo", "alliance_colour"],
                row.AsObject().Select(member => member.Key));
            // The name arrives percent-encoded, with "%20" for the space. For a player without an
            // alliance the member is missing, which the indexer gives as null.
            Assert.Equal(alliance, (string?)row["alliance_name"]);
        }
    }

    [Fact]
    public void ABoardReadBetweenResultsShowsEveryResultCommittedBeforeIt()
    {
        // Each connection that reads keeps its tables from one request to the next, so a kept table that missed a
        // result would show a score or a rank from before it.
        var players = new[] { m_client, NewPlayer(), NewPlayer() };
        var scores = new Dictionary<long, int>();
        // All three players score in slot 0 and then all three again in slot 1. The first round
        // adds rows to the board, and the second changes rows that are already there and may be
        // kept.
        foreach (var (scorer, slot) in players.Select(client => (client, 0)).Concat(players.Select(client => (client, 1))))
        {
            // Each player reads the board before the result is made, so that there is an older
            // table that could be shown by mistake.
            players.ToList().ForEach(viewer => Board(viewer));
            var result = WinAMatch(scorer, slot);
            // `score` is the total after the match, so the second win replaces the first entry
            // instead of being added to it.
            scores[scorer.Id] = result.Int("score");
            // Two rounds of reads give more of the reading connections a chance to answer.
            foreach (var viewer in players.Concat(players))
            {
                var board = Board(viewer);
                // Dictionaries are compared without regard to order. The filter leaves out the
                // rivals, and players who have not scored yet are in neither side.
                Assert.Equal(scores, board.Where(row => scores.ContainsKey((long)row.At("user_id")))
                    .ToDictionary(row => (long)row.At("user_id"), row => row.Int("score")));
                Assert.Equal(result.Int("rank"), board.Single(row => (long)row.At("user_id") == scorer.Id).Int("rank"));
            }
        }
    }

    [Fact]
    public void ARowShowsTheLooksThatItsTeamLastChoseThoughTheBoardWasReadBefore()
    {
        var other = NewPlayer();
        WinAMatch(other);
        // The third set of looks equals the first, so going back to earlier looks must show as
        // surely as choosing new ones.
        foreach (var (team_strip, team_colour, team_logo) in new[] { (3, 29, 51), (1, 2, 3), (3, 29, 51) })
        {
            Enumerable.Range(0, 4).ToList().ForEach(_ => Board(m_client));
            other.Post("/zt/design_change", new { team_strip, team_colour, team_logo }).Ok();
            // `Select` is lazy, so each of the four boards is fetched as the loop reaches it,
            // after the change of looks was accepted.
            foreach (var row in Enumerable.Range(0, 4).Select(_ => Board(m_client).Single(row => (long)row.At("user_id") == other.Id)))
            {
                Assert.Equal((team_strip, team_colour, team_logo), (row.Int("team_strip"), row.Int("team_colour"), row.Int("team_logo")));
            }
        }
    }

    [Fact]
    public void AResultCountsOnceAndOnlyForAMatchThatWasStarted()
    {
        Assert.Equal(1003, Complete(m_client, wins: true, points: 21).ErrorCode());
        // Position 1 in this list is the team that `index: 1` starts below, which lets its offered
        // reward be compared with the points won.
        var challenger = FindChallengers(m_client, slot: 0)[1];
        Start(m_client, slot: 0, index: 1).Ok();
        var before = Staged(m_client).Balance;

        var first = Complete(m_client, wins: true, points: 21).Ok();
        // The same report again is taken as a repeat and gets the first reply word for word. With
        // 28 points in place of 21 it is a different report with no started match behind it, and
        // is refused.
        Assert.Equal(first.ToJsonString(), Complete(m_client, wins: true, points: 21).ToJsonString());
        Assert.Equal(1003, Complete(m_client, wins: true, points: 28).ErrorCode());

        var result = first.At("division_tournament.match_result");
        Assert.Equal(challenger.Int("reward"), result.Int("delta_score"));
        // This is the player's first result, so the points gained and the total are equal.
        Assert.Equal(result.Int("delta_score"), result.Int("score"));
        Assert.Equal(Staged(m_client).Balance, result.Amounts("wallet"));
        Assert.True(Staged(m_client).Balance.Sc > before.Sc);
        Assert.Equal(
            Board(m_client).Single(row => (long)row.At("user_id") == m_client.Id).Int("rank"), result.Int("rank"));
    }

    [Fact]
    public void AWinCountsForTheAlliancesCupAndTellsItsStandingWhenTheGameNamesIt()
    {
        Staged(m_client).Grant(new Amounts(Pc: 100));
        m_client.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls")).Ok();
        // The cup's id is not known to the test, so it takes the highest event id that the app
        // messages name. `OfType` drops the messages that name none.
        var cup = m_client.Backend("/inbox/v1.2/get").List("app")
            .Select(message => message["event_id"]).OfType<JsonNode>().Max(id => (int)id);

        FindChallengers(m_client, slot: 0);
        Start(m_client, slot: 0, index: 0).Ok();
        // Written out instead of calling `Complete`, which does not send `alliance_event_id`.
        var result = m_client.Post("/zt/4/div_tourn/complete_match", new
        {
            event_id = EventId,
            is_win = true,
            points_scored = 21,
            stats = Reports.Stats,
            achievements = "[]",
            alliance_event_id = cup,
        }).Ok().At("division_tournament.match_result");

        // The founder is the only member, so the alliance's score is this one result and the
        // player ranks first in it.
        Assert.Equal(result.Int("delta_score"), result.Int("alliance_result.alliance_score"));
        Assert.Equal(1, result.Int("alliance_result.user_rank"));

        // A game that does not name the cup, as one that joined a moment ago, still scores for the alliance.
        FindChallengers(m_client, slot: 1);
        Start(m_client, slot: 1, index: 0).Ok();
        var unnamed = Complete(m_client, wins: true, points: 14).Ok().At("division_tournament.match_result");
        Assert.Null(unnamed["alliance_result"]);
        var shares = m_client.Get("/zt/alliance_tourn/contributions", new { event_id = cup }).List("alliance_contributions.scores");
        // The one contribution row holds the sum of both wins, which shows that the unnamed one
        // was counted too.
        Assert.Equal(result.Int("delta_score") + unnamed.Int("delta_score"), Assert.Single(shares).Int("score"));
    }

    /// <summary>
    /// A win needs points, and 1501 are too many. A loss may report -1, as the last step of the
    /// test does, but not -2.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1501)]
    [InlineData(false, -2)]
    public void AScoreThatNoMatchCouldGiveIsRefused(bool wins, int points)
    {
        FindChallengers(m_client, slot: 0);
        Start(m_client, slot: 0, index: 0).Ok();
        Assert.Equal(1003, Complete(m_client, wins, points).ErrorCode());
        // The refused report must leave the match open, or this fair one would find nothing to
        // complete.
        Complete(m_client, wins: false, points: -1).Ok();
    }

    [Fact]
    public void AStartedSlotRestsAndItsRefreshIsChargedOnceByTheRuleItShows()
    {
        Staged(m_client).Grant(new Amounts(Pc: 500, Sc: 5000));
        FindChallengers(m_client, slot: 0);
        var started = Start(m_client, slot: 0, index: 0).Ok().At("division_tournament");
        // Starting the same match again returns the same state, so a client that lost the reply
        // can ask again without a new rest being set.
        Assert.Equal(started.ToJsonString(), Start(m_client, slot: 0, index: 0).At("division_tournament").ToJsonString());
        // The slot rests for 1200 seconds, which is twenty minutes, from the start of the match.
        Assert.Equal(Now + 1200, started.Int("tournament_timestamps.0"));
        Assert.Equal(1003, m_client.Post("/zt/2/div_tourn/get_matches", new { event_id = EventId, button_index = 0 })
            .ErrorCode());

        // Slot 0 is priced in silver at 900 an hour, so 285 for the nineteen minutes left.
        Clock.Advance(TimeSpan.FromMinutes(1));
        var before = Staged(m_client).Balance;
        var refreshed = Refresh(m_client, slot: 0).Ok();
        // The first refresh made the slot ready, so this one has nothing to shorten. It is
        // accepted, costs nothing, and only one charge shows in the balance below.
        Refresh(m_client, slot: 0).Ok();
        Assert.Equal(before - new Amounts(Sc: 285), Staged(m_client).Balance);
        // A timestamp that is not later than the present marks a slot as ready.
        Assert.Equal(Now, refreshed.Int("division_tournament.tournament_timestamps.0"));
        Assert.Equal(
            ("Soft", 1), (refreshed.Text("division_tournament.retry_cost_slots.0.currency_type"),
            refreshed.Int("division_tournament.retry_cost_slots.0.num_retries")));
        Assert.Equal(3, refreshed.List("division_tournament.retry_cost_slots").Count);
        FindChallengers(m_client, slot: 0);
    }

    [Fact]
    public void TheTipShownWhenEverySlotRestsReadiesThemOnceAnAccount()
    {
        var seen = new { nuf_step = -1, nuf_progress = """{"cn":1024}""", actions = new[] { "reset_tournament_timers" } };
        // The same tip is sent in both rounds while the clock stands still. The first time it
        // readies the slot, which also lets the second round play slot 0 again; the second time it
        // changes nothing, so the slot keeps its rest of 1200 seconds.
        foreach (var (tip, expected) in new[] { (seen, Now), (seen, Now + 1200) })
        {
            FindChallengers(m_client, slot: 0);
            Start(m_client, slot: 0, index: 0).Ok();
            m_client.Post("/zt/update_nuf", tip).Ok();
            var state = m_client.Post("/zt/div_tourn/get_retry_costs", new { event_id = EventId }).Ok();
            Assert.Equal(expected, state.Int("division_tournament.tournament_timestamps.0"));
        }
    }

    [Fact]
    public void TheDailyLimitCountsGamesPlayedAndRollsOverAtMidnight()
    {
        var limit = Limit(m_client);
        Assert.Equal(15, limit.Int("games_left"));
        Assert.Equal(new DateTimeOffset(2027, 3, 4, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(),
            limit.Int("day_end_timestamp"));

        FindChallengers(m_client, slot: 1);
        Start(m_client, slot: 1, index: 0).Ok();
        // A started match does not use up a game; only a completed one does.
        Assert.Equal(15, Limit(m_client).Int("games_left"));
        // The first pass completes the match started above in slot 1. Each of the first fourteen
        // passes then starts the next one in slot 0, which makes fifteen completed games and
        // leaves none started at the end.
        for (var game = 0; game < 15; game++)
        {
            Complete(m_client, wins: false, points: 3).Ok();
            // Twenty minutes is exactly the rest of a slot, so slot 0 is ready for the next pass.
            // The fifteen passes take five hours and must not cross midnight, or the count would
            // start again.
            Clock.Advance(TimeSpan.FromMinutes(20));
            if (game < 14)
            {
                FindChallengers(m_client, slot: 0);
                Start(m_client, slot: 0, index: 0).Ok();
            }
        }

        Assert.Equal(0, Limit(m_client).Int("games_left"));
        // Slot 2 has not been used, so the refusal can only come from the daily limit and not from
        // a resting slot.
        Assert.Equal(1003, m_client.Post("/zt/2/div_tourn/get_matches", new { event_id = EventId, button_index = 2 })
            .ErrorCode());
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(limit.Int("day_end_timestamp")));
        Assert.Equal(15, Limit(m_client).Int("games_left"));
    }

    [Fact]
    public void AFinishedTournamentStaysListedUntilItsPrizeIsClaimedOnce()
    {
        // Kept now because `EventId` will name another tournament once the clock reaches the end
        // of this one.
        var id = EventId;
        WinAMatch(m_client);
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(new Tournament(id).End));

        var message = m_client.Backend("/inbox/v1.2/get").List("user").Single(message => message.Int("type") == 3);
        Assert.Equal(id, message.Int("event_id"));
        var detail = m_client.Get("/zt/div_tourn/result_detail", new { event_id = id }).Ok().At("tournament_result");
        var (rank, division) = (detail.Int("user_score.rank"), detail.Int("user_score.partition"));
        Assert.Equal(Enumerable.Range(1, 3), detail.List("scores").Select(row => row.Int("rank")));
        var listed = m_client.Backend("/event/v1/ids/get", new { ids = new[] { id } }).List("events").Single();
        // Finds the prize by the player's own division and by rank, with both ends of the range
        // included. With a range of 4 to 10, ranks 4 and 10 both get it.
        var tier = listed.List("rewards").First(reward => reward.Int("lb_partition") == division
            && rank >= reward.Int("lb_min_rank") && rank <= reward.Int("lb_max_rank"));
        // The prize is itself JSON held as text inside the reward, so it is parsed a second time.
        var prize = JsonNode.Parse(tier.Text("items.0.data"))!;

        var before = Staged(m_client).Balance;
        var claim = new { event_id = id, msg_id = message.Int("id") };
        m_client.Post("/zt/div_tourn/claim", claim).Ok();
        // The repeated claim is accepted but must not pay, so the balance below rises by one prize
        // and not two.
        m_client.Post("/zt/div_tourn/claim", claim).Ok();

        Assert.Equal(
            before + new Amounts(Pc: prize.Int("PremiumCurrency"), Sc: prize.Int("SoftCurrency")),
            Staged(m_client).Balance);
        Assert.DoesNotContain(
            m_client.Backend("/inbox/v1.2/get").List("user"), message => message["event_id"] is not null);
    }

    [Fact]
    public void AFirstPlaceWhosePrizeIsACardSignsItsAthleteOnce()
    {
        const int prizeAthlete = 24;
        // Puts a score into the tournament before the current one, high enough for first place.
        // That one has ended, so its message waits in the inbox without any match being played.
        Staged(m_client).ScoreInLastTournament(1_000_000);
        var message = m_client.Backend("/inbox/v1.2/get").List("user").Single(message => message.Int("type") == 3);
        var claim = new { event_id = EventId - 1, msg_id = message.Int("id") };

        var first = m_client.Post("/zt/div_tourn/claim", claim).Ok();
        Assert.Equal(first.ToJsonString(), m_client.Post("/zt/div_tourn/claim", claim).Ok().ToJsonString());

        var signed = m_client.Model().List("athletes").Single(athlete => athlete.Int("id") == prizeAthlete);
        // Two claims were accepted, so a count of 1 shows that the second did not sign the athlete
        // again.
        Assert.Equal(1, signed.Int("num_dupes"));
        Assert.Equal(prizeAthlete, first.List("division_tournament.prize_athletes").Single().Int("id"));
    }

    [Fact]
    public void ALiveEventThemesOnlyWhileItRunsAndItsRulesKeepOutATeamThatBreaksThem()
    {
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(new Tournament(c_airRaid).Start));
        var events = m_client.Backend("/event/v1/ids/get", new { ids = new[] { c_airRaid - 6, c_airRaid } })
            .List("events");
        // An earlier tournament without a live event is asked for in the same call, to show that
        // the theme stays with its own tournament.
        Assert.Null(events.Single(found => found.Int("id") == c_airRaid - 6)["data"]!["live_event"]);
        var running = events.Single(found => found.Int("id") == c_airRaid).At("data");
        Assert.Equal("5d0e7a3c-air-raid", running.Text("live_event.guid"));
        Assert.Equal(0, running.Int("tournament.rules.plays_max_amount_IR"));

        // The live event sets its own daily limit, 8 games in place of the usual 15.
        Assert.Equal(8, Limit(m_client).Int("games_left"));
        // Returns the reply unchecked, because the first call is expected to be refused.
        JsonNode Matches() =>
            m_client.Post("/zt/2/div_tourn/get_matches", new { event_id = c_airRaid, button_index = 0 });
        Assert.Equal(10203, Matches().ErrorCode());

        // A new team owns passes enough for a book of them alone.
        m_client.Post("/zt/change_team", new { athlete_team = "", playbook = "[2,3,6,7,14,15,18,19]" }).Ok();
        // Only the playbook has changed since the refusal, so the rule about plays was the reason
        // for it.
        Assert.Equal(3, Matches().Ok().List("division_tournament.opponents").Count);
    }

    [Fact]
    public void ALiveEventsPriceRowHoldsOnlyForAClientThatNamesIt()
    {
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(new Tournament(c_secondChance).Start + 3600));
        Staged(m_client).Grant(new Amounts(Pc: 100));
        var prices = m_client.Table("price_database");
        // The ids equal the positions in the list, which is what lets `prices[row]` below pick a
        // row by its id.
        Assert.Equal([0, 1], prices.Select(row => row.Int("id")));

        // The live event runs in both rounds, yet the client that sends null pays by row 0 and
        // only the one that names the event pays by row 1.
        foreach (var (named, row) in new[] { ((int?)null, 0), (c_secondChance, 1) })
        {
            Staged(m_client).EnterKnockout();
            m_client.Post("/zt/daily_bracket/start_round").Ok();
            m_client.Post(
                "/zt/4/daily_bracket/set_result",
                new { is_win = 0, points_scored = 3, stats = Reports.Stats, achievements = "[]" }).Ok();
            // Read after the lost round, so that the difference holds the price of the retry and
            // nothing else.
            var before = Staged(m_client).Balance;
            m_client.Post("/zt/daily_bracket/retry_round", new { ivi = false, live_event_id = named }).Ok();
            Assert.Equal(before.Pc - prices[row].Int("daily_bracket_retry"), Staged(m_client).Balance.Pc);
        }
    }

    [Fact]
    public void AClientThatStartsOrStopsShowingALiveEventGetsThePacksAgain()
    {
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(new Tournament(c_secondChance).Start + 3600));
        // `held` is the version the client says it has and `shown` the live event it displays. The
        // reply leaves out `gacha_packs` when the held version is already right for what is shown.
        JsonNode Packs(int held, int? shown) => m_client
            .Get("/zt/3/gacha/get_database", new { client_db_version = held, live_event_id = shown })
            .Ok().At("gacha_database");

        var plain = Packs(0, null).Int("gacha_db_version");
        var themed = Packs(plain, c_secondChance);
        Assert.NotEqual(plain, themed.Int("gacha_db_version"));
        Assert.NotEmpty(themed.List("gacha_packs"));
        Assert.Null(Packs(themed.Int("gacha_db_version"), c_secondChance)["gacha_packs"]);
        // The client holds the themed version but no longer shows the event, so its version does
        // not match and the plain packs are sent again.
        Assert.NotEmpty(Packs(themed.Int("gacha_db_version"), null).List("gacha_packs"));
        Assert.Null(Packs(plain, null)["gacha_packs"]);
    }

    [Fact]
    public void ALostMatchIsRetriedOnceByVideoAndAWonOneDoubledOnce()
    {
        Staged(m_client).Grant(new Amounts(Pc: 100));
        FindChallengers(m_client, slot: 0);
        Start(m_client, slot: 0, index: 2).Ok();
        Complete(m_client, wins: false, points: 3).Ok();

        var before = Staged(m_client).Balance;
        Retry(m_client, byVideo: true).Ok();
        // A repeat of the same retry, before a new result is in, is accepted and does not count as
        // a second one.
        Retry(m_client, byVideo: true).Ok();
        Complete(m_client, wins: false, points: 3).Ok();
        // The match was lost a second time, so this asks for a further retry by video, and one
        // match allows only one.
        Assert.Equal(1003, Retry(m_client, byVideo: true).ErrorCode());
        Assert.Equal(before.Pc, Staged(m_client).Balance.Pc);

        Retry(m_client, byVideo: false).Ok();
        // Taken after the gold for the second retry is gone, so that `winnings` below measures the
        // win alone.
        var paid = Staged(m_client).Balance;
        Assert.Equal(before.Pc - m_client.Prices().Int("daily_bracket_retry"), paid.Pc);

        var won = Complete(m_client, wins: true, points: 14).Ok();
        var winnings = Staged(m_client).Balance - paid;
        Assert.Equal(Staged(m_client).Balance, won.Amounts("division_tournament.match_result.wallet"));
        m_client.Post("/zt/2/div_tourn/claim_video").Ok();
        m_client.Post("/zt/2/div_tourn/claim_video").Ok();
        Assert.True(winnings.Sc > 0);
        // Two claims double the win once: with 100 won, the balance is 200 above `paid` and not
        // 300.
        Assert.Equal(paid + winnings + winnings, Staged(m_client).Balance);
    }

    private List<JsonNode> Board(Client client) =>
        client.Get("/zt/div_tourn/lb", new { event_id = EventId, lb_type = 2 }).Ok().List("leaderboard.scores");

    /// <summary>
    /// The order of this list matters, since `Start` names an opponent by its position in it.
    /// </summary>
    private List<JsonNode> FindChallengers(Client client, int slot) => client
        .Post("/zt/2/div_tourn/get_matches", new { event_id = EventId, button_index = slot })
        .Ok().List("division_tournament.opponents");

    private JsonNode Start(Client client, int slot, int index) => client.Post(
        "/zt/2/div_tourn/start_match", new { event_id = EventId, match_index = index, button_index = slot });

    /// <summary>
    /// Returns the reply unchecked, so that callers can test for a refusal or add `Ok`. The event
    /// id is read at the moment of the call, so a match must be completed within the tournament it
    /// was started in.
    /// </summary>
    private JsonNode Complete(Client client, bool wins, int points) => client.Post(
        "/zt/4/div_tourn/complete_match",
        new { event_id = EventId, is_win = wins, points_scored = points, stats = Reports.Stats, achievements = "[]" });

    private static JsonNode Refresh(Client client, int slot) =>
        client.Post("/zt/div_tourn/buy_challenger", new { button_index = slot });

    private static JsonNode Retry(Client client, bool byVideo) =>
        client.Post("/zt/div_tourn/retry_match", new { ivi = byVideo });

    private JsonNode Limit(Client client) => client.Get("/zt/div_tourn/limit_games_detail", new { event_id = EventId })
        .Ok().At("division_tournament.limit_games");

    /// <summary>
    /// Plays one whole match against the first opponent offered. The slot rests afterwards, so a
    /// second win by the same player needs another slot or twenty minutes on the clock.
    /// </summary>
    private JsonNode WinAMatch(Client client, int slot = 0)
    {
        FindChallengers(client, slot);
        Start(client, slot, index: 0).Ok();
        return Complete(client, wins: true, points: 21).Ok().At("division_tournament.match_result");
    }
}
