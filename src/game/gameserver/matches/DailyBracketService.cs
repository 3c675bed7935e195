/*
 * Posts each step of the knockout and takes in the replies. A result carries the outcome, the
 * score and the shared records, and its callback counts a win for the session and may trigger an
 * inbox tip. OnDataReceived loads the bracket's state first, then applies the winnings and stores
 * them on the current match.
 */
namespace ZT.Online;

/// <summary>The daily knockout: its bracket, rounds, retries and rewards.</summary>
public sealed class DailyBracketService : ZTOnlineService
{
    private const int c_finalRound = 3;

    public AsyncOperation<ZTUser> StartDailyBracket() => Send(Post("/zt/2/daily_bracket/start_bracket"));

    public AsyncOperation<ZTUser> StartRound() => Send(Post("/zt/daily_bracket/start_round"), () =>
    {
        MatchReport.NoteDreams();
        AppManager.TrackingManager.Session.BracketMatchesStarted++;
    });

    public AsyncOperation<ZTUser> SubmitResult()
    {
        // Read once, so the outcome posted and the win counted in the callback cannot differ. A
        // tie is not a win: 20 to 20 gives a margin of 0.
        var isWin = MatchReport.IsWin;
        var request = Post(
            "/zt/4/daily_bracket/set_result", ("is_win", isWin ? 1 : 0), ("points_scored", MatchReport.UserScore));
        return Send(request.WithRecords(), () =>
        {
            HoldCurrencyCounters();
            if (isWin)
            {
                NoteWin();
            }

            AppManager.AdManager.CacheVideos();
        });
    }

    public AsyncOperation<ZTUser> RetryRound(bool isVideo) =>
        Send(Post("/zt/daily_bracket/retry_round", ("ivi", isVideo)));

    public AsyncOperation<ZTUser> Reset(int bracket, bool canContinue) =>
        Send(Post("/zt/2/daily_bracket/reset", ("bracket", bracket), ("can_continue", canContinue)));

    public AsyncOperation<ZTUser> ClaimVideo() => Send(Post("/zt/2/daily_bracket/claim_video"));

    public AsyncOperation<ZTUser> ClaimConsolationReward() => Send(Post("/zt/daily_bracket/claim_consolation"));

    public void OnDataReceived(JsonObject data)
    {
        AppManager.DailyBracketManager.LoadFromData(data);
        // Without winnings to apply, the match keeps the rewards it already had.
        if (ApplyGain(data, "Daily bracket rewards") is { } winnings)
        {
            AppManager.CurrentMatchMeta.Rewards = winnings;
        }
    }

    private static void NoteWin()
    {
        AppManager.TrackingManager.Session.BracketMatchesWon++;
        // Both conditions must hold: a win in round 2 of bracket 0, or in round 3 of bracket 1,
        // adds to the count but triggers no tip.
        if (AppManager.DailyBracketManager is { CurrentBracketTournament: 0, CurrentRound: c_finalRound })
        {
            AppManager.InboxTipsManager.OnFirstDailyBracketTournamentWon();
        }
    }
}
