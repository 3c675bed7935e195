using System.Globalization;

namespace Gridvale.Tools;

/// <summary>
/// Splits what this process holds resident by what it is mapped from, as the kernel reports it: each file's code, data
/// and read-only parts (the game's ahead-of-time image, the renderer's and the runtime's libraries), the C allocator's
/// main heap, the runtime's compiled code, and the anonymous rest, which holds the collector's heap, the C allocator's
/// other arenas and large blocks, and the threads' stacks.
/// </summary>
internal static class MemoryMap
{
    private const int c_shownParts = 12;

    public static IReadOnlyList<(string Part, double Mb)> Read()
    {
        var parts = new Dictionary<string, double>();
        string part = "";
        foreach (string line in File.ReadLines("/proc/self/smaps"))
        {
            if (IsMappingLine(line))
            {
                part = Name(line);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                parts[part] = parts.GetValueOrDefault(part) + (Kilobytes(line["Rss:".Length..]) / 1024);
            }
        }

        return [.. parts.OrderByDescending(entry => entry.Value).Select(entry => (entry.Key, entry.Value))];
    }

    /// <summary>The most that the process has held resident at once, in megabytes.</summary>
    public static double PeakMb()
    {
        string line = File.ReadLines("/proc/self/status")
            .First(entry => entry.StartsWith("VmHWM:", StringComparison.Ordinal));
        return Kilobytes(line["VmHWM:".Length..]) / 1024;
    }

    public static void Print(IReadOnlyList<(string Part, double Mb)> parts)
    {
        Console.WriteLine($"  rss_by_mapping_mb (of {parts.Sum(entry => entry.Mb):0}):");
        foreach (var (name, mb) in parts.Take(c_shownParts))
        {
            Console.WriteLine($"    {mb,7:0.0}  {name}");
        }

        Console.WriteLine($"    {parts.Skip(c_shownParts).Sum(entry => entry.Mb),7:0.0}  the rest");
    }

    // The kernel writes sizes as "  1234 kB".
    private static double Kilobytes(string field) =>
        double.Parse(field.AsSpan().Trim()[..^2].Trim(), CultureInfo.InvariantCulture);

    // A mapping's line begins with its range, "start-end", in hexadecimal; its fields follow on lines of their own.
    private static bool IsMappingLine(string line)
    {
        int dash = line.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && line.IndexOf(' ', StringComparison.Ordinal) > dash && Uri.IsHexDigit(line[0]);
    }

    private static string Name(string line)
    {
        string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        string permissions = fields[1];
        string path = fields.Length > 5 ? fields[5].Trim() : "";
        if (path.Length == 0)
        {
            return permissions.Contains('x', StringComparison.Ordinal) ? "anonymous, executable" : "anonymous";
        }

        if (path.StartsWith('['))
        {
            return path;
        }

        // The runtime keeps its compiled code and its types' tables in memory that it maps twice, to write and to run.
        if (path.StartsWith("/memfd:doublemapper", StringComparison.Ordinal))
        {
            return permissions.Contains('x', StringComparison.Ordinal)
                ? "the runtime's compiled code"
                : "the runtime's compiled code and tables, to write";
        }

        string kind = permissions.Contains('x', StringComparison.Ordinal) ? "code"
            : permissions[1] == 'w' ? "data" : "read-only";
        return $"{Path.GetFileName(path)} ({kind})";
    }
}
