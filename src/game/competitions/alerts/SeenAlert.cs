/*
 * Holds one view count of the alert queue and converts it to and from its stored text: Parse reads
 * what ToString writes.
 */
namespace Gridvale.Competitions;

/// <summary>How often an alert has been shown for one event.</summary>
public sealed class SeenAlert(string guid, int eventId, int seenCount)
{
    public string GUID { get; } = guid;

    public int EventID { get; private set; } = eventId;

    public int SeenCount { get; private set; } = seenCount;

    /// <summary>
    /// Reads "a|7|2" as event 7 with 2 views, and "a|7" as event 7 with 1 view, the count used when
    /// the third field is absent. A number that can't be parsed becomes 0.
    /// </summary>
    public static SeenAlert Parse(string text)
    {
        string[] fields = text.Split('|');
        return new SeenAlert(fields[0], Number(1), fields.Length > 2 ? Number(2) : 1);

        int Number(int index) => int.TryParse(fields.ElementAtOrDefault(index), out int number) ? number : 0;
    }

    public void Increment() => SeenCount++;

    /// <summary>Another event starts the count again.</summary>
    public void SetEventId(int id)
    {
        if (id != EventID)
        {
            EventID = id;
            SeenCount = 0;
        }
    }

    public override string ToString() => $"{GUID}|{EventID}|{SeenCount}";
}
