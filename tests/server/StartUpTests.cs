/*
 * Covers what a client meets from its first contact: the handshake and time, the resource list and
 * its bundles, versioned tables, a new player's model and the running tournament. Other tests
 * start servers of their own, on a socket that is already listening or as a standalone host, and
 * check what they answer or return. Most use the fixture's server and its hand-moved clock. Two
 * helpers at the end read the resource list, and the version test calls them before and after a
 * restart to see what changed.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Gridvale.Server.Tests;

public class StartUpTests : ServerFixture
{
    [Fact]
    public void AVisitorLearnsTheAddressAndTheTimeWhateverSessionItStillSigns()
    {
        var visitor = Visitor();
        // A session that belongs to nobody must not keep these calls from being answered, since a
        // client may still hold one.
        visitor.Session = "left over from an earlier account";

        Assert.Equal(Server.Address, visitor.Backend("/handshake").Text("address"));
        Assert.Equal(Now, visitor.Backend("/time").Int("utc"));
        visitor.Get("/zt/2/update_databases").Ok();
        Assert.Equal(1150, visitor.Backend("/handshake", new { app_version = "0.9.3" }).ErrorCode());
    }

    /// <summary>
    /// A listening socket queues connections before anything accepts them, so a call made early
    /// waits and is answered once the server takes the socket over.
    /// </summary>
    [Fact]
    public async Task AServerOnASocketTakenBeforehandAnswersTheCallsThatWaitedForIt()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        // Port 0 lets the system pick a free port, which LocalEndPoint then reports as address and
        // port.
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        socket.Listen();
        string address = $"http://{socket.LocalEndPoint}";
        var early = Task.Run(() => new Client(address).Backend("/time"));
        // Gives the early call time to connect; it must still be waiting, or it was not the queue
        // that held it.
        await Task.Delay(100);
        Assert.False(early.IsCompleted);

        // It has its own data folder, apart from the fixture's server, but shares the clock, so
        // both report the same time.
        await using var server = await GridvaleServer.StartAsync(
            new ServerOptions { DataFolder = Path.Combine(Folder, "early"), Clock = Clock, Listener = socket });

        Assert.Equal(address, server.Address);
        Assert.Equal(Now, (await early).Int("utc"));
        Assert.Equal(Now, new Client(address).Backend("/time").Int("utc"));
    }

    /// <summary>
    /// Counts players and ledger rows as one sum before and after, then signs up a player to show
    /// that the server still works.
    /// </summary>
    [Fact]
    public async Task ReadyingTheServerAheadStoresNothing()
    {
        const string stored = "SELECT (SELECT count(*) FROM players) + (SELECT count(*) FROM ledger)";
        int before = Sql(stored);

        await Server.PrepareAsync();

        Assert.Equal(before, Sql(stored));
        Assert.Equal(Now, NewPlayer().Backend("/time").Int("utc"));
    }

    [Fact]
    public void TheConfigurationListsEveryResourceAndItsBundlesMatchTheirChecksums()
    {
        var resources = Resources();

        Assert.Equal(10, resources.Count);
        Assert.NotEmpty(JsonNode.Parse(resources["ProductCatalogue"].Text("key_values.catalogue"))!.List("products"));
        // The well-known check value of CRC-32 for these nine digits, which proves the checksum
        // code before the bundles are judged by it.
        Assert.Equal(0xCBF43926, Crc32.Of("123456789"u8));
        // Not each resource has a payload; OfType drops the nulls, so only real bundles are
        // downloaded and compared.
        Assert.All(resources.Values.Select(resource => resource["payload"]).OfType<JsonNode>(), payload =>
            Assert.Equal((uint)payload.At("crc"), Crc32.Of(Client.Download(payload.Text("url")))));

        using var zip =
            new ZipArchive(new MemoryStream(Client.Download(resources["languagedata"].Text("payload.url"))));
        var english = JsonNode.Parse(zip.GetEntry("English")!.Open())!;
        var keys = JsonNode.Parse(zip.GetEntry("LanguageDatabase")!.Open())!.List("entries");
        // Compares order as well as content: the key list must name the English texts in the
        // sequence in which they stand.
        Assert.Equal(english.At("entries").AsObject().Select(text => text.Key), keys.Select(key => (string)key!));
        Assert.Equal("Local Search", english.Text("entries.Pack_Local_Title"));
        Assert.NotNull(zip.GetEntry("AchievementDatabase"));
    }

    [Fact]
    public void OnlyContentThatChangedGetsANewVersion()
    {
        var bundles = BundleVersions();
        // The product catalogue is left out because the versions are sent back below; it then
        // comes again although no file of it changed.
        var tables = Visitor().Get("/zt/2/update_databases").At("update_databases").AsObject()
            .Where(table => table.Key != "product_catalogue")
            .ToDictionary(table => table.Key, table => table.Value!.Int("version"));
        Assert.Equal(6, tables.Count);

        // Starts again with the same files plus one new logo and one new table, so exactly one
        // bundle and one table should differ.
        Restart(new Dictionary<string, string>(TestLeague.Files)
        {
            ["art/swatches/logos/Logo_Test.svg"] = "<svg/>",
            ["tables/campaign_rewards.json"] = """[{"id": 0, "pc": 1}]""",
        });

        // Name and version are compared as a pair, so a bundle with a new version counts as
        // different from its former self.
        Assert.Equal(["swatches"], BundleVersions().Except(bundles).Select(bundle => bundle.Name));
        var update = Visitor().Get("/zt/2/update_databases", tables).At("update_databases");
        Assert.Equal(["campaign_rewards_database", "product_catalogue"], update.AsObject().Select(table => table.Key));
        Assert.Equal(1, update.Int("campaign_rewards_database.campaign_rewards_database.0.pc"));
    }

    [Fact]
    public void ANewPlayerArrivesWithTheWholeModel()
    {
        var model = NewPlayer().Model();

        Assert.Equal(10, model.Ints("athlete_team").Count);
        Assert.Equal(Enumerable.Range(0, 8), model.Ints("playbook"));
        // The plays are the playbook's 0 to 7 followed by four more that are not in the playbook.
        Assert.Equal([.. model.Ints("playbook"), 14, 15, 18, 19], model.List("plays").Select(play => play.Int("id")));
        Assert.Matches("^MELVON[1-9]", model.Text("user.team_name"));
        Assert.False(model.Bool("user.is_vip"));
        Assert.Equal("""{"cn":0}""", model.Text("user.nuf_progress"));
        // Compared as raw JSON because the number must be written with its decimal point, and 0
        // would be equal as a value.
        Assert.Equal("0.0", model.At("athletes.0.dream_progress").ToJsonString());
        Assert.Equal("{}", model.At("last_gacha").ToJsonString());
        Assert.Equal(-1, model.Int("daily_bracket.bracket"));
        Assert.Equal(3, model.List("free_gift.gifts").Count);
        Assert.Equal(model.Amounts("wallet"), model.Amounts("free_gift"));
        Assert.Equal(1, model.Int("wallet.pt8"));
        Assert.Empty(model.List("campaign.trophies"));
        Assert.Empty(model.List("read_messages"));
        Assert.Empty(model.List("achievements.achievements"));
    }

    /// <summary>
    /// Walks through three tournaments by setting the clock to the exact end of each, where the
    /// next must already be running.
    /// </summary>
    [Fact]
    public void ATournamentAlwaysRunsAndIsFoundThroughTheInbox()
    {
        var client = NewPlayer();
        var previousEnd = 0;
        foreach (var expected in new[] { "Weekday", "Weekend", "Weekday" })
        {
            var id = client.Backend("/inbox/v1.2/get").List("app")
                .Single(message => message["event_id"] is not null).Int("event_id");
            // Asks for the following id too, and Single requires that only the current event comes
            // back.
            var found = client.Backend("/event/v1/ids/get", new { ids = new[] { id, id + 1 } }).List("events").Single();
            Assert.Equal($"Tournament_Title_{expected}", found.Text("data.tournament.name"));
            // The end itself is outside the tournament, hence the minus one, and the start of the
            // range also checks that time never falls before the previous end.
            Assert.InRange(Now, Math.Max(previousEnd, found.Int("start_time")), found.Int("end_time") - 1);
            Assert.Equal(
                id, client.Get("/zt/div_tourn/lb", new { event_id = id, lb_type = 2 }).Int("leaderboard.event_id"));

            // One right hash and one stale one: only the event with the stale hash may be reported
            // as changed.
            var hashes = new Dictionary<int, string> { [id] = found.Text("hash"), [id - 1] = "stale" };
            Assert.Equal([id - 1], client.Backend("/event/v1/hashes/valid", new { hashes }).Ints("changed_hashes"));

            previousEnd = found.Int("end_time");
            Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(previousEnd));
            // A weekday tournament ends on a Friday and a weekend one on a Monday, so the
            // fixture's clock has to start within a weekday one.
            Assert.Equal(expected == "Weekday" ? DayOfWeek.Friday : DayOfWeek.Monday, Clock.GetUtcNow().DayOfWeek);
        }
    }

    [Fact]
    public void AStagedPlayerIsReadyAtItsFirstLogin()
    {
        // The staging is registered before the player signs up, because it is applied to players
        // as they are created.
        Server.Stage.OnNewPlayer(player => player
            .SkipIntroductions()
            .SetCampaignProgress(levelsWon: 2)
            .GrantAthlete(18, level: 20, onTeam: true)
            .EnterKnockout(roundsWon: 2));

        var model = NewPlayer().Model();

        Assert.Equal(-1, model.Int("user.nuf_step"));
        // Each of the two levels won is staged with three trophies.
        Assert.Equal([3, 3], model.Ints("campaign.trophies"));
        Assert.Equal(18, model.Int("athlete_team.0"));
        Assert.Equal(1, model.Int("athletes.10.evo_level"));
        Assert.Equal(3, model.List("daily_bracket.opponents").Count);
    }

    /// <summary>
    /// The timeout ends the test if a host does not stop by itself.
    /// </summary>
    [Fact(Timeout = 120_000)]
    public async Task AServerRunAloneStopsWhenAskedAndRefusesATakenAddressPlainly()
    {
        var data = Directory.CreateDirectory(Path.Combine(Folder, "alone")).FullName;

        // The fixture's server already holds this address, so the host must return 1 instead of
        // throwing.
        Assert.Equal(1, await StandaloneHost.RunAsync(Server.Address, data));
        // The token is cancelled from the start, so the host comes up on a free port, stops at
        // once and returns 0.
        Assert.Equal(0, await StandaloneHost.RunAsync("http://127.0.0.1:0", data, stop: new CancellationToken(true)));
        Assert.True(File.Exists(Path.Combine(data, Database.FileName)));
    }

    /// <summary>
    /// Keyed by name, so two resources with the same name would throw here.
    /// </summary>
    private Dictionary<string, JsonNode> Resources() => Visitor()
        .Backend("/app_config/get", new { app_version_num = 0 })
        .List("resources")
        .ToDictionary(resource => resource.Text("resource_name"));

    /// <summary>
    /// A resource without a payload gets a null version, which stays equal across a restart.
    /// </summary>
    private List<(string Name, int? Version)> BundleVersions() =>
        [.. Resources().Select(resource => (resource.Key, resource.Value["payload"]?.Int("version")))];
}
