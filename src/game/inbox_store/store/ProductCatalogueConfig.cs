/*
 * Supplies the product catalogue with its definition from remote configuration. When the backend's
 * ready state changes, the service is looked up and, if found, this object registers itself as the
 * catalogue's downloader. Download is a coroutine that refreshes the configuration, repeating
 * until a request succeeds, and then loads the held resource into the catalogue.
 */
namespace Melvon.Store;

/// <summary>Fetches the catalogue's definition from the backend's remote configuration.</summary>
public sealed class ProductCatalogueConfig : Singleton<ProductCatalogueConfig>, IProductCatalogueDownloader
{
    public const string ProductCatalogueResourceName = "ProductCatalogue";

    private const float c_retryDelay = 60;

    private RemoteConfigService? m_service;

    /// <summary>When false, the definition is taken from whatever configuration is already held.</summary>
    public bool UpdateRemoteConfigs { get; set; } = true;

    private RemoteConfigResource? Resource => m_service?.GetResource(ProductCatalogueResourceName);

    public IEnumerator Download()
    {
        if (UpdateRemoteConfigs && m_service is { } service)
        {
            // A full fetch is requested when nothing has come from the server yet or the catalogue
            // resource is absent. This is decided once, so each retry asks for the same.
            bool forceGetAll = !service.ConfigLoadedFromServer || Resource is null;
            while (true)
            {
                var request = service.RequestLatestConfig(forceGetAll);
                yield return request.Wait();
                if (request.IsSuccessful)
                {
                    break;
                }

                // Attempts have no limit: after a refresh has begun, the load below is reached
                // only by a success.
                yield return Wait.Seconds(c_retryDelay);
            }
        }

        LoadCatalogueFromResource();
    }

    public void LoadCatalogueFromResource() =>
        StoreManager.Instance.Catalogue.Load(JSON.TryDeserialiseObject(Resource?.GetResourceValue("catalogue", "")));

    protected override void OnStart() =>
        AppManager.OnlineServiceManager.Backend.ReadyStateChanged += OnReadyStateChanged;

    private void OnReadyStateChanged(QorbitManager backend, bool isReady)
    {
        m_service = backend.GetService<RemoteConfigService>();
        if (m_service is not null)
        {
            StoreManager.Instance.Catalogue.Downloader = this;
        }
    }
}
