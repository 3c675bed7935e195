namespace Gridvale.Competitions;

/// <summary>The daily knockout as the game server last described it.</summary>
public sealed class DailyBracketManager
{
    public const int NumTeamsInTournamentExclUser = 15;
    public const int NumRoundsInTournament = 4;

    private const int c_numTeams = NumTeamsInTournamentExclUser + 1;

    private List<ZTOpponent?> m_teams = [];
    private long m_endTime;

    /// <summary>Slot 0 is empty and stands for the user; slot 1 is the current opponent.</summary>
    public IReadOnlyList<ZTOpponent?> BracketTeams => m_teams;

    /// <summary>The bracket's number, or -1 when the user has none.</summary>
    public int CurrentBracketTournament { get; private set; }

    /// <summary>0 to 3 while the bracket is played, and 4 once the final has been won.</summary>
    public int CurrentRound { get; private set; }

    /// <summary>The user has not been knocked out.</summary>
    public bool CanContinue { get; private set; }

    /// <summary>The retries used on the current round.</summary>
    public int RetryCount { get; set; }

    public bool StartTournamentSuccessfull { get; private set; }

    public ZTOpponent? CurrentOpponent => m_teams.ElementAtOrDefault(1);

    public bool IsTournamentRunning =>
        CurrentBracketTournament != -1 && m_teams.Count > 1 && CurrentRound < NumRoundsInTournament && CanContinue;

    public int TimeToNextTournament => ServerClock.SecondsUntil(m_endTime);

    // -1 also means that the time is unknown, so it must not open a bracket.
    public bool CanStartNewTournament => !IsTournamentRunning && (AppManager.DebugMode || TimeToNextTournament < -1);

    public int UserRank => CanContinue ? 1 : c_numTeams / Math.Max(1, 2 * CurrentRound);

    public void LoadFromData(JsonObject data)
    {
        m_endTime = data.GetLong("end_time", m_endTime);
        CurrentBracketTournament = data.GetInt("bracket", CurrentBracketTournament);
        CurrentRound = data.GetInt("round", CurrentRound);
        CanContinue = data.GetBool("can_continue");

        if (data.GetArray("opponents") is { } opponents)
        {
            m_teams = [null, .. opponents.Objects().Select(ReadOpponent)];
        }

        if (CurrentOpponent is not { } opponent)
        {
            return;
        }

        if (data.GetObject("current_opponent") is { } record)
        {
            opponent.MergeFromDictionary(record, useTeamPrefix: false);
        }

        if (!opponent.Team.Initialised)
        {
            LendUserAthletes(opponent);
        }
    }

    /// <summary>A routine that starts the next bracket and sets <see cref="StartTournamentSuccessfull"/>.</summary>
    public IEnumerator StartNewTournament()
    {
        StartTournamentSuccessfull = false;
        if (!CanStartNewTournament)
        {
            yield break;
        }

        int bracket = CurrentBracketTournament + 1;
        if (AppManager.DebugMode)
        {
            GenerateOpponents();
            CanContinue = true;
        }
        else
        {
            var request = new AutoRetryRequestHandler(new StartDailyBracketRequest());
            yield return request.Run();
            if (!request.IsSuccessful)
            {
                yield break;
            }
        }

        StartTournamentSuccessfull = true;
        AppManager.TrackingManager.Storage.SetInt(TrackingStorage.DailyBracketNewsHeadlineSeenKey, 0);
        AppManager.TrackingManager.LogBracketFunnel(bracket);
    }

    /// <summary>Draws a bracket without a server, one team from each school at most.</summary>
    public void GenerateOpponents()
    {
        if (AppManager.DatabaseManager.DailyBracketTeamDatabase is not { } teams)
        {
            return;
        }

        CreateOpponents(Enumerable.Range(0, teams.Count)
            .Select(_ => teams.GetDefinition(Rng.Shared.Range(0, teams.Count)))
            .OfType<DailyBracketTeamDefinition>()
            .DistinctBy(team => team.SchoolId)
            .Take(NumTeamsInTournamentExclUser)
            .Select(team => team.Id));
    }

    /// <summary>Fills the bracket with these teams in the order of their ids; -1 makes an empty slot.</summary>
    public void CreateOpponents(IEnumerable<int> teamIds)
    {
        if (AppManager.DatabaseManager.DailyBracketTeamDatabase is not { } teams)
        {
            return;
        }

        m_teams = [null];
        foreach (int id in teamIds.Order())
        {
            var opponent = teams.GenerateOpponent(id);
            if (opponent is not null || id == -1)
            {
                m_teams.Add(opponent);
            }
        }
    }

    private static ZTOpponent ReadOpponent(JsonObject record)
    {
        var opponent = new ZTOpponent();
        opponent.LoadFromDictionary(record, useTeamPrefix: false);
        return opponent;
    }

    // A match cannot be played against an empty position.
    private static void LendUserAthletes(ZTOpponent opponent)
    {
        foreach (var athlete in AppManager.User.Team.Members)
        {
            var copy = new AthleteInstance();
            copy.CopyFrom(athlete);
            opponent.Team.InsertAthlete(copy);
        }
    }
}
