namespace Gridvale.Server;

/// <summary>
/// The tournament scores that commits have moved, numbered in the order they were committed, so that a table kept by
/// a connection that only reads can catch up with the writer's by the rows that moved rather than being built again.
/// </summary>
/// <remarks>
/// A move carries the row's whole score, not a change to it, so that one already seen may be applied again.
/// </remarks>
internal sealed class ScoreMoves
{
    // Enough for minutes of results in one division, and up to twice as many; a table further behind is built again.
    private const int c_keptPerTable = 1024;

    // Every division of the running tournament and of a few finished ones; the moves of the oldest are let go.
    private const int c_keptTables = 64;

    private readonly object m_lock = new();
    private readonly Dictionary<(string Board, int Division), Moves> m_moves = [];
    private long m_last;

    // The last move of any table whose moves were all let go, after which a table missing here has not moved.
    private long m_forgotten;

    /// <summary>The number of the last move committed, 0 before any.</summary>
    public long Last => Interlocked.Read(ref m_last);

    /// <summary>Numbers a move that has been committed.</summary>
    public void Add((string Board, int Division) table, DivisionTable.Entry entry)
    {
        lock (m_lock)
        {
            if (!m_moves.TryGetValue(table, out var moves))
            {
                if (m_moves.Count >= c_keptTables)
                {
                    var (oldest, last) = m_moves.MinBy(each => each.Value.Entries[^1].Number);
                    m_moves.Remove(oldest);
                    m_forgotten = Math.Max(m_forgotten, last.Entries[^1].Number);
                }

                m_moves[table] = moves = new Moves();
            }

            // Half of what is kept is let go at once, so that each move is copied at most once.
            moves.Entries.Add((m_last + 1, entry));
            if (moves.Entries.Count > 2 * c_keptPerTable)
            {
                moves.Dropped = moves.Entries[c_keptPerTable - 1].Number;
                moves.Entries.RemoveRange(0, c_keptPerTable);
            }

            Interlocked.Increment(ref m_last);
        }
    }

    /// <summary>
    /// Gives the table's moves after the one numbered <paramref name="after"/>, in order, and the number of the last
    /// move of any table; null when some of the table's moves after it are no longer kept.
    /// </summary>
    public (List<DivisionTable.Entry> Entries, long Last)? Since((string Board, int Division) table, long after)
    {
        lock (m_lock)
        {
            if (!m_moves.TryGetValue(table, out var moves))
            {
                return after >= m_forgotten ? ([], m_last) : null;
            }

            if (moves.Dropped > after)
            {
                return null;
            }

            // The numbers rise, so the first move after the one given is found by halving.
            var (low, high) = (0, moves.Entries.Count);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = moves.Entries[middle].Number > after ? (low, middle) : (middle + 1, high);
            }

            return (moves.Entries[low..].ConvertAll(move => move.Entry), m_last);
        }
    }

    private sealed class Moves
    {
        public List<(long Number, DivisionTable.Entry Entry)> Entries { get; } = [];

        // The number of the last move let go, after which a table must have been read to catch up.
        public long Dropped { get; set; }
    }
}
