namespace Gridvale.Data;

// The statistics, which travel to and from the server as JSON texts inside JSON.
public sealed partial class ZTUser
{
    private const string c_allTimeKey = "alltime";
    private const string c_monthlyKey = "monthly";

    public UserStatsRecord AllTimeStats { get; } = new();
    public UserStatsRecord MonthlyStats { get; private set; } = new();

    /// <summary>Starts the monthly record afresh if the month has turned.</summary>
    public void AutoCheckMonthlyStatsDate()
    {
        var now = Time.UtcNow;
        int month = (now.Year * 12) + now.Month;
        if (MonthlyStats.GetValue(StatsSpecialField.CurrentMonth) != month)
        {
            MonthlyStats = new UserStatsRecord();
            MonthlyStats.StoreValue(StatsSpecialField.CurrentMonth, month);
        }
    }

    /// <summary>The team's dream progress and both records, as a match result carries them.</summary>
    public string SerialiseStatRecords() => JSON.Serialise(new JsonObject
    {
        ["athletes"] = Team.Members.ConvertAll(athlete => new JsonObject
        {
            ["id"] = athlete.Definition.Id,
            ["d"] = athlete.DreamProgressProportion,
        }),
        ["user"] = JSON.Serialise(new JsonObject
        {
            [c_allTimeKey] = AllTimeStats.Serialize(),
            [c_monthlyKey] = MonthlyStats.Serialize(),
        }),
    });

    private void LoadStatistics(string? text)
    {
        if (JSON.TryDeserialiseObject(text) is { } records)
        {
            Log.Debug("statsData::::::\n " + text);
            AllTimeStats.Deserialize(records.GetString(c_allTimeKey));
            MonthlyStats.Deserialize(records.GetString(c_monthlyKey));
        }
    }
}
