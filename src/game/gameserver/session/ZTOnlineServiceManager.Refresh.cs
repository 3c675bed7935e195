/*
 * Runs the refresh as a single routine that takes server time, inbox, events, leaderboards and
 * results in turn. RefreshServices starts it only if none is running, the session is not lost, and
 * the delay since LastRefreshTime has passed or is waived. When a checked step fails,
 * ClearRefreshTime moves LastRefreshTime back, so that a retry is due after ten seconds instead of
 * the full RefreshDelay.
 */
namespace ZT.Online;

// The refresh of the online services. No clock drives it: screen changes ask, and it runs when it is due.
public sealed partial class ZTOnlineServiceManager
{
    private const int c_secondsAfterFailure = 10;

    private Routine? m_refresh;

    /// <summary>
    /// The order here is not the order of the run: RefreshTournaments fetches both leaderboards
    /// before either set of rewards.
    /// </summary>
    public enum RefreshStep
    {
        None,
        Time,
        Inbox,
        Events,
        UserLeaderboard,
        UserRewards,
        AllianceLeaderboard,
        AllianceRewards,
    }

    public TimeSpan RefreshDelay { get; init; } = TimeSpan.FromSeconds(300);

    public DateTime LastRefreshTime { get; private set; }

    /// <summary>
    /// Returns to None only when the completion check is reached; a run that ends early leaves the
    /// step it stopped at.
    /// </summary>
    public RefreshStep Step { get; private set; }

    public bool IsRefreshing => m_refresh is { IsRunning: true };

    /// <summary>
    /// Negative once the refresh is overdue: with a delay of 300 s and a last refresh 310 s ago it
    /// is -10 s. Before the first refresh LastRefreshTime is DateTime.MinValue, so that one is due
    /// at once.
    /// </summary>
    private TimeSpan TimeUntilRefresh => RefreshDelay - (Time.UtcNow - LastRefreshTime);

    public void InitialiseServiceRefreshing() => RefreshServices(waitForDelay: false);

    public void RefreshServices(bool waitForDelay)
    {
        Log.Debug($"Refresh Services - delay={TimeUntilRefresh.TotalSeconds}s skipDelay={!waitForDelay} " +
            $"alreadyRefreshing={IsRefreshing}");

        // Between a lost session and the next login every step would only be refused again.
        if (!IsRefreshing && !m_isSessionLost && (!waitForDelay || TimeUntilRefresh < TimeSpan.Zero))
        {
            // Stamped before the routine starts, so the delay counts from the start of a run and
            // ClearRefreshTime can still shorten it from within.
            LastRefreshTime = Time.UtcNow;
            m_refresh = StartRoutine(Refresh());
        }
    }

    /// <summary>Makes the next refresh due in that many seconds, unless it already is sooner.</summary>
    public void ClearRefreshTime(int seconds)
    {
        // With a delay of 300 s and 10 seconds asked for, the target lies 290 s back. A last
        // refresh 100 s ago is moved there; one 295 s ago stays, being due in 5 s already.
        var target = Time.UtcNow - RefreshDelay + TimeSpan.FromSeconds(seconds);
        if (LastRefreshTime > target || LastRefreshTime > Time.UtcNow)
        {
            LastRefreshTime = target;
            Log.Debug($"Refresh Services: setting refresh time to {seconds}s");
        }
    }

    private IEnumerator Refresh()
    {
        BeginStep(RefreshStep.Time, "Start");
        var clock = GetQorbitService<TimeService>();
        yield return Synchronise(clock);
        // The events step needs reliable time to purge expired events, so the run stops here
        // without it.
        if (clock.ServerTimeReliability != TimeService.Reliability.TimeReliable)
        {
            ClearRefreshTime(c_secondsAfterFailure);
            yield break;
        }

        BeginStep(RefreshStep.Inbox, "Inbox");
        yield return AppManager.InboxManager.RefreshMessages();

        BeginStep(RefreshStep.Events, "Events");
        var events = new RefreshLimitedTimeEventsRequest();
        yield return events.Run();
        if (!events.IsSuccessful)
        {
            ClearRefreshTime(c_secondsAfterFailure);
            yield break;
        }

        yield return RefreshTournaments(AppManager.MultiplayerManager, AppManager.AllianceMultiplayerManager);
        Log.Debug($"Refresh Services: Next Refresh: {TimeUntilRefresh.TotalSeconds}s");
    }

    /// <summary>Waits for the answer to a time request, whether it succeeds or fails.</summary>
    private static IEnumerator Synchronise(TimeService clock)
    {
        // If the time is reliable already, the wait ends at once, whether or not an answer comes.
        // The handler is attached before the request so that an immediate answer is not missed.
        var isAnswered = clock.ServerTimeReliability == TimeService.Reliability.TimeReliable;
        clock.Synchronised += OnAnswer;
        try
        {
            clock.Synchronise(false);
            yield return Wait.Until(() => isAnswered);
        }
        finally
        {
            clock.Synchronised -= OnAnswer;
        }

        void OnAnswer(bool success, long time) => isAnswered = true;
    }

    private IEnumerator RefreshTournaments(MultiplayerManager teams, AllianceMultiplayerManager alliances)
    {
        yield return GameStep(RefreshStep.UserLeaderboard, "User Leaderboard", teams.RefreshLeaderboard);
        yield return GameStep(RefreshStep.AllianceLeaderboard, "Alliance Leaderboard", alliances.RefreshLeaderboard);
        yield return GameStep(RefreshStep.UserRewards, "User Results", teams.RetreiveResults);
        yield return GameStep(RefreshStep.AllianceRewards, "Alliance Results", alliances.RetreiveResults);

        BeginStep(RefreshStep.None, "Check Completion");
        CheckCompletion("User Event", teams.HasLeaderboards, teams.HasResult && !teams.ResultReady);
        // Outside an alliance, a missing alliance leaderboard is neither logged as an error nor a
        // reason to retry early.
        if (AppManager.AllianceManager.UserInAlliance)
        {
            CheckCompletion("Alliance Event", alliances.HasLeaderboards, alliances.HasResult && !alliances.ResultReady);
        }
    }

    // The first refresh starts while the game-server login is still under way.
    private IEnumerator GameStep(RefreshStep step, string name, Func<IEnumerator> work)
    {
        // Step is set before the wait, so it names this step even while the login is pending. The
        // work comes as a delegate so that it is called only once the game server is ready.
        BeginStep(step, name);
        yield return Wait.Until(() => m_isZTServerReady);
        yield return work();
    }

    private void BeginStep(RefreshStep step, string name)
    {
        Log.Debug($"Refresh Services: {name}");
        Step = step;
    }

    /// <summary>
    /// Both tests can fail in one call; the second ClearRefreshTime then finds the retry already
    /// due soon enough and changes nothing.
    /// </summary>
    private void CheckCompletion(string subject, bool hasLeaderboards, bool lacksResult)
    {
        if (!hasLeaderboards)
        {
            Log.Error($"SERVICE REFRESH: {subject}: No Leaderboard");
            ClearRefreshTime(c_secondsAfterFailure);
        }

        if (lacksResult)
        {
            Log.Error($"SERVICE REFRESH: {subject}: Failed to load result");
            ClearRefreshTime(c_secondsAfterFailure);
        }
    }
}
