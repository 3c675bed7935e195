using System.Text;

namespace Gridvale.Server;

/// <summary>The server's embedded copy of <c>content/</c>, by path, with any overrides laid over it.</summary>
internal sealed class ContentFiles
{
    // Each file by the name of its resource in this assembly, or, for an override, by its own bytes. The resources are
    // read when asked for rather than copied up front: the tables are read once, as the content starts, and a copy of
    // every file would stay on the heap for the life of the server beside the image that already holds it.
    private readonly SortedDictionary<string, string> m_resources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> m_overrides = new(StringComparer.Ordinal);

    public ContentFiles(IReadOnlyDictionary<string, string>? overrides = null)
    {
        foreach (var name in typeof(ContentFiles).Assembly.GetManifestResourceNames())
        {
            m_resources[name.Replace('\\', '/')] = name;
        }

        foreach (var (path, text) in overrides ?? new Dictionary<string, string>())
        {
            m_resources[path] = path;
            m_overrides[path] = Encoding.UTF8.GetBytes(text);
        }
    }

    public IEnumerable<string> Under(string folder) =>
        m_resources.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));

    /// <summary>The file's bytes, which the caller must not change.</summary>
    public byte[] Bytes(string path)
    {
        if (m_overrides.TryGetValue(path, out var given))
        {
            return given;
        }

        using var stream = typeof(ContentFiles).Assembly.GetManifestResourceStream(m_resources[path])!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public T Read<T>(string path)
    {
        try
        {
            return Wire.Read<T>(Bytes(path));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"content/{path}: {error.Message}", error);
        }
    }

    /// <summary>The rows of a table; a table that has no file has none.</summary>
    public List<T> Rows<T>(string path) => m_resources.ContainsKey(path) ? Read<List<T>>(path) : [];
}
