using System.IO.Compression;
using System.Text;

namespace Gridvale.Engine;

/// <summary>Downloaded content: a ZIP archive of data files, each known by its name without folder or extension.</summary>
public sealed class AssetBundle
{
    private const long c_largestUnpackedSize = 64 << 20;

    private readonly Dictionary<string, byte[]> m_assets = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle()
    {
    }

    public IReadOnlyCollection<string> Names => m_assets.Keys;

    /// <summary>Null when the bytes are not a sound archive.</summary>
    public static AssetBundle? Load(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            return archive.Entries.Sum(entry => (double)entry.Length) <= c_largestUnpackedSize ? Unpack(archive) : null;
        }
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return null;
        }
    }

    /// <summary>A bundle of files that are already at hand.</summary>
    public static AssetBundle FromAssets(IReadOnlyDictionary<string, byte[]> assets)
    {
        var bundle = new AssetBundle();
        foreach (var (name, data) in assets)
        {
            bundle.m_assets[name] = data;
        }

        return bundle;
    }

    public bool Contains(string name) => m_assets.ContainsKey(name);

    public byte[]? GetBytes(string name) => m_assets.GetValueOrDefault(name);

    public string? GetText(string name) => GetBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    private static AssetBundle Unpack(ZipArchive archive)
    {
        var bundle = new AssetBundle();
        foreach (var entry in archive.Entries.Where(entry => entry.Name.Length > 0))
        {
            using var stream = entry.Open();
            byte[] data = new byte[entry.Length];
            stream.ReadExactly(data);
            bundle.m_assets[Path.GetFileNameWithoutExtension(entry.Name)] = data;
        }

        return bundle;
    }
}
