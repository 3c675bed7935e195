namespace Gridvale.Server.Tests;

/// <summary>The statements that every request runs are compiled once and then only run.</summary>
public sealed class StatementTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("gridvale-statements-").FullName;

    public void Dispose()
    {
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
}
