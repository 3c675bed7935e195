/*
 * Checks that what players were told had happened is still true after lost replies, races, failed
 * writes, a killed process and damaged files. The tests act through clients, then compare what the
 * server reports with the balance, the ledger and other rows read by SQL. Draw tests start from
 * RichPlayer and count with DrawsMade, which works back from that starting gold. After a restart
 * the server has a new address, so a client made earlier must be given it before its next request.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Gridvale.Server.Tests;

public class DurabilityTests : ServerFixture
{
    private const string c_pack = "statewide_search";
    private const int c_price = 100;
    private const int c_athletesInPack = 3;
    private const int c_gold = 1_000_000;

    [Fact]
    public void ADrawWhoseReplyWasLostIsNotMadeAgainEvenAfterARestart()
    {
        var client = RichPlayer();
        // The draw is made and stored, but its answer never arrives, so the client sees a failed
        // request. Repeating it with the same key, "lost", must return the stored result.
        Server.Stage.DropNextReply("/zt/3/gacha/gacha_pack");
        Assert.Throws<HttpRequestException>(() => client.Draw(c_pack, "lost"));
        Assert.Equal(1, DrawsMade(client));

        Restart(TestLeague.Files);
        client.Address = Server.Address;
        var repeat = client.Draw(c_pack, "lost");

        Assert.True(JsonNode.DeepEquals(client.Model().At("last_gacha.athletes"), repeat.At("recruit.athletes")));
        Assert.Equal(1, DrawsMade(client));
    }

    [Fact]
    public async Task RacingRequestsTakeEffectOnce()
    {
        var client = RichPlayer();
        var sameDraw = await Race(() => client.Draw(c_pack, "raced").Ok().ToJsonString());
        Assert.Single(sameDraw.Distinct());
        Assert.Equal(1, DrawsMade(client));

        // Leaves gold for exactly one draw. These eight carry no shared key, so each is a draw of
        // its own and just one may end with error code 0.
        Staged(client).SetBalance(new Amounts(Pc: c_price));
        Assert.Single(await Race(() => client.Draw(c_pack).ErrorCode()), 0);

        client.StartMatch(0).Ok();
        // All eight replies must show the one stored balance; a reward paid twice would make the
        // wallets differ.
        var results = await Race(() => client.EndMatch(0, 7).Amounts("campaign.wallet"));
        Assert.Equal([Staged(client).Balance], results.Distinct());
    }

    [Fact]
    public void APlayersRecordWithDamagedJsonIsKeptAsideAndTheAccountStartsANewTeamThatItsInboxExplains()
    {
        var (damaged, neighbour) = (NewPlayer(), NewPlayer());
        damaged.PlayMatch(0, 7).Ok();
        var neighbours = neighbour.PlayMatch(0, 7).Ok().Amounts("wallet");

        // SQLite reads the file as sound; only the document inside one row is broken.
        Sql($"UPDATE players SET progress = substr(progress, 1, 40) || '#@!' || substr(progress, 41) WHERE account = {damaged.Id}");
        Assert.Equal(1, Sql("SELECT count(*) FROM pragma_integrity_check WHERE integrity_check = 'ok'"));
        Restart(TestLeague.Files);
        (damaged.Address, neighbour.Address) = (Server.Address, Server.Address);

        var fresh = damaged.Model();
        Assert.Equal(NewPlayer().Model().Amounts("wallet"), fresh.Amounts("wallet"));
        Assert.Empty(fresh.List("campaign.trophies"));
        Assert.Equal(1, Sql($"SELECT count(*) FROM damaged_records WHERE account = {damaged.Id} AND progress LIKE '%#@!%'"));
        Assert.Contains(
            damaged.Backend("/inbox/v1.2/get").Ok().List("user"),
            message => message.Text("data.title") == "Inbox_DamagedRecord_Title");
        Assert.Contains(Logged, line => line.Contains($"account {damaged.Id}", StringComparison.Ordinal));
        Assert.Equal(neighbours, neighbour.Model().Amounts("wallet"));

        // The new team is the account's from now on, and nothing more is set aside.
        damaged.PlayMatch(0, 7).Ok();
        // A second restart shows that the new team was stored: its one trophy is still there, and
        // the count of damaged records has not grown.
        Restart(TestLeague.Files);
        damaged.Address = Server.Address;
        Assert.Single(damaged.Model().List("campaign.trophies"));
        Assert.Equal(1, Sql($"SELECT count(*) FROM damaged_records WHERE account = {damaged.Id}"));
    }

    /// <summary>
    /// Each case breaks a different write of the same draw, so a partial result would show
    /// whichever table fails.
    /// </summary>
    [Theory]
    [InlineData("INSERT ON replies")]
    [InlineData("UPDATE ON players")]
    [InlineData("INSERT ON ledger")]
    public void AFailureAtAnyWriteOfADrawLeavesNothingBehind(string write)
    {
        var client = RichPlayer();
        // RAISE(FAIL) stops the statement but neither undoes its changes nor ends the transaction,
        // so the rollback is left to the server.
        Sql($"CREATE TRIGGER failure AFTER {write} BEGIN SELECT RAISE(FAIL, 'disk trouble'); END");

        Assert.Equal(1001, client.Draw(c_pack, "unlucky").ErrorCode());
        Sql("DROP TRIGGER failure");
        Assert.Equal((1, 0), (TakeFaults(), DrawsMade(client)));

        // The same key must work now; had the failed attempt left a reply behind, this would
        // repeat it instead of drawing.
        client.Draw(c_pack, "unlucky").Ok();
        Assert.Equal(1, DrawsMade(client));
    }

    [Fact]
    public async Task AProcessKilledUnderLoadKeepsEveryAcknowledgedClaimWhole()
    {
        const int messages = 600;
        // Starts each account at zero with 600 messages worth 1 gold each, so its gold equals the
        // number of its claims that were stored.
        Server.Stage.OnNewPlayer(player => Enumerable.Range(0, messages)
            .Aggregate(player.SetBalance(default), (each, _) => each.SendMessage("Gift", "", new Amounts(Pc: 1))));
        var clients = Enumerable.Range(0, 4).Select(_ => NewPlayer()).ToList();
        var acknowledged = new ConcurrentBag<long>();
        // The server in this process must let go of the data folder before a separate process
        // opens it.
        Server.Dispose();

        using var process = StartServerProcess();
        try
        {
            var address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            var load = clients.Select((client, index) => OnOwnThread(() => Record.Exception(() =>
            {
                client.Address = address;
                client.LogIn("guid", client.Token).Ok();
                // Message ids run on across accounts in the order they were made: the first client
                // claims 1 to 600, the second 601 to 1200.
                foreach (var message_id in Enumerable.Range((index * messages) + 1, messages))
                {
                    client.Post("/zt/support/claim", new { message_id }).Ok();
                    acknowledged.Add(client.Id);
                    if (acknowledged.Count >= 100)
                    {
                        process.Kill();
                    }
                }
            })));
            // Every client must have ended with an exception. A null would mean that it finished
            // all its claims and the kill did not interrupt it.
            Assert.All(await Task.WhenAll(load), Assert.NotNull);
        }
        finally
        {
            // Also covers a failure before the load began, and the wait below ensures that the
            // process is gone before its files are opened again.
            process.Kill();
            await process.WaitForExitAsync();
        }

        Restart(TestLeague.Files);
        Assert.True(acknowledged.Count >= 100);
        foreach (var client in clients)
        {
            var (answered, gold) = (acknowledged.Count(id => id == client.Id), Staged(client).Balance.Pc);

            // One claim may have been stored without its reply getting out.
            Assert.InRange(gold, answered, answered + 1);
            Assert.Equal(gold, Sql($"SELECT COUNT(*) FROM messages WHERE account = {client.Id} AND is_claimed"));
            Assert.Equal(gold, LedgerGold(client));
        }
    }

    /// <summary>
    /// Offset 0 overwrites the header by which SQLite knows its files; 8192 leaves the header
    /// intact and damages content further in.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8192)]
    public void ADamagedDatabaseIsKeptAsideAndANewOneStarted(int at)
    {
        var client = RichPlayer();
        var file = Path.Combine(Folder, Database.FileName);
        Server.Dispose();
        using (var stream = File.OpenWrite(file))
        {
            stream.Position = at;
            stream.Write([.. Enumerable.Repeat((byte)0xA5, 4096)]);
        }

        var damaged = File.ReadAllBytes(file);
        Restart(TestLeague.Files);

        Assert.Equal(damaged, File.ReadAllBytes(Server.DamagedDatabase!));
        client.Address = Server.Address;
        // The new database does not know the old account, so its token is refused, while a new
        // player can sign up and play.
        Assert.Equal(20002, client.LogIn("guid", client.Token).ErrorCode());
        NewPlayer().Model().Ok();
    }

    [Fact]
    public void WhatTheLogHoldsReachesTheFileSoonAfterTheCommitsWithTheServerStillRunning()
    {
        // Only copying the log back writes the file itself, and new accounts need pages beyond its end.
        var file = new FileInfo(Path.Combine(Folder, Database.FileName));
        NewPlayer().PlayMatch(0, 7).Ok();
        // Waits until the length is the same 300 ms apart, so that copying still under way from
        // the first player is not taken for growth later.
        Assert.True(SpinWait.SpinUntil(() => Length(file) == Length(file, afterMs: 300), TimeSpan.FromSeconds(10)));
        var before = Length(file);

        Enumerable.Range(0, 20).ToList().ForEach(_ => NewPlayer().PlayMatch(0, 7).Ok());

        Assert.True(SpinWait.SpinUntil(() => Length(file) > before, TimeSpan.FromSeconds(10)), "The log was never copied back.");
        Assert.Equal(1, Sql("SELECT count(*) FROM pragma_integrity_check WHERE integrity_check = 'ok'"));
    }

    [Fact]
    public void ADatabaseFromANewerVersionIsLeftAlone()
    {
        Sql("PRAGMA user_version = 9999");

        // Unlike a damaged file, which is replaced, this one makes the start itself fail.
        Assert.Throws<InvalidDataException>(() => Restart(TestLeague.Files));
    }

    /// <summary>
    /// FileInfo caches the length, so without Refresh a waiting loop would keep seeing the first
    /// value.
    /// </summary>
    private static long Length(FileInfo file, int afterMs = 0)
    {
        Thread.Sleep(afterMs);
        file.Refresh();
        return file.Length;
    }

    /// <summary>
    /// LongRunning asks for a thread outside the pool. The requests block, and on pool threads they
    /// might start one after another instead of racing.
    /// </summary>
    private static Task<T> OnOwnThread<T>(Func<T> work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static Task<T[]> Race<T>(Func<T> request) =>
        Task.WhenAll(Enumerable.Range(0, 8).Select(_ => OnOwnThread(request)));

    // A new account starts with eleven cards: ten athletes, and a copy of one.
    private static int CardsGained(Client client) =>
        client.Model().List("athletes").Sum(athlete => athlete.Int("num_dupes")) - 11;

    /// <summary>The number of draws, on which the gold, the cards and the ledger must all agree.</summary>
    private int DrawsMade(Client client)
    {
        var gold = Staged(client).Balance.Pc;
        var draws = (c_gold - gold) / c_price;
        Assert.Equal(draws * c_athletesInPack, CardsGained(client));
        Assert.Equal(gold, LedgerGold(client));
        return draws;
    }

    /// <summary>
    /// TOTAL gives 0 where SUM would give NULL, so an account without ledger rows still compares
    /// with a balance of zero.
    /// </summary>
    private int LedgerGold(Client client) =>
        Sql($"SELECT TOTAL(change) FROM ledger WHERE account = {client.Id} AND currency = 'Premium'");

    private Client RichPlayer()
    {
        var client = NewPlayer();
        Staged(client).SetBalance(new Amounts(Pc: c_gold));
        return client;
    }
}
