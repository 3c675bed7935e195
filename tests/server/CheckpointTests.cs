using System.Collections.Concurrent;

namespace Gridvale.Server.Tests;

/// <summary>
/// The write-ahead log is copied back and rewound while commits and reads go on side by side, as on a full server,
/// where some reader always holds a snapshot of the log.
/// </summary>
public sealed class CheckpointTests : IDisposable
{
    private const long c_limit = 256 << 10;
    private const int c_commits = 400;
    private const int c_readers = 4;

    private readonly string m_folder = Directory.CreateTempSubdirectory("gridvale-log-").FullName;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public async Task TheLogStaysNearItsLimitWhileWritesAndReadsRunSideBySide()
    {
        var faults = new ConcurrentQueue<Exception>();
        long largest = 0;
        long seen;
        using (var database = new Database(m_folder))
        {
            database.Execute($"CREATE TABLE notes (id INTEGER PRIMARY KEY, body BLOB)");
            var log = new FileInfo(database.FilePath + "-wal");
            using var commits = new CommitQueue(database, () => { }, faults.Enqueue, c_limit);
            using var stop = new CancellationTokenSource();
            var reads = Enumerable.Range(0, c_readers).Select(_ => Task.Run(() => Read(database, stop.Token))).ToList();

            // Each commit writes some 12 KB to the log; all of them together, many times the limit.
            for (var i = 0; i < c_commits; i++)
            {
                await commits.RunAsync(() => database.Execute($"INSERT INTO notes (body) VALUES ({new byte[8192]})"));
                log.Refresh();
                largest = Math.Max(largest, log.Length);
            }

            await stop.CancelAsync();
            seen = (await Task.WhenAll(reads)).Min();
        }

        Assert.Empty(faults);
        Assert.True(seen > 0, "The readers saw no commit.");
        Assert.InRange(largest, 1, 2 * c_limit);

        // Every commit reached the file, whatever the log went through.
        using var reopened = new Database(m_folder);
        Assert.Equal(c_commits, reopened.Number($"SELECT count(*) FROM notes"));
    }

    // Reads one after another, each holding its snapshot a moment, and gives how many rows the last one saw.
    private static long Read(Database writer, CancellationToken stop)
    {
        using var reader = writer.OpenReader();
        long rows = 0;
        while (!stop.IsCancellationRequested)
        {
            rows = reader.Read(() =>
            {
                var count = reader.Number($"SELECT count(*) FROM notes") ?? 0;
                Thread.Sleep(1);
                return count;
            });
        }

        return rows;
    }
}
