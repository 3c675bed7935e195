using System.Text;

namespace Gridvale.Server;

/// <summary>The server's embedded copy of <c>content/</c>, by path, with any overrides laid over it.</summary>
internal sealed class ContentFiles
{
    private readonly SortedDictionary<string, byte[]> m_files = new(StringComparer.Ordinal);

    public ContentFiles(IReadOnlyDictionary<string, string>? overrides = null)
    {
        var assembly = typeof(ContentFiles).Assembly;
        foreach (var name in assembly.GetManifestResourceNames())
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            m_files[name.Replace('\\', '/')] = bytes;
        }

        foreach (var (path, text) in overrides ?? new Dictionary<string, string>())
        {
            m_files[path] = Encoding.UTF8.GetBytes(text);
        }
    }

    public IEnumerable<string> Under(string folder) =>
        m_files.Keys.Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal));

    public byte[] Bytes(string path) => m_files[path];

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
    public List<T> Rows<T>(string path) => m_files.ContainsKey(path) ? Read<List<T>>(path) : [];
}
