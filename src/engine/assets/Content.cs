using System.Reflection;

namespace Gridvale.Engine;

/// <summary>The files of <c>content/</c>, embedded in the build and read by paths such as "tables/plays.json".</summary>
public static class Content
{
    private const string c_prefix = "content/";

    private static readonly SortedDictionary<string, (Assembly Assembly, string Resource)> s_files =
        new(StringComparer.Ordinal);

    private static readonly HashSet<Assembly> s_mounted = [];

    static Content() => Mount(typeof(Content).Assembly);

    /// <summary>
    /// Adds an assembly's files. Mounting one again changes nothing, so that workers may read its files meanwhile.
    /// </summary>
    public static void Mount(Assembly assembly)
    {
        if (!s_mounted.Add(assembly))
        {
            return;
        }

        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (resource.StartsWith(c_prefix, StringComparison.Ordinal))
            {
                s_files[resource[c_prefix.Length..].Replace('\\', '/')] = (assembly, resource);
            }
        }
    }

    public static bool Exists(string path) => s_files.ContainsKey(path);

    /// <summary>The paths of the files in a folder and below it, in order.</summary>
    public static IEnumerable<string> List(string folder)
    {
        string prefix = folder.TrimEnd('/') + '/';
        return s_files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal));
    }

    public static Stream Open(string path) => s_files.TryGetValue(path, out var file)
        ? file.Assembly.GetManifestResourceStream(file.Resource)!
        : throw new FileNotFoundException($"There is no {c_prefix}{path}.");

    public static string ReadText(string path)
    {
        using var reader = new StreamReader(Open(path));
        return reader.ReadToEnd();
    }

    public static byte[] ReadBytes(string path)
    {
        using var stream = Open(path);
        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
