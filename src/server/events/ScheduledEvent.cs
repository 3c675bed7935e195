using System.Text.Json.Serialization;

namespace Gridvale.Server;

/// <summary>
/// One turn of the tournament schedule: its name, its rules, its daily game limit and the live event that themes it.
/// The schedule repeats, so tournament n is row (n - 1) of it, counted round.
/// </summary>
internal sealed record ScheduledEvent(
    int Id,
    string Name,
    int? DailyGames,
    JsonElement? Rules,
    ScheduledEvent.LiveEventRow? LiveEvent)
{
    private const int c_anyNumber = 8;
    private const string c_path = "tables/events.json";

    /// <summary>What a backend event names of a live event: its look, and perhaps a price row of its own.</summary>
    /// <param name="CostRow">Spelled as the client reads it.</param>
    internal sealed record LiveEventRow(
        string Guid,
        [property: JsonPropertyName("costRow")] int? CostRow);

    /// <summary>The schedule, or a plain tournament over and over where there is none.</summary>
    public static IReadOnlyList<ScheduledEvent> Read(ContentFiles files)
    {
        var turns = files.Rows<ScheduledEvent>(c_path);
        return turns.Count > 0 ? turns : [new ScheduledEvent(0, "Tournament_Title_Weekday", null, null, null)];
    }

    /// <summary>The most plays of a style (inside run, outside run, short pass, long pass) that a book may hold.</summary>
    public int MostPlaysOf(int style)
    {
        string[] keys = ["plays_max_amount_IR", "plays_max_amount_OR", "plays_max_amount_SP", "plays_max_amount_LP"];
        return Rules is { ValueKind: JsonValueKind.Object } rules && rules.TryGetProperty(keys[style], out var most)
            ? most.GetInt32()
            : c_anyNumber;
    }
}
