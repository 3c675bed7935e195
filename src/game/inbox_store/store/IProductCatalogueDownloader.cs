namespace Melvon.Store;

/// <summary>A source of catalogue definitions.</summary>
public interface IProductCatalogueDownloader
{
    /// <summary>A routine that ends by loading a definition into the store's catalogue.</summary>
    IEnumerator Download();
}
