/*
 * Keeps the alliance tournament's state and announces its changes to the screens. Events are
 * loaded with ClearEvents and AddTournamentEvent, and RefreshTournamentEvents must follow, since
 * only it picks the current one and starts the wait for its end. A change of event clears the
 * alliance's score and drops the leaderboard, so standings from two events never mix. Replies are
 * matched by event id against the current tournament or the pending results, and those that match
 * neither are logged and ignored.
 */
namespace Gridvale.Alliances;

/// <summary>The alliance tournament: its current event, the standing of the user's alliance and the results.</summary>
public sealed partial class AllianceMultiplayerManager : Component
{
    private readonly List<TournamentEvent> m_events = [];
    private readonly RequestSlot m_resultsRequest = new();
    private Routine? m_expiryRoutine;
    private Routine? m_cupRequest;

    /// <summary>Raised when the first pending result is ready, and after a claim.</summary>
    public event Action? OnResultsRefreshed;

    public IReadOnlyList<TournamentEvent> AllianceTournamentEvents => m_events;

    /// <summary>
    /// Changed only through SetCurrentTournament, which also clears the standing when the id
    /// changes.
    /// </summary>
    public TournamentEvent? CurrentAllianceTournament { get; private set; }

    /// <summary>The current tournament's id, or -1.</summary>
    public int EventID => CurrentAllianceTournament?.ID ?? -1;

    public List<AllianceTournamentResult> PendingAllianceResults { get; } = [];

    public bool HasResult => PendingAllianceResults.Count > 0;

    /// <summary>
    /// Looks at the first pending result only: a ready one further down the list waits until those
    /// before it are claimed or dropped.
    /// </summary>
    public bool ResultReady => PendingAllianceResults is [{ IsReady: true }, ..];

    public string LeaderboardName => CurrentAllianceTournament?.LeaderboardName ?? "";

    public string LeaderboardQorbitName => CurrentAllianceTournament?.QorbitName ?? "";

    public bool TournamentAvailable => EventID != -1 && GetTimeRemaining() > 0;

    /// <summary>
    /// Needs a rank as well as time left, so an alliance that has no points on the board yet, with
    /// rank -1 after a reset, does not count.
    /// </summary>
    public bool IsInTournament => GetTimeRemaining() > 0 && CurrentRank > 0;

    private static AllianceData Alliance => AppManager.AllianceManager.Alliance;

    /// <summary>
    /// Gives -1 when there is no current tournament, which fails the "&gt; 0" tests above and tells
    /// callers to stop a countdown.
    /// </summary>
    public int GetTimeRemaining() =>
        CurrentAllianceTournament is { } tournament ? ServerClock.SecondsUntil(tournament.EndTimestamp) : -1;

    public void ClearEvents() => m_events.Clear();

    public void AddTournamentEvent(LimitedTimeEvent source)
    {
        var tournament = new TournamentEvent();
        // An event that can't be parsed as a tournament is left out without a warning.
        if (tournament.ParseQorbitEvent(source))
        {
            m_events.Add(tournament);
        }
    }

    /// <summary>
    /// Call it once the event list is complete, as it chooses from whatever m_events holds at that
    /// moment.
    /// </summary>
    public void RefreshTournamentEvents()
    {
        SetCurrentTournament(TournamentEvent.PickCurrent(m_events, ServerClock.Now));
        // The old wait has to go before a new one starts, or it would clear the new tournament
        // when the earlier one's end came.
        m_expiryRoutine?.Stop();
        if (CurrentAllianceTournament is { } tournament)
        {
            m_expiryRoutine = StartRoutine(RefreshTournamentsAtCurrentTournamentExpiry(tournament));
        }
    }

    /// <summary>Starts afresh for the alliance that the user is now in, if any.</summary>
    public void RefreshAlliance()
    {
        // The reset comes first because it drops the old alliance's rows, which in turn lets
        // CheckLeaderboardState start a fetch for the new one.
        Reset();
        CheckLeaderboardState();

        // The server tells only members of the running cup, so one who has just joined asks for the events now
        // rather than at the next timed refresh.
        if (AppManager.IsStartedUp && AppManager.AllianceManager.UserInAlliance && EventID == -1)
        {
            // A second call while a fetch is under way keeps the running one. FetchCup empties the
            // field when it ends, so that a later call can start again.
            m_cupRequest ??= StartRoutine(FetchCup());
        }
    }

    /// <summary>
    /// Replaces the score object rather than clearing it, so a reference kept from before the reset
    /// no longer follows the alliance. The events and the current tournament stay as they are.
    /// </summary>
    public void Reset()
    {
        UserAllianceScore = new ZTAllianceLeaderboardScore(Alliance.AllianceId, "", score: 0, rank: -1, 0, 0);
        UserAllianceScore.SetUserAlliance();
        PendingAllianceResults.Clear();
        HasLeaderboards = false;
    }

    public IEnumerator RetreiveResults() => m_resultsRequest.Run(new RetreiveAllianceTournamentResultsRequest());

    public void ParseAllianceResults(JsonObject data)
    {
        // The checks run from the outside in: a malformed reply, an event with no pending result,
        // a refused result, and last a result with its full data. Only the last two change
        // anything.
        if (!Helpers.TryGetTypedValue(data, "success", out bool success)
            || !Helpers.TryGetTypedValue(data, "event_id", out int eventId))
        {
            Log.Warning("Results response requires event_id and success");
        }
        else if (PendingAllianceResults.Find(pending => pending.Tournament.ID == eventId) is not { } result)
        {
            Log.Warning($"Result data received for non existing result {eventId}");
        }
        else if (!success)
        {
            DropUnclaimable(result);
        }
        else if (data.GetArray("scores") is { } scores && data.GetObject("user_score") is { } userScore)
        {
            result.LoadLeaderboardData(userScore, scores);
        }
        else
        {
            Log.Warning("Results response requires user and scores list");
        }
    }

    public void ParseAllianceMemberContributions(JsonObject data)
    {
        if (!Helpers.TryGetTypedValue(data, "event_id", out int eventId) || data.GetArray("scores") is not { } scores)
        {
            return;
        }

        // A reply may arrive after the tournament has changed, and its points must not be credited
        // to the members under the new event.
        if (eventId == CurrentAllianceTournament?.ID)
        {
            Alliance.ParseMemberContributions(scores);
        }
        else
        {
            Log.Warning($"Member Contributions received for non existing event {eventId}");
        }
    }

    public void OnRewardClaimed(int eventId)
    {
        // Matches on the event id, so duplicates of the same result go too. Listeners are told
        // afterwards and therefore see the next pending result, if there is one.
        PendingAllianceResults.RemoveAll(result => result.Tournament.ID == eventId);
        InvokeResultsRefreshed();
    }

    public void InvokeResultsRefreshed() => OnResultsRefreshed?.Invoke();

    protected override void OnWake() => Reset();

    private void DropUnclaimable(AllianceTournamentResult result)
    {
        foreach (var message in AppManager.InboxManager.GetTournamentRewardMessages())
        {
            // Or-ing the flag marks the matching reward message as read while leaving read those
            // that already were.
            message.IsLocallyRead |= message.Message?.TypedMessageID == result.RewardMessageID;
        }

        PendingAllianceResults.Remove(result);
        Log.Info($"Removed result for event {result.Tournament.ID} because reward can't be claimed");
    }

    private void SetCurrentTournament(TournamentEvent? tournament)
    {
        int previousId = EventID;
        CurrentAllianceTournament = tournament;
        // Compares ids, not objects: a fresh copy of the same event, or going from none to none,
        // keeps the score and the rows.
        if (EventID != previousId)
        {
            UserAllianceScore.ClearScore();
            HasLeaderboards = false;
        }
    }

    private IEnumerator FetchCup()
    {
        try
        {
            // The cup reaches the events through the inbox.
            yield return AppManager.InboxManager.RefreshMessages();
            var events = new RefreshLimitedTimeEventsRequest();
            yield return events.Run();
            // The leaderboard is asked for only after the events have been refreshed, since
            // RefreshLeaderboard does nothing while EventID is -1.
            if (events.IsSuccessful)
            {
                yield return RefreshLeaderboard();
            }
        }
        finally
        {
            // Reached after an unsuccessful request as well, so one failure doesn't block later
            // attempts.
            m_cupRequest = null;
        }
    }

    private IEnumerator RefreshTournamentsAtCurrentTournamentExpiry(TournamentEvent tournament)
    {
        yield return ServerClock.WaitForExpiry(tournament.EndTimestamp);
        // Cleared at once, so the screens stop offering the ended tournament while its successor
        // is still being looked for.
        SetCurrentTournament(null);

        var session = AppManager.OnlineServiceManager;
        yield return Wait.While(() => session.IsRefreshing);
        // A refresh that was already running may have brought in a new tournament during the wait.
        // Another one is requested only if there is still none.
        if (EventID == -1)
        {
            session.RefreshServices(waitForDelay: false);
        }
    }
}
