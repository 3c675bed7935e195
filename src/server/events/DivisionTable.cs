namespace Gridvale.Server;

/// <summary>
/// One division's table in one tournament, kept between requests. The players' scores are read once and then changed
/// one at a time as results come in; the rivals' follow from the time, and the order is sorted again only when one of
/// theirs changes, a few times an hour.
/// </summary>
internal sealed class DivisionTable
{
    private static readonly Comparer<Entry> s_order = Comparer<Entry>.Create((a, b) =>
        a.Score != b.Score ? b.Score.CompareTo(a.Score)
        : a.Time != b.Time ? a.Time.CompareTo(b.Time)
        : a.Id.CompareTo(b.Id));

    private readonly int m_division;
    private readonly Dictionary<long, Entry> m_players;
    private readonly List<Rivals.Record> m_rivals;
    private readonly List<Entry> m_sorted = [];
    private readonly Dictionary<long, int> m_places = [];

    // The times between which no rival's score changes, and the order holds.
    private long m_from = long.MaxValue;
    private long m_until = long.MinValue;

    public DivisionTable(int division, IEnumerable<Entry> players, List<Rivals.Record> rivals)
    {
        m_division = division;
        m_players = players.ToDictionary(entry => entry.Id);
        m_rivals = rivals;
    }

    public int Count => m_sorted.Count;

    /// <summary>The row at a place counted from 0, which is rank 1.</summary>
    public Standings.Row this[int index]
    {
        get
        {
            var entry = m_sorted[index];
            return new Standings.Row(entry.Id, entry.Score, index + 1, m_division);
        }
    }

    public IEnumerable<Standings.Row> Rows => Enumerable.Range(0, Count).Select(index => this[index]);

    /// <summary>The place of a team, counted from 0, or -1 when it has no row.</summary>
    public int IndexOf(long id) => m_places.TryGetValue(id, out var index) ? index : -1;

    public Standings.Row? Find(long id) => IndexOf(id) is >= 0 and var index ? this[index] : null;

    /// <summary>Brings the rivals' scores to the time given, and the order with them.</summary>
    public DivisionTable At(long time)
    {
        if (time >= m_from && time < m_until)
        {
            return this;
        }

        (m_from, m_until) = (long.MinValue, long.MaxValue);
        m_sorted.Clear();
        m_sorted.AddRange(m_players.Values);
        foreach (var rival in m_rivals)
        {
            var (entry, from, until) = rival.At(time);
            m_sorted.Add(entry);
            (m_from, m_until) = (Math.Max(m_from, from), Math.Min(m_until, until));
        }

        m_sorted.Sort(s_order);
        Renumber(0, m_sorted.Count);
        return this;
    }

    /// <summary>Puts a player's new score in its place, moving only the rows between its old place and its new.</summary>
    public void Move(Entry entry)
    {
        var old = IndexOf(entry.Id);
        m_players[entry.Id] = entry;
        if (m_from > m_until)
        {
            return;
        }

        if (old >= 0)
        {
            m_sorted.RemoveAt(old);
        }

        var found = m_sorted.BinarySearch(entry, s_order);
        var at = found < 0 ? ~found : found;
        m_sorted.Insert(at, entry);
        Renumber(Math.Min(at, old < 0 ? at : old), old < 0 ? m_sorted.Count : Math.Max(at, old) + 1);
    }

    private void Renumber(int from, int to)
    {
        for (var index = from; index < to; index++)
        {
            m_places[m_sorted[index].Id] = index;
        }
    }

    /// <summary>A team's score, and when it last scored.</summary>
    internal readonly record struct Entry(long Id, long Score, long Time);
}

/// <summary>
/// The division tables that recent requests read. The writer's thread keeps its own, changed inside its transactions:
/// a request that fails forgets the table it changed, and a commit that fails forgets them all, as the players'
/// records do. Each connection that only reads keeps its own too, and before each use catches it up by the scores that
/// commits have moved since, which the writer numbers in <see cref="ScoreMoves"/>.
/// </summary>
internal sealed class DivisionTables
{
    // Every division of the running tournament and of a few finished ones, whose prizes are still being claimed.
    private const int c_kept = 64;

    private readonly Database m_database;
    private readonly bool m_isReader;
    private readonly Dictionary<(string Board, int Division), Kept> m_tables = [];

    // The rivals' scores follow from the tournament and the division alone.
    private readonly Dictionary<(string Board, int Division), List<Rivals.Record>> m_rivals = [];

    // For a reader: the last move committed before its read began, which what it reads from the file holds.
    private long m_readFrom;

    /// <param name="writers">The writer's tables, for a connection that only reads; none for the writer's own.</param>
    public DivisionTables(Database database, DivisionTables? writers = null)
    {
        m_database = database;
        m_isReader = writers is not null;
        Moves = writers?.Moves ?? new ScoreMoves();
    }

    /// <summary>The moves that the writer has committed, which the readers' tables follow.</summary>
    public ScoreMoves Moves { get; }

    /// <summary>A read is about to begin, and will see at least every move committed until now.</summary>
    public void BeginRead() => m_readFrom = Moves.Last;

    public DivisionTable Open(Call call, Tournament tournament, int division)
    {
        var key = (tournament.Board, division);
        if (m_tables.TryGetValue(key, out var kept) && (!m_isReader || CatchUp(key, kept)))
        {
            return kept.Table;
        }

        if (m_rivals.Count >= c_kept)
        {
            m_tables.Clear();
            m_rivals.Clear();
        }

        if (!m_rivals.TryGetValue(key, out var rivals))
        {
            m_rivals[key] = rivals = Rivals.Of(call.Content, tournament, division);
        }

        var players = m_database.Query(
            $"SELECT account, score, time FROM scores WHERE board = {tournament.Board} AND division = {division}",
            row => new DivisionTable.Entry(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2)));
        var table = new DivisionTable(division, players, rivals);
        var built = new Kept(table) { Seen = m_readFrom };
        if (!m_isReader || CatchUp(key, built))
        {
            m_tables[key] = built;
        }

        return table;
    }

    /// <summary>A player's score has changed inside the call's transaction.</summary>
    public void Moved(Call call, Tournament tournament, int division, DivisionTable.Entry entry)
    {
        var key = (tournament.Board, division);
        call.IfUndone(() => m_tables.Remove(key));
        call.AfterCommit(() => Moves.Add(key, entry));
        if (m_tables.TryGetValue(key, out var kept))
        {
            kept.Table.Move(entry);
        }
    }

    public void Clear() => m_tables.Clear();

    // Moves what has been committed since the table was last seen; false if the table is too far behind for that.
    private bool CatchUp((string Board, int Division) key, Kept kept)
    {
        if (Moves.Since(key, kept.Seen) is not { } since)
        {
            m_tables.Remove(key);
            return false;
        }

        var (entries, last) = since;
        entries.ForEach(kept.Table.Move);
        kept.Seen = last;
        return true;
    }

    private sealed class Kept(DivisionTable table)
    {
        public DivisionTable Table => table;

        /// <summary>The last move committed that the table holds.</summary>
        public long Seen { get; set; }
    }
}
