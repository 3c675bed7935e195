/*
 * Supplies the game with a description of this machine, a flag for whether the network is in
 * reach, and random ids kept in files. Describe takes its UDID from LoadOrCreateId, which gives
 * the same id for the same path from one run to the next.
 */
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Gridvale.Desktop;

/// <summary>Tells the game about this machine and its connection.</summary>
internal static class DesktopDevice
{
    public static ParametersPlatform Describe(string folder)
    {
        // An invariant culture has an empty name, so the language falls back to en. The region is
        // the last part of the name if it has two characters: zh-Hant-TW gives TW, while en and
        // es-419 give US.
        var culture = CultureInfo.InstalledUICulture;
        bool hasLanguage = culture.Name.Length > 0;
        return new ParametersPlatform
        {
            AppVersionCode = ProjectConfig.Instance.BuildNumber,
            BundleIdentifier = ProjectConfig.Instance.BuildBundleIdentifier,
            DeviceName = $"Desktop {RuntimeInformation.RuntimeIdentifier}",
            DeviceShortName = "Desktop",
            Language = hasLanguage ? culture.TwoLetterISOLanguageName : "en",
            Locale = culture.Name.Split('-') is [_, .., { Length: 2 } region] ? region : "US",
            OsVersion = Environment.OSVersion.Version.ToString(),
            UDID = LoadOrCreateId(Path.Combine(folder, "device-id")),
        };
    }

    /// <summary>Keeps the game's view of the connection true. A server on this machine is always in reach.</summary>
    public static void WatchConnectionTo(Uri server)
    {
        // The event below reports only changes, so the first value is read here.
        Network.IsReachable = server.IsLoopback || NetworkInterface.GetIsNetworkAvailable();
        if (!server.IsLoopback)
        {
            NetworkChange.NetworkAvailabilityChanged += (_, change) => Network.IsReachable = change.IsAvailable;
        }
    }

    public static string LoadOrCreateId(string path)
    {
        // A blank file counts as missing and gets a new id.
        if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } known)
        {
            return known;
        }

        string id = Guid.NewGuid().ToString("N");
        using var save = new AtomicSaveText(path);
        save.StreamWriter.Write(id);
        return id;
    }
}
