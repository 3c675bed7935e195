using System.Globalization;

namespace Melvon.Store;

/// <summary>One way to buy a product: at its regular price, or at that of the sale with this name.</summary>
public sealed class Purchasing
{
    private readonly Dictionary<StoreType, string?> m_identifiers = [];

    public required string Name { get; init; }

    /// <summary>None until the purchase step has supplied it.</summary>
    public IPurchaseInformation? Pricing { get; set; }

    public string? ProductIdentifier => this[StoreManager.Store];

    /// <summary>The product's identifier on an app store.</summary>
    public string? this[StoreType store]
    {
        get => store == StoreType.Unknown ? null : m_identifiers.GetValueOrDefault(store);
        set => m_identifiers[store] = value;
    }

    public static Purchasing? FromDefinition(JsonObject data)
    {
        if (data.GetString("name") is not { } name)
        {
            return null;
        }

        var entry = new Purchasing { Name = name, Pricing = CataloguePrice.FromDefinition(data) };
        foreach (var store in Enum.GetValues<StoreType>())
        {
            if (data.GetValueOrDefault(store.ToString()) is { } identifier)
            {
                entry[store] = Convert.ToString(identifier, CultureInfo.InvariantCulture);
            }
        }

        return entry;
    }

    public JsonObject Save()
    {
        var data = new JsonObject { ["name"] = Name };
        foreach (var store in Enum.GetValues<StoreType>())
        {
            data[store.ToString()] = this[store];
        }

        return data;
    }

    public override string ToString() => $"{Name}: {ProductIdentifier}";
}
