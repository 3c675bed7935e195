using System.Diagnostics.CodeAnalysis;

namespace Qorbit;

/// <summary>Items that the backend awards, perhaps for a range of ranks on a leaderboard.</summary>
public sealed class Reward
{
    public List<Item> Items { get; init; } = [];

    public int? MinRank { get; init; }

    public int? MaxRank { get; init; }

    public int? Partition { get; init; }

    /// <summary>What a reward granted to the player is claimed by. It is never written back.</summary>
    public string? GUID { get; init; }

    [return: NotNullIfNotNull(nameof(dataTree))]
    public static Reward? CreateFromDataTree(JsonObject? dataTree) => dataTree is null ? null : new Reward
    {
        Items = dataTree.RecordsAt("items", ReadItem) ?? [],
        MinRank = dataTree.NumberAt<int>("lb_min_rank"),
        MaxRank = dataTree.NumberAt<int>("lb_max_rank"),
        Partition = dataTree.NumberAt<int>("lb_partition"),
        GUID = dataTree.GetString("guid"),
    };

    public JsonObject ToDataTree()
    {
        var members = new JsonObject
        {
            ["lb_min_rank"] = MinRank,
            ["lb_max_rank"] = MaxRank,
            ["lb_partition"] = Partition,
            ["items"] = Items.ConvertAll<object?>(WriteItem),
        };
        return members.Where(member => member.Value is not null).ToDictionary();
    }

    private static Item ReadItem(JsonObject item) =>
        new(item.GetLong("type"), item.GetLong("amount"), item.GetString("data"));

    private static JsonObject WriteItem(Item item) =>
        new() { ["type"] = item.Type, ["amount"] = item.Quantity, ["data"] = item.Data };

    public sealed record Item(long Type, long Quantity, string? Data);
}
