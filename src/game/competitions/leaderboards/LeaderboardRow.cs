namespace Gridvale.Competitions;

/// <summary>What the rows of team and alliance leaderboards share. They sort by score, then by rank.</summary>
public abstract class LeaderboardRow : IComparable<LeaderboardRow>
{
    public const int PodiumSize = 3;

    private int m_rank;

    /// <summary>The id of the team or alliance that the row stands for.</summary>
    public abstract long EntrantID { get; }

    public long Score { get; set; }

    /// <summary>The id of the prize tier that the rank falls in.</summary>
    public int Tier { get; set; }

    /// <summary>-1 when unranked. Setting it also moves the row to its tier in the current tournament.</summary>
    public int Rank
    {
        get => m_rank;
        set => SetRank(value, CurrentTournament);
    }

    public bool IsOnPodium => Rank is >= 1 and <= PodiumSize;

    public string? AllianceName { get; protected set; }

    public int AllianceLogo { get; protected set; }

    public int AllianceColor { get; protected set; }

    protected abstract TournamentEvent? CurrentTournament { get; }

    protected abstract int PrizePartition { get; }

    public int CompareTo(LeaderboardRow? other) =>
        other is null ? -1 : (other.Score, Rank).CompareTo((Score, other.Rank));

    public virtual void ClearScore()
    {
        m_rank = -1;
        Score = 0;
        Tier = 0;
    }

    protected void CopyStanding(LeaderboardRow other)
    {
        m_rank = other.Rank;
        Score = other.Score;
        Tier = other.Tier;
    }

    protected void SetRank(int rank, TournamentEvent? tournament)
    {
        m_rank = rank;
        Tier = tournament?.GetTierForRank(PrizePartition, rank)?.ID ?? Tier;
    }

    protected void ReadAlliance(JsonObject data, string? fallbackName)
    {
        AllianceName = data.GetString("alliance_name") is { } name ? Uri.UnescapeDataString(name) : fallbackName;
        AllianceLogo = data.GetInt("alliance_logo");
        AllianceColor = data.GetInt("alliance_colour");
    }

    protected void TakeUserAlliance()
    {
        var alliance = AppManager.AllianceManager.UserInAlliance ? AppManager.AllianceManager.Alliance : null;
        AllianceName = alliance?.Name ?? "";
        AllianceLogo = alliance?.Icon ?? 0;
        AllianceColor = alliance?.Color ?? 0;
    }
}
