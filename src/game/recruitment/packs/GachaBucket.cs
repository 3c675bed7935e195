namespace Gridvale.Recruitment;

/// <summary>A named set of cards from which a draw picks evenly.</summary>
public sealed record GachaBucket(string Name, IReadOnlyList<int> CardIDs)
{
    public JsonObject ToDict() => new()
    {
        ["name"] = Name,
        ["card_ids"] = new JsonArray(CardIDs.Cast<object?>()),
    };
}
