namespace Gridvale.Alliances;

// The standing of the user's alliance, and the part of the leaderboard around it.
public sealed partial class AllianceMultiplayerManager
{
    private readonly LeaderboardWindow<ZTAllianceLeaderboardScore> m_leaderboard = new();
    private readonly RequestSlot m_leaderboardRequest = new();

    /// <summary>Raised when a leaderboard has been loaded or dropped.</summary>
    public event Action? OnLeaderboardRefreshed
    {
        add => m_leaderboard.Refreshed += value;
        remove => m_leaderboard.Refreshed -= value;
    }

    /// <summary>One object for as long as the user stays in the alliance. It also sits in the leaderboard.</summary>
    public ZTAllianceLeaderboardScore UserAllianceScore { get; private set; } = new();

    public int CurrentRank => UserAllianceScore.Rank;

    public int CurrentTier => UserAllianceScore.Tier;

    public int PreviousRank { get; private set; }

    public IReadOnlyList<ZTAllianceLeaderboardScore?> TopAllianceScores => m_leaderboard.Top;

    public IReadOnlyList<ZTAllianceLeaderboardScore> AllianceLeaderboardScores => m_leaderboard.Rows;

    /// <summary>Setting it to false drops the loaded rows, so that the next refresh fetches them.</summary>
    public bool HasLeaderboards
    {
        get => m_leaderboard.IsLoaded;
        set => m_leaderboard.IsLoaded = value;
    }

    public void InvokeLeaderboardRefreshed() => m_leaderboard.RaiseRefreshed();

    public IEnumerator RefreshLeaderboard()
    {
        if (AppManager.AllianceManager.UserInAlliance && EventID >= 0)
        {
            yield return m_leaderboardRequest.Run(new RefreshAllianceLeaderboardRequest(), EventID);
        }
    }

    public void CheckLeaderboardState()
    {
        if (EventID >= 0 || !HasLeaderboards)
        {
            StartRoutine(RefreshLeaderboard());
        }
    }

    /// <summary>Applies what the user's division match did for the alliance.</summary>
    public void LoadFromData(JsonObject matchResult)
    {
        var result = matchResult.GetObject("alliance_result");
        long score = Math.Max(0, result.GetLong("alliance_score"));
        if (result.HasNumbers("alliance_rank", "alliance_score"))
        {
            PreviousRank = CurrentRank;
            UserAllianceScore.Rank = result.GetInt("alliance_rank");
            UpdateUsersAllianceScoreRank(score);
        }

        if (result.HasNumbers("user_rank"))
        {
            Alliance.UpdateUsersContribution(result.GetInt("user_rank"), result.GetLong("user_score", score));
        }
    }

    public void ParseAllianceLeaderboards(JsonObject data)
    {
        if (!Helpers.TryGetTypedValue(data, "event_id", out int eventId) || data.GetArray("scores") is not { } scores)
        {
            Log.Warning("Leaderboard response requires event_id and scores list");
            return;
        }

        if (CurrentAllianceTournament is not { } tournament || tournament.ID != eventId)
        {
            Log.Warning($"Leaderboard received for non existing event {eventId}");
            return;
        }

        foreach (var score in scores.Objects())
        {
            AddRow(new ZTAllianceLeaderboardScore(tournament, score));
        }

        SortAndTrimLeaderboard();
        HasLeaderboards = true;
    }

    public void SortAndTrimLeaderboard() => m_leaderboard.SortAndTrim(UserAllianceScore);

    /// <summary>Moves the loaded rows around the alliance's new score and the rank that the server gave it.</summary>
    public void UpdateUsersAllianceScoreRank(long newScore)
    {
        var prizes = CurrentAllianceTournament?.GetPartition(ZTAllianceLeaderboardScore.Partition);
        UserAllianceScore.Score = newScore;
        UserAllianceScore.Tier = prizes?.GetTierForRank(CurrentRank)?.ID ?? 0;
        UserAllianceScore.SetUserAlliance();

        if (CurrentRank <= 0 || m_leaderboard.All.Union([UserAllianceScore]).Count() < CurrentRank)
        {
            HasLeaderboards = false;
            return;
        }

        m_leaderboard.RankAround(UserAllianceScore);
        SortAndTrimLeaderboard();
    }

    private void AddRow(ZTAllianceLeaderboardScore row)
    {
        if (row.AllianceID == Alliance.AllianceId)
        {
            PreviousRank = CurrentRank;
            UserAllianceScore.UpdateRankAndScore(row);
            UserAllianceScore.SetUserAlliance();
            row = UserAllianceScore;
        }

        m_leaderboard.Put(row);
    }
}
