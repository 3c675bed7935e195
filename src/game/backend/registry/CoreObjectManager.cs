namespace Qorbit;

/// <summary>The way to the backend for code that holds no reference to its manager.</summary>
public static class CoreObjectManager
{
    public static IRequestManager? ServerConnection { get; set; }

    public static IOnlineServiceManager? ServiceManager { get; set; }

    public static WWWDownloader? Downloader { get; set; }
}
