namespace Gridvale.Recruitment;

/// <summary>A card that packs can draw, with the names of the buckets that hold it.</summary>
public abstract class GachaCard
{
    public int ID { get; init; }

    public List<string> Buckets { get; init; } = [];
}
