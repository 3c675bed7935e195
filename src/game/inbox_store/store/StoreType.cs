namespace Melvon.Store;

/// <summary>The app stores on which a product can have an identifier.</summary>
public enum StoreType
{
    Unknown,
    iTunesConnect,
    GooglePlay,
    Amazon,
}
