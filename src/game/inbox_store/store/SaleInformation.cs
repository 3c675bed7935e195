namespace Melvon.Store;

/// <summary>A sale: until it expires, its products are bought through their purchasing entry of its name.</summary>
public sealed class SaleInformation
{
    public required string Name { get; init; }

    /// <summary>Of two sales on one product, the higher wins.</summary>
    public long Priority { get; init; }

    public DateTime Expires { get; init; }

    public PayloadDescription? Payload { get; init; }

    public IReadOnlyList<string> ProductsIdentifiers { get; init; } = [];

    /// <summary>The whole data of the message that announced the sale.</summary>
    public JsonObject? Data { get; init; }
}
