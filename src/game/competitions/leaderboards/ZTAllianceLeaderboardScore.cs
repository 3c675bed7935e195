namespace Gridvale.Competitions;

/// <summary>One alliance's row in an alliance tournament.</summary>
public sealed class ZTAllianceLeaderboardScore : LeaderboardRow
{
    /// <summary>Alliance tournaments have no divisions, so all their prizes are in one partition.</summary>
    public const int Partition = 1;

    public ZTAllianceLeaderboardScore()
    {
    }

    public ZTAllianceLeaderboardScore(long allianceId, string name, long score, int rank, int colour, int logo)
    {
        AllianceID = allianceId;
        AllianceName = name;
        Score = score;
        AllianceColor = colour;
        AllianceLogo = logo;
        Tier = -1;
        SetRank(rank, tournament: null);
    }

    public ZTAllianceLeaderboardScore(TournamentEvent tournament, JsonObject data)
    {
        int rank = 0;
        if (data.HasNumbers("alliance_id", "score", "rank"))
        {
            AllianceID = data.GetLong("alliance_id");
            Score = data.GetLong("score");
            ReadAlliance(data, fallbackName: "UNKNOWN");
            rank = data.GetInt("rank");
        }

        SetRank(rank, tournament);
    }

    public long AllianceID { get; private set; }

    public override long EntrantID => AllianceID;

    public bool IsUserAlliance { get; private set; }

    protected override TournamentEvent? CurrentTournament =>
        AppManager.AllianceMultiplayerManager.CurrentAllianceTournament;

    protected override int PrizePartition => Partition;

    /// <summary>Marks the row as that of the user's alliance and takes its present name and logo.</summary>
    public void SetUserAlliance()
    {
        IsUserAlliance = true;
        AllianceID = AppManager.AllianceManager.Alliance.AllianceId;
        TakeUserAlliance();
    }

    public void UpdateRankAndScore(ZTAllianceLeaderboardScore other) => CopyStanding(other);
}
