/*
 * Tests the admin endpoints that inspect and edit teams, alliances, draws and rewards. Tests
 * usually set up state through Staged or ordinary player requests, change it through an admin
 * path, and then read it back through the player's own requests to show that the edit really took
 * hold. A second team or alliance often serves as a control that must stay unchanged. The last
 * class runs without the admin option and expects the paths to be absent.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Gridvale.Server.Tests;

public class AdminTests : ServerFixture
{
    /// <summary>
    /// Turns the admin paths on for this fixture. ClosedAdminTests leaves the default in place and
    /// gets 404 for them.
    /// </summary>
    protected override bool OpensAdminPaths => true;

    [Fact]
    public void ATeamIsFoundByIdOrByItsTwiceEscapedNameWithEveryPartOfItsRecord()
    {
        var client = NewPlayer();
        Staged(client).Named("HARBOR HAWKS").SetBalance(new Amounts(Pc: 77));

        var byId = Visitor().Get("/zt/admin/debug_user", new { user_id = client.Id }).Ok();
        // The name is sent with a plus already standing for its space, and it must lead to the
        // same record as the id.
        var byName = Visitor().Get("/zt/admin/debug_user", new { team_name = "HARBOR+HAWKS" }).Ok();

        Assert.Equal(byId.ToJsonString(), byName.ToJsonString());
        Assert.Equal("HARBOR HAWKS", byId.Text("user.team_name"));
        Assert.Equal(77, byId.Int("wallet.pc"));
        string[] sections = ["user", "wallet", "athletes", "plays", "nuf", "daily_bracket", "campaign",
            "division_tournament", "recruit", "achievements"];
        Assert.All(sections, section => Assert.NotNull(byId[section]));
        Assert.NotEqual(0, Visitor().Get("/zt/admin/debug_user", new { team_name = "NOBODY" }).ErrorCode());
    }

    [Fact]
    public void APatchChangesTheSectionsItNamesOnThatTeamAlone()
    {
        var (tester, other) = (NewPlayer(), NewPlayer());
        // Taken before the patch, so the comparison at the end shows any change that leaked to the
        // other team.
        var otherBefore = other.Model().ToJsonString();

        // Sends 2 trophies for the first 14 levels and -1 for the rest. The entries of -1 count as
        // not played, so the reply and the model both list 14 trophies.
        var reply = Patch(tester.Id, new
        {
            wallet = new { sc = 750, pt3 = 3 },
            nuf = new { nuf_step = -1, nuf_progress = 8 },
            campaign = new
            {
                campaign_trophies = Enumerable.Range(0, TestLeague.CampaignLevels).Select(level => level < 14 ? 2 : -1),
                campaign_match_index = 5,
            },
        }).Ok();

        Assert.Equal(750, reply.Int("wallet.sc"));
        // One entry more than the campaign has levels is refused.
        var beyondTheCampaign = new { campaign_trophies = Enumerable.Repeat(-1, TestLeague.CampaignLevels + 1), campaign_match_index = 0 };
        Assert.NotEqual(0, Patch(tester.Id, new { campaign = beyondTheCampaign }).ErrorCode());
        Assert.Equal(-1, reply.Int("nuf.nuf_step"));
        Assert.Equal(14, reply.List("campaign.trophies").Count);
        // The reply holds the sections that were patched, so a section the request did not name is
        // missing.
        Assert.Null(reply["athletes"]);
        var model = tester.Model();
        Assert.Equal(-1, model.Int("user.nuf_step"));
        Assert.Equal(14, model.List("campaign.trophies").Count);
        Assert.Equal(otherBefore, other.Model().ToJsonString());
    }

    [Fact]
    public void ACollectionEditMakesALegendWhereTheEvolutionPassesTheRarityAndKeepsTheLineUp()
    {
        var client = NewPlayer();
        var model = client.Model();
        // The first athlete of the line-up is used because the removal further down must not take
        // away someone who is playing.
        var member = model.Ints("athlete_team")[0];
        var rarity = TestLeague.Rarity(member);
        var owned = model.List("athletes").Select(each => each.Int("id")).ToList();
        // Picks an athlete the player does not own yet, skipping the locked one, so that the edit
        // has to add it.
        var newcomer = Enumerable.Range(0, 200).First(id => !owned.Contains(id) && id != TestLeague.LockedAthlete);
        var athlete = new { id = newcomer, level = 3, evo_level = 0, num_dupes = 5, dream = 0.5 };
        // An evolution level one above the rarity makes a legend. With rarity 2 this sends
        // evo_level 3 and level 30, while the newcomer's evo_level 0 leaves it an ordinary card.
        var legend = new { id = member, level = 10 * (rarity + 1), evo_level = rarity + 1, num_dupes = 5, dream = 1.0 };

        var reply = Patch(client.Id, new
        {
            collection = new { athletes = new object[] { athlete, legend }, unlock_athletes = new[] { newcomer } },
        }).Ok();
        // Both athletes are named for removal, but only the newcomer goes; the line-up member is
        // kept without an error.
        var removal = Patch(client.Id, new { collection = new { remove_athletes = new[] { member, newcomer } } }).Ok();

        var edited = reply.List("athletes").ToDictionary(each => each.Int("id"));
        Assert.True(edited[member].Bool("is_legend"));
        Assert.False(edited[newcomer].Bool("is_legend"));
        Assert.Equal((3, 5), (edited[newcomer].Int("level"), edited[newcomer].Int("num_dupes")));
        var left = removal.List("athletes").Select(each => each.Int("id")).ToList();
        Assert.Contains(member, left);
        Assert.DoesNotContain(newcomer, left);
        // An unknown athlete id and a level out of range are each refused.
        Assert.NotEqual(0, Patch(client.Id, new { collection = new { unlock_athletes = new[] { 9999 } } }).ErrorCode());
        var tooHigh = new { id = member, level = 999, evo_level = 0, num_dupes = 1, dream = 0.0 };
        Assert.NotEqual(0, Patch(client.Id, new { collection = new { athletes = new[] { tooHigh } } }).ErrorCode());
    }

    [Fact]
    public void ACopyPutsTheSourcesRecordOnTheDestinationAndLeavesBothNames()
    {
        var (source, destination) = (NewPlayer(), NewPlayer());
        Staged(source).Named("SOURCE").SetBalance(new Amounts(Pc: 4321)).SetCampaignProgress(5);
        Staged(destination).Named("DESTINATION");

        // The reply describes the destination: it keeps its own id and name and takes over the
        // source's wallet and campaign.
        var reply = Visitor().Post(
            "/zt/admin/debug_copy_user", new { dest_user_id = destination.Id, source_user_id = source.Id }).Ok();

        Assert.Equal(destination.Id, reply.Int("user.qorbit_id"));
        Assert.Equal("DESTINATION", reply.Text("user.team_name"));
        Assert.Equal(4321, destination.Model().Int("wallet.pc"));
        Assert.Equal(5, destination.Model().List("campaign.trophies").Count);
        Assert.Equal("SOURCE", Visitor().Get("/zt/admin/debug_user", new { user_id = source.Id }).Text("user.team_name"));
        // Copying a team onto itself is refused.
        Assert.NotEqual(
            0,
            Visitor().Post("/zt/admin/debug_copy_user", new { dest_user_id = source.Id, source_user_id = source.Id })
                .ErrorCode());
    }

    [Fact]
    public void DrawRulesSteerTheNextDrawsOfThatTeamAndReadBack()
    {
        var (steered, other) = (NewPlayer(), NewPlayer());
        Staged(steered).SetBalance(new Amounts(Pc: 9999));
        Staged(other).SetBalance(new Amounts(Pc: 9999));
        // The typed nulls are needed because an anonymous type cannot infer a property type from a
        // bare null. Here only the id narrows the draw.
        var rules = new { athlete = new { dupes = false, id = 42, position = (int?)null, rarity = (int?)null } };

        var reply = Patch(steered.Id, new { gacha = rules }).Ok();
        // Sending gacha as null reads the rules back without clearing them, so 42 is still there.
        // A dictionary carries the plain null.
        var read = Patch(steered.Id, new Dictionary<string, object?> { ["gacha"] = null }).Ok();

        Assert.Equal(42, reply.Int("gacha.athlete.id"));
        Assert.Equal(42, read.Int("gacha.athlete.id"));
        Assert.All(steered.Draw("statewide_search").Ok().List("recruit.athletes"), card => Assert.Equal(42, card.Int("id")));
        // The control team may draw 42 by chance, so it is enough that one of its cards differs.
        Assert.Contains(other.Draw("statewide_search").Ok().List("recruit.athletes"), card => card.Int("id") != 42);
    }

    [Fact]
    public void RewardRecordsListWhatRoseWithTheRunningTotals()
    {
        var client = NewPlayer();
        Staged(client).Grant(new Amounts(Pc: 10)).Grant(new Amounts(Pc: 5));

        var records = Visitor().Get("/zt/admin/debug_rewards", new { user_id = client.Id }).Ok().List("debug_rewards");
        var filtered = Visitor().Get("/zt/admin/debug_rewards", new { user_id = client.Id, alliance_only = true });

        // The newest record comes first: the grant of 5 is at index 0 and the grant of 10 at index
        // 1. The running total at index 0 is therefore the one at index 1 plus 5.
        Assert.Equal("pc", records[0].Text("currency_type"));
        Assert.Equal(5, records[0].Int("currency_amt"));
        Assert.Equal(records[1].Int("wallet_gained") + 5, records[0].Int("wallet_gained"));
        Assert.Equal(0, records[0].Int("alliance_id"));
        Assert.Empty(filtered.Ok().List("debug_rewards"));
    }

    [Fact]
    public void ARewardRecordKeepsTheAllianceEventAndMessageItWasPaidForAndTheFiltersFindIt()
    {
        var client = NewPlayer();
        // Sets up three sources of reward: a placing in the last tournament, a support message
        // and, once the alliance exists, a score in the previous cup.
        Staged(client).Grant(new Amounts(Pc: 9999, Sc: 9999)).ScoreInLastTournament(500)
            .SendMessage("Inbox_Support_Title", "Sorry for the wait", new Amounts(Sc: 40));
        var alliance = client.Post("/zt/2/alliance/create", SampleRequests.Alliance("Paid Owls")).Ok()
            .Int("create_alliance.alliance.id");
        // This comes after the founding because the score is credited to the alliance the player
        // belongs to.
        Staged(client).ScoreForAlliance(900, cupsAgo: 1);

        var inbox = client.Backend("/inbox/v1.2/get").List("user");
        // Message types tell the three apart: 5 is the alliance cup, 3 the division tournament and
        // 200 the support message. Single also fails if one was sent twice.
        var (cup, prize, support) = (
            inbox.Single(message => message.Int("type") == 5),
            inbox.Single(message => message.Int("type") == 3),
            inbox.Single(message => message.Int("type") == 200));
        client.Post("/zt/alliance_tourn/claim", new { event_id = cup.Int("event_id"), msg_id = cup.Int("id") }).Ok();
        client.Post("/zt/div_tourn/claim", new { event_id = prize.Int("event_id"), msg_id = prize.Int("id") }).Ok();
        client.Post("/zt/inbox/claim_reward", new { reward_guid = $"user-{support.Int("id")}" }).Ok();

        // Adds the player's id to the given filters and reduces each record to its three origins.
        // One payment can give several records, one for each currency, and Distinct folds them
        // into one.
        List<(int Alliance, int Event, int Message)> Records(object query)
        {
            var body = JsonSerializer.SerializeToNode(query)!.AsObject();
            body["user_id"] = client.Id;
            return [.. Visitor().Get("/zt/admin/debug_rewards", body).Ok().List("debug_rewards")
                .Select(record => (record.Int("alliance_id"), record.Int("event_id"), record.Int("message_id")))
                .Distinct()];
        }

        var paidByCup = (alliance, cup.Int("event_id"), cup.Int("id"));
        var paidByTournament = (0, prize.Int("event_id"), prize.Int("id"));
        var paidBySupport = (0, 0, support.Int("id"));
        // With both flags set only the cup payment is found, while user_only alone, further down,
        // leaves the cup out.
        Assert.Equal([paidByCup], Records(new { alliance_only = true, user_only = true }));
        Assert.Equal([paidByTournament], Records(new { event_id = prize.Int("event_id") }));
        Assert.Equal([paidBySupport], Records(new { message_id = support.Int("id") }));
        // The records of (0, 0, 0) come from the plain grant and are dropped. The others are
        // listed newest first, in the reverse order of the claims.
        Assert.Equal([paidBySupport, paidByTournament], Records(new { user_only = true }).Where(each => each != (0, 0, 0)));
        // Filters combine: the tournament payment has no alliance, so asking for its event among
        // alliance rewards gives nothing.
        Assert.Empty(Records(new { alliance_only = true, event_id = prize.Int("event_id") }));
    }

    [Fact]
    public void ATreasuryEditSetsTheRunningEventsWinsAndTheBoostInForce()
    {
        var leader = NewPlayer();
        var id = Found(leader, "Night Owls");
        var tester = Visitor();

        var reply = tester.Post("/zt/admin/debug_alliance_treasury", new { alliance_id = id, set_wins = 12, new_boost = 0 });
        // A read needs no alliance id, whereas an edit without one is refused at the end of this
        // test.
        var read = tester.Get("/zt/admin/debug_alliance_treasury").Ok();

        var current = read.Int("debug_alliance_treasury.current.event");
        Assert.Equal(current - 1, reply.Ok().Int("debug_alliance_treasury.prev.event"));
        // The last entry in the list is the running event, held as a pair of event number and
        // wins.
        Assert.Equal([current, 12], read.List("debug_alliance_treasury.events")[^1].AsArray().Select(n => (int)n!));
        // The boost is read through the leader's own request, so the edit is seen to reach the
        // game and not just the admin reply.
        Assert.Equal(0, leader.Post("/zt/alliance/refresh_treasury").Ok().Int("alliance_boost.prev.boost"));
        // The founder is the alliance's only member, so the count is 1.
        Assert.Equal(1, tester.Post("/zt/admin/sync_alliance", new { alliance_id = id, user_id = 1 }).Ok().Int("debug_alliance_sync.members"));
        Assert.NotEqual(0, tester.Post("/zt/admin/sync_alliance", new { alliance_id = id + 100, user_id = leader.Id }).ErrorCode());
        Assert.NotEqual(0, tester.Post("/zt/admin/debug_alliance_treasury", new { set_wins = 3 }).ErrorCode());
    }

    [Fact]
    public void EndingOrRenumberingEventsMovesThatAllianceAloneAndLastsAcrossARestart()
    {
        var (leader, other) = (NewPlayer(), NewPlayer());
        var (id, otherId) = (Found(leader, "Early Birds"), Found(other, "Late Owls"));
        const long day = 24 * 3600;
        JsonNode Treasury(object body) => Visitor().Post("/zt/admin/debug_alliance_treasury", body);
        (int Current, long Expiry, int Previous) Events(JsonNode reply, string key = "debug_alliance_treasury") => (
            reply.Int($"{key}.current.event"), (long)reply.At($"{key}.current.expiry"), reply.Int($"{key}.prev.event"));
        // The untouched alliance supplies the baseline that the edited one is measured against.
        var clock = Events(Treasury(new { alliance_id = otherId }).Ok());

        // The event ends although the value sent is false, so the presence of end_event is what
        // counts. The next event starts now and runs for one day.
        var ended = Treasury(new { alliance_id = id, end_event = false }).Ok();

        Assert.Equal((clock.Current + 1, Now + day, clock.Current), Events(ended));
        Assert.Equal(Events(ended), Events(ended, "alliance_boost"));
        Assert.Equal(Events(ended), Events(leader.Post("/zt/alliance/refresh_treasury").Ok(), "alliance_boost"));
        Assert.Equal(clock, Events(other.Post("/zt/alliance/refresh_treasury").Ok(), "alliance_boost"));

        var expiry = Now + 600;
        var update = new { curr_id = 40, prev_id = 7, expiry };
        Assert.Equal((40, expiry, 7), Events(Treasury(new { alliance_id = id, update_event = update, set_wins = 3 }).Ok()));
        // Changing only the current number keeps the expiry and moves the old number to previous:
        // (40, expiry, 7) becomes (41, expiry, 40).
        Assert.Equal((41, expiry, 40), Events(Treasury(new { alliance_id = id, update_event = new { curr_id = 41 } }).Ok()));
        // The previous event may not have the running event's number, 41, and an expiry may not
        // lie in the past.
        Assert.NotEqual(0, Treasury(new { alliance_id = id, update_event = new { prev_id = 41 } }).ErrorCode());
        Assert.NotEqual(0, Treasury(new { alliance_id = id, update_event = new { expiry = Now - 1 } }).ErrorCode());

        Restart(TestLeague.Files);
        // One second past the 600 set above, so event 41 has run out when the restarted server is
        // asked.
        Clock.Advance(TimeSpan.FromSeconds(601));
        var later = Treasury(new { alliance_id = id }).Ok();

        // The following event's day is counted from the old expiry, not from the moment of asking,
        // so the late request does not shift the schedule.
        Assert.Equal((42, expiry + day, 41), Events(later));
        // The list now ends with 40, 41 and 42, so the third from the end is event 40 with the 3
        // wins set before the restart.
        Assert.Equal([40, 3], later.List("debug_alliance_treasury.events")[^3].AsArray().Select(n => (int)n!));
        Assert.Equal(clock, Events(Treasury(new { alliance_id = otherId }).Ok()));
    }

    [Fact]
    public void AForcedNewEventSentAgainAfterItsReplyWasLostEndsOneEvent()
    {
        var leader = NewPlayer();
        var id = Found(leader, "Night Owls");
        var tester = Visitor();
        const string path = "/zt/admin/debug_alliance_treasury";
        int Running() => tester.Get(path, new { alliance_id = id }).Ok().Int("debug_alliance_treasury.current.event");
        var before = Running();

        // The server carries out the request and only its reply is lost, which the client sees as
        // an HttpRequestException.
        Server.Stage.DropNextReply(path);
        Assert.Throws<HttpRequestException>(() => tester.Post(path, new { alliance_id = id, end_event = true }, "lost"));
        // The same third argument marks this as a repeat of the lost request, so the number rises
        // by one in total, not two.
        var repeat = tester.Post(path, new { alliance_id = id, end_event = true }, "lost").Ok();

        Assert.Equal((before + 1, before + 1), (repeat.Int("debug_alliance_treasury.current.event"), Running()));
        // Without that argument the request counts as new and ends another event.
        tester.Post(path, new { alliance_id = id, end_event = true }).Ok();
        Assert.Equal(before + 2, Running());
    }

    [Fact]
    public void AForgedAdminRequestIsRefused()
    {
        var client = Visitor();
        // Removing this one header from an otherwise valid request is enough to have it refused
        // with 1003.
        client.Tamper = request => request.Headers.Remove("zt-rh");

        Assert.Equal(1003, client.Get("/zt/admin/debug_user", new { user_id = 1 }).ErrorCode());
    }

    /// <summary>
    /// A loopback address, IPv4 or IPv6, needs no key. Any other address must send the configured
    /// key exactly, and when none is configured an empty header does not match it.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", null, null, true)]
    [InlineData("::1", null, null, true)]
    [InlineData("10.0.0.5", null, null, false)]
    [InlineData("10.0.0.5", "secret", null, false)]
    [InlineData("10.0.0.5", "secret", "guess", false)]
    [InlineData("10.0.0.5", "secret", "secret", true)]
    [InlineData("10.0.0.5", null, "", false)]
    public void OnlyThisMachineOrACallerWithTheKeyIsAdmitted(string address, string? key, string? given, bool admitted)
    {
        var http = new DefaultHttpContext();
        http.Connection.RemoteIpAddress = IPAddress.Parse(address);
        if (given is not null)
        {
            http.Request.Headers[AdminAccess.KeyHeader] = given;
        }

        Assert.Equal(admitted, new AdminAccess(isOpen: true, key).Admits(http));
        // When access is closed, even the callers admitted above are turned away.
        Assert.False(new AdminAccess(isOpen: false, key).Admits(http));
    }

    [Fact]
    public void ResettingChallengersReadiesEverySlotWithNewOffersAndNoRestBoughtToday()
    {
        var client = NewPlayer();
        Staged(client).Grant(new Amounts(Sc: 5000));
        var eventId = Tournament.At(Now).Id;
        // Asks for the offers of one slot. It is used both to start a match and to find out
        // whether the slot is resting.
        JsonNode Matches(int slot) =>
            client.Post("/zt/2/div_tourn/get_matches", new { event_id = eventId, button_index = slot });
        // Plays and loses one match in slot 0 and one in slot 1, so both are resting before the
        // reset.
        foreach (var slot in new[] { 0, 1 })
        {
            Matches(slot).Ok();
            client.Post("/zt/2/div_tourn/start_match", new { event_id = eventId, match_index = 0, button_index = slot })
                .Ok();
            client.Post("/zt/4/div_tourn/complete_match", new
            {
                event_id = eventId,
                is_win = false,
                points_scored = 3,
                stats = Reports.Stats,
                achievements = "[]",
            }).Ok();
        }

        // Buying a challenger ends the rest of slot 0 early and counts as a retry. Starting
        // another match puts the slot back to rest, which the 1003 below confirms.
        client.Post("/zt/div_tourn/buy_challenger", new { button_index = 0 }).Ok();
        Matches(0).Ok();
        client.Post("/zt/2/div_tourn/start_match", new { event_id = eventId, match_index = 0, button_index = 0 }).Ok();
        Assert.Equal(1003, Matches(0).ErrorCode());

        var reset = Patch(client.Id, new { reset_challengers = true }).Ok().At("division_tournament");

        // A timestamp no later than now means the slot is ready, and zero retries means the
        // purchase made today is forgotten.
        Assert.All(reset.List("tournament_timestamps"), time => Assert.True((long)time <= Now));
        Assert.All(reset.List("retry_cost_slots"), slot => Assert.Equal(0, slot.Int("num_retries")));
        Assert.Equal(13, reset.Int("limit_games.games_left"));
        var state = client.Post("/zt/div_tourn/get_retry_costs", new { event_id = eventId }).Ok()
            .At("division_tournament");
        // The player's own request must give exactly the state the admin reply showed, so the
        // reset was stored.
        Assert.Equal(reset.ToJsonString(), state.ToJsonString());
        Assert.Equal(3, Matches(0).Ok().List("division_tournament.opponents").Count);
    }

    /// <summary>
    /// The sections are turned into a JSON object first, because the user id has to be added beside
    /// them and an anonymous object cannot be extended.
    /// </summary>
    private JsonNode Patch(long id, object sections)
    {
        var body = JsonSerializer.SerializeToNode(sections)!.AsObject();
        body["user_id"] = id;
        return Visitor().Post("/zt/admin/debug_user", body);
    }

    /// <summary>Makes the player rich enough to found an alliance of that name, founds it and gives its id.</summary>
    private int Found(Client leader, string name)
    {
        Staged(leader).Grant(new Amounts(Pc: 9999, Sc: 9999));
        return leader.Post("/zt/2/alliance/create", SampleRequests.Alliance(name)).Ok().Int("create_alliance.alliance.id");
    }
}

/// <summary>
/// Keeps the fixture's default for OpensAdminPaths, so each listed path must answer as if it had
/// never been mapped.
/// </summary>
public class ClosedAdminTests : ServerFixture
{
    [Theory]
    [InlineData("GET", "/zt/admin/debug_user?user_id=1")]
    [InlineData("POST", "/zt/admin/debug_user")]
    [InlineData("POST", "/zt/admin/debug_copy_user")]
    [InlineData("POST", "/zt/admin/sync_alliance")]
    [InlineData("GET", "/zt/admin/debug_alliance_treasury")]
    [InlineData("GET", "/zt/admin/debug_rewards?user_id=1")]
    public void WithoutTheTestingOptionTheAdminPathsDoNotExist(string method, string path)
    {
        // A plain HttpClient is used so that the bare HTTP status can be checked; a 404 here
        // differs from the error codes that the open paths return in their replies.
        using var http = new HttpClient();
        using var response = http.Send(new HttpRequestMessage(new HttpMethod(method), Server.Address + path));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
