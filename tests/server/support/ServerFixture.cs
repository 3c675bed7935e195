using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Server.Tests;

/// <summary>A server of its own for each test, on a stopped clock. A fault inside it fails the test.</summary>
public abstract class ServerFixture : IDisposable
{
    private readonly ConcurrentQueue<Exception> m_faults = [];
    private readonly ConcurrentQueue<string> m_logged = [];

    protected ServerFixture() => Server = Start(TestLeague.Files);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("gridvale-server-").FullName;

    /// <summary>Starts on a Wednesday, at nine in the morning.</summary>
    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 3, 9, 0, 0, TimeSpan.Zero));

    protected GridvaleServer Server { get; private set; }

    protected long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>Whether the server is started for testing, with its admin paths open.</summary>
    protected virtual bool OpensAdminPaths => false;

    public void Dispose()
    {
        Server.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(m_faults);
    }

    private protected Client Visitor() => new(Server.Address);

    private protected Client NewPlayer() => Visitor().SignUp();

    private protected StagedPlayer Staged(Client client) => Server.Stage.Player(client.Id);

    protected void Restart(IReadOnlyDictionary<string, string>? content, bool purchasesOpen = true)
    {
        Server.Dispose();
        Server = Start(content, purchasesOpen);
    }

    /// <summary>The server alone in a process of its own, on this fixture's data, so that a test can kill it.</summary>
    protected Process StartServerProcess() => Process.Start(new ProcessStartInfo("dotnet")
    {
        ArgumentList = { typeof(StandaloneHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", Folder },
        RedirectStandardOutput = true,
    })!;

    /// <summary>Runs a statement on the database file beside the server, and gives its first value.</summary>
    protected int Sql(string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, Database.FileName)};Pooling=false");
        connection.Open();
        using var command = new SqliteCommand(statement, connection);
        return Convert.ToInt32(command.ExecuteScalar());
    }

    /// <summary>What the server has kept in its log, beside its faults.</summary>
    protected IReadOnlyCollection<string> Logged => m_logged;

    /// <summary>Takes the faults that a test caused on purpose.</summary>
    protected int TakeFaults()
    {
        var count = m_faults.Count;
        m_faults.Clear();
        return count;
    }

    private GridvaleServer Start(IReadOnlyDictionary<string, string>? content, bool purchasesOpen = true) =>
        GridvaleServer.Start(new ServerOptions
        {
            DataFolder = Folder,
            PurchasesOpen = purchasesOpen,
            Clock = Clock,
            Seed = 7,
            ContentOverrides = content,
            Qa = OpensAdminPaths,
            OnFault = m_faults.Enqueue,
            Log = m_logged.Enqueue,
        });
}
