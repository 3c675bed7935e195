/*
 * Holds the store's products and keeps them in step with downloaded definitions. Start recreates
 * the products stored on the device, then asks the Downloader for a definition; the download ends
 * by calling Load, which updates the list and raises CatalogueUpdated or CatalogueUpdateFailed.
 * Two flags guard UpdateCatalogue: m_isUpdating stops a second download beside one it has started,
 * and m_isLoaded stops a needless one after a success.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.Store;

/// <summary>The products that the game knows: those stored on the device, updated by each new definition.</summary>
/// <param name="host">Runs the downloads.</param>
public sealed class ProductCatalogue(Component host)
{
    public const int Version = 2;

    private const int c_oldestReadableVersion = 1;

    private readonly List<StoreProduct> m_products = [];
    /// <summary>
    /// Set by UpdateCatalogue and cleared only by Load, so a downloader has to call Load even when
    /// it got nothing; null will do.
    /// </summary>
    private bool m_isUpdating;
    private bool m_isLoaded;

    public event Action? CatalogueUpdated;

    public event Action? CatalogueUpdateFailed;

    public IReadOnlyList<StoreProduct> Products => m_products;

    public CatalogueState State { get; private set; }

    /// <summary>False when the server's host has closed purchases; the store still shows.</summary>
    public bool PurchasesOpen { get; private set; } = true;

    /// <summary>Setting a downloader starts a download at once.</summary>
    public IProductCatalogueDownloader? Downloader
    {
        get;
        set
        {
            field = value;
            if (value is not null)
            {
                host.StartRoutine(value.Download());
            }
        }
    }

    public StoreProduct? this[string identifier] => m_products.Find(product => product.Identifier == identifier);

    public StoreProduct this[int index] => m_products[index];

    public bool TryGetProduct(string identifier, [NotNullWhen(true)] out StoreProduct? product)
    {
        product = this[identifier];
        return product is not null;
    }

    public void Start()
    {
        LoadCatalogue();
        Log.Info("ProductCatalogue: Loaded");
        if (NetworkState.IsOnline)
        {
            UpdateCatalogue(forceUpdate: false);
        }

        // With no update under way, as when offline or without a downloader, listeners are told
        // here; otherwise Load raises one of the events later.
        if (!m_isUpdating)
        {
            CatalogueUpdateFailed?.Invoke();
        }
    }

    /// <summary>Recreates the products that earlier runs stored.</summary>
    public void LoadCatalogue()
    {
        foreach (string key in StoredKeys())
        {
            if (KeyValueStorage.TryGetKeyValue(key, out DictionaryValue? state)
                && state.Get<string>(StoreProduct.IdentifierKey) is { } identifier)
            {
                FindOrAdd(identifier);
            }
        }

        State = CatalogueState.Cached;
    }

    public void UpdateCatalogue(bool forceUpdate)
    {
        // Forcing only forgets the earlier success; it does not start a second download beside one
        // that is marked as running.
        m_isLoaded &= !forceUpdate;
        if (!m_isUpdating && !m_isLoaded && Downloader is { } downloader)
        {
            // Set first, because a download can end, and clear it, inside the call that starts it.
            m_isUpdating = true;
            host.StartRoutine(downloader.Download());
        }
    }

    /// <summary>Applies a definition. Products that it does not list are disabled, not forgotten.</summary>
    public bool Load(JsonObject? definition)
    {
        m_isUpdating = false;
        if (definition is null)
        {
            return Fail("ProductCatalogue: load failed, no catalgue definition");
        }

        // A missing version counts as the current 2, and 1 is read in the same way; 3 is refused
        // before any product has been touched.
        int version = definition.ContainsKey("version") ? definition.GetInt("version") : Version;
        if (version == c_oldestReadableVersion)
        {
            Log.Info("ProductCatalogue: version mismatch 1-2 upgrading");
        }
        else if (version != Version)
        {
            return Fail("ProductCatalogue: load failed, version mismatch - catalogue ignored");
        }

        PurchasesOpen = definition.GetBool("purchases_open", true);
        // LoadProduct enables again what the definition lists. With A and B held, a definition of
        // B and C leaves A disabled and B and C enabled.
        m_products.ForEach(product => product.Enabled = false);
        if (definition.GetArray("products") is not { } products)
        {
            return Fail(definition.ContainsKey("products")
                ? "ProductCatalogue: load failed, productDefinitions is not returning the correct object"
                : "ProductCatalogue: cant find products");
        }

        products.Objects().ForEach(LoadProduct);
        KeyValueStorage.Flush();
        State = CatalogueState.Latest;
        m_isLoaded = true;
        Log.Info("ProductCatalogue: Updated");
        CatalogueUpdated?.Invoke();
        return true;
    }

    public JsonObject Export() => new()
    {
        ["products"] = new JsonArray(m_products.Select(product => product.Save())),
        ["version"] = Version,
    };

    /// <summary>Forgets what the device has stored about every product.</summary>
    public void RestoreDefaults()
    {
        // StoredKeys returns a list of its own, so removing keys does not disturb the loop.
        // Products in memory and m_isLoaded stay as they are, so after a successful load a new
        // download needs forceUpdate.
        StoredKeys().ForEach(KeyValueStorage.Remove);
        State = CatalogueState.Defaults;
    }

    private static List<string> StoredKeys() =>
    [
        .. KeyValueStorage.GetKeySpace().Keys
            .Where(key => key.StartsWith(StoreProduct.StateKeyPrefix, StringComparison.Ordinal)),
    ];

    private StoreProduct FindOrAdd(string identifier)
    {
        if (!TryGetProduct(identifier, out var product))
        {
            product = new StoreProduct(identifier);
            m_products.Add(product);
        }

        return product;
    }

    private void LoadProduct(JsonObject definition)
    {
        // An entry without a class counts as a StoreProduct; one of another class is ignored, so a
        // product already held under its identifier stays disabled.
        if (definition.GetString("identifier") is not { } identifier
            || definition.GetString("class", nameof(StoreProduct)) != nameof(StoreProduct))
        {
            return;
        }

        var product = FindOrAdd(identifier);
        if (product.Load(definition))
        {
            product.Enabled = true;
        }
        else
        {
            // A definition that the product cannot load drops it from the list, even if it was
            // held before.
            m_products.Remove(product);
        }
    }

    /// <summary>
    /// Returns false so that Load can end with it; State and m_isLoaded keep their earlier values.
    /// </summary>
    private bool Fail(string message)
    {
        Log.Info(message);
        CatalogueUpdateFailed?.Invoke();
        return false;
    }
}
