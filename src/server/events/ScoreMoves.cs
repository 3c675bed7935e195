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
    // Enough for minutes of results in one division; a table further behind is built again.
    private const int c_keptPerTable = 1024;

    private readonly object m_lock = new();
    private readonly Dictionary<(string Board, int Division), Moves> m_moves = [];
    private long m_last;

    /// <summary>The number of the last move committed, 0 before any.</summary>
    public long Last => Interlocked.Read(ref m_last);

    /// <summary>Numbers a move that has been committed.</summary>
    public void Add((string Board, int Division) table, DivisionTable.Entry entry)
    {
        lock (m_lock)
        {
            if (!m_moves.TryGetValue(table, out var moves))
            {
                m_moves[table] = moves = new Moves();
            }

            moves.Entries.Enqueue((m_last + 1, entry));
            if (moves.Entries.Count > c_keptPerTable)
            {
                moves.Dropped = moves.Entries.Dequeue().Number;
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
                return ([], m_last);
            }

            if (moves.Dropped > after)
            {
                return null;
            }

            return ([.. moves.Entries.Where(move => move.Number > after).Select(move => move.Entry)], m_last);
        }
    }

    private sealed class Moves
    {
        public Queue<(long Number, DivisionTable.Entry Entry)> Entries { get; } = [];

        // The number of the last move let go, after which a table must have been read to catch up.
        public long Dropped { get; set; }
    }
}
