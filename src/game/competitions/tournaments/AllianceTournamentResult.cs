/*
 * LoadLeaderboardData turns a server reply into the user's alliance score, the podium rows and the
 * reward. Until it has run, the two properties hold an empty list and a blank score, not null.
 */
namespace Gridvale.Competitions;

/// <summary>How the user's alliance finished in an alliance tournament.</summary>
public sealed class AllianceTournamentResult(TournamentEvent tournament, int messageId)
    : TournamentResult(TournamentResultType.Alliance, tournament, messageId)
{
    public IReadOnlyList<ZTAllianceLeaderboardScore> TopAlliances { get; private set; } = [];

    public ZTAllianceLeaderboardScore UserAllianceScore { get; private set; } = new();

    public void LoadLeaderboardData(JsonObject userAlliance, JsonArray scores)
    {
        UserAllianceScore = new ZTAllianceLeaderboardScore(Tournament, userAlliance);
        UserAllianceScore.SetUserAlliance();
        // Rows are filtered by rank but not sorted, so they keep the reply's order.
        TopAlliances =
        [
            .. scores.Objects()
                .Select(row => new ZTAllianceLeaderboardScore(Tournament, row))
                .Where(row => row.Rank <= LeaderboardRow.PodiumSize),
        ];

        var partition = Tournament.GetPartition(ZTAllianceLeaderboardScore.Partition);
        // A negative rank, a missing partition or an unknown tier leaves Reward unchanged.
        if (UserAllianceScore.Rank >= 0 && partition?.GetTier(UserAllianceScore.Tier) is { } tier)
        {
            Reward = tier.Reward;
        }
    }
}
