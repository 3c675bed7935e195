using System.Globalization;

namespace Gridvale.Server;

/// <summary>The store's catalogue, as the server reads it to grant a purchase.</summary>
internal sealed class Products(IReadOnlyList<JsonElement> rows)
{
    private readonly Dictionary<string, Product> m_products = rows
        .Select(row => new Product(row))
        .ToDictionary(product => product.Identifier);

    public Product? Find(string identifier) => m_products.GetValueOrDefault(identifier);

    public IEnumerable<Product> All => m_products.Values;
}

/// <summary>
/// One product. Its properties name what each way of buying it grants: "regular_premium" is the gold that the regular
/// price buys. Duplicates, a rarity and VIP days belong to the product, whatever its price.
/// </summary>
internal sealed class Product(JsonElement row)
{
    public const string Regular = "regular";

    private readonly JsonElement m_properties =
        row.TryGetProperty("properties", out var properties) ? properties : default;

    public string Identifier { get; } = row.GetProperty("identifier").GetString()!;

    public int Duplicates => Property("duplicates");

    public int Rarity => Property("rarity");

    public int VipDays => Property("vip_days");

    /// <summary>The ways to buy it, by name.</summary>
    public IEnumerable<string> Purchasings { get; } = row.TryGetProperty("purchaseInformation", out var entries)
        ? [.. entries.EnumerateArray().Select(entry => entry.GetProperty("name").GetString()!)]
        : [];

    public Amounts Amounts(string purchasing) => new(
        Pc: Property($"{purchasing}_premium"),
        Sc: Property($"{purchasing}_soft"),
        Tp: Property($"{purchasing}_training"));

    private int Property(string key) =>
        m_properties.ValueKind == JsonValueKind.Object
        && m_properties.TryGetProperty(key, out var value)
        && int.TryParse(value.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : 0;
}
