/*
 * Joins a product's definition, held in memory, with flags and a purchase count that go to device
 * storage on each access. The constructor restores the stored definition through Load, and each
 * definition that Load accepts is stored for the next construction. The purchasing entry that
 * applies is worked out on demand from the sale's name or the default name. Purchases and restores
 * are recorded here and passed down to the bundled products.
 */
using System.Globalization;

namespace Melvon.Store;

/// <summary>One product of the store: its definition, the sale on it, and what the device remembers of it.</summary>
public sealed class StoreProduct
{
    public const string StateKeyPrefix = "st:p:";
    public const string IdentifierKey = "i";

    private const string c_enabledKey = "e";
    private const string c_purchasedKey = "p";
    private const string c_newKey = "n";
    private const string c_discontinuedKey = "d";
    private const string c_definitionKey = "df";
    private const string c_purchaseCountKey = "pc";

    /// <summary>
    /// Only the name is kept and it is looked up on each use, so it also holds for a list that Load
    /// has replaced.
    /// </summary>
    private string? m_defaultPurchasingName;
    private SaleInformation? m_sale;

    /// <summary>Creates the product with the definition that an earlier run stored, if there is one.</summary>
    public StoreProduct(string identifier)
    {
        // Must be set first, because State builds its storage key from it: "gold_1" gives
        // "st:p:gold_1".
        Identifier = identifier;
        if (State.TryGetValue(c_definitionKey, out string? text) && JSON.Deserialise(text) is JsonObject definition)
        {
            Load(definition);
        }
    }

    public string Identifier { get; }

    public string? Category { get; set; }

    public string? Description { get; set; }

    public bool Consumable { get; set; }

    public List<Purchasing> ProductPurchasing { get; private set; } = [];

    public ProductProperties Properties { get; private set; } = [];

    /// <summary>Products that are granted with this one.</summary>
    public List<StoreProduct> BundleProducts { get; } = [];

    public Purchasing? DefaultPurchaseInformation => GetPurchasingByName(m_defaultPurchasingName);

    /// <summary>The entry that applies now: the sale's, or else the default one.</summary>
    public Purchasing? PurchaseInformation => GetPurchasingByName(m_sale?.Name ?? m_defaultPurchasingName);

    /// <summary>
    /// Both sides are entries of the same list, compared by reference. With the default entry
    /// "regular", a sale named "summer" that has an entry gives true, while a sale named "regular"
    /// gives false.
    /// </summary>
    public bool OnSale => PurchaseInformation != DefaultPurchaseInformation;

    /// <summary>A sale for which the product has no purchasing entry is ignored.</summary>
    public SaleInformation? Sale
    {
        get => m_sale;
        // Null clears the sale. A name without an entry leaves the present sale in place, so
        // PurchaseInformation is not led to a missing entry.
        set => m_sale = value is null || GetPurchasingByName(value.Name) is not null ? value : m_sale;
    }

    /// <summary>The latest catalogue lists the product.</summary>
    public bool Enabled
    {
        get => State.Get(c_enabledKey, true);
        set => State[c_enabledKey] = value;
    }

    public bool Purchased
    {
        get => State.Get(c_purchasedKey, false);
        set => State[c_purchasedKey] = value;
    }

    public int PurchaseCount
    {
        get => State.Get(c_purchaseCountKey, 0);
        set => State[c_purchaseCountKey] = value;
    }

    public bool New
    {
        // A product with nothing stored counts as new until the flag is set to false.
        get => State.Get(c_newKey, true);
        set => State[c_newKey] = value;
    }

    public bool Discontinued
    {
        get => State.Get(c_discontinuedKey, false);
        set => State[c_discontinuedKey] = value;
    }

    /// <summary>
    /// Looked up on each access and created when missing, so even reading a flag can create the
    /// record.
    /// </summary>
    private DictionaryValue State =>
        KeyValueStorage.TryGetKeyValue(StateKeyPrefix + Identifier, out DictionaryValue? state)
            ? state
            : KeyValueStorage.SetDictionary(StateKeyPrefix + Identifier);

    public Purchasing? GetPurchasingByName(string? name) => ProductPurchasing.Find(entry => entry.Name == name);

    /// <summary>Takes a definition, which ends any sale. An incomplete one is refused and changes nothing.</summary>
    public bool Load(JsonObject definition)
    {
        // All checks come before the first assignment, which is what lets a refusal change
        // nothing. The category and description keys need only exist, but consumable must be a
        // real boolean: the text "true" is refused.
        if (!definition.ContainsKey("category")
            || !definition.ContainsKey("description")
            || definition.GetValueOrDefault("consumable") is not bool consumable)
        {
            return false;
        }

        Category = definition.GetString("category");
        Description = definition.GetString("description");
        Consumable = consumable;
        // FromDefinition returns null for an entry without a name, and OfType drops it.
        ProductPurchasing =
            [.. definition.GetObjects("purchaseInformation").Select(Purchasing.FromDefinition).OfType<Purchasing>()];
        Properties = ReadProperties(definition.GetObject("properties") ?? []);
        // The new list may lack the sale's entry. StoreManager applies the active sales again when
        // the catalogue reports an update.
        m_sale = null;
        // Without the key the earlier default name stays; a value that is not text clears it.
        if (definition.TryGetValue("defaultPurchasing", out object? defaultName))
        {
            m_defaultPurchasingName = defaultName as string;
        }

        // Reached only by an accepted definition, so a refused one cannot replace the stored text.
        State[IdentifierKey] = Identifier;
        State[c_definitionKey] = JSON.Serialise(definition);
        return true;
    }

    /// <summary>
    /// Holds the definition only; the device's flags and purchase count are left out.
    /// </summary>
    public JsonObject Save() => new()
    {
        ["identifier"] = Identifier,
        ["category"] = Category,
        ["description"] = Description,
        ["consumable"] = Consumable,
        ["name"] = "",
        ["purchaseInformation"] = new JsonArray(ProductPurchasing.Select(entry => entry.Save())),
        ["properties"] = Properties.ToDictionary(property => property.Key, object? (property) => property.Value),
        ["defaultPurchasing"] = m_defaultPurchasingName,
    };

    /// <summary>Grants a completed purchase.</summary>
    public void OnPurchased()
    {
        // Bundled products pass the call on to their own bundles, so bundles must not form a
        // cycle. Buying a bundle of two plain products raises three counts by one each.
        BundleProducts.ForEach(product => product.OnPurchased());
        CountPurchase();
        Log.Info("StoreProduct: Purchased - {0}", this);
    }

    /// <summary>Grants a purchase that was made earlier and is reported again.</summary>
    public void OnRestored()
    {
        BundleProducts.ForEach(product => product.OnRestored());
        CountPurchase();
    }

    public override string ToString() =>
        $"[{nameof(StoreProduct)}: Identifier={Identifier}, Category={Category}, Description={Description}, "
        + $"Consumable={Consumable}, Purchasing=({string.Join(", ", ProductPurchasing)}), Purchased={Purchased}, "
        + $"New={New}, Discontinued={Discontinued}, Current={PurchaseInformation}, "
        + $"Default={DefaultPurchaseInformation}, Sale={Sale?.Name}, PurchaseCount={PurchaseCount}]";

    private static ProductProperties ReadProperties(JsonObject data)
    {
        var properties = new ProductProperties();
        // Null values are left out, and the rest become text independent of the device's language,
        // so 1.5 is "1.5" everywhere.
        foreach (var (key, value) in data.Where(property => property.Value is not null))
        {
            properties[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        }

        return properties;
    }

    private void CountPurchase()
    {
        Purchased = true;
        PurchaseCount++;
    }
}
