namespace Gridvale.Competitions;

/// <summary>A backend event that switches on a theme, and perhaps a price row, until it ends.</summary>
public sealed class LiveEvent(LimitedTimeEvent source)
{
    public int ID { get; } = source.ID;

    public long EndTimestamp { get; } = source.EndTimeRaw;

    /// <summary>The id of the price row that replaces the user's, or -1.</summary>
    public int CostRow { get; } = source.Data.GetObject("live_event").GetInt("costRow", -1);

    /// <summary>Names the event's description.</summary>
    public string GUID { get; } = source.Data.GetObject("live_event").GetString("guid", "");

    public LiveEventDescription? EventDescription { get; set; }
}
