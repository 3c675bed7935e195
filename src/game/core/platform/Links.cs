using System.Globalization;

namespace Melvon.Core;

/// <summary>The addresses of pages outside the game. Each is empty while the settings name no site for it.</summary>
public static class Links
{
    private static LinksConfig Sites => ConfigManager.Require<LinksConfig>();

    private static string GameName => Parameters.AppShortName.ToLowerInvariant();

    public static string MoreGames() => OnServices($"/services/xpromo/moregames/play?games={GameName}");

    public static string RateGame() => OnServices($"/services/links/play/{GameName}");

    public static string StorePage() =>
        Sites.StoreUrl.Length == 0 ? "" : $"{Sites.StoreUrl}?{Query(("id", Parameters.BundleIdentifier))}";

    public static string CustomerSupport() => Sites.SupportUrl.Length == 0 ? "" : Sites.SupportUrl + "?" + Query(
        ("os", Parameters.OS),
        ("osversion", Parameters.OsVersion),
        ("device", Parameters.DeviceName),
        ("locale", Parameters.Locale),
        ("appname", Parameters.AppShortName),
        ("bundleversion", Parameters.AppVersion),
        ("datetime", Time.LocalNow.ToString("dd-MM-yyyy HH:mm", CultureInfo.InvariantCulture)));

    public static string Query(params IEnumerable<(string Key, string Value)> arguments) =>
        string.Join('&', arguments.Select(argument => $"{argument.Key}={Uri.EscapeDataString(argument.Value)}"));

    /// <summary>Null for anything but an http or https address.</summary>
    public static Uri? WebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>Opens a web address in the browser. Anything else could start a program, and is refused.</summary>
    public static bool TryOpen(string? url)
    {
        if (WebAddress(url) is not { } address)
        {
            return false;
        }

        Host.OpenLink?.Invoke(address);
        return true;
    }

    private static string OnServices(string path) =>
        Sites.ServicesUrl.Length == 0 ? "" : Sites.ServicesUrl.TrimEnd('/') + path;
}
