/*
 * Holds a team's standing and looks, built from a server reply, from a backend leaderboard row or
 * from plain values. The division is the prize partition, so it has to be set before a rank is
 * given, since the base class looks up the tier by both. SetUser replaces identity and looks but
 * leaves the standing alone, while UpdateRankAndScore does the reverse.
 */
namespace Gridvale.Competitions;

/// <summary>One team's row in a division tournament.</summary>
public sealed class ZTLeaderboardScore : LeaderboardRow
{
    private const int c_initialTier = 8;
    private const int c_defaultBackendDivision = 4;

    public ZTLeaderboardScore(
        long userId, long score, string? alias, int rank, int design, int colour, int logo, int division, bool isVip)
    {
        UserID = userId;
        Score = score;
        Alias = alias;
        TeamDesign = design;
        TeamColor = colour;
        TeamLogo = logo;
        Division = division;
        IsVIP = isVip;
        AllianceName = "";
        // Without a tournament SetRank looks up no tier, so this one stays.
        Tier = c_initialTier;
        SetRank(rank, tournament: null);
    }

    /// <param name="allowZeroScore">Whether a team that has scored nothing keeps the rank that it was sent.</param>
    public ZTLeaderboardScore(TournamentEvent tournament, JsonObject data, bool allowZeroScore)
    {
        // A reply that lacks a required field keeps rank 0, and LeaderboardWindow.Put does not
        // place rows without a positive rank.
        int rank = 0;
        if (data.HasNumbers("user_id", "score", "rank") && data.GetString("alias") is { } alias)
        {
            UserID = data.GetLong("user_id");
            Score = data.GetLong("score");
            Alias = alias;
            // Without a partition the team goes to the one numbered by the count: with five
            // partitions, 5.
            Division = data.GetInt("partition", tournament.Partitions.Count);
            TeamDesign = data.GetInt("team_strip");
            TeamColor = data.GetInt("team_colour");
            TeamLogo = data.GetInt("team_logo");
            IsVIP = data.GetBool("is_vip");
            ReadAlliance(data, fallbackName: null);
            // With a score of 0 and a sent rank of 12, the row gets 12 if zero scores are allowed
            // and -1 otherwise.
            rank = Score > 0 || allowZeroScore ? data.GetInt("rank") : -1;
        }

        // The tournament is passed in because the Rank setter would take the tier from the current
        // one, which may differ.
        SetRank(rank, tournament);
    }

    public long UserID { get; private set; }

    public override long EntrantID => UserID;

    /// <summary>-1 while the team has none.</summary>
    public int Division { get; set; }

    public string? Alias
    {
        get;
        set => field = ZTUtilities.VerifyAlias(value, "ANNONYMOOSE");
    }

    public int TeamDesign { get; private set; }

    public int TeamColor { get; private set; }

    public int TeamLogo { get; private set; }

    public bool IsUser { get; private set; }

    public bool IsVIP { get; private set; }

    protected override TournamentEvent? CurrentTournament => AppManager.MultiplayerManager.CurrentTournament;

    protected override int PrizePartition => Division;

    /// <summary>
    /// Only id, score, alias, rank and division are carried over; looks, alliance, VIP state and
    /// tier are lost on the way there and back.
    /// </summary>
    public static explicit operator LeaderboardScore(ZTLeaderboardScore row) =>
        new(row.UserID, row.Score, row.Alias ?? "", row.Rank, null, (short)row.Division, null);

    public static explicit operator ZTLeaderboardScore(LeaderboardScore row)
    {
        int rank = row.Score > 0 ? (int)row.Rank : -1;
        int division = row.Partition ?? c_defaultBackendDivision;
        // The initialiser runs after the constructor, so tier 0 replaces the initial one.
        return new ZTLeaderboardScore(row.UserID, row.Score, row.Alias, rank, 0, 0, 0, division, false) { Tier = 0 };
    }

    /// <summary>Marks the row as the user's and takes their present name, look and alliance.</summary>
    public void SetUser()
    {
        var user = AppManager.User;
        IsUser = true;
        UserID = user.ID;
        Alias = user.Name;
        TeamDesign = user.TeamDesign;
        TeamColor = user.TeamColor;
        TeamLogo = user.TeamLogo;
        IsVIP = user.IsVIP;
        TakeUserAlliance();
    }

    /// <summary>
    /// The tier is copied along with the rank instead of being looked up again, so the order of
    /// these two steps does not matter.
    /// </summary>
    public void UpdateRankAndScore(ZTLeaderboardScore other)
    {
        CopyStanding(other);
        Division = other.Division;
    }

    public override void ClearScore()
    {
        base.ClearScore();
        Division = -1;
    }
}
