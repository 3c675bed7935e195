using Microsoft.Data.Sqlite;

namespace Gridvale.Server;

/// <summary>The SQLite file. Statements are interpolated strings, and every hole in one becomes a parameter.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "gridvale.sqlite";

    // Enough for every player of a busy evening; a new account's document takes some tens of kilobytes.
    private const int c_keptPlayers = 4096;

    // Every member and applicant of an alliance, whose records one read may look at more than once.
    private const int c_playersInOneRead = 256;

    // What SQLite counts of a statement: the times it was compiled again.
    private const int c_recompiledCount = 5;

    private const int c_corrupt = 11;
    private const int c_notADatabase = 26;

    private readonly SqliteConnection m_connection;
    private readonly Dictionary<string, Statement?> m_statements = [];
    private readonly Dictionary<string, SqliteCommand> m_commands = [];

    /// <summary>The players' records that recent requests used, which every read of a record goes through.</summary>
    public PlayerRecords Players { get; }

    /// <summary>The division tables that recent requests read, which every read of a table goes through.</summary>
    public DivisionTables Tables { get; }

    /// <summary>What other players see of a player, which the writer's connection and its readers share.</summary>
    public KeptViews Kept { get; }

    /// <summary>The connection only reads, beside the writer's.</summary>
    public bool IsReader { get; }

    /// <summary>For a reader: the last save of a player committed before its read began, which the read sees.</summary>
    public long SavesSeen { get; private set; }

    public Database(string folder)
        : this(folder, writer: null)
    {
    }

    /// <param name="writer">The writer's database, for a connection that only reads beside it.</param>
    private Database(string folder, Database? writer)
    {
        Directory.CreateDirectory(folder);
        var isReader = writer is not null;

        // A reader sees the file as the last commit left it, so it keeps a record only for the one read that parsed it,
        // and its tables follow the writer's commits.
        Players = new PlayerRecords(this, isReader ? c_playersInOneRead : c_keptPlayers);
        Tables = new DivisionTables(this, writer?.Tables);
        Kept = writer?.Kept ?? new KeptViews();
        IsReader = isReader;
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            ForeignKeys = true,
            Pooling = false,
            Mode = isReader ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        };
        m_connection = new SqliteConnection(settings.ToString());
        try
        {
            m_connection.Open();

            // So that the connection's statements can be looked over, as Recompiles does.
            m_connection.Handle!.enable_sqlite3_next_stmt(true);
            KeepPlans();
            if (!isReader)
            {
                RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
                RequireWhole();
                Migrate();
            }
        }
        catch
        {
            m_connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the database in the folder. A file that SQLite cannot read is moved aside, kept under a name of its own,
    /// and a new one is started in its place.
    /// </summary>
    /// <param name="folder">Where the file lies.</param>
    /// <param name="now">Marks the name of a file that is moved aside.</param>
    /// <param name="setAside">The path of the file that was moved aside, or null.</param>
    public static Database Open(string folder, DateTimeOffset now, out string? setAside)
    {
        setAside = null;
        try
        {
            return new Database(folder);
        }
        catch (SqliteException damage) when (damage.SqliteErrorCode is c_corrupt or c_notADatabase)
        {
            setAside = SetAside(folder, now);
            return new Database(folder);
        }
    }

    /// <summary>
    /// A connection of its own that only reads, beside the one that writes: the file's write-ahead log lets it read
    /// the last commit while the next one is being written. The file must have been opened for writing first.
    /// </summary>
    public Database OpenReader() => new(Path.GetDirectoryName(FilePath)!, this);

    /// <summary>How many times the connection's statements have been compiled again since each was first compiled.</summary>
    public int Recompiles
    {
        get
        {
            var count = 0;
            var connection = m_connection.Handle;
            for (var statement = SQLitePCL.raw.sqlite3_next_stmt(connection, null);
                 statement is not null;
                 statement = SQLitePCL.raw.sqlite3_next_stmt(connection, statement))
            {
                count += SQLitePCL.raw.sqlite3_stmt_status(statement, c_recompiledCount, 0);
            }

            return count;
        }
    }

    /// <summary>The path of the file.</summary>
    public string FilePath => m_connection.DataSource;

    private bool IsInTransaction => SQLitePCL.raw.sqlite3_get_autocommit(m_connection.Handle) == 0;

    /// <summary>Forgets what is kept beside the file, as a commit that failed has undone it.</summary>
    public void ForgetKept()
    {
        Players.Clear();
        Tables.Clear();
    }

    /// <summary>Cuts the write-ahead log back to the size in bytes whenever the log starts again from its beginning.</summary>
    public void LimitLog(long bytes) => RunScript($"PRAGMA journal_size_limit = {bytes}");

    /// <summary>Commits all that the work did, or none of it if it throws.</summary>
    public void Transact(Action work)
    {
        Execute($"BEGIN IMMEDIATE");
        Kept.Settled();
        try
        {
            work();
            Execute($"COMMIT");
        }
        finally
        {
            // Some failures, such as a full disk, have rolled the transaction back already.
            if (IsInTransaction)
            {
                Execute($"ROLLBACK");
            }
        }
    }

    /// <summary>Reads what the work reads from one commit, however many are made meanwhile.</summary>
    public T Read<T>(Func<T> work)
    {
        Tables.BeginRead();
        SavesSeen = Kept.Last;
        Execute($"BEGIN");
        try
        {
            return work();
        }
        finally
        {
            Execute($"COMMIT");
            Players.Clear();
        }
    }

    /// <summary>Inside a transaction, does work that is undone if it throws, and gives what it threw.</summary>
    public Exception? Attempt(Action work)
    {
        Exception? failure = null;
        Execute($"SAVEPOINT attempt");
        try
        {
            work();
        }
        catch (Exception thrown) when (IsInTransaction)
        {
            failure = thrown;
            Execute($"ROLLBACK TO attempt");
        }

        Execute($"RELEASE attempt");
        return failure;
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Execute(FormattableString sql)
    {
        if (Compiled(sql) is not { } statement)
        {
            return Prepare(sql).ExecuteNonQuery();
        }

        try
        {
            for (var row = statement.Start(sql); row; row = statement.Next())
            {
            }

            return statement.Changes;
        }
        finally
        {
            statement.Finish();
        }
    }

    /// <summary>Reads each row of a query, while it is the statement's current row.</summary>
    public List<T> Query<T>(FormattableString sql, Func<Statement, T> read)
    {
        var statement = Compiled(sql) ?? throw new NotSupportedException($"The query cannot be kept: {sql.Format}");
        try
        {
            var rows = new List<T>();
            for (var row = statement.Start(sql); row; row = statement.Next())
            {
                rows.Add(read(statement));
            }

            return rows;
        }
        finally
        {
            statement.Finish();
        }
    }

    /// <summary>The first column of the first row, if there is one and it is a whole number.</summary>
    public long? Number(FormattableString sql)
    {
        if (Compiled(sql) is not { } statement)
        {
            return Prepare(sql).ExecuteScalar() as long?;
        }

        try
        {
            return statement.Start(sql) && statement.GetValueType(0) == SQLitePCL.raw.SQLITE_INTEGER
                ? statement.GetInt64(0)
                : null;
        }
        finally
        {
            statement.Finish();
        }
    }

    /// <summary>The first column of the first row, if there is one and it is a text.</summary>
    public string? Text(FormattableString sql)
    {
        if (Compiled(sql) is not { } statement)
        {
            return Prepare(sql).ExecuteScalar() as string;
        }

        try
        {
            return statement.Start(sql) && statement.GetValueType(0) == SQLitePCL.raw.SQLITE_TEXT
                ? statement.GetString(0)
                : null;
        }
        finally
        {
            statement.Finish();
        }
    }

    /// <summary>
    /// Reads the first column of the first row into the buffer, which grows as it needs to, and gives its length, or
    /// gives null if there is no row or its value is null. A text is given in UTF-8, as it is stored.
    /// </summary>
    public int? Bytes(FormattableString sql, ref byte[] buffer)
    {
        var statement = Compiled(sql) ?? throw new NotSupportedException($"The query cannot be kept: {sql.Format}");
        try
        {
            if (!statement.Start(sql) || statement.IsDBNull(0))
            {
                return null;
            }

            var bytes = statement.GetUtf8(0);
            if (bytes.Length > buffer.Length)
            {
                buffer = new byte[bytes.Length];
            }

            bytes.CopyTo(buffer);
            return bytes.Length;
        }
        finally
        {
            statement.Finish();
        }
    }

    public void Dispose()
    {
        foreach (var statement in m_statements.Values)
        {
            statement?.Dispose();
        }

        foreach (var command in m_commands.Values)
        {
            command.Dispose();
        }

        m_connection.Dispose();
    }

    // Compiling a statement costs more than running it, so each is kept. One that SQLite runs as several, or with a
    // value of a kind that is not bound here, goes through the data library's own command.
    private Statement? Compiled(FormattableString sql)
    {
        if (!m_statements.TryGetValue(sql.Format, out var statement))
        {
            string[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}")];
            m_statements[sql.Format] = statement =
                Statement.TryPrepare(m_connection.Handle!, string.Format(sql.Format, names), sql.ArgumentCount);
        }

        return statement is not null && Statement.Binds(sql) ? statement : null;
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        if (!m_commands.TryGetValue(sql.Format, out var command))
        {
            m_commands[sql.Format] = command = m_connection.CreateCommand();
            string[] names = [.. Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}")];
            command.CommandText = string.Format(sql.Format, names);
            command.Parameters.AddRange(names.Select(name => new SqliteParameter { ParameterName = name }));
        }

        for (var i = 0; i < sql.ArgumentCount; i++)
        {
            command.Parameters[i].Value = sql.GetArgument(i) ?? DBNull.Value;
        }

        return command;
    }

    // A kept statement keeps its plan whatever values are bound to it. Otherwise SQLite may weigh the values in its
    // plan, and then compiles the statement again whenever one of them changes: some of the statements run most, such
    // as finding a request's session, were compiled afresh on every run, about a seventh of the writer's time.
    private void KeepPlans() =>
        SQLitePCL.raw.sqlite3_db_config(m_connection.Handle, SQLitePCL.raw.SQLITE_DBCONFIG_ENABLE_QPSG, 1, out int _);

    private int RunScript(string script)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = script;
        return command.ExecuteNonQuery();
    }

    // A damaged page is found by reading it, so every page is read once, before anything is written.
    private void RequireWhole()
    {
        if (Text($"PRAGMA quick_check") is not "ok" and var problem)
        {
            throw new SqliteException($"The database is damaged: {problem}", c_corrupt);
        }
    }

    /// <summary>Moves the file and its journals aside, under one name that tells when, and gives the file's path.</summary>
    private static string SetAside(string folder, DateTimeOffset now)
    {
        var file = Path.Combine(folder, FileName);
        var kept = $"{file}.damaged-{now:yyyyMMdd-HHmmss}";
        foreach (var suffix in new[] { "", "-wal", "-shm" }.Where(suffix => File.Exists(file + suffix)))
        {
            File.Move(file + suffix, kept + suffix, overwrite: false);
        }

        return kept;
    }

    private void Migrate()
    {
        var version = (int)Number($"PRAGMA user_version")!;
        if (version > Schema.Steps.Count)
        {
            throw new InvalidDataException($"{m_connection.DataSource} was written by a newer version of Gridvale.");
        }

        for (; version < Schema.Steps.Count; version++)
        {
            Transact(() => RunScript($"{Schema.Steps[version]} PRAGMA user_version = {version + 1};"));
        }
    }
}
