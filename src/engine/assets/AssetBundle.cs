using System.Text;

namespace Gridvale.Engine;

/// <summary>Downloaded or local content: data files, each known by its name without folder or extension.</summary>
public sealed class AssetBundle
{
    private readonly Dictionary<string, byte[]> m_assets = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle()
    {
    }

    public IReadOnlyCollection<string> Names => m_assets.Keys;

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
}
