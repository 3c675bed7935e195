namespace Melvon.Core;

/// <summary>
/// Writes a file so that its path always holds either the old contents or all of the new. Disposing publishes the new
/// contents and keeps the old as a backup. The file is readable by its owner only.
/// </summary>
public abstract class AAtomicSave : IDisposable
{
    private readonly string m_destinationPath;
    private bool m_finished;

    protected AAtomicSave(string destinationPath)
    {
        m_destinationPath = destinationPath;

        // A leftover would keep its own permissions.
        if (File.Exists(TemporaryPath))
        {
            File.Delete(TemporaryPath);
        }

        FileStream = PrivateFile.Open(TemporaryPath, FileMode.CreateNew);
    }

    protected FileStream FileStream { get; }

    private string TemporaryPath => TemporaryPathOf(m_destinationPath);

    public static string BackupPathOf(string destinationPath) => destinationPath + ".bak";

    /// <summary>Where the new contents are written before they are published.</summary>
    public static string TemporaryPathOf(string destinationPath) => destinationPath + ".tmp";

    /// <summary>Throws the new contents away, so that a save which failed half-way is not published.</summary>
    public void Abandon()
    {
        m_finished = true;
        FileStream.Dispose();
        File.Delete(TemporaryPath);
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (m_finished)
        {
            return;
        }

        m_finished = true;
        using (FileStream)
        {
            FlushWriter();

            // Otherwise the rename can reach the disk before the contents do.
            FileStream.Flush(flushToDisk: true);
        }

        if (File.Exists(m_destinationPath))
        {
            File.Replace(TemporaryPath, m_destinationPath, BackupPathOf(m_destinationPath));
        }
        else
        {
            File.Move(TemporaryPath, m_destinationPath);
        }
    }

    protected virtual void FlushWriter()
    {
    }
}
