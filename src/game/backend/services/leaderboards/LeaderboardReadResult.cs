/*
 * Reads a leaderboard reply once, in the constructor, into read-only properties; missing rows give
 * an empty list and missing partitions give null.
 */
using System.Globalization;

namespace Qorbit;

/// <summary>The rows read from a leaderboard, and when it next starts afresh.</summary>
public sealed class LeaderboardReadResult
{
    public LeaderboardReadResult(Request request)
    {
        var reply = request.Reply;
        var meta = reply.GetObject("meta") ?? [];
        Error = request.Status;
        Scores = reply.RecordsAt("leaderboard", LeaderboardScore.CreateFromDataTree) ?? [];
        UserPartition = reply.NumberAt<short>("user_partition");
        NumPartitions = meta.NumberAt<short>("num_partition");

        const DateTimeStyles asUtc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        // Both reset fields must be readable. Otherwise ResetTime stays at DateTime.MaxValue,
        // ResetSeconds at 0 and IsExpired at false, so 0 seconds alone does not mean expired.
        if (meta.NumberAt<double>("reset_seconds") is { } seconds
            && DateTime.TryParse(meta.GetString("reset_time"), CultureInfo.InvariantCulture, asUtc, out var resetTime))
        {
            // The cast drops the fraction, so 0.9 seconds left becomes 0 and counts as expired.
            ResetSeconds = (long)seconds;
            IsExpired = ResetSeconds <= 0;
            ResetTime = resetTime;
        }
    }

    public List<LeaderboardScore> Scores { get; }

    public RequestStatus? Error { get; }

    public DateTime ResetTime { get; } = DateTime.MaxValue;

    public long ResetSeconds { get; }

    public bool IsExpired { get; }

    public short? NumPartitions { get; }

    public short? UserPartition { get; }
}
