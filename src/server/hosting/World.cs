using System.Collections.Concurrent;
using System.Diagnostics;

namespace Gridvale.Server;

/// <summary>What every request shares, and the one door to it: a transaction, one at a time.</summary>
internal sealed class World : IDisposable
{
    private readonly CommitQueue m_commits;
    private readonly ConcurrentBag<Database> m_readers = [];
    private readonly SemaphoreSlim m_freeReaders = new(Environment.ProcessorCount);
    private readonly string m_folder;

    // The request that the writer is doing, which only the writer's thread reads.
    private Call? m_current;

    public World(ServerOptions options)
    {
        Content = options.ContentOverrides is { } overrides
            ? new GameContent(new ContentFiles(overrides))
            : GameContent.Embedded;
        Clock = options.Clock;
        PurchasesOpen = options.PurchasesOpen;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        m_folder = options.DataFolder;
        Database = Database.Open(m_folder, Clock.GetUtcNow(), out var setAside);
        DamagedDatabase = setAside;
        m_commits = new CommitQueue(Database, Database.ForgetKept, options.OnFault);
        Chat = new ChatService(this);
        Log = options.Log;
        Database.Players.Damaged = RestartDamaged;
    }

    /// <summary>Keeps a line in the server's log.</summary>
    public Action<string> Log { get; }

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
    /// <param name="isShort">It goes ahead of the game's requests, as the chat's do.</param>
    /// <param name="startBy">The latest timestamp at which it may begin; later, it is refused as busy, undone.</param>
    public Task<T> TransactAsync<T>(string reason, Func<Call, T> work, bool isShort = false, long? startBy = null)
    {
        Call? call = null;
        return m_commits.RunAsync(
            () =>
            {
                m_current = call = new Call(this, reason);
                try
                {
                    var result = work(call);
                    call.SavePlayer();
                    return result;
                }
                catch
                {
                    call.Forget();
                    throw;
                }
                finally
                {
                    m_current = null;
                }
            },
            () => call?.Committed ?? [],
            isShort,
            startBy);
    }

    /// <summary>
    /// Does work that changes nothing on a connection that only reads, beside the writer: it sees what has been
    /// committed, and never what the writer's batch is doing. There are as many such connections as processors, each
    /// with its own cache of pages, and a read waits for one that is free.
    /// </summary>
    /// <param name="startBy">The latest timestamp at which it may begin; later, it is refused as busy, unread.</param>
    public async Task<T> ReadAsync<T>(string reason, Func<Call, T> work, long? startBy = null)
    {
        await m_freeReaders.WaitAsync().ConfigureAwait(false);
        if (startBy < Stopwatch.GetTimestamp())
        {
            m_freeReaders.Release();
            throw new WriterBusyException();
        }

        var reader = m_readers.TryTake(out var idle) ? idle : Database.OpenReader();
        try
        {
            return reader.Read(() =>
            {
                var call = new Call(this, reason, reader);
                var result = work(call);
                call.RequirePlayerUnchanged();
                return result;
            });
        }
        finally
        {
            m_readers.Add(reader);
            m_freeReaders.Release();
        }
    }

    /// <inheritdoc cref="TransactAsync"/>
    public T Transact<T>(string reason, Func<Call, T> work) => TransactAsync(reason, work).GetAwaiter().GetResult();

    /// <summary>
    /// Builds what the first replies of a session read, each on a thread of the pool, beside the requests rather than
    /// ahead of them on their thread: the content's bundles and packs, and the serialiser's picture of a player's
    /// document. A request that needs one of them before it is done waits only for that one. Nothing is stored.
    /// </summary>
    public Task PrepareAsync() => Task.WhenAll(
        Task.Run(() => Content.Bundles),
        Task.Run(() => Content.Packs),
        Task.Run(() => Wire.Read<Player>(Wire.ToText(Player.Create(Content.Settings.StartingValues)))));

    /// <summary>
    /// A player's document that SQLite reads but that is not a player's any more would lock the account out for good.
    /// It is kept aside instead, the account starts on a new team, and its inbox says so.
    /// </summary>
    private PlayerRecord RestartDamaged(long accountId, Exception cause)
    {
        const long noteLife = 30 * 24 * 3600;

        // The new team is the request's change like any other, and is forgotten with it if the request is undone.
        var call = m_current ?? new Call(this, "damaged record");
        call.IfUndone(() => Database.Players.Forget(accountId));
        var record = PlayerRecord.Restart(call, accountId, cause);
        var note = new
        {
            Title = "Inbox_DamagedRecord_Title",
            Text = "Inbox_DamagedRecord_Text",
            Character = "Mentor",
            Button = "Common_Button_OK",
        };
        Inbox.Send(call, accountId, (int)MessageType.Inbox, Wire.ToText(note), noteLife);
        Log($"The record of account {accountId} could not be read, so it is kept in damaged_records and a new team was started: {cause.Message}");
        return record;
    }

    public void Dispose()
    {
        m_commits.Dispose();
        while (m_readers.TryTake(out var reader))
        {
            reader.Dispose();
        }

        m_freeReaders.Dispose();

        Database.Dispose();
    }
}
