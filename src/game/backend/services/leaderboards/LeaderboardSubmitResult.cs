/*
 * Turns the reply to a posted score into one Submission per leaderboard, for named leaderboards
 * and events alike, with Error telling whether the reading was complete.
 */
namespace Qorbit;

/// <summary>What posting a score did on each leaderboard that it counts for.</summary>
public sealed class LeaderboardSubmitResult
{
    private static readonly RequestStatus s_badData =
        new("Bad Data on Leaderboard Response!", RequestStatus.NoHttpStatus);

    public List<Submission> Submissions { get; } = [];

    /// <summary>Null when the post succeeded and all of its reply could be read.</summary>
    public RequestStatus? Error { get; private set; }

    public static LeaderboardSubmitResult Read(Request request)
    {
        var result = new LeaderboardSubmitResult();
        if (request.Reply.GetArray("submissions") is not { } entries)
        {
            // A successful request without the list is bad data; a failed one keeps its own
            // status, which says more.
            result.Error = request.IsSuccessful ? s_badData : request.Status;
            return result;
        }

        foreach (var entry in entries)
        {
            // Reading stops at the first bad entry but keeps those before it: if the second of
            // three is unreadable, Submissions has one item and Error is set.
            if (ReadSubmission(entry as JsonObject) is not { } submission)
            {
                result.Error = s_badData;
                break;
            }

            result.Submissions.Add(submission);
        }

        return result;
    }

    /// <summary>
    /// Only the partition may be missing; the high score flag must be a JSON boolean.
    /// </summary>
    private static Submission? ReadSubmission(JsonObject? entry) =>
        entry?.GetString("name") is { } name
        && entry.GetValueOrDefault("highscore") is bool isHighScore
        && entry.NumberAt<long>("rank") is { } rank
        && entry.NumberAt<long>("score") is { } score
            ? new Submission(name, isHighScore, rank, score, entry.NumberAt<short>("partition"))
            : null;

    public readonly record struct Submission(
        string Name, bool IsHighScore, long Rank, long HighestScore, short? Partition);
}
