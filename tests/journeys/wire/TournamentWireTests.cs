/*
 * Takes one player through a whole division tournament: leaderboards, limits, finding a rival,
 * winning, and claiming the prize after the end. The steps share the client's static managers, and
 * each request reads state left by the one before, so their order matters. Moving the clock past
 * the end timestamp separates the playing half from the prize half.
 */
namespace Gridvale.Journeys;

/// <summary>The client's division tournament requests against the real game server, read by the client's own code.</summary>
public sealed class TournamentWireTests : IDisposable
{
    private readonly Journey m_journey = new();

    private static MultiplayerManager Tournament => AppManager.MultiplayerManager;

    public void Dispose() => m_journey.Dispose();

    [Fact]
    public void TheClientFindsRivalsPlaysOneAndClimbsTheTable() => m_journey.Play(player =>
    {
        // The hook is registered before the game starts, because it has to be in place when the
        // server creates the account.
        player.Server.Stage.OnNewPlayer(account => account.SkipIntroductions());
        player.StartAtTitle();
        player.WaitFor(() => Tournament.TournamentAvailable, 30, "the running tournament");

        player.Send(new RefreshLeaderboardsRequest(), Tournament.EventID);
        Assert.True(Tournament.HasLeaderboards);
        Assert.All(Tournament.TopScores, row => Assert.True(row is { Score: > 0 }));
        Assert.NotEmpty(Tournament.LeaderboardScores);
        // The player has not scored yet, and the client shows that as rank -1. The same property
        // must be positive once a match has been submitted.
        Assert.Equal(-1, Tournament.CurrentRank);

        player.Send(new TournamentRetryCostsRequest(), Tournament.EventID);
        player.Send(new RefreshGamesLimitRequest(), Tournament.EventID);
        Assert.Equal(3, Tournament.RetryCostSlots.Count);
        Assert.True(Tournament.DailyGamesLeft > 0);
        // The reset lies at most one day ahead, 24 * 3600 = 86400 seconds, and must not have
        // passed already.
        Assert.InRange(Tournament.GetDailyLimitTimeToReset(), 1, 24 * 3600);

        // The selection is made before matchups are requested, and slot 1 is the one whose
        // timestamp is checked after the match starts.
        Tournament.CurrentSlotSelection = 1;
        player.Send(new FindMatchupsRequest());
        Assert.Equal(3, Tournament.Opponents.Count);
        var rival = Tournament.Opponents[0];
        Assert.True(rival.Opponent.Team.Initialised);
        Tournament.SetOpponent(rival);
        player.Send(new StartTournamentMatchRequest());
        Assert.True(Tournament.SlotTimestamps[1] > ServerClock.Now);

        // The 21 to 7 win is set on the match before submitting, and the rival's full reward is
        // then expected as points.
        AppManager.CurrentMatchMeta.SetScores(21, 7);
        player.Send(new SubmitTournamentMatchResultRequest());
        Assert.Equal(rival.Reward, AppManager.CurrentMatchMeta.TournamentPointsGained);
        Assert.True(Tournament.CurrentRank > 0);
        Assert.Equal(rival.Reward, Tournament.UserScore.Score);
        Assert.True(AppManager.CurrentMatchMeta.SoftCurrencyReward > 0);

        // After the end, the prize message brings the finished tournament back, and its prize is claimed once.
        player.Clock.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(Tournament.CurrentTournament!.EndTimestamp + 10));
        var routine = AppManager.Instance.StartRoutine(AppManager.InboxManager.RefreshMessages());
        player.WaitFor(() => routine.IsDone && !AppManager.InboxManager.IsRefreshing);
        player.Send(new RefreshLimitedTimeEventsRequest());
        player.Send(new RetreiveTournamentResultsRequest());
        var result = Assert.Single(Tournament.PendingResults);
        Assert.True(result.IsReady);
        Assert.Equal(rival.Reward, result.UserScore.Score);

        var prize = result.Reward!;
        // The wallet movement returned by Send is compared with the announced prize, so paying too
        // little, too much or twice would fail.
        var gain = player.Send(new ClaimEventRewardRequest(), result);
        Assert.Equal((prize.PremiumCurrency, prize.SoftCurrency), (gain.PremiumCurrency, gain.SoftCurrency));
        Assert.Empty(AppManager.InboxManager.GetTournamentRewardMessages());
    });
}
