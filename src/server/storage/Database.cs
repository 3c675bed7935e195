using Microsoft.Data.Sqlite;

namespace Gridvale.Server;

/// <summary>The SQLite file. Statements are interpolated strings, and every hole in one becomes a parameter.</summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "gridvale.sqlite";

    private readonly SqliteConnection m_connection;

    public Database(string folder)
    {
        Directory.CreateDirectory(folder);
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, FileName),
            ForeignKeys = true,
            Pooling = false,
        };
        m_connection = new SqliteConnection(settings.ToString());
        try
        {
            m_connection.Open();
            RunScript("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;");
            Migrate();
        }
        catch
        {
            m_connection.Dispose();
            throw;
        }
    }

    public T Transact<T>(Func<T> work)
    {
        using var transaction = m_connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    /// <summary>Runs a statement and gives the number of rows that it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row, if there is one.</summary>
    public long? Number(FormattableString sql) => Scalar(sql) as long?;

    /// <inheritdoc cref="Number"/>
    public string? Text(FormattableString sql) => Scalar(sql) as string;

    public void Dispose() => m_connection.Dispose();

    private object? Scalar(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteScalar();
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = m_connection.CreateCommand();
        var names = new object[sql.ArgumentCount];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = command.Parameters.AddWithValue($"$p{i}", sql.GetArgument(i) ?? DBNull.Value).ParameterName;
        }

        command.CommandText = string.Format(sql.Format, names);
        return command;
    }

    private int RunScript(string script)
    {
        using var command = m_connection.CreateCommand();
        command.CommandText = script;
        return command.ExecuteNonQuery();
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
