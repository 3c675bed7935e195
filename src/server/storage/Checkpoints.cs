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
/// </remarks>
internal sealed class Checkpoints : IDisposable
{
    // Often enough that the log stays a few megabytes, and seldom enough that its syncs do not crowd the writer's.
    private static readonly TimeSpan s_apart = TimeSpan.FromMilliseconds(200);

    private readonly SqliteConnection m_connection;
    private readonly Thread m_thread;
    private readonly Action<Exception> m_onFault;
    private readonly SemaphoreSlim m_written = new(0, 1);
    private readonly ManualResetEventSlim m_closing = new();

    /// <param name="path">The database file, which the writer has opened already.</param>
    /// <param name="onFault">Told when a copy fails; the next one tries again.</param>
    public Checkpoints(string path, Action<Exception> onFault)
    {
        m_onFault = onFault;
        m_connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            Mode = SqliteOpenMode.ReadWrite,
        }.ToString());
        m_connection.Open();
        Run("PRAGMA synchronous = FULL");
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
                Run("PRAGMA wal_checkpoint(PASSIVE)");
            }
            catch (SqliteException fault)
            {
                m_onFault(fault);
            }

            m_closing.Wait(s_apart);
        }
    }

    private void Run(string statement)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = statement;
        command.ExecuteNonQuery();
    }
}
