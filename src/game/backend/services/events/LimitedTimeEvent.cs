/*
 * Holds one event and converts it to and from the JSON tree that serves both the backend's replies
 * and the local cache. CreateFromDataTree reads a tree and GenerateDataTree writes the same keys,
 * so the two must change together or cached events stop loading. Times are kept as raw epoch
 * numbers and converted when read.
 */
using System.Globalization;

namespace Qorbit;

/// <summary>An event that the backend runs for a time, with its leaderboards and rewards.</summary>
public sealed class LimitedTimeEvent
{
    public enum LTEType
    {
        Unknown = 0,
        AllianceEvent = 257,
        UserEvent = 258,
    }

    public int ID { get; init; }

    public LTEType Type { get; init; }

    public long StartTimeRaw { get; init; }

    public long EndTimeRaw { get; init; }

    /// <summary>The event's content, whose meaning belongs to the game.</summary>
    public JsonObject Data { get; init; } = [];

    /// <summary>The backend's hash of the content, by which it tells whether a cached copy is still good.</summary>
    public string Hash { get; init; } = "";

    public List<LTELeaderboard> Leaderboards { get; init; } = [];

    public List<Reward> Rewards { get; init; } = [];

    /// <summary>
    /// Worked out from StartTimeRaw on each read, so the raw number stays the one stored value and
    /// is written back without conversion loss.
    /// </summary>
    public DateTime StartTime => Helpers.EpochTimeToUTCTime(StartTimeRaw);

    public DateTime EndTime => Helpers.EpochTimeToUTCTime(EndTimeRaw);

    /// <summary>
    /// Returns null unless id, hash, data and type can all be read; times, leaderboards and rewards
    /// are not required.
    /// </summary>
    public static LimitedTimeEvent? CreateFromDataTree(JsonObject? dataTree)
    {
        if (dataTree?.NumberAt<int>("id") is not { } id
            || dataTree.GetString("hash") is not { } hash
            || dataTree.GetObject("data") is not { } data
            || dataTree.NumberAt<int>("type") is not { } type)
        {
            return null;
        }

        // A type number that LTEType does not define becomes Unknown rather than failing the
        // event. For example, 300 is read as Unknown, and GenerateDataTree then writes 0, so the
        // first number is not kept.
        return new LimitedTimeEvent
        {
            ID = id,
            Hash = hash,
            Data = data,
            Type = Enum.IsDefined((LTEType)type) ? (LTEType)type : LTEType.Unknown,
            StartTimeRaw = dataTree.GetLong("start_time"),
            EndTimeRaw = dataTree.GetLong("end_time"),
            Leaderboards = dataTree.RecordsAt("leaderboards", LTELeaderboard.CreateFromDataTree) ?? [],
            Rewards = dataTree.RecordsAt("rewards", Reward.CreateFromDataTree) ?? [],
        };
    }

    public JsonObject GenerateDataTree()
    {
        var dataTree = new JsonObject
        {
            ["id"] = ID,
            ["hash"] = Hash,
            ["data"] = Data,
            ["type"] = (int)Type,
            ["start_time"] = StartTimeRaw,
            ["end_time"] = EndTimeRaw,
        };
        // Empty lists are left out of the tree; on reading, a null from RecordsAt becomes an empty
        // list again.
        if (Leaderboards.Count > 0)
        {
            dataTree["leaderboards"] = Leaderboards.ConvertAll<object?>(leaderboard => leaderboard.ToDataTree());
        }

        if (Rewards.Count > 0)
        {
            dataTree["rewards"] = Rewards.ConvertAll<object?>(reward => reward.ToDataTree());
        }

        return dataTree;
    }

    public override string ToString() =>
        $"[LimitedTimeEvent: ID={ID}, Type={Type}, StartTime={Format(StartTime)}, EndTime={Format(EndTime)}, " +
        $"Data={JSON.Serialise(Data)}, Hash={Hash}]";

    /// <summary>
    /// The invariant culture keeps month names and digits the same on every device.
    /// </summary>
    private static string Format(DateTime time) =>
        time.ToString("MMMM dd, yyyy H:mm:ss zzz", CultureInfo.InvariantCulture);

    /// <summary>A leaderboard that an event ranks on.</summary>
    public sealed record LTELeaderboard(int ID, string Name)
    {
        /// <summary>
        /// Both id and name are needed; otherwise the result is null.
        /// </summary>
        public static LTELeaderboard? CreateFromDataTree(JsonObject dataTree) =>
            dataTree.NumberAt<int>("id") is { } id && dataTree.GetString("name") is { } name ? new(id, name) : null;

        public JsonObject ToDataTree() => new() { ["id"] = ID, ["name"] = Name };

        public override string ToString() => $"[LTELeaderboard: ID={ID}, Name={Name}]";
    }
}
