namespace Gridvale.Server;

/// <summary>One request inside its transaction: who asks, with what, and when.</summary>
/// <param name="database">A connection that only reads, for a request that changes nothing; by default the writer's.</param>
internal sealed class Call(World world, string reason, Database? database = null)
{
    private readonly List<Action> m_committed = [];
    private readonly List<Action> m_undone = [];
    private PlayerRecord? m_record;

    public Database Database { get; } = database ?? world.Database;

    /// <summary>The request is answered beside the writer, on a connection that only reads.</summary>
    public bool IsReading { get; } = database is not null;

    public GameContent Content => world.Content;

    /// <summary>The server's chance, which only the writer draws from: a read that needs it is answered by the writer.</summary>
    public Random Random => IsReading ? throw new WriterNeededException("a draw") : world.Random;

    public ChatService Chat => world.Chat;

    public bool PurchasesOpen => world.PurchasesOpen;

    /// <summary>Seconds since 1970, fixed for the whole request.</summary>
    public long Now { get; } = world.Clock.GetUtcNow().ToUnixTimeSeconds();

    public Arguments Arguments { get; set; } = Arguments.None;

    /// <summary>The scheme and host by which the client reached us.</summary>
    public string Origin { get; set; } = "";

    /// <summary>The code of the language that the client reads, by its Accept-Language.</summary>
    public string Language { get; set; } = "en";

    /// <summary>A key's text in the client's language.</summary>
    public string Text(string key) => Content.Texts.Get(Language, key);

    /// <summary>The account of the session, or 0 on a path that needs none.</summary>
    public long AccountId { get; set; }

    /// <summary>The account's progress: read on first use, and saved when the request succeeds.</summary>
    public Player Player => (m_record ??= PlayerRecord.Load(Database, AccountId)).Player;

    /// <summary>Puts another record in place of the account's, to be saved as any change is.</summary>
    /// <remarks>It takes a copy, since the other may be a record that another account keeps.</remarks>
    public void ReplacePlayer(Player player) =>
        (m_record ??= PlayerRecord.Load(Database, AccountId)).Player = Wire.Read<Player>(Wire.ToText(player));

    /// <summary>What is to be done once the request's changes are on the disk, and only then.</summary>
    public IReadOnlyList<Action> Committed => m_committed;

    /// <summary>The alliance, event and message that this request's rewards are paid for, kept beside them.</summary>
    public RewardSource PaidFor { get; set; } = RewardSource.None;

    public void AnnounceNewAccount() => world.AccountCreated?.Invoke(this);

    /// <summary>
    /// Does something outside the database, such as telling chat subscribers of a message, once the changes that
    /// it speaks of have been committed; never if they are undone.
    /// </summary>
    public void AfterCommit(Action action)
    {
        if (IsReading)
        {
            throw new WriterNeededException("something to tell after a commit");
        }

        m_committed.Add(action);
    }

    public void SavePlayer()
    {
        if (m_record is { } record && record.Save(Database, reason, Now, PaidFor))
        {
            // What the readers keep of the document is stale once the save is committed.
            AfterCommit(() => Database.Kept.Saved(record.AccountId));
        }
    }

    /// <summary>A request answered beside the writer may not change the player, which only the writer saves.</summary>
    public void RequirePlayerUnchanged()
    {
        if (m_record is { IsChanged: true })
        {
            throw new WriterNeededException("a change to the player");
        }
    }

    /// <summary>
    /// Forgets, if the request is undone, something kept beside the database that it changed, so that the next use
    /// reads it again.
    /// </summary>
    public void IfUndone(Action forget) => m_undone.Add(forget);

    /// <summary>Drops what the request changed beside the database, the player's record too, as its changes are undone.</summary>
    public void Forget()
    {
        if (m_record is { } record)
        {
            Database.Players.Forget(record.AccountId);
        }

        m_undone.ForEach(forget => forget());
    }
}
