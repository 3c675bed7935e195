namespace Gridvale.Server;

/// <summary>The process's allowance of open files, which every connection draws on.</summary>
internal static class Descriptors
{
    /// <summary>
    /// The most files the process may hold open, or null where the system sets no limit that it can read. The
    /// runtime raises its own limit to the hard one as it starts, so this is what an operator set with ulimit -n.
    /// </summary>
    public static int? Limit()
    {
        const string c_limits = "/proc/self/limits";
        const string c_label = "Max open files";
        if (!File.Exists(c_limits))
        {
            return null;
        }

        // "Max open files            1024                 1024                 files"
        var line = File.ReadLines(c_limits).FirstOrDefault(each => each.StartsWith(c_label, StringComparison.Ordinal));
        var soft = line?[c_label.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return int.TryParse(soft, out var limit) ? limit : null;
    }

    /// <summary>
    /// How many connections may be open at once within a limit: the rest is kept for what the server itself opens, its
    /// code, the database with its log and its readers, and the logs, so that none of them fails for a connection.
    /// </summary>
    public static int ConnectionCap(int limit) => limit < 640 ? limit / 2 : limit - 256 - (limit / 16);
}
