/*
 * Turns the final standings of a division tournament into the user's placing, the podium rows and
 * the prize. Until LoadLeaderboardData has found a tier, Reward stays null and the base class's
 * IsReady stays false.
 */
namespace Gridvale.Competitions;

/// <summary>How the user's team finished in a division tournament.</summary>
public sealed class TeamTournamentResult(TournamentEvent tournament, int messageId)
    : TournamentResult(TournamentResultType.Team, tournament, messageId)
{
    public IReadOnlyList<ZTLeaderboardScore> TopTeams { get; private set; } = [];

    public ZTLeaderboardScore UserScore { get; private set; } =
        new(AppManager.User.ID, score: 0, alias: "", rank: 0, 0, 0, 0, division: 1, isVip: false);

    public int UserDivision { get; private set; }

    public TournamentTier? UserTier { get; private set; }

    public void LoadLeaderboardData(JsonObject userScore, JsonArray scores)
    {
        UserScore = new ZTLeaderboardScore(Tournament, userScore, allowZeroScore: true);
        UserScore.SetUser();
        UserDivision = UserScore.Division;
        TopTeams =
        [
            .. scores.Objects()
                .Select(row => new ZTLeaderboardScore(Tournament, row, allowZeroScore: false))
                .Where(row => row.Rank <= LeaderboardRow.PodiumSize),
        ];

        // A negative rank leaves the tier and reward unset. GetTier reads a division of zero or
        // less as the bottom one, and gives null when the partition has no tier of that number.
        if (UserScore.Rank >= 0 && Tournament.GetTier(UserScore.Division, UserScore.Tier) is { } tier)
        {
            UserTier = tier;
            Reward = tier.Reward;
        }
    }
}
