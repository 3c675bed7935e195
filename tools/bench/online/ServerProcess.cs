using System.Diagnostics;
using Gridvale.Server;
using Microsoft.Data.Sqlite;

namespace Gridvale.Tools;

/// <summary>The real server, run alone in a process of its own on loopback, so that its memory is its own.</summary>
internal sealed class ServerProcess : IDisposable
{
    // The kernel counts processor time in these ticks on every machine this runs on.
    private const int c_ticksPerSecond = 100;

    private readonly Process m_process;

    private ServerProcess(Process process, string address, string folder)
    {
        m_process = process;
        Address = address;
        Folder = folder;
    }

    public string Address { get; }

    public string Folder { get; }

    /// <summary>The resident memory, in megabytes.</summary>
    public double MemoryMb => Status("VmRSS") / 1024.0;

    public int Threads => (int)Status("Threads");

    /// <summary>The files that it holds open, connections among them.</summary>
    public int OpenFiles
    {
        get
        {
            try
            {
                return Directory.EnumerateFileSystemEntries($"/proc/{m_process.Id}/fd").Count();
            }
            catch (IOException)
            {
                return 0;
            }
        }
    }

    /// <summary>The size of the database's write-ahead log, in megabytes: what commits have written and no copy has
    /// yet let the log start again over.</summary>
    public double LogMb
    {
        get
        {
            var log = new FileInfo(Directory.EnumerateFiles(Folder, "*.sqlite").Single() + "-wal");
            return log.Exists ? log.Length / (1024.0 * 1024) : 0;
        }
    }

    /// <summary>
    /// The processor time that the thread which runs every transaction has used, in seconds. The server can answer no
    /// faster than that one thread works, so this tells its capacity whatever else the machine is doing.
    /// </summary>
    public double TransactionSeconds
    {
        get
        {
            var tasks = $"/proc/{m_process.Id}/task";
            var thread = Directory.Exists(tasks)
                ? Directory.EnumerateDirectories(tasks)
                    .FirstOrDefault(task => ReadOrNull(Path.Combine(task, "comm"))?.Trim() == "Commits")
                : null;
            if (thread is null || ReadOrNull(Path.Combine(thread, "stat")) is not { } stat)
            {
                return 0;
            }

            // The fields after the name in parentheses; user and system time are the 14th and 15th of the line.
            var fields = stat.Split(')')[^1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return (long.Parse(fields[11]) + long.Parse(fields[12])) / (double)c_ticksPerSecond;
        }
    }

    /// <summary>The database's size in bytes, with what its log holds that is not yet written back.</summary>
    public long DatabaseBytes
    {
        get
        {
            var file = Directory.EnumerateFiles(Folder, "*.sqlite").Single();
            using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT page_count * page_size FROM pragma_page_count, pragma_page_size";
            return Convert.ToInt64(command.ExecuteScalar());
        }
    }

    public static ServerProcess Start(string folder)
    {
        var process = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { typeof(StandaloneHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", folder },
            RedirectStandardOutput = true,

            // As ./dev server starts it: with the C allocator held to two arenas, which SQLite's connections and the
            // runtime's threads share, rather than one for each thread that ever met another at a lock, each of which
            // keeps what it once held. That alone grew the server's native memory by some 30 MB over a minute's run.
            Environment = { ["MALLOC_ARENA_MAX"] = "2" },
        })!;
        var line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The server did not start.");
        return new ServerProcess(process, line.Split(' ')[^1], folder);
    }

    public void Dispose()
    {
        if (!m_process.HasExited)
        {
            m_process.Kill();
            m_process.WaitForExit();
        }

        m_process.Dispose();
    }

    // A pool thread that ends between the listing of the threads and the reading of its files takes them with it.
    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // The figures come from the kernel's own account of the process; elsewhere they read as zero.
    private long Status(string field)
    {
        var path = $"/proc/{m_process.Id}/status";
        if (!File.Exists(path))
        {
            return 0;
        }

        var line = File.ReadLines(path).FirstOrDefault(each => each.StartsWith(field + ":", StringComparison.Ordinal));
        return line is null ? 0 : long.Parse(line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
