/*
 * Exercises the general services behind the Backend routes: saved private state, leaderboards,
 * event scores, polls and stored blobs. Each test makes its own players and wraps a repeated
 * request in a local function. State is checked by reading it back through another request, often
 * as another player, and refusals by their error codes.
 */
namespace Gridvale.Server.Tests;

public class PlatformTests : ServerFixture
{
    [Fact]
    public void PrivateStateConflictsOnlyWhenAnotherVersionHoldsOtherData()
    {
        var client = NewPlayer();
        // The version sent is the one the client believes is stored, and the reply carries the one
        // now held.
        JsonNode Send(string path, string version, int sessions) =>
            client.Backend($"/user/state/{path}", new { state = new { version, data = new { sessions } } });

        var first = Send("update", "", 1).Text("state.version");
        // The empty version is out of date by now, but the data is the same, so there is no
        // conflict and the version stays.
        Assert.Equal(first, Send("update", "", 1).Text("state.version"));

        var second = Send("update", first, 2).Text("state.version");
        // The first version has been replaced and 3 differs from the stored 2, so the save is
        // refused and the reply brings back the version and data that are held.
        var conflict = Send("update", first, 3).At("conflict");
        Assert.Equal((second, 2), (conflict.Text("version"), conflict.Int("data.sessions")));

        // Resolving overwrites whatever is stored, whichever version is named.
        Send("resolve", "any version", 3).At("state");
        Assert.Equal(3, client.Backend("/user/state/load").Int("state.data.sessions"));
    }

    [Fact]
    public void ALeaderboardKeepsEachPlayersBestScoreInRankOrder()
    {
        // Keyed by score, so players[40] is the one who posted 40. The scores are posted out of
        // order, which makes the ranking do the sorting.
        var players = new[] { 30, 50, 10, 40, 20 }.ToDictionary(score => score, _ => NewPlayer());
        JsonNode Post(Client client, int score, string name = "high_scores") =>
            client.Backend("/leaderboards/post", new { leaderboards = new { name, score } });
        // Always asked as the player with 20, who ranks fourth of five; the views relative to the
        // asker depend on that.
        IEnumerable<int> Read(string type) => players[20]
            .Backend("/leaderboards/get", new
            {
                leaderboards = new { name = "high_scores", type, max_results = 3, ranks = new[] { 2, 5, 9 } },
            })
            .List("leaderboard").Select(row => row.Int("score"));

        Assert.All(players, player => Assert.True(Post(player.Value, player.Key).Bool("submissions.0.highscore")));
        // A worse score is answered with the kept best, 40, and its rank, not with the 5 just
        // sent.
        var worse = Post(players[40], 5).At("submissions.0");

        Assert.Equal((false, 40, 2), (worse.Bool("highscore"), worse.Int("score"), worse.Int("rank")));
        Assert.Equal([50, 40, 30], Read("all_top"));
        // Three rows centred on the asker: ranks 3, 4 and 5.
        Assert.Equal([30, 20, 10], Read("all"));
        // Ranks 2, 5 and 9 were asked for, and the ninth is left out because the board has five
        // rows.
        Assert.Equal([40, 10], Read("ranks"));
        Assert.Equal([20], Read("user_and_friends"));
        Assert.Equal(100002, Post(players[10], 1, "unheard of").ErrorCode());
    }

    /// <summary>
    /// The accepted range is 0 to 1500 with both ends included; 1501 and -1 are the nearest scores
    /// outside it.
    /// </summary>
    [Theory]
    [InlineData(-1_000_000_000_000_000, false)]
    [InlineData(-1, false)]
    [InlineData(1501, false)]
    [InlineData(1500, true)]
    [InlineData(0, true)]
    public void AStandingBoardTakesOnlyAScoreThatAMatchCanGive(long score, bool isTaken)
    {
        var (poster, rival) = (NewPlayer(), NewPlayer());
        // The rival's score of 10 matches none of the rows, and reading the board as the rival
        // shows what other players would see.
        rival.Backend("/leaderboards/post", new { leaderboards = new { name = "high_scores", score = 10 } }).Ok();

        var posted = poster.Backend("/leaderboards/post", new { leaderboards = new { name = "high_scores", score } });
        var board = rival.Backend("/leaderboards/get", new { leaderboards = new { name = "high_scores", type = "all_top", max_results = 5 } })
            .List("leaderboard").Select(row => (long)row.At("score")).ToList();

        Assert.Equal(isTaken ? 0 : 1000, posted.ErrorCode());
        Assert.Equal(isTaken, board.Contains(score));
    }

    [Theory]
    [InlineData(-1_000_000_000_000_000, false)]
    [InlineData(100_000_000, false)]
    [InlineData(45_000, true)]
    public void AnEventTakesOnlyAScoreThatItsGamesCanGive(long score, bool isTaken)
    {
        var (client, event_id) = (NewPlayer(), Tournament.At(Now).Id);
        Assert.Equal(isTaken ? 0 : 1000, client.Backend("/event/v1/submit_score", new { event_id, score }).ErrorCode());
    }

    [Fact]
    public void AScorePostedToAnEventRanksForItsPrizeButStaysOffTheTournamentTable()
    {
        var (client, event_id) = (NewPlayer(), Tournament.At(Now).Id);

        client.Backend("/event/v1/submit_score", new { event_id, score = 900 }).Ok();

        var ranked = client.Backend("/event/v1/get_ranked_reward", new { event_id });
        // As the only entrant the player ranks first, and the partition must agree between the
        // ranking and its reward.
        Assert.Equal((1, 5, 5), (ranked.Int("rank"), ranked.Int("partition"), ranked.Int("reward.lb_partition")));
        Assert.DoesNotContain(
            client.Get("/zt/div_tourn/lb", new { event_id }).List("leaderboard.scores"),
            row => (long)row.At("user_id") == client.Id);
        // No event has id 1, which is answered with a code of its own rather than that of a bad
        // score.
        Assert.Equal(130001, client.Backend("/event/v1/submit_score", new { event_id = 1, score = 1 }).ErrorCode());
    }

    [Fact]
    public void APollCountsEachPlayersLatestVote()
    {
        var (first, second) = (NewPlayer(), NewPlayer());
        // Votes are keyed by the question's name, which has to be read from the poll first.
        var question = first.Backend("/poll/v1.2/all").Text("polls.0.poll.data.0.name");
        JsonNode Vote(Client client, int answer) => client.Backend(
            "/poll/v1.2/user/vote",
            new { event_id = 1, response = new Dictionary<string, int> { [question] = answer } });

        Vote(first, 0);
        Vote(first, 2);

        // The first player's vote moved from answer 0 to 2, so only the latest counts: nothing for
        // 0, one for 1 by the second player, one for 2.
        Assert.Equal([0, 1, 1], Vote(second, 1).Ints("results.0.results"));
        // The answers run from 0 to 2, so 3 is out of range.
        Assert.Equal(1000, Vote(second, 3).ErrorCode());
        var own = first.Backend("/poll/v1.2/user/status", new { event_id = 1, user_id = first.Id });
        Assert.Equal([0, 0, 1], own.Ints("results.0.results"));
    }

    [Fact]
    public void BlobsAreDeletedByTypeSparingTheExcludedOnes()
    {
        var client = NewPlayer();
        var aws_identity = client.Backend("/aws/login").Text("aws_creds.IdentityId");
        // ToList creates the blobs once and before the deletion; a lazy query would make new ones
        // whenever it was read.
        var ids = new[] { "replay", "replay", "photo" }
            .Select(type => client.Backend("/blob/get_new", new { type, aws_identity }).Int("id"))
            .ToList();

        client.Backend("/blob/delete", new { type = "replay", excluded_ids = new[] { ids[1] } }).Ok();

        // What remains is the excluded replay and the photo, whose type was not named.
        Assert.Equal(ids[1..], client.Backend("/blob/get").List("blobs").Select(blob => blob.Int("id")));
    }
}
