namespace Melvon.Core.Storage;

/// <summary>The append-only file behind the store. It takes commands once it has been read and rewritten.</summary>
public sealed class Journal(string filePath, byte[] key) : IDisposable
{
    private readonly JournalFormat m_format = new(key);
    private FileStream? m_file;
    private int m_commandNumber;

    // How many records the file held when it was read, if they were all it held.
    private int? m_wholeRecords;

    public bool IsOpenForWriting => m_file is not null;

    /// <summary>Whether a record has been added since the file was last rewritten, or read as it would be written.</summary>
    public bool HasAppended { get; private set; }

    private string BackupPath => AAtomicSave.BackupPathOf(filePath);

    /// <summary>Replays the file up to its first bad record.</summary>
    /// <returns>False when there is a file and it could not be read: it must not be written over.</returns>
    public bool ExecuteCommands(Action<Command> execute)
    {
        if (ReadFile() is not { } file)
        {
            return false;
        }

        m_wholeRecords = null;
        try
        {
            foreach (var command in m_format.Decode(file, records => m_wholeRecords = records))
            {
                execute(command);
            }
        }
        catch (SystemException exception)
        {
            Log.Debug("The journal ends in a damaged record: " + exception.Message);
        }

        return true;
    }

    /// <summary>Buffers one record. While the journal is not open for writing, as in a replay, it is dropped.</summary>
    public void AddCommand(Command command)
    {
        if (m_file is not null)
        {
            m_file.Write(m_format.Encode(command, m_commandNumber));
            m_commandNumber++;
            HasAppended = true;
        }
    }

    /// <summary>Swaps in a file that holds these commands alone, and goes on appending to it.</summary>
    public void Rewrite(IReadOnlyList<Command> commands)
    {
        bool canAppend = IsOpenForWriting;
        Dispose();
        try
        {
            AtomicSaveBinary.Save(filePath, stream => WriteAll(stream, commands));
            m_commandNumber = commands.Count;
            (canAppend, HasAppended) = (true, false);

            // The old file may hold a login that has since been removed.
            File.Delete(BackupPath);
        }
        finally
        {
            m_file = canAppend ? PrivateFile.Open(filePath, FileMode.Append) : null;
        }
    }

    /// <summary>
    /// Goes on appending to the file as it was read, if it holds <paramref name="entries"/> sealed records and nothing
    /// else, beside no backup or half-written copy: each entry once, as a rewrite would hold it, and nothing since
    /// removed. It is then left as it is, unwritten and unsynced.
    /// </summary>
    /// <returns>False when the file must be rewritten first.</returns>
    public bool TryAppendAsRead(int entries)
    {
        if (IsOpenForWriting || m_wholeRecords != entries || File.Exists(BackupPath)
            || File.Exists(AAtomicSave.TemporaryPathOf(filePath)))
        {
            return false;
        }

        m_file = PrivateFile.Open(filePath, FileMode.Append);
        (m_commandNumber, HasAppended) = (entries, false);
        return true;
    }

    public void Flush() => m_file?.Flush();

    public void Dispose()
    {
        m_file?.Dispose();
        m_file = null;
    }

    private void WriteAll(Stream stream, IReadOnlyList<Command> commands)
    {
        stream.Write(JournalFormat.Header);
        foreach (var (number, command) in commands.Index())
        {
            stream.Write(m_format.Encode(command, number));
        }
    }

    private byte[]? ReadFile()
    {
        try
        {
            // Where a swap takes two renames, a crash between them leaves the backup alone.
            return File.ReadAllBytes(!Path.Exists(filePath) && File.Exists(BackupPath) ? BackupPath : filePath);
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{filePath} cannot be read, so this run's changes will not be saved: {exception.Message}");
            return null;
        }
    }
}
