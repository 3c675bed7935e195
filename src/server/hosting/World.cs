namespace Gridvale.Server;

/// <summary>What every request shares, and the one door to it: a transaction, one at a time.</summary>
internal sealed class World(ServerOptions options) : IDisposable
{
    private readonly Lock m_lock = new();

    public GameContent Content { get; } = options.ContentOverrides is { } overrides
        ? new GameContent(new ContentFiles(overrides))
        : GameContent.Embedded;

    public Database Database { get; } = new(options.DataFolder);

    public TimeProvider Clock { get; } = options.Clock;

    public Random Random { get; } = options.Seed is { } seed ? new Random(seed) : new Random();

    /// <summary>Raised inside the transaction that creates an account.</summary>
    public Action<Call>? AccountCreated { get; set; }

    /// <summary>Keeps all that the work did to the database and the player, or none of it if it throws.</summary>
    public T Transact<T>(string reason, Func<Call, T> work)
    {
        lock (m_lock)
        {
            return Database.Transact(() =>
            {
                var call = new Call(this, reason);
                var result = work(call);
                call.SavePlayer();
                return result;
            });
        }
    }

    public void Dispose()
    {
        lock (m_lock)
        {
            Database.Dispose();
        }
    }
}
