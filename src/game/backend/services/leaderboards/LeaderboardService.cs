/*
 * Builds leaderboard requests and hands the replies to LeaderboardSubmitResult or
 * LeaderboardReadResult. The two request methods differ only in their query and share Read, which
 * wraps the query, checks the session and sends it.
 */
namespace Qorbit;

/// <summary>Posts to and reads the backend's leaderboards. Every operation is null without a session.</summary>
public sealed class LeaderboardService : OnlineService
{
    public enum ScoreRequestType
    {
        All,
        UserAndFriends,
        TopScores,
    }

    /// <summary>
    /// Returns null without calling the callback when there is no session, so a caller must check
    /// the result rather than wait.
    /// </summary>
    public AsyncQorbitOperation<LeaderboardSubmitResult>? PostScore(
        long score,
        string leaderboardName,
        string? scoreMetaData = null,
        Action<LeaderboardSubmitResult>? callback = null)
    {
        var entry = new JsonObject { ["name"] = leaderboardName, ["score"] = score };
        // The key is left out, not sent empty, when there is no metadata.
        if (!string.IsNullOrEmpty(scoreMetaData))
        {
            entry["score_metadata"] = scoreMetaData;
        }

        var request = SessionRequest("/leaderboards/post", new() { ["leaderboards"] = entry });
        return HasSession ? Call(request, LeaderboardSubmitResult.Read, callback) : null;
    }

    public AsyncQorbitOperation<LeaderboardReadResult>? RequestLeaderboard(
        ScoreRequestType type,
        string leaderboardName,
        int maxResults,
        bool withPublicUserState = false,
        bool withScoreMetadata = false,
        bool forceRetreiveUserPartition = false,
        Action<LeaderboardReadResult>? callback = null) =>
        Read(callback, new JsonObject
        {
            ["name"] = leaderboardName,
            ["type"] = WireName(type),
            ["max_results"] = maxResults,
            ["with_states"] = withPublicUserState,
            ["force_get_partition"] = forceRetreiveUserPartition,
            ["score_metadata"] = withScoreMetadata,
        });

    /// <summary>
    /// Asks for particular ranks through the fixed type "ranks", which ScoreRequestType does not
    /// offer. The ranks are copied to a list straight away, so later changes to the caller's
    /// sequence do not affect the query.
    /// </summary>
    public AsyncQorbitOperation<LeaderboardReadResult>? RequestLeaderboardRanks(
        IEnumerable<int> ranksToRequest,
        string leaderboardName,
        bool withPublicUserState = false,
        bool withScoreMetaData = false,
        Action<LeaderboardReadResult>? callback = null) =>
        Read(callback, new JsonObject
        {
            ["name"] = leaderboardName,
            ["type"] = "ranks",
            ["with_states"] = withPublicUserState,
            ["score_metadata"] = withScoreMetaData,
            ["ranks"] = ranksToRequest.ToList(),
        });

    /// <summary>
    /// All has no arm of its own: it shares "all" with any undefined value, so a new member needs
    /// an arm here or it is sent as "all".
    /// </summary>
    private static string WireName(ScoreRequestType type) => type switch
    {
        ScoreRequestType.UserAndFriends => "user_and_friends",
        ScoreRequestType.TopScores => "all_top",
        _ => "all",
    };

    /// <summary>
    /// Both read methods pass through here, so the null result and the silent callback without a
    /// session apply to each.
    /// </summary>
    private AsyncQorbitOperation<LeaderboardReadResult>? Read(Action<LeaderboardReadResult>? callback, JsonObject query)
    {
        var request = SessionRequest("/leaderboards/get", new() { ["leaderboards"] = query });
        return HasSession ? Call(request, done => new LeaderboardReadResult(done), callback) : null;
    }
}
