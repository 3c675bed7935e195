namespace Gridvale.Server;

/// <summary>What every request shares, and the one door to it: a transaction, one at a time.</summary>
internal sealed class World : IDisposable
{
    private readonly CommitQueue m_commits;

    public World(ServerOptions options)
    {
        Content = options.ContentOverrides is { } overrides
            ? new GameContent(new ContentFiles(overrides))
            : GameContent.Embedded;
        Clock = options.Clock;
        PurchasesOpen = options.PurchasesOpen;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Database = Database.Open(options.DataFolder, Clock.GetUtcNow(), out var setAside);
        DamagedDatabase = setAside;
        m_commits = new CommitQueue(Database, Database.Players.Clear, options.OnFault);
        Chat = new ChatService(this);
    }

    public GameContent Content { get; }

    public Database Database { get; }

    /// <summary>Where the file that could not be read was kept, when a new database had to be started.</summary>
    public string? DamagedDatabase { get; }

    public TimeProvider Clock { get; }

    public bool PurchasesOpen { get; }

    public Random Random { get; }

    public ChatService Chat { get; }

    /// <summary>Raised inside the transaction that creates an account.</summary>
    public Action<Call>? AccountCreated { get; set; }

    /// <summary>Keeps all that the work did to the database and the player, or none of it if it throws.</summary>
    public Task<T> TransactAsync<T>(string reason, Func<Call, T> work)
    {
        Call? call = null;
        return m_commits.RunAsync(
            () =>
            {
                call = new Call(this, reason);
                try
                {
                    var result = work(call);
                    call.SavePlayer();
                    return result;
                }
                catch
                {
                    call.ForgetPlayer();
                    throw;
                }
            },
            () => call?.Committed ?? []);
    }

    /// <inheritdoc cref="TransactAsync"/>
    public T Transact<T>(string reason, Func<Call, T> work) => TransactAsync(reason, work).GetAwaiter().GetResult();

    /// <summary>
    /// Builds what the first replies of a session read, on the thread that runs requests and ahead of them: the
    /// content's bundles and packs, and the serialiser's picture of a player's document. Nothing is stored.
    /// </summary>
    public Task PrepareAsync() => m_commits.RunAsync(() =>
    {
        _ = Content.Bundles;
        _ = Content.Packs;
        return Wire.Read<Player>(Wire.ToText(Player.Create(Content.Settings.StartingValues)));
    });

    public void Dispose()
    {
        m_commits.Dispose();
        Database.Dispose();
    }
}
