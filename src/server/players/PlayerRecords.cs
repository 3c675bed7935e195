namespace Gridvale.Server;

/// <summary>
/// The records of the players who asked last, kept from one request to the next, so that a player's document is not
/// read and parsed again for each of them. Only the thread that runs the transactions uses it. A request that fails
/// forgets the record it used, and a commit that fails forgets them all, so that what is kept is always what the
/// database holds.
/// </summary>
internal sealed class PlayerRecords(Database database, int capacity)
{
    /// <summary>
    /// Gives a record in place of a stored document that does not read as a player's, for a connection that can
    /// write one. Without it, such a document fails the request.
    /// </summary>
    public Func<long, Exception, PlayerRecord>? Damaged { get; set; }

    private readonly Dictionary<long, LinkedListNode<PlayerRecord>> m_records = [];
    private readonly LinkedList<PlayerRecord> m_byLastUse = [];

    public PlayerRecord Open(long accountId)
    {
        if (m_records.TryGetValue(accountId, out var kept))
        {
            m_byLastUse.Remove(kept);
            m_byLastUse.AddFirst(kept);
            return kept.Value;
        }

        PlayerRecord record;
        try
        {
            record = PlayerRecord.Read(database, accountId);
        }
        catch (JsonException damage) when (Damaged is { } restart)
        {
            record = restart(accountId, damage);
        }

        m_records[accountId] = m_byLastUse.AddFirst(record);
        if (m_records.Count > capacity)
        {
            Forget(m_byLastUse.Last!.Value.AccountId);
        }

        return record;
    }

    public void Forget(long accountId)
    {
        if (m_records.Remove(accountId, out var kept))
        {
            m_byLastUse.Remove(kept);
        }
    }

    public void Clear()
    {
        m_records.Clear();
        m_byLastUse.Clear();
    }
}
