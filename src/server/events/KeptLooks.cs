using System.Collections.Concurrent;

namespace Gridvale.Server;

/// <summary>
/// The players' looks as the boards' rows show them, which the connections that only read share, so that a board of
/// sixty rows does not read sixty documents. The writer numbers each player's save as it is committed; looks read
/// before a later save of theirs are read again.
/// </summary>
internal sealed class KeptLooks
{
    private readonly ConcurrentDictionary<long, (Looks Looks, long Seen)> m_looks = [];

    // The number of each player's last committed save.
    private readonly ConcurrentDictionary<long, long> m_saved = [];
    private long m_last;

    /// <summary>The number of the last save committed, 0 before any.</summary>
    public long Last => Interlocked.Read(ref m_last);

    /// <summary>A save of the player's document has been committed.</summary>
    public void Saved(long account)
    {
        m_saved[account] = Interlocked.Increment(ref m_last);
        m_looks.TryRemove(account, out _);
    }

    /// <summary>The player's looks, unless a save has been committed since they were read.</summary>
    public Looks? Find(long account) =>
        m_looks.TryGetValue(account, out var kept) && kept.Seen >= m_saved.GetValueOrDefault(account)
            ? kept.Looks
            : null;

    /// <summary>Keeps looks read from a file that held every save committed up to the one numbered.</summary>
    public void Keep(long account, Looks looks, long seen)
    {
        // A save committed meanwhile makes what is kept here stale, which is why the number is kept beside it.
        if (seen >= m_saved.GetValueOrDefault(account))
        {
            m_looks[account] = (looks, seen);
        }
    }

    internal readonly record struct Looks(int Strip, int Colour, int Logo, bool IsVip);
}
