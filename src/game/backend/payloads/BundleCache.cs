using System.Security.Cryptography;
using System.Text;

namespace Qorbit;

/// <summary>Keeps the latest version of each downloaded bundle on disc. A failure costs only a download.</summary>
internal static class BundleCache
{
    private const int c_nameLength = 16;

    private static string Folder => Path.Combine(Host.DataFolder, "bundles");

    public static byte[]? Read(PayloadDescription payload)
    {
        try
        {
            return File.Exists(PathOf(payload)) ? File.ReadAllBytes(PathOf(payload)) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached bundle {payload.Alias} cannot be read: {exception.Message}");
            return null;
        }
    }

    public static void Write(PayloadDescription payload, byte[] bytes)
    {
        try
        {
            foreach (var older in Directory.CreateDirectory(Folder).GetFiles($"{NameOf(payload)}-*"))
            {
                older.Delete();
            }

            File.WriteAllBytes(PathOf(payload), bytes);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The bundle {payload.Alias} cannot be cached: {exception.Message}");
        }
    }

    private static string PathOf(PayloadDescription payload) =>
        Path.Combine(Folder, $"{NameOf(payload)}-{payload.Version}{WWWDownloader.BundleSuffix}");

    // Without host and port, which change between runs for the embedded server; hashed, since a server supplies it.
    private static string NameOf(PayloadDescription payload)
    {
        var path = Uri.TryCreate(payload.URL, UriKind.Absolute, out var address) ? address.AbsolutePath : payload.URL;
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(path)))[..c_nameLength];
    }
}
