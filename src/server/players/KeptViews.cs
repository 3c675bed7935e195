using System.Collections.Concurrent;

namespace Gridvale.Server;

/// <summary>
/// What other players see of a player, worked out of the stored document and shared by the connections that only
/// read, so that a board of sixty rows or an alliance of thirty members does not parse as many documents each time.
/// The writer numbers each player's save as it is committed; a view read before a later save of theirs is read again.
/// The writer shares them too, but for the players whose documents its open commit has written and the player who
/// asks, whose document the request itself may be changing: it works those out afresh, and keeps none of them.
/// </summary>
internal sealed class KeptViews
{
    // The saves of this many players are remembered; past it, all that is kept is let go at once.
    private const int c_mostRemembered = 65_536;

    private readonly Kept<Looks> m_looks = new();
    private readonly Kept<Team> m_teams = new();

    // The number of each player's last committed save.
    private readonly ConcurrentDictionary<long, long> m_saved = [];
    private long m_last;

    // A view read before the saves were last let go is not trusted, whoever it shows.
    private long m_forgotten;

    // The players whose documents the writer's open commit has written. Only the writer's thread uses it.
    private readonly HashSet<long> m_written = [];

    /// <summary>The number of the last save committed, 0 before any.</summary>
    public long Last => Interlocked.Read(ref m_last);

    /// <summary>A save of the player's document has been committed.</summary>
    public void Saved(long account)
    {
        var number = Interlocked.Increment(ref m_last);
        if (m_saved.Count >= c_mostRemembered)
        {
            // Set before the saves are let go, so that a reader that misses a player's save finds this in its place.
            Interlocked.Exchange(ref m_forgotten, number);
            m_saved.Clear();
            m_looks.Clear();
            m_teams.Clear();
        }

        m_saved[account] = number;
        m_looks.Drop(account);
        m_teams.Drop(account);
    }

    /// <summary>The writer has written the player's document in the commit that it has open.</summary>
    public void Written(long account) => m_written.Add(account);

    /// <summary>
    /// The writer begins a commit: what the last one wrote is committed, and its saves numbered, or it was undone.
    /// </summary>
    public void Settled() => m_written.Clear();

    /// <summary>The looks that a board's row shows.</summary>
    public Looks LooksOf(Call call, long account, Func<Looks> read) => Of(m_looks, call, account, read);

    /// <summary>The team that an alliance's member list shows.</summary>
    public Team TeamOf(Call call, long account, Func<Team> read) => Of(m_teams, call, account, read);

    private T Of<T>(Kept<T> kept, Call call, long account, Func<T> read)
        where T : class
    {
        var database = call.Database;
        if (!database.IsReader && (account == call.AccountId || m_written.Contains(account)))
        {
            return read();
        }

        if (kept.Find(account, LastSaved(account)) is { } found)
        {
            return found;
        }

        var view = read();

        // A save committed meanwhile makes what is kept here stale, which is why the number is kept beside it. The
        // writer sees every save committed before its open commit, and has numbered them all, but the read itself
        // may have written the document, as a damaged one is started again.
        var seen = database.IsReader ? database.SavesSeen : Last;
        if (seen >= LastSaved(account) && (database.IsReader || !m_written.Contains(account)))
        {
            kept.Keep(account, view, seen);
        }

        return view;
    }

    // The player's own save is read before the time that all were let go, which is written before they are.
    private long LastSaved(long account) =>
        Math.Max(m_saved.GetValueOrDefault(account), Interlocked.Read(ref m_forgotten));

    internal sealed record Looks(int Strip, int Colour, int Logo, bool IsVip);

    /// <summary>A member's figures, and their line-up and play book as they are written out.</summary>
    internal sealed record Team(
        int PrestigeLevel, int Strip, int Colour, int Logo, float Rating, bool IsVip, Wire.Written Athletes,
        Wire.Written Plays);

    private sealed class Kept<T>
        where T : class
    {
        private readonly ConcurrentDictionary<long, (T View, long Seen)> m_views = [];

        public T? Find(long account, long lastSaved) =>
            m_views.TryGetValue(account, out var kept) && kept.Seen >= lastSaved ? kept.View : null;

        public void Keep(long account, T view, long seen)
        {
            if (m_views.Count >= c_mostRemembered)
            {
                m_views.Clear();
            }

            m_views[account] = (view, seen);
        }

        public void Clear() => m_views.Clear();

        public void Drop(long account) => m_views.TryRemove(account, out _);
    }
}
