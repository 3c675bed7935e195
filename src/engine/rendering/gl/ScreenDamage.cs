using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>
/// Gathers the parts of the screen that a frame must draw again, as boxes in target pixels, and gives them back as a
/// few rectangles of whole pixels that do not overlap, so that each pixel is drawn once. Boxes are first marked on a
/// coarse grid, then joined where that adds the least area until few enough are left: each rectangle is one more pass
/// over the frame's draws.
/// </summary>
internal sealed class ScreenDamage
{
    // The software renderer fills in tiles of this side from the target's corner, and fills a tile that a triangle
    // covers whole in a way of its own, whose rounding can differ by a step from the way it fills a part of one. So
    // that a tile comes out as it does in a frame drawn whole, it is drawn again whole or not at all.
    private const int c_cell = 64;
    private const int c_mostRects = 12;

    // Two are joined anyway where their union adds no more cells than this: each rectangle costs a pass of its own
    // over the frame's draws, a few draw calls on the game's thread, which fill about as long as four cells take.
    private const int c_cheapJoin = 4;

    private readonly List<(int Left, int Bottom, int Right, int Top)> m_cells = [];
    private readonly List<Rect> m_rects = [];
    private readonly List<(int Added, int First, int Second)> m_joins = [];
    private bool[] m_taken = [];
    private bool[] m_marked = [];
    private (int Columns, int Rows) m_grid;
    private Vector2 m_size;
    private bool m_isEmpty = true;

    /// <summary>The rectangles to draw again, once <see cref="Finish"/> has made them.</summary>
    public ReadOnlySpan<Rect> Rects => CollectionsMarshal.AsSpan(m_rects);

    /// <summary>How many pixels the rectangles hold.</summary>
    public float Area { get; private set; }

    /// <summary>Makes room for a target of a size in pixels, so that gathering for it allocates nothing.</summary>
    public void Fit(Vector2 size)
    {
        m_size = size;
        m_grid = ((int)MathF.Ceiling(size.X / c_cell), (int)MathF.Ceiling(size.Y / c_cell));
        if (m_marked.Length < m_grid.Columns * m_grid.Rows)
        {
            m_marked = new bool[m_grid.Columns * m_grid.Rows];
        }
    }

    /// <summary>Forgets what was gathered, for a target of a size in pixels.</summary>
    public void Start(Vector2 size)
    {
        Fit(size);
        Array.Clear(m_marked, 0, m_grid.Columns * m_grid.Rows);
        m_rects.Clear();
        m_isEmpty = true;
        Area = 0;
    }

    /// <summary>Adds the pixels whose centres may lie in a box.</summary>
    public void Add(Rect box)
    {
        var clipped = box.Intersect(new Rect(Vector2.Zero, m_size));
        if (clipped.IsEmpty || !float.IsFinite(clipped.Width + clipped.Height))
        {
            return;
        }

        int left = (int)MathF.Floor(clipped.Left) / c_cell;
        int bottom = (int)MathF.Floor(clipped.Bottom) / c_cell;
        int right = Math.Min(((int)MathF.Ceiling(clipped.Right) - 1) / c_cell, m_grid.Columns - 1);
        int top = Math.Min(((int)MathF.Ceiling(clipped.Top) - 1) / c_cell, m_grid.Rows - 1);
        for (int row = bottom; row <= top; row++)
        {
            Array.Fill(m_marked, true, (row * m_grid.Columns) + left, right - left + 1);
        }

        m_isEmpty = false;
    }

    /// <summary>Turns what was added into rectangles.</summary>
    public void Finish()
    {
        m_cells.Clear();
        if (!m_isEmpty)
        {
            Runs();
            Join();
        }

        m_rects.Clear();
        Area = 0;
        foreach (var (left, bottom, right, top) in m_cells)
        {
            var min = new Vector2(left, bottom) * c_cell;
            var rect = Rect.FromCorners(min, Vector2.Min(new Vector2(right, top) * c_cell, m_size));
            m_rects.Add(rect);
            Area += rect.Width * rect.Height;
        }
    }

    private static int AreaOf((int Left, int Bottom, int Right, int Top) cells) =>
        (cells.Right - cells.Left) * (cells.Top - cells.Bottom);

    private static (int Left, int Bottom, int Right, int Top) Union(
        (int Left, int Bottom, int Right, int Top) a, (int Left, int Bottom, int Right, int Top) b) =>
        (Math.Min(a.Left, b.Left), Math.Min(a.Bottom, b.Bottom), Math.Max(a.Right, b.Right), Math.Max(a.Top, b.Top));

    private static bool Overlap((int Left, int Bottom, int Right, int Top) a, (int Left, int Bottom, int Right, int Top) b) =>
        a.Left < b.Right && b.Left < a.Right && a.Bottom < b.Top && b.Bottom < a.Top;

    /// <summary>Each row's runs of marked cells, a run joined to the one just below it if they match.</summary>
    private void Runs()
    {
        for (int row = 0; row < m_grid.Rows; row++)
        {
            int column = 0;
            while (column < m_grid.Columns)
            {
                if (!m_marked[(row * m_grid.Columns) + column])
                {
                    column++;
                    continue;
                }

                int start = column;
                while (column < m_grid.Columns && m_marked[(row * m_grid.Columns) + column])
                {
                    column++;
                }

                int below = m_cells.Count - 1;
                while (below >= 0 && m_cells[below] is var run && (run.Top != row || run.Left != start || run.Right != column))
                {
                    below--;
                }

                if (below >= 0)
                {
                    m_cells[below] = m_cells[below] with { Top = row + 1 };
                }
                else
                {
                    m_cells.Add((start, row, column, row + 1));
                }
            }
        }
    }

    /// <summary>
    /// Joins each to the one whose union with it adds least, the cheapest first and each once a round, while that adds
    /// little or too many are left; then joins any that overlap, so that none do.
    /// </summary>
    private void Join()
    {
        bool joined = true;
        while (joined && m_cells.Count > 1)
        {
            m_joins.Clear();
            for (int a = 0; a < m_cells.Count; a++)
            {
                var (partner, added) = (-1, int.MaxValue);
                for (int b = 0; b < m_cells.Count; b++)
                {
                    int cost = b == a ? int.MaxValue
                        : AreaOf(Union(m_cells[a], m_cells[b])) - AreaOf(m_cells[a]) - AreaOf(m_cells[b]);
                    (partner, added) = cost < added ? (b, cost) : (partner, added);
                }

                m_joins.Add((added, a, partner));
            }

            m_joins.Sort();
            if (m_taken.Length < m_cells.Count)
            {
                m_taken = new bool[m_cells.Count * 2];
            }

            Array.Clear(m_taken);
            int left = m_cells.Count;
            joined = false;
            foreach (var (added, a, b) in m_joins)
            {
                if ((added > c_cheapJoin && left <= c_mostRects) || m_taken[a] || m_taken[b])
                {
                    continue;
                }

                joined = true;
                m_cells[a] = Union(m_cells[a], m_cells[b]);
                m_cells[b] = default;
                (m_taken[a], m_taken[b]) = (true, true);
                left--;
            }

            m_cells.RemoveAll(static cells => AreaOf(cells) == 0);
            JoinOverlapping();
        }
    }

    private void JoinOverlapping()
    {
        bool joined = true;
        while (joined)
        {
            joined = false;
            for (int a = 0; a < m_cells.Count; a++)
            {
                for (int b = m_cells.Count - 1; b > a; b--)
                {
                    if (Overlap(m_cells[a], m_cells[b]))
                    {
                        m_cells[a] = Union(m_cells[a], m_cells[b]);
                        m_cells.RemoveAt(b);
                        joined = true;
                    }
                }
            }
        }
    }
}
