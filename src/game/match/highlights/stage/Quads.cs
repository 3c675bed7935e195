/*
 * Collects faces in three parallel lists, four entries to a face, and turns them into one mesh at
 * the end. Flat and Tube work out corners and pass them to Add, and ToMesh relies on that grouping
 * by four to build its triangles.
 */
namespace Gridvale.Match;

/// <summary>Gathers four-cornered faces into a mesh.</summary>
internal sealed class Quads
{
    private const int c_tubeSides = 8;

    private readonly List<Vector3> m_positions = [];
    private readonly List<Vector2> m_uvs = [];
    private readonly List<Colour> m_colours = [];

    /// <summary>The corners go clockwise from the bottom left.</summary>
    public Quads Add(ReadOnlySpan<Vector3> corners, Rect uv, Colour foot, Colour top)
    {
        // Exactly four corners must come in, in the same order as the coordinates and colours
        // below, or every later face is shifted.
        m_positions.AddRange(corners);
        m_uvs.AddRange([uv.Min, uv.At(Anchor.TopLeft), uv.Max, uv.At(Anchor.BottomRight)]);
        m_colours.AddRange([foot, top, top, foot]);
        return this;
    }

    public Quads Flat(Vector3 centre, Vector3 up, Vector3 right, Rect uv)
    {
        var corner = centre - ((up + right) / 2);
        return Add([corner, corner + up, corner + up + right, corner + right], uv, Colour.White, Colour.White);
    }

    /// <summary>A pole, with its shading in its colours.</summary>
    public void Tube(Vector3 from, Vector3 to, float radius, Colour colour)
    {
        // The turn lays z along the pole, so spinning about z gives directions square to it, 45
        // degrees apart; side 8 meets side 0 and closes the tube.
        var turn = Maths.LookRotation(to - from);
        for (int side = 0; side < c_tubeSides; side++)
        {
            var (a, b) = (Outwards(side), Outwards(side + 1));
            Add([from + (a * radius), from + (b * radius), to + (b * radius), to + (a * radius)], Rect.Unit, Shade(a), Shade(b));
        }

        Vector3 Outwards(int side) => Vector3.Transform(Vector3.UnitX, turn * Maths.Euler(0, 0, side * 360f / c_tubeSides));
        // Downward and +x sides come out darker: a normal straight up darkens by 0, straight down
        // by 0.4.
        Colour Shade(Vector3 normal) => colour.Darken(0.2f + (0.2f * (normal.X - normal.Y)));
    }

    /// <summary>
    /// Two triangles share a diagonal: the second face uses 4, 5, 6 and 6, 7, 4.
    /// </summary>
    public Mesh ToMesh() => new()
    {
        Positions = [.. m_positions],
        Uvs = [.. m_uvs],
        Colours = [.. m_colours],
        Indices = [.. Enumerable.Range(0, m_positions.Count / 4).SelectMany(quad => new[] { 0, 1, 2, 2, 3, 0 }.Select(i => (4 * quad) + i))],
    };
}
