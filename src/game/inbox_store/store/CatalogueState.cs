namespace Melvon.Store;

/// <summary>Where the catalogue's products came from.</summary>
public enum CatalogueState
{
    Defaults,
    Cached,
    OutOfDate,
    Latest,
}
