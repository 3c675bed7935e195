namespace Gridvale.Competitions;

// The user's standing, and the part of the leaderboard around it.
public sealed partial class MultiplayerManager
{
    private readonly LeaderboardWindow<ZTLeaderboardScore> m_leaderboard = new();
    private readonly RequestSlot m_leaderboardRequest = new();
    private int m_leaderboardDivision;

    /// <summary>Raised when a leaderboard has been loaded or dropped.</summary>
    public event Action? OnLeaderboardRefreshed
    {
        add => m_leaderboard.Refreshed += value;
        remove => m_leaderboard.Refreshed -= value;
    }

    /// <summary>The user's row: one object for the whole run, which also sits in the leaderboard.</summary>
    public ZTLeaderboardScore UserScore { get; } =
        new(userId: -1, score: 0, alias: null, rank: -1, 0, 0, 0, division: -1, isVip: false);

    public int CurrentRank => UserScore.Rank;

    public int CurrentTier => UserScore.Tier;

    public int PreviousRank { get; private set; }

    public IReadOnlyList<ZTLeaderboardScore?> TopScores => m_leaderboard.Top;

    public IReadOnlyList<ZTLeaderboardScore> LeaderboardScores => m_leaderboard.Rows;

    /// <summary>Setting it to false drops the loaded rows, so that the next refresh fetches them.</summary>
    public bool HasLeaderboards
    {
        get => m_leaderboard.IsLoaded;
        set => m_leaderboard.IsLoaded = value;
    }

    public void InvokeLeaderboardRefreshed() => m_leaderboard.RaiseRefreshed();

    public void RefreshUserDetails() => UserScore.SetUser();

    public IEnumerator RefreshLeaderboard() => m_leaderboardRequest.Run(new RefreshLeaderboardsRequest(), EventID);

    public void CheckLeaderboardState()
    {
        if ((UserScore.Division == -1 && EventID >= 0) || !HasLeaderboards)
        {
            StartRoutine(RefreshLeaderboard());
        }
    }

    /// <summary>Applies the result of the user's match.</summary>
    public void LoadFromData(JsonObject matchResult)
    {
        if (Helpers.TryGetTypedValue(matchResult, "rank", out int rank))
        {
            PreviousRank = CurrentRank;
            UserScore.Rank = rank;
            UserScore.Tier = CurrentTournament?.GetTierForRank(CurrentDivision, rank)?.ID ?? CurrentTier;
            if (rank < 0)
            {
                HasLeaderboards = false;
            }
        }

        UpdateUserScoreRank(Math.Max(0, matchResult.GetLong("score")));
        AppManager.CurrentMatchMeta.SetPointsGained(Math.Max(0, matchResult.GetInt("delta_score")));
        AppManager.TrackingManager.Storage.LogTournamentRank(CurrentDivision, CurrentRank);
    }

    public void ParseLeaderboards(JsonObject data)
    {
        if (CurrentTournament is not { } tournament
            || !Helpers.TryGetTypedValue(data, "event_id", out int eventId)
            || eventId != tournament.ID
            || data.GetArray("scores") is not { } scores)
        {
            return;
        }

        foreach (var score in scores.Objects())
        {
            AddRow(new ZTLeaderboardScore(tournament, score, allowZeroScore: false));
        }

        SortAndTrimLeaderboard();
        HasLeaderboards = true;
    }

    public void SortAndTrimLeaderboard() =>
        m_leaderboard.SortAndTrim(UserScore, row => row.Division == UserScore.Division);

    /// <summary>Moves the loaded rows around the user's new score and the rank that the server gave it.</summary>
    public void UpdateUserScoreRank(long newScore)
    {
        if (LeaderboardScores.Count == 0)
        {
            return;
        }

        UserScore.Score = newScore;
        if (CurrentRank <= 0 || m_leaderboardDivision != CurrentDivision)
        {
            HasLeaderboards = false;
            return;
        }

        m_leaderboard.RankAround(UserScore);
        SortAndTrimLeaderboard();
    }

    private void AddRow(ZTLeaderboardScore row)
    {
        if (row.Division != m_leaderboardDivision)
        {
            m_leaderboard.ClearRows();
            m_leaderboardDivision = row.Division;
        }

        if (row.UserID == AppManager.User.ID)
        {
            // A refresh that finds the rank the match gave must not make the rank-up before it look like no change.
            if (row.Rank != CurrentRank)
            {
                PreviousRank = CurrentRank;
            }

            UserScore.UpdateRankAndScore(row);
            UserScore.SetUser();
            row = UserScore;
        }

        m_leaderboard.Put(row);
        UpdateChallenger(row);
    }

    private void DebugLoadLeaderboard()
    {
        const int division = 4;
        const int userRank = 10;
        for (int rank = 1; rank <= 20; rank++)
        {
            long id = rank == userRank ? AppManager.User.ID : int.MaxValue - rank;
            var (design, colour) = (Rng.Cosmetic.Range(0, 12), Rng.Cosmetic.Range(0, 30));
            AddRow(new ZTLeaderboardScore(id, 12345, "DEBUG", rank, design, colour, 0, division, isVip: false)
            {
                Tier = Math.Min(rank, 4),
            });
        }

        HasLeaderboards = true;
    }
}
