/*
 * Builds the division tournament's calls, several of them from the event, slot and match currently
 * selected in MultiplayerManager, so those must be set before the call. Incoming data enters
 * through OnDataReceived, which routes it by key: most entries go to MultiplayerManager, while
 * prize athletes and match results are handled here. Signed prize athletes then wait in
 * PrizeAthletes until TakePrizeAthletes hands them over.
 */
namespace ZT.Online;

/// <summary>The division tournament's match-ups, matches, standings and prizes.</summary>
public sealed class DivisionTournamentService : ZTOnlineService
{
    private const int c_nearbyRows = 1;
    private const int c_allRows = 2;

    private static MultiplayerManager Tournament => AppManager.MultiplayerManager;

    public AsyncOperation<ZTUser> FindMatchups() => Send(Post(
        "/zt/2/div_tourn/get_matches",
        ("event_id", Tournament.EventID),
        ("button_index", Tournament.CurrentSlotSelection)));

    public AsyncOperation<ZTUser> BuyFindMatchups() =>
        Send(Post("/zt/div_tourn/buy_challenger", ("button_index", Tournament.CurrentSlotSelection)));

    public AsyncOperation<ZTUser> StartMatch()
    {
        // The event, match and slot are read now, so a selection changed while the call is on its
        // way does not alter what was asked.
        var request = Post(
            "/zt/2/div_tourn/start_match",
            ("event_id", Tournament.EventID),
            ("match_index", Tournament.SelectedMatchIndex),
            ("button_index", Tournament.CurrentSlotSelection));
        // Handed to Send as a callback, so that building the request does not by itself count a
        // started match.
        return Send(request, () =>
        {
            MatchReport.NoteDreams();
            AppManager.TrackingManager.Session.LeaderboardMatchesStarted++;
        });
    }

    public AsyncOperation<ZTUser> SubmitResult()
    {
        // Read once, so that the callback below counts the same outcome that was posted, even if
        // MatchReport has changed by then.
        var isWin = MatchReport.IsWin;
        var request = Post(
            "/zt/4/div_tourn/complete_match",
            ("event_id", Tournament.EventID),
            ("is_win", isWin),
            ("points_scored", MatchReport.UserScore)).WithRecords();
        // Both conditions must hold before the alliance's event is named; otherwise the argument
        // is left out entirely.
        if (AppManager.AllianceManager.UserInAlliance && AppManager.AllianceMultiplayerManager.TournamentAvailable)
        {
            request.SetArgument("alliance_event_id", AppManager.AllianceMultiplayerManager.EventID);
        }

        return Send(request, () =>
        {
            HoldCurrencyCounters();
            if (isWin)
            {
                AppManager.TrackingManager.Session.LeaderboardMatchesWon++;
                AppManager.AdManager.CacheVideos();
            }
        });
    }

    public AsyncOperation<ZTUser> RetryMatch(bool isVideo) => Send(Post("/zt/div_tourn/retry_match", ("ivi", isVideo)));

    public AsyncOperation<ZTUser> ClaimVideo() => Send(Post("/zt/2/div_tourn/claim_video"));

    public AsyncOperation<ZTUser> GetRetryCosts(int eventId) =>
        Send(Post("/zt/div_tourn/get_retry_costs", ("event_id", eventId)));

    public AsyncOperation<ZTUser> ClaimReward(int eventId, int messageId) =>
        Send(Post("/zt/div_tourn/claim", ("event_id", eventId), ("msg_id", messageId)));

    public AsyncOperation<ZTUser> GetResultDetails(int eventId) =>
        Send(Get("/zt/div_tourn/result_detail", ("event_id", eventId)));

    public AsyncOperation<ZTUser> GetLimitGamesDetails(int eventId) =>
        Send(Get("/zt/div_tourn/limit_games_detail", ("event_id", eventId)));

    /// <summary>Reads a leaderboard; a negative division means the user's own.</summary>
    public AsyncOperation<ZTUser> GetLeaderboard(int eventId, bool all, int division)
    {
        var request = Get("/zt/div_tourn/lb", ("event_id", eventId), ("lb_type", all ? c_allRows : c_nearbyRows));
        // Division 0 is a real one and is sent. With -1, as RefreshLeaderboardsRequest passes, the
        // request carries no "partition" at all.
        if (division >= 0)
        {
            request.SetArgument("partition", division);
        }

        return SendAlongside(request);
    }

    /// <summary>The athletes that a claimed prize signed, until the reveal takes them.</summary>
    public List<AthleteRecruitData> PrizeAthletes { get; private set; } = [];

    /// <summary>Hands over the prize's athletes, once.</summary>
    public List<AthleteRecruitData> TakePrizeAthletes()
    {
        // The list is replaced, not cleared, because the caller keeps the old one. A second call
        // gets an empty list until another prize arrives.
        var athletes = PrizeAthletes;
        PrizeAthletes = [];
        return athletes;
    }

    public void OnDataReceived(JsonObject data)
    {
        data.Route<JsonArray>("prize_athletes", SignPrizeAthletes);
        data.Route<JsonArray>("opponents", Tournament.ParseOpponents);
        data.Route<JsonObject>("match_result", ApplyMatchResult);
        data.Route<JsonArray>("tournament_timestamps", Tournament.ParseTimestamps);
        data.Route<JsonArray>("retry_cost_slots", Tournament.ParseRetryCosts);
        data.Route<JsonObject>("limit_games", Tournament.ParseDailyLimitStatus);
    }

    // Signed as a draw's athletes are: the roster takes them now, and the reveal shows them next. A claim sent again
    // is answered with its first reply, whose cards the roster may already hold: those are neither added nor shown.
    private void SignPrizeAthletes(JsonArray athletes)
    {
        var collection = AppManager.User.AthleteCollection;
        // A card with num_dupes 2 is dropped if the roster's athlete already has NumDupes 2 or
        // more, and kept if it has 1. An athlete missing from the roster is kept too, since
        // comparing null gives false, and so is a card whose num_dupes is 0. The query runs
        // lazily, one card at a time, so each check comes after the cards before it were parsed;
        // collecting the checks first would compare later cards with an older roster.
        PrizeAthletes = [.. athletes.Objects()
            .Where(card => !(card.GetInt("num_dupes") is > 0 and var copies
                && collection.GetAthleteById(card.GetInt("id"))?.NumDupes >= copies))
            .Select(athlete => DraftReader.ParseAthlete(athlete, syncCollection: true)).OfType<AthleteRecruitData>()];
        PrizeAthletes.Sort(DraftOrder.RecruitedAthletesSort);
        AppManager.AchievementManager.RecordAthleteCollection();
        AppManager.HUD.NavigationTabs.RefreshNotifications();
    }

    private static void ApplyMatchResult(JsonObject result)
    {
        // Without a gain the previous Rewards stay in place, but the result is still passed to
        // both managers below.
        if (ApplyGain(result, "Match rewards") is { } winnings)
        {
            AppManager.CurrentMatchMeta.Rewards = winnings;
        }

        Tournament.LoadFromData(result);
        AppManager.AllianceMultiplayerManager.LoadFromData(result);
    }
}
