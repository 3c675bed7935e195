using Microsoft.Data.Sqlite;

namespace Gridvale.Server;

/// <summary>
/// Copies what the write-ahead log holds back into the database file, on a thread and a connection of its own, so that
/// the writer never does it inside a commit. Left to the writer, every thousandth page or so one commit would also
/// copy those pages and wait for the file to reach the disk, and every request of its batch would wait with it.
/// </summary>
/// <remarks>
/// A commit is durable as soon as the log is on the disk, as before; this only moves where the copy is made. The copy
/// never waits for the writer or the readers: it takes what no reader still needs, and the rest the next time.
/// <para>
/// Such a copy alone never lets the log start again from its beginning under steady load: the writer rewinds it only
/// when it begins a commit with every page copied back and no reader on a snapshot of the log, and beside busy readers
/// that moment may never come, so the log would grow without bound. Once the log passes its limit, the writer, between
/// two of its commits, has a copy made that waits for the readers still on the log (they read from the file alone as
/// soon as every page is copied) and so lets its next commit rewind the log, which is then cut back to the limit.
/// </para>
/// </remarks>
internal sealed class Checkpoints : IDisposable
{
    /// <summary>The size past which the log is rewound: some seconds of a full server's commits.</summary>
    public const long LogLimit = 64 << 20;

    // A log past its limit whose rewind the readers held up is tried again each time it grows by this part of it.
    private const int c_retriesInLimit = 8;

    // Often enough that the log stays a few megabytes, and seldom enough that its syncs do not crowd the writer's.
    private static readonly TimeSpan s_apart = TimeSpan.FromMilliseconds(200);

    // The longest that a rewinding copy waits for readers to finish, while the writer waits for it; a read that takes
    // longer is let be, and the next copy past the limit tries again.
    private static readonly TimeSpan s_readersWait = TimeSpan.FromMilliseconds(25);

    private readonly SqliteConnection m_connection;
    private readonly Thread m_thread;
    private readonly Action<Exception> m_onFault;
    private readonly SemaphoreSlim m_written = new(0, 1);
    private readonly ManualResetEventSlim m_closing = new();

    // Held by whichever thread is copying on the connection.
    private readonly object m_copying = new();
    private readonly string m_logPath;
    private readonly long m_limit;

    // The writer's alone: after a rewind that the readers kept from being made, the length of the log past which the
    // writer tries again.
    private long m_retryPast;

    /// <param name="database">The writer's database, which has made the file already.</param>
    /// <param name="onFault">Told when a copy fails; the next one tries again.</param>
    /// <param name="logLimit">The size in bytes past which the log is rewound, and to which it is then cut back.</param>
    public Checkpoints(Database database, Action<Exception> onFault, long logLimit = LogLimit)
    {
        m_onFault = onFault;
        m_connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = database.FilePath,
            Pooling = false,
            Mode = SqliteOpenMode.ReadWrite,
        }.ToString());
        m_connection.Open();
        Run("PRAGMA synchronous = FULL");

        // The library's own retry after a busy answer sleeps far longer than any read lasts, so SQLite waits instead,
        // in steps of a few milliseconds.
        Run($"PRAGMA busy_timeout = {(int)s_readersWait.TotalMilliseconds}");
        (m_logPath, m_limit) = (database.FilePath + "-wal", logLimit);
        database.LimitLog(logLimit);
        m_thread = new Thread(Serve) { Name = "Checkpoints", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>Told after a commit, so that a copy follows soon.</summary>
    public void Written()
    {
        if (m_written.CurrentCount == 0)
        {
            try
            {
                m_written.Release();
            }
            catch (SemaphoreFullException)
            {
                // Another commit has asked already.
            }
        }
    }

    /// <summary>
    /// Told by the writer between two commits. Once the log has passed its limit, makes the copy that lets the next
    /// commit rewind it, and holds the writer while that copy waits for the readers still on the log.
    /// </summary>
    public void BetweenCommits()
    {
        // The log is cut back to its limit as it is rewound, so it is longer than that only while it holds more.
        // While the copy beside the writer has the connection, the writer does not wait, but asks after its next commit.
        var bytes = LogBytes();
        if (bytes <= Math.Max(m_limit, m_retryPast) || !Monitor.TryEnter(m_copying))
        {
            return;
        }

        try
        {
            // Readers that kept their snapshot longer than the copy would wait are let be until the log has grown by
            // another part of its limit, so that the writer is not held after every commit while they read.
            m_retryPast = Copy("RESTART") ? 0 : bytes + m_limit / c_retriesInLimit;
        }
        catch (SqliteException fault)
        {
            m_onFault(fault);
        }
        finally
        {
            Monitor.Exit(m_copying);
        }
    }

    /// <summary>Stops copying; the writer's connection, closed last, copies the rest.</summary>
    public void Dispose()
    {
        m_closing.Set();
        Written();
        m_thread.Join();
        m_connection.Dispose();
        m_written.Dispose();
        m_closing.Dispose();
    }

    private void Serve()
    {
        while (!m_closing.IsSet)
        {
            m_written.Wait();
            try
            {
                lock (m_copying)
                {
                    Copy("PASSIVE");
                }
            }
            catch (SqliteException fault)
            {
                m_onFault(fault);
            }

            m_closing.Wait(s_apart);
        }
    }

    /// <summary>Makes a copy in the mode, and tells whether it was whole: no reader or writer kept it short.</summary>
    private bool Copy(string mode)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = $"PRAGMA wal_checkpoint({mode})";
        using var reader = command.ExecuteReader();
        return reader.Read() && reader.GetInt64(0) == 0;
    }

    private long LogBytes()
    {
        var log = new FileInfo(m_logPath);
        return log.Exists ? log.Length : 0;
    }

    private void Run(string statement)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }
}
