namespace Gridvale.Server.Tests;

/// <summary>
/// A kept record compares each save with what it last wrote, in a buffer of its own that outlives the documents
/// written into it, longer and shorter ones in turn.
/// </summary>
public sealed class PlayerRecordTests : IDisposable
{
    private const long c_account = 7;

    private readonly string m_folder = Directory.CreateTempSubdirectory("gridvale-record-").FullName;
    private readonly Database m_database;

    public PlayerRecordTests()
    {
        m_database = new Database(m_folder);
        m_database.Execute($"INSERT INTO accounts (id) VALUES ({c_account})");
        m_database.Execute($"INSERT INTO players VALUES ({c_account}, {Wire.ToText(new Player())})");
    }

    public void Dispose()
    {
        m_database.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void EachSaveIsComparedWithWhatWasLastWrittenWhateverItsLength()
    {
        var record = PlayerRecord.Read(m_database, c_account);

        // Longer than the first document, shorter, longer than any before, and the shorter again.
        foreach (var size in new[] { 40, 3, 400, 3 })
        {
            record.Player.Team = [.. Enumerable.Range(1, size)];
            Assert.True(record.IsChanged);

            record.Save(m_database, "test", now: 0, RewardSource.None);

            Assert.False(record.IsChanged);
            Assert.Equal(Wire.ToText(record.Player), m_database.Text($"SELECT progress FROM players WHERE account = {c_account}"));
        }

        // A document that ends where a longer one went on is still told apart from it.
        record.Player.Team = [.. Enumerable.Range(1, 3), 4];
        Assert.True(record.IsChanged);
    }
}
