namespace Melvon.Store;

/// <summary>Owns the catalogue, and keeps each product on the best sale that lists it.</summary>
public sealed class StoreManager : Singleton<StoreManager>
{
    /// <summary>The app store whose product identifiers the game uses.</summary>
    public const StoreType Store = StoreType.GooglePlay;

    private const float c_expiryCheckInterval = 60;

    // In the order of their arrival, which settles a tie of priorities.
    private readonly List<SaleInformation> m_activeSales = [];
    private Routine? m_saleUpdater;

    public StoreManager()
    {
        Catalogue = new ProductCatalogue(this);

        // Loading a definition ends the product's sale.
        Catalogue.CatalogueUpdated += ApplyActiveSales;
    }

    /// <summary>Raised with true for a product put on sale, and with false for each of a sale that ends.</summary>
    public static event Action<StoreProduct, bool>? ProductSaleUpdated;

    public ProductCatalogue Catalogue { get; }

    public void UpdateCatalogue(bool forceUpdate)
    {
        Log.Info("RemoteConfigLoading | UpdateCatalogue");
        Catalogue.UpdateCatalogue(forceUpdate);
    }

    /// <summary>Starts a sale, ending any other of the same name.</summary>
    public void EnableSale(SaleInformation sale)
    {
        Log.Info("StoreManager: Enabling Sale - {0}", sale.Name);
        if (!m_activeSales.Contains(sale))
        {
            m_activeSales.FindAll(active => active.Name == sale.Name).ForEach(DisableSale);
            m_activeSales.Add(sale);
        }

        Apply(sale);
        if (m_saleUpdater is not { IsRunning: true })
        {
            m_saleUpdater = StartRoutine(UpdateSales());
        }
    }

    /// <summary>Ends a sale. Its products fall back to the best one that remains.</summary>
    public void DisableSale(SaleInformation sale)
    {
        foreach (var product in ProductsOf(sale))
        {
            if (product.Sale == sale)
            {
                product.Sale = null;
            }

            ProductSaleUpdated?.Invoke(product, false);
        }

        m_activeSales.Remove(sale);
        ApplyActiveSales();
        if (m_activeSales.Count == 0)
        {
            m_saleUpdater?.Stop();
        }
    }

    protected override void OnStart()
    {
        Catalogue.Start();
        ApplyActiveSales();
    }

    private IEnumerable<StoreProduct> ProductsOf(SaleInformation sale) =>
        sale.ProductsIdentifiers.Select(identifier => Catalogue[identifier]).OfType<StoreProduct>();

    private void ApplyActiveSales() => m_activeSales.ForEach(Apply);

    private void Apply(SaleInformation sale)
    {
        foreach (var product in ProductsOf(sale))
        {
            if (product.Sale is null || product.Sale.Priority < sale.Priority)
            {
                product.Sale = sale;
                ProductSaleUpdated?.Invoke(product, true);
            }
        }
    }

    private IEnumerator UpdateSales()
    {
        while (true)
        {
            m_activeSales.FindAll(sale => sale.Expires < Time.UtcNow).ForEach(DisableSale);
            if (m_activeSales.Count == 0)
            {
                yield break;
            }

            yield return Wait.Seconds(c_expiryCheckInterval);
        }
    }
}
