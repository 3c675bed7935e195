using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Gridvale.Server;

/// <summary>
/// A statement of the connection, compiled once and run again with new values each time, whose current row the
/// reading methods give. Values are bound and read as the data library does (an integer, a text, a blob or null), but
/// with no objects made for the run: a request runs some tens of statements, and each run of the library's own
/// command made a reader, a record, a binder for each value and a copy of each text.
/// </summary>
internal sealed class Statement : IDisposable
{
    // The library's own limit for a statement that waits on another connection's lock, and its pause between tries.
    private static readonly TimeSpan s_busyLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan s_busyPause = TimeSpan.FromMilliseconds(150);

    // A longer text is bound as the library binds it, so that no thread keeps a large buffer for one long value.
    private const int c_keptTextLength = 8192;

    // The bytes of a text while it is bound, which SQLite copies at once.
    [ThreadStatic]
    private static byte[]? t_text;

    private readonly sqlite3 m_connection;
    private readonly sqlite3_stmt m_statement;
    private readonly int[] m_holes;
    private bool m_isRunning;

    private Statement(sqlite3 connection, sqlite3_stmt statement, int[] holes)
    {
        m_connection = connection;
        m_statement = statement;
        m_holes = holes;
    }

    /// <summary>
    /// Compiles one statement whose values are named <c>$p0</c>, <c>$p1</c> and so on, or gives null for a text
    /// that holds more than one, or none.
    /// </summary>
    public static Statement? TryPrepare(sqlite3 connection, string text, int values)
    {
        var result = raw.sqlite3_prepare_v2(connection, text, out var statement, out var rest);
        SqliteException.ThrowExceptionForRC(result, connection);
        if (statement is null || statement.IsInvalid || !string.IsNullOrWhiteSpace(rest))
        {
            statement?.Dispose();
            return null;
        }

        var holes = new int[values];
        for (var i = 0; i < values; i++)
        {
            holes[i] = raw.sqlite3_bind_parameter_index(statement, $"$p{i}");
        }

        return new Statement(connection, statement, holes);
    }

    /// <summary>Whether each value is of a kind that is bound here; the others take the library's own road.</summary>
    public static bool Binds(FormattableString sql)
    {
        for (var i = 0; i < sql.ArgumentCount; i++)
        {
            if (sql.GetArgument(i) is not (null or DBNull or string or long or int or short or byte or bool
                or Utf8Text))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Binds the values and takes the first row, if there is one.</summary>
    /// <returns>Whether there is a row.</returns>
    public bool Start(FormattableString sql)
    {
        if (m_isRunning)
        {
            throw new InvalidOperationException("The statement is still being read.");
        }

        raw.sqlite3_reset(m_statement);
        m_isRunning = true;
        try
        {
            for (var i = 0; i < m_holes.Length; i++)
            {
                Bind(m_holes[i], sql.GetArgument(i));
            }
        }
        catch
        {
            Finish();
            throw;
        }

        return Next();
    }

    /// <summary>Takes the next row.</summary>
    /// <returns>Whether there is one; the statement has finished otherwise.</returns>
    public bool Next()
    {
        var result = raw.sqlite3_step(m_statement);
        if (IsBusy(result))
        {
            var waited = Stopwatch.StartNew();
            while (IsBusy(result) && waited.Elapsed < s_busyLimit)
            {
                raw.sqlite3_reset(m_statement);
                Thread.Sleep(s_busyPause);
                result = raw.sqlite3_step(m_statement);
            }
        }

        if (result == raw.SQLITE_ROW)
        {
            return true;
        }

        if (result != raw.SQLITE_DONE)
        {
            Finish();
            SqliteException.ThrowExceptionForRC(result, m_connection);
        }

        return false;
    }

    /// <summary>The rows that the statement changed, or -1 for one that changes none, such as a query.</summary>
    public int Changes => raw.sqlite3_stmt_readonly(m_statement) != 0 ? -1 : raw.sqlite3_changes(m_connection);

    /// <summary>Lets go of the values and the rows, so that the statement can run again.</summary>
    public void Finish()
    {
        raw.sqlite3_reset(m_statement);
        raw.sqlite3_clear_bindings(m_statement);
        m_isRunning = false;
    }

    /// <summary>How the column's value is stored: one of SQLite's fundamental types.</summary>
    public int GetValueType(int column) => raw.sqlite3_column_type(m_statement, column);

    public bool IsDBNull(int column) => raw.sqlite3_column_type(m_statement, column) == raw.SQLITE_NULL;

    public long GetInt64(int column) => IsDBNull(column)
        ? throw NullAt(column)
        : raw.sqlite3_column_int64(m_statement, column);

    public int GetInt32(int column) => checked((int)GetInt64(column));

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    public string GetString(int column) => IsDBNull(column)
        ? throw NullAt(column)
        : raw.sqlite3_column_text(m_statement, column).utf8_to_string();

    /// <summary>The value as it is stored: a long, a double, a string, bytes, or <see cref="DBNull"/>.</summary>
    public object GetValue(int column) => raw.sqlite3_column_type(m_statement, column) switch
    {
        raw.SQLITE_INTEGER => raw.sqlite3_column_int64(m_statement, column),
        raw.SQLITE_FLOAT => raw.sqlite3_column_double(m_statement, column),
        raw.SQLITE_TEXT => GetString(column),
        raw.SQLITE_BLOB => raw.sqlite3_column_blob(m_statement, column).ToArray(),
        _ => DBNull.Value,
    };

    /// <summary>The column's text as it is stored, without making a string of it.</summary>
    public ReadOnlySpan<byte> GetUtf8(int column) => IsDBNull(column)
        ? throw NullAt(column)
        : raw.sqlite3_column_blob(m_statement, column);

    public void Dispose() => m_statement.Dispose();

    private static bool IsBusy(int result) =>
        result is raw.SQLITE_BUSY or raw.SQLITE_LOCKED or raw.SQLITE_LOCKED_SHAREDCACHE;

    private static InvalidOperationException NullAt(int column) => new(
        $"The data is NULL at ordinal {column}. This method can't be called on NULL values. "
        + "Check using IsDBNull before calling.");

    private void Bind(int hole, object? value)
    {
        var result = value switch
        {
            null or DBNull => raw.sqlite3_bind_null(m_statement, hole),
            long number => raw.sqlite3_bind_int64(m_statement, hole, number),
            int number => raw.sqlite3_bind_int64(m_statement, hole, number),
            short number => raw.sqlite3_bind_int64(m_statement, hole, number),
            byte number => raw.sqlite3_bind_int64(m_statement, hole, number),
            bool truth => raw.sqlite3_bind_int64(m_statement, hole, truth ? 1 : 0),
            string text => BindText(hole, text),
            Utf8Text text => BindText(hole, text.Bytes),
            _ => throw new NotSupportedException($"A value of {value.GetType()} is not bound here."),
        };
        SqliteException.ThrowExceptionForRC(result, m_connection);
    }

    private int BindText(int hole, string text)
    {
        // An empty span would be bound as null, so an empty text takes the library's own way.
        if (text.Length is 0 or > c_keptTextLength)
        {
            return raw.sqlite3_bind_text(m_statement, hole, text);
        }

        var buffer = t_text ??= new byte[Encoding.UTF8.GetMaxByteCount(c_keptTextLength)];
        var length = Encoding.UTF8.GetBytes(text, buffer);
        return raw.sqlite3_bind_text(m_statement, hole, buffer.AsSpan(0, length));
    }

    private int BindText(int hole, ReadOnlyMemory<byte> utf8) => utf8.IsEmpty
        ? raw.sqlite3_bind_text(m_statement, hole, string.Empty)
        : raw.sqlite3_bind_text(m_statement, hole, utf8.Span);
}

/// <summary>A text already in UTF-8, such as a document just written, bound as text with no string made of it.</summary>
internal sealed record Utf8Text(ReadOnlyMemory<byte> Bytes)
{
    public override string ToString() => Encoding.UTF8.GetString(Bytes.Span);
}
