/*
 * Carries one ranked player's row as an immutable record, built from a reply by
 * CreateFromDataTree.
 */
namespace Qorbit;

/// <summary>One row of a leaderboard.</summary>
public record LeaderboardScore(
    long UserID,
    long Score,
    string Alias,
    long Rank,
    string? PublicUserState = null,
    short? Partition = null,
    string? ScoreMetaData = null)
{
    /// <summary>
    /// User id, score, rank and alias are required, and a row lacking one gives null. The public
    /// state, partition and metadata may be absent and are then null, so callers must check them
    /// before use.
    /// </summary>
    public static LeaderboardScore? CreateFromDataTree(JsonObject row) =>
        row.NumberAt<long>("user_id") is { } userId
        && row.NumberAt<long>("score") is { } score
        && row.NumberAt<long>("rank") is { } rank
        && row.GetString("alias") is { } alias
            ? new LeaderboardScore(userId, score, alias, rank)
            {
                PublicUserState = row.GetString("public_state"),
                Partition = row.NumberAt<short>("partition"),
                ScoreMetaData = row.GetString("score_metadata"),
            }
            : null;

    public override string ToString() =>
        $"[LeaderboardScore: UserID={UserID}, Score={Score}, Rank={Rank}, Alias={Alias}, " +
        $"PublicUserState={PublicUserState}, Partition={Partition}, Meta={ScoreMetaData}]";
}
