/*
 * Checks that a server killed in the middle of heavy use loses no answered action and keeps none
 * by halves. The test prepares players on the fixture's server, closes that server, and starts
 * another as a separate process. Each player then runs Play on its own thread, and every answered
 * action is counted in one shared dictionary, whose total decides when the process is killed.
 * After a restart the ledger is compared with those counts and with the cards, the pupil's level
 * and the balances.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Gridvale.Server.Tests;

/// <summary>
/// A server killed outright while many players draw, play and train keeps every action it answered, and no action
/// only in part, wherever the kill falls.
/// </summary>
public class KilledUnderLoadTests : ServerFixture
{
    /// <summary>
    /// Each player gets its own thread and account, so a kill can interrupt up to twelve requests,
    /// but no more than one for each player.
    /// </summary>
    private const int c_players = 12;
    private const int c_cardsInDraw = 3;
    private const string c_draw = "/zt/3/gacha/gacha_pack";
    private const string c_result = "/zt/2/campaign/end";
    private const string c_training = "/zt/2/train_athlete";

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    [InlineData(250)]
    public async Task EveryAnsweredActionSurvivesAKillAndNoneIsHalfDone(int answersBeforeKill)
    {
        // ToList makes the players at once. Left lazy, they would be made only after the server
        // they need has been disposed.
        var players = Enumerable.Range(0, c_players).Select(_ => Prepared(NewPlayer())).ToList();
        Server.Dispose();

        var answered = new ConcurrentDictionary<(long, string), int>();
        using (var process = StartServerProcess())
        {
            // The address is the last word of the first line the process prints, and reading that
            // line also holds the load back until the process has written it.
            var address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
            // This query is lazy: the tasks start when WhenAll enumerates it, and enumerating it
            // again would start a second load. The index seeds each player's choices, so these
            // repeat between runs, though the order in which threads interleave does not.
            var load = players.Select((player, index) => Task.Factory.StartNew(
                () => Play(player, address, new Random(index), answered, () =>
                {
                    // The total runs over all players, and the index shifts the threshold by 0, 1
                    // or 2. With 5 asked for, player 0 kills at 5 answers, player 1 at 6 and
                    // player 2 at 7, so the kill comes from varying threads.
                    if (answered.Values.Sum() >= answersBeforeKill + (index % 3))
                    {
                        process.Kill();
                    }
                }),
                TaskCreationOptions.LongRunning));
            await Task.WhenAll(load);
            await process.WaitForExitAsync();
        }

        Restart(TestLeague.Files);
        // Guards against an empty run: had the players stopped early, the checks below would have
        // little to compare.
        Assert.True(answered.Values.Sum() >= answersBeforeKill);
        foreach (var player in players)
        {
            var client = player.Client;
            client.Address = Server.Address;
            client.LogIn("guid", client.Token).Ok();
            var model = client.Model();
            int Answered(string path) => answered.GetValueOrDefault((client.Id, path));

            // The one request in flight at the kill may have been kept without its answer getting out.
            var draws = LedgerLines(client, c_draw, Currency.Premium);
            // With 4 answered draws the ledger must hold 4 or 5 lines. Fewer means a lost answer,
            // more means a draw kept twice. The cards are then measured against the ledger's
            // count, not the answered one, so a draw kept without its answer must still have given
            // its 3 cards.
            Assert.InRange(draws, Answered(c_draw), Answered(c_draw) + 1);
            Assert.Equal(player.Cards + (draws * c_cardsInDraw), Cards(model));

            var trainings = LedgerLines(client, c_training, Currency.TrainingPoints);
            Assert.InRange(trainings, Answered(c_training), Answered(c_training) + 1);
            Assert.Equal(player.PupilLevel + trainings, PupilLevel(model, player.Pupil));

            Assert.InRange(LedgerLines(client, c_result, Currency.Soft), Answered(c_result), Answered(c_result) + 1);
            foreach (var currency in Enum.GetValues<Currency>())
            {
                // The balance and the sum of the ledger's changes are stored apart, so a charge
                // kept without its ledger line, or the reverse, shows up here.
                Assert.Equal(Staged(client).Balance[currency], LedgerTotal(client, currency));
            }
        }
    }

    /// <summary>
    /// Sums copies rather than rows, so a drawn card that the player already owned still counts.
    /// </summary>
    private static int Cards(JsonNode model) => model.List("athletes").Sum(athlete => athlete.Int("num_dupes"));

    private static int PupilLevel(JsonNode model, int pupil) =>
        model.List("athletes").Single(athlete => athlete.Int("id") == pupil).Int("level");

    // Each player draws, plays and trains on its own thread until the server stops answering.
    private static void Play(
        PreparedPlayer player,
        string address,
        Random random,
        ConcurrentDictionary<(long, string), int> answered,
        Action afterEachAnswer)
    {
        var client = player.Client;
        client.Address = address;
        try
        {
            client.LogIn("guid", client.Token).Ok();
            while (true)
            {
                var (path, reply) = random.Next(3) switch
                {
                    0 => (c_draw, client.Draw("statewide_search")),
                    1 => (c_result, PlayMatch(client, random)),
                    _ => (c_training, client.Post(c_training, new { athlete_id = player.Pupil })),
                };
                if (reply.ErrorCode() != 0)
                {
                    // A refusal, such as a star that needs more copies, changes nothing and is not counted.
                    continue;
                }

                // Counted only once the answer has arrived, which makes the count a lower bound on
                // what must survive.
                answered.AddOrUpdate((client.Id, path), 1, (_, count) => count + 1);
                afterEachAnswer();
            }
        }
        catch (HttpRequestException)
        {
            // The server is gone.
        }
    }

    private static JsonNode PlayMatch(Client client, Random random)
    {
        client.StartMatch(0).Ok();
        // The margin is never zero: 1 to 29 for a win, -2 to -29 for a loss, as the upper bound of
        // Next is exclusive.
        return client.EndMatch(0, random.Next(2) == 0 ? random.Next(1, 30) : -random.Next(2, 30));
    }

    /// <summary>
    /// The starting figures are read after the balance is staged and before any load, since the
    /// final checks add the ledger's counts to them.
    /// </summary>
    private PreparedPlayer Prepared(Client client)
    {
        Staged(client).SetBalance(new Amounts(Pc: 1_000_000, Sc: 1_000_000, Tp: 1_000_000));
        var model = client.Model();
        var pupil = model.List("athletes").First(athlete => athlete.Int("level") == 1).Int("id");
        return new PreparedPlayer(client, pupil, Cards(model), PupilLevel(model, pupil));
    }

    private int LedgerLines(Client client, string path, Currency currency) => Sql(
        $"SELECT COUNT(*) FROM ledger WHERE account = {client.Id} AND reason = '{path}' AND currency = '{currency}'");

    /// <summary>
    /// TOTAL gives 0 for a currency without ledger lines, where SUM would give NULL.
    /// </summary>
    private int LedgerTotal(Client client, Currency currency) =>
        Sql($"SELECT TOTAL(change) FROM ledger WHERE account = {client.Id} AND currency = '{currency}'");

    private sealed record PreparedPlayer(Client Client, int Pupil, int Cards, int PupilLevel);
}
