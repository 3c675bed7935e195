namespace Gridvale.Competitions;

/// <summary>The division tournament: its current event, the user's standing, the challengers and the results.</summary>
public sealed partial class MultiplayerManager : Component
{
    private const string c_previousDivisionKey = "mp:div:prev";
    private const string c_previousEventKey = "mp:evt:prev";
    private const int c_namedDivisions = 5;

    private readonly List<TournamentEvent> m_events = [];
    private readonly RequestSlot m_resultsRequest = new();
    private Routine? m_expiryRoutine;

    /// <summary>Raised when the first pending result is ready, and after a claim.</summary>
    public event Action? OnResultsRefreshed;

    public IReadOnlyList<TournamentEvent> TournamentEvents => m_events;

    public TournamentEvent? CurrentTournament { get; private set; }

    /// <summary>The current tournament's id, or -1.</summary>
    public int EventID { get; private set; }

    /// <summary>The division that the user was last shown.</summary>
    public int PreviousDivision { get; private set; }

    /// <summary>The event in which the user was last shown a division or last started a match.</summary>
    public int PreviousEvent { get; private set; }

    public List<TeamTournamentResult> PendingResults { get; } = [];

    public bool HasResult => PendingResults.Count > 0;

    public bool ResultReady => PendingResults is [{ IsReady: true }, ..];

    public string LeaderboardName => CurrentTournament?.LeaderboardName ?? "";

    public string LeaderboardQorbitName => CurrentTournament?.QorbitName ?? "";

    public IReadOnlyList<int>? DivisionBrackets => CurrentTournament?.DivisionBrackets;

    public bool TournamentAvailable => EventID != -1 && GetTimeRemaining() > 0;

    public bool IsInTournament => GetTimeRemaining() > 0 && CurrentRank > 0;

    public bool HasNewDivision =>
        TournamentAvailable && !IsInTournament && CurrentDivision != PreviousDivision && PreviousEvent != EventID;

    /// <summary>The division that the user plays in, or would join by prestige. Division 1 is the top.</summary>
    public int CurrentDivision
    {
        get
        {
            if (UserScore.Division != -1)
            {
                return UserScore.Division;
            }

            var brackets = DivisionBrackets ?? CostRowDefinition.Current.DivisionBrackets;
            return Math.Max(1, brackets.SkipWhile(bound => bound < AppManager.User.PrestigeLevel).Count());
        }
    }

    /// <summary>The division as it is named: with fewer than five, it is the top names that go unused.</summary>
    public int CurrentDivisionForUi =>
        CurrentDivision + Math.Max(0, c_namedDivisions - (DivisionBrackets?.Count ?? c_namedDivisions));

    public int GetTimeRemaining() => CurrentTournament is { } now ? ServerClock.SecondsUntil(now.EndTimestamp) : -1;

    public void ClearEvents()
    {
        m_events.Clear();
        PendingResults.Clear();
        AppManager.DatabaseManager.AthleteDatabase.ResetStatOverrides();
    }

    public void AddTournamentEvent(LimitedTimeEvent source)
    {
        var tournament = new TournamentEvent();
        if (tournament.ParseQorbitEvent(source))
        {
            m_events.Add(tournament);
        }
    }

    /// <summary>Chooses the current event. The user's standing is kept for as long as it stays the same one.</summary>
    public void RefreshTournamentEvents()
    {
        CurrentTournament = TournamentEvent.PickCurrent(m_events, ServerClock.Now);
        ApplyAthleteBoosts();

        int id = CurrentTournament?.ID ?? -1;
        if (m_events.Count == 0)
        {
            SwitchToEvent(-1);
        }
        else if (id != EventID)
        {
            UserScore.ClearScore();
            SwitchToEvent(id);
        }

        m_expiryRoutine?.Stop();
        if (CurrentTournament is { } tournament)
        {
            m_expiryRoutine = StartRoutine(RefreshAtExpiry(tournament));
        }
    }

    public void SetPreviousDivision(int division) => PreviousDivision = division;

    /// <summary>Remembers that the user has been shown their division in this event.</summary>
    public void UpdatePreviousDivision()
    {
        PreviousDivision = CurrentDivision;
        KeyValueStorage.SetValue(c_previousDivisionKey, PreviousDivision);
        UpdatePreviousEvent();
    }

    public void UpdatePreviousEvent()
    {
        PreviousEvent = EventID;
        KeyValueStorage.SetValue(c_previousEventKey, PreviousEvent);
        KeyValueStorage.Flush();
    }

    public IEnumerator RetreiveResults() => m_resultsRequest.Run(new RetreiveTournamentResultsRequest());

    public void ParseResults(JsonObject data)
    {
        if (Helpers.TryGetTypedValue(data, "event_id", out int eventId)
            && data.GetArray("scores") is { } scores
            && data.GetObject("user_score") is { } userScore)
        {
            PendingResults.Find(result => result.Tournament.ID == eventId)?.LoadLeaderboardData(userScore, scores);
        }
    }

    public void OnRewardClaimed(int eventId)
    {
        PendingResults.RemoveAll(result => result.Tournament.ID == eventId);
        InvokeResultsRefreshed();
    }

    public void InvokeResultsRefreshed() => OnResultsRefreshed?.Invoke();

    /// <summary>Fills the sample tournament of the offline debug environment.</summary>
    public void DebugLoad()
    {
        CurrentTournament = new TournamentEvent();
        CurrentTournament.DebugLoad();
        m_events.Add(CurrentTournament);
        DebugLoadOpponents();
        DebugLoadLeaderboard();
        ApplyAthleteBoosts();
    }

    protected override void OnWake()
    {
        PreviousDivision = KeyValueStorage.GetValue(c_previousDivisionKey, -2)!;
        PreviousEvent = KeyValueStorage.GetValue(c_previousEventKey, -1)!;
        EventID = PreviousEvent;
        UserScore.Division = PreviousDivision;
        UserScore.SetUser();
        AppManager.OnlineServiceManager.UserLoggedInToZTServer += ApplyAthleteBoosts;
    }

    private void ApplyAthleteBoosts()
    {
        var athletes = AppManager.DatabaseManager.AthleteDatabase;
        if (CurrentTournament is { } tournament)
        {
            athletes.RefreshStatOverrides(tournament);
        }
        else
        {
            athletes.ResetStatOverrides();
        }

        AppManager.User.UpdateTeamAndPlaysRating();
    }

    private void SwitchToEvent(int id)
    {
        EventID = id;
        DailyGamesLeft = -1;
        m_dailyLimitEndTimestamp = -1;
        HasLeaderboards = false;
    }

    private IEnumerator RefreshAtExpiry(TournamentEvent tournament)
    {
        yield return ServerClock.WaitForExpiry(tournament.EndTimestamp);
        CurrentTournament = null;
        UserScore.ClearScore();
        SwitchToEvent(-1);
        ApplyAthleteBoosts();

        var session = AppManager.OnlineServiceManager;
        yield return Wait.While(() => session.IsRefreshing);
        if (EventID < 0 || !HasLeaderboards)
        {
            session.RefreshServices(waitForDelay: false);
        }
    }
}
