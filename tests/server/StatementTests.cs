/*
 * Runs SQL through `Database` on real SQLite files in a temporary folder, and checks row counts,
 * stored types and values, and `Recompiles`. The holes in the interpolated statements reach SQLite
 * as values, which is why strings stand in them without quotes and one statement text serves many
 * values. Each test opens its own `Database` on the folder and disposes it before `Dispose`
 * deletes the folder.
 */
namespace Gridvale.Server.Tests;

/// <summary>
/// The statements that every request runs are compiled once and then only run, and their values are stored and read
/// as SQLite's own types.
/// </summary>
public sealed class StatementTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts in an empty
    /// folder and can create `kept` afresh.
    /// </summary>
    private readonly string m_folder = Directory.CreateTempSubdirectory("gridvale-statements-").FullName;

    public void Dispose()
    {
        // Pooled connections keep the database file open after their `Database` is disposed, and
        // on Windows an open file would make the delete below fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void AStatementRunWithNewValuesIsNotCompiledAgain()
    {
        using var writer = new Database(m_folder);
        writer.Execute($"INSERT INTO accounts (id) VALUES (1)");
        writer.Execute($"INSERT INTO sessions VALUES ('one', 1, 0)");
        using var reader = writer.OpenReader();

        foreach (var database in new[] { writer, reader })
        {
            // Those compiled before the tables were made are compiled again once, as they should be.
            var before = database.Recompiles;
            // Even rounds look for the stored hash and expect account 1; odd rounds look for
            // "other 1", "other 3" and so on and expect nothing. A value left over from the round
            // before would therefore show as a wrong result.
            for (var i = 0; i < 20; i++)
            {
                // Finding a request's session, which every request does first.
                var hash = i % 2 == 0 ? "one" : $"other {i}";
                var found = database.Query(
                    $"SELECT account FROM sessions JOIN accounts ON accounts.id = account WHERE hash = {hash}",
                    row => row.GetInt64(0));
                Assert.Equal(i % 2 == 0 ? [1L] : [], found);
            }

            Assert.Equal(before, database.Recompiles);
        }
    }

    public static TheoryData<object?, string> Values => new()
    {
        { null, "null" },
        { "", "text" },
        { "a name with é, ß and 🏈", "text" },
        { new string('x', 20_000), "text" },
        { long.MaxValue, "integer" },
        { -3, "integer" },
        { true, "integer" },
        { new byte[] { 0, 1, 255 }, "blob" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueIsStoredAsItsTypeAndReadBackWhole(object? value, string type)
    {
        using var database = new Database(m_folder);
        database.Execute($"CREATE TABLE kept (value)");

        Assert.Equal(1, database.Execute($"INSERT INTO kept VALUES ({value})"));

        Assert.Equal(type, database.Text($"SELECT typeof(value) FROM kept"));
        var read = database.Query($"SELECT value FROM kept", row => row.IsDBNull(0) ? null : row.GetValue(0)).Single();
        // SQLite keeps one kind of integer, so `true` comes back as 1L and -3 as -3L; the expected
        // value is widened to match.
        Assert.Equal(value is bool or int ? Convert.ToInt64(value) : value, read);
    }

    [Fact]
    public void TextAlreadyInUtf8IsStoredAsTheTextItSpells()
    {
        using var database = new Database(m_folder);
        database.Execute($"CREATE TABLE kept (value)");
        var document = """{"alias":"Zoë"}""";

        database.Execute($"INSERT INTO kept VALUES ({new Utf8Text(System.Text.Encoding.UTF8.GetBytes(document))})");

        // The row is found only if `json_extract` can read the stored value as JSON and finds the
        // accented name in it.
        Assert.Equal(document, database.Text($"SELECT value FROM kept WHERE json_extract(value, '$.alias') = 'Zoë'"));
    }

    [Fact]
    public void AStatementThatFailedRunsAgainWithItsNewValues()
    {
        using var database = new Database(m_folder);
        database.Execute($"CREATE TABLE kept (id INTEGER PRIMARY KEY, name TEXT NOT NULL)");
        database.Execute($"INSERT INTO kept VALUES ({1}, {"one"})");

        var failure = Assert.Throws<Microsoft.Data.Sqlite.SqliteException>(
            () => database.Execute($"INSERT INTO kept VALUES ({1}, {"again"})"));
        // 19 is SQLite's constraint error: id 1 is already the primary key of "one".
        Assert.Equal(19, failure.SqliteErrorCode);
        // The row is found, but reading its NULL as a number throws inside the callback, so the
        // query ends before its rows are read through.
        Assert.Throws<InvalidOperationException>(
            () => database.Query($"SELECT NULL FROM kept WHERE id = {1}", row => row.GetInt64(0)));

        // Neither the failure nor the query given up halfway holds the statement or its values.
        database.Execute($"INSERT INTO kept VALUES ({2}, {"two"})");
        Assert.Equal(
            ["one", "two"],
            database.Query($"SELECT name FROM kept WHERE id >= {1} ORDER BY id", row => row.GetString(0)));
        Assert.Equal(2, database.Execute($"UPDATE kept SET name = name || {"!"}"));
        // A text value such as "one!" gives null here instead of being converted or throwing.
        Assert.Null(database.Number($"SELECT name FROM kept WHERE id = {1}"));
        Assert.Equal("one!", database.Text($"SELECT name FROM kept WHERE id = {1}"));
    }
}
