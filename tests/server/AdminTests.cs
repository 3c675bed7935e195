using System.Net;
using Microsoft.AspNetCore.Http;

namespace Gridvale.Server.Tests;

public class AdminTests : ServerFixture
{
    protected override bool OpensAdminPaths => true;

    [Fact]
    public void ATeamIsFoundByIdOrByItsTwiceEscapedNameWithEveryPartOfItsRecord()
    {
        var client = NewPlayer();
        Staged(client).Named("HARBOR HAWKS").SetBalance(new Amounts(Pc: 77));

        var byId = Visitor().Get("/zt/admin/debug_user", new { user_id = client.Id }).Ok();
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
        var otherBefore = other.Model().ToJsonString();

        var reply = Patch(tester.Id, new
        {
            wallet = new { sc = 750, pt3 = 3 },
            nuf = new { nuf_step = -1, nuf_progress = 8 },
            campaign = new
            {
                campaign_trophies = Enumerable.Range(0, 312).Select(level => level < 14 ? 2 : -1),
                campaign_match_index = 5,
            },
        }).Ok();

        Assert.Equal(750, reply.Int("wallet.sc"));
        Assert.Equal(-1, reply.Int("nuf.nuf_step"));
        Assert.Equal(14, reply.List("campaign.trophies").Count);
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
        var member = model.Ints("athlete_team")[0];
        var rarity = TestLeague.Rarity(member);
        var owned = model.List("athletes").Select(each => each.Int("id")).ToList();
        var newcomer = Enumerable.Range(0, 200).First(id => !owned.Contains(id) && id != TestLeague.LockedAthlete);
        var athlete = new { id = newcomer, level = 3, evo_level = 0, num_dupes = 5, dream = 0.5 };
        var legend = new { id = member, level = 10 * (rarity + 1), evo_level = rarity + 1, num_dupes = 5, dream = 1.0 };

        var reply = Patch(client.Id, new
        {
            collection = new { athletes = new object[] { athlete, legend }, unlock_athletes = new[] { newcomer } },
        }).Ok();
        var removal = Patch(client.Id, new { collection = new { remove_athletes = new[] { member, newcomer } } }).Ok();

        var edited = reply.List("athletes").ToDictionary(each => each.Int("id"));
        Assert.True(edited[member].Bool("is_legend"));
        Assert.False(edited[newcomer].Bool("is_legend"));
        Assert.Equal((3, 5), (edited[newcomer].Int("level"), edited[newcomer].Int("num_dupes")));
        var left = removal.List("athletes").Select(each => each.Int("id")).ToList();
        Assert.Contains(member, left);
        Assert.DoesNotContain(newcomer, left);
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

        var reply = Visitor().Post(
            "/zt/admin/debug_copy_user", new { dest_user_id = destination.Id, source_user_id = source.Id }).Ok();

        Assert.Equal(destination.Id, reply.Int("user.qorbit_id"));
        Assert.Equal("DESTINATION", reply.Text("user.team_name"));
        Assert.Equal(4321, destination.Model().Int("wallet.pc"));
        Assert.Equal(5, destination.Model().List("campaign.trophies").Count);
        Assert.Equal("SOURCE", Visitor().Get("/zt/admin/debug_user", new { user_id = source.Id }).Text("user.team_name"));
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
        var rules = new { athlete = new { dupes = false, id = 42, position = (int?)null, rarity = (int?)null } };

        var reply = Patch(steered.Id, new { gacha = rules }).Ok();
        var read = Patch(steered.Id, new Dictionary<string, object?> { ["gacha"] = null }).Ok();

        Assert.Equal(42, reply.Int("gacha.athlete.id"));
        Assert.Equal(42, read.Int("gacha.athlete.id"));
        Assert.All(steered.Draw("statewide_search").Ok().List("recruit.athletes"), card => Assert.Equal(42, card.Int("id")));
        Assert.Contains(other.Draw("statewide_search").Ok().List("recruit.athletes"), card => card.Int("id") != 42);
    }

    [Fact]
    public void RewardRecordsListWhatRoseWithTheRunningTotals()
    {
        var client = NewPlayer();
        Staged(client).Grant(new Amounts(Pc: 10)).Grant(new Amounts(Pc: 5));

        var records = Visitor().Get("/zt/admin/debug_rewards", new { user_id = client.Id }).Ok().List("debug_rewards");
        var filtered = Visitor().Get("/zt/admin/debug_rewards", new { user_id = client.Id, alliance_only = true });

        Assert.Equal("pc", records[0].Text("currency_type"));
        Assert.Equal(5, records[0].Int("currency_amt"));
        Assert.Equal(records[1].Int("wallet_gained") + 5, records[0].Int("wallet_gained"));
        Assert.Equal(0, records[0].Int("alliance_id"));
        Assert.Empty(filtered.Ok().List("debug_rewards"));
    }

    [Fact]
    public void ATreasuryEditSetsTheRunningEventsWinsAndTheClockKeepsTheEvents()
    {
        var leader = NewPlayer();
        Staged(leader).Grant(new Amounts(Pc: 9999, Sc: 9999));
        var id = leader.Post("/zt/2/alliance/create", SampleRequests.Alliance("Night Owls")).Ok()
            .Int("create_alliance.alliance.id");
        var tester = Visitor();

        var reply = tester.Post("/zt/admin/debug_alliance_treasury", new { alliance_id = id, set_wins = 12, new_boost = 0 });
        var read = tester.Get("/zt/admin/debug_alliance_treasury").Ok();

        var current = read.Int("debug_alliance_treasury.current.event");
        Assert.Equal(current - 1, reply.Ok().Int("debug_alliance_treasury.prev.event"));
        Assert.Equal([current, 12], read.List("debug_alliance_treasury.events")[^1].AsArray().Select(n => (int)n!));
        Assert.Equal(1, tester.Post("/zt/admin/sync_alliance", new { alliance_id = id, user_id = 1 }).Ok().Int("debug_alliance_sync.members"));
        Assert.NotEqual(0, tester.Post("/zt/admin/debug_alliance_treasury", new { alliance_id = id, end_event = true }).ErrorCode());
        Assert.NotEqual(0, tester.Post("/zt/admin/sync_alliance", new { alliance_id = id + 100, user_id = leader.Id }).ErrorCode());
    }

    [Fact]
    public void AForgedAdminRequestIsRefused()
    {
        var client = Visitor();
        client.Tamper = request => request.Headers.Remove("zt-rh");

        Assert.Equal(1003, client.Get("/zt/admin/debug_user", new { user_id = 1 }).ErrorCode());
    }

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
        Assert.False(new AdminAccess(isOpen: false, key).Admits(http));
    }

    private JsonNode Patch(long id, object sections)
    {
        var body = JsonSerializer.SerializeToNode(sections)!.AsObject();
        body["user_id"] = id;
        return Visitor().Post("/zt/admin/debug_user", body);
    }
}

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
        using var http = new HttpClient();
        using var response = http.Send(new HttpRequestMessage(new HttpMethod(method), Server.Address + path));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
