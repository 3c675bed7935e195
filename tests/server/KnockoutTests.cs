/*
 * Plays the daily knockout bracket through its routes: entering, winning or losing rounds,
 * retrying, and claiming a bonus. A round has to be started before its result is posted, which
 * Play does in one step, while Result alone serves a round that a retry has reopened. Tests
 * compare the wallet before and after, and a refusal shows as error code 1003.
 */
namespace Gridvale.Server.Tests;

public class KnockoutTests : ServerFixture
{
    private readonly Client m_client;

    public KnockoutTests() => m_client = NewPlayer();

    /// <summary>
    /// Read from the server on each use, so a test must keep the old value in a local before it
    /// acts.
    /// </summary>
    private Amounts Balance => Staged(m_client).Balance;

    [Fact]
    public void FourWinsAgainstEverStrongerTeamsTakeEveryPrize()
    {
        var bracket = Enter().At("daily_bracket");
        var (ratings, prices) = (new List<double>(), m_client.Prices());
        Assert.Equal(0, bracket.Int("bracket"));
        Assert.Equal(15, bracket.List("opponents").DistinctBy(team => team.Text("name")).Count());
        Assert.Equal([3, 0, 0, 0, 0], bracket.Ints("current_opponent.legends.9"));

        // The opponents still in the bracket before each round: 15 others make a field of 16,
        // which halves to 8, 4 and 2 with the player counted. The index is the round number, from
        // 0, and picks the reward price below.
        foreach (var (round, left) in new[] { 15, 7, 3, 1 }.Index())
        {
            var gold = Balance.Pc;
            Assert.Equal(left, bracket.List("opponents").Count);
            Assert.Equal(bracket.Int("opponents.0.qorbit_id"), bracket.Int("current_opponent.qorbit_id"));
            ratings.Add((double)bracket.At("current_opponent.team_rating"));

            bracket = Play(points: 21, wins: true);

            Assert.Equal(gold + prices.Int($"daily_bracket_round_reward_{round}"), bracket.Int("wallet.pc"));
        }

        // The starters rate 43.6 in this league.
        Assert.Equal(ratings.Order(), ratings);
        // Places the starters' rating between the second and the fourth opponent's, so the early
        // rounds are winnable and the final is not easy.
        Assert.InRange(43.6, ratings[1], ratings[3]);
        // After the last win the bracket still says it can continue, yet there is no fifth round
        // to start.
        Assert.Equal((4, true), (bracket.Int("round"), bracket.Bool("can_continue")));
        Assert.Equal(1003, m_client.Post("/zt/daily_bracket/start_round").ErrorCode());
    }

    [Fact]
    public void ThereIsOneBracketADayAndAResetCannotWinAnother()
    {
        var first = Enter();
        // Entering again on the same day returns the same bracket, opponents included, so the list
        // cannot be rerolled.
        Assert.Equal(first.ToJsonString(), Enter().ToJsonString());
        Play(points: 0, wins: false);

        Assert.Equal(1003, Enter().ErrorCode());
        Assert.Equal(
            1003, m_client.Post("/zt/2/daily_bracket/reset", new { bracket = 0, can_continue = true }).ErrorCode());

        // The bracket's end time must fall in the first hour of the UTC day, and entering at that
        // very moment already gives bracket 1.
        Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(first.Int("daily_bracket.end_time")));
        Assert.Equal((0, 1), (Clock.GetUtcNow().Hour, Enter().Int("daily_bracket.bracket")));
    }

    [Fact]
    public void OneRetryIsPaidByVideoAndTheRestByGoldEachChargedOnce()
    {
        Enter();
        var start = Balance;
        // Nothing has been lost yet, so there is nothing to retry.
        Assert.Equal(1003, Retry(byVideo: true).ErrorCode());
        Assert.False(Play(points: 3, wins: false).Bool("can_continue"));

        Assert.True(Retry(byVideo: true).Bool("daily_bracket.can_continue"));
        // Posted without start_round, because the retry has already reopened the round.
        Result(points: 3, wins: false).Ok();
        Assert.Equal(start, Balance);
        Assert.Equal(1003, Retry(byVideo: true).ErrorCode());

        // Two paid retries with no loss between them must cost one price: the second finds the
        // round already open and charges nothing.
        Retry(byVideo: false).Ok();
        Retry(byVideo: false).Ok();
        Assert.Equal(start - new Amounts(Pc: m_client.Prices().Int("daily_bracket_retry")), Balance);
        Assert.Equal(1, Result(points: 10, wins: true).Int("daily_bracket.round"));
    }

    [Theory]
    [InlineData("/zt/2/daily_bracket/claim_video", 21, true, 600)]
    [InlineData("/zt/2/daily_bracket/claim_video", 21, false, 0)]
    [InlineData("/zt/daily_bracket/claim_consolation", 3, false, 240)]
    [InlineData("/zt/daily_bracket/claim_consolation", -1, false, 0)]
    [InlineData("/zt/daily_bracket/claim_consolation", 21, true, 0)]
    public void ABonusIsPaidOnceAndOnlyForItsOutcome(string path, int points, bool wins, int silver)
    {
        Enter();
        Play(points, wins);
        var before = Balance;

        // The replies are ignored on purpose, as the wallet alone decides: a won round's video
        // bonus must add 600 in all, not 1200.
        m_client.Post(path);
        m_client.Post(path);

        Assert.Equal((before.Pc, before.Sc + silver), (Balance.Pc, Balance.Sc));
        // Only a video claim after a loss leaves the video retry open. Claiming the consolation
        // ends the bracket, even for the row where it pays 0, and a won round has nothing to
        // retry.
        Assert.Equal(!wins && path.EndsWith("video"), Retry(byVideo: true).ErrorCode() == 0);
    }

    private JsonNode Enter() => m_client.Post("/zt/2/daily_bracket/start_bracket");

    private JsonNode Retry(bool byVideo) => m_client.Post("/zt/daily_bracket/retry_round", new { ivi = byVideo });

    private JsonNode Result(int points, bool wins) => m_client.Post(
        "/zt/4/daily_bracket/set_result",
        new { is_win = wins ? 1 : 0, points_scored = points, stats = Reports.Stats, achievements = "[]" });

    private JsonNode Play(int points, bool wins)
    {
        m_client.Post("/zt/daily_bracket/start_round").Ok();
        return Result(points, wins).At("daily_bracket");
    }
}
