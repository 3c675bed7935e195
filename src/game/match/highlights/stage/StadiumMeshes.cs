/*
 * Builds the meshes that Stadium places and paints, each from a fresh Quads. The bowl is made of
 * bands: OnRing gives a point on the oval for a side and a ring, and Ring joins such points into a
 * closed strip. Stands, boards, walls and roof share the ring constants, so moving one ring moves
 * what adjoins it. Turf, crests and numbers are flat faces, while goalposts and corner markers are
 * tubes.
 */
using static Gridvale.Match.Stadium;

namespace Gridvale.Match;

/// <summary>The stadium's shapes: a pitch in a bowl of two tiers, under a ring of floodlights.</summary>
internal static class StadiumMeshes
{
    /// <summary>
    /// Lamps takes every second side, so this gives 32 lamps and should stay even to space them
    /// evenly.
    /// </summary>
    private const int c_sides = 64;
    private const float c_boardHeight = 1.3f;

    // Rings of the bowl: metres beyond the boards, and metres up.
    private static readonly Vector2 s_lowerFront = new(0.6f, c_boardHeight);
    private static readonly Vector2 s_lowerBack = new(13, 7.5f);
    private static readonly Vector2 s_upperFront = new(12, 9);
    private static readonly Vector2 s_upperBack = new(22, 16.5f);
    private static readonly Vector2 s_roof = new(17, 19);

    public static Mesh Turf() => new Quads().Flat(Vector3.Zero, new(0, 0, 140), new(80, 0, 0), Rect.Unit).ToMesh();

    public static Mesh Stands() => Ring(Ring(new Quads(), s_lowerFront, s_lowerBack), s_upperFront, s_upperBack).ToMesh();

    /// <summary>
    /// The second band hangs at the front of the upper tier, from 7.7 to 9 m, which keeps it 1.3 m
    /// high like the first.
    /// </summary>
    public static Mesh Boards() =>
        Ring(Ring(new Quads(), Vector2.Zero, new(0, c_boardHeight)), new(12, 7.7f), s_upperFront).ToMesh();

    public static Mesh Structure()
    {
        var quads = new Quads();
        // This wall rises from 7.5 to 9.5 m behind the lower tier, ending just below the upper
        // tier, which is 9.75 m up at that distance.
        Ring(quads, s_lowerBack, s_lowerBack + new Vector2(0, 2), Sky, Sky);
        Ring(quads, s_upperBack, s_roof, Theme.Night, Theme.Raised);
        Ring(quads, s_roof, s_roof + new Vector2(0, 0.7f), Theme.Line, Theme.Raised);
        // A backdrop above the roof, fading upwards into the sky's colour.
        Ring(quads, new(19, 19.5f), new(19, 42), Colour.FromRgb(0x1E3264), Sky);
        foreach (int end in (ReadOnlySpan<int>)[-1, 1])
        {
            AddUprights(quads, end);
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, GoalLine), (1, GoalLine), (-1, EndLine), (1, EndLine)])
            {
                var foot = new Vector3(x * HalfWidth, 0, end * z);
                quads.Tube(foot, foot with { Y = 0.48f }, 0.07f, Colour.FromRgb(0xFF6A1A));
            }
        }

        return quads.ToMesh();
    }

    public static Mesh Lamps()
    {
        var quads = new Quads();
        for (int side = 0; side < c_sides; side += 2)
        {
            // Each lamp sits 1.5 m inside the roof's edge and 1 m above it. Its width runs along
            // the line between the neighbouring ring points, so it follows the curve; side -1 is
            // fine, as the angle simply wraps.
            var centre = OnRing(side, s_roof + new Vector2(-1.5f, 1));
            var along = Vector3.Normalize(OnRing(side + 1, s_roof) - OnRing(side - 1, s_roof));
            quads.Flat(centre, Vector3.UnitY * 12, along * 15, Rect.Unit);
        }

        return quads.ToMesh();
    }

    /// <summary>A square on the turf round its node; a negative size turns it to face the other way.</summary>
    public static Mesh Crest(float size) =>
        new Quads().Flat(new(0, 0.002f, 0), new(0, 0, size), new(size, 0, 0), Rect.Unit).ToMesh();

    public static Mesh Numbers()
    {
        var quads = new Quads();
        // Yards count from midfield, while the painted figures count from the goal lines: -30
        // gives the digit 5 - 3 = 2, hence 20, and 0 gives 50.
        for (int yard = -40; yard <= 40; yard += 10)
        {
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                // The tops of the figures point to the middle of the pitch, so each row reads from
                // its own sideline.
                var (up, right) = (new Vector3(-side * 2.4f, 0, 0), new Vector3(0, 0, side * 1.5f));
                // Lifted 2 mm, so that the figures don't lie in the same plane as the turf.
                var line = new Vector3(side * 15, 0.002f, yard * Yard);
                quads.Flat(line - (right * 0.6f), up, right, Digit(5 - Math.Abs(yard / 10)));
                quads.Flat(line + (right * 0.6f), up, right, Digit(0));
            }
        }

        return quads.ToMesh();

        static Rect Digit(int digit) => new(digit * 0.1f, 0, 0.1f, 1);
    }

    /// <summary>
    /// The post stands 1.6 m behind the end line and an arm reaches forward to the bar, which is
    /// right above that line. The wider tube round the post's lower 1.9 m hides the gold inside it.
    /// </summary>
    private static void AddUprights(Quads quads, int end)
    {
        const float half = 2.82f;
        var bar = new Vector3(0, 3.05f, end * EndLine);
        var foot = new Vector3(0, 0, end * (EndLine + 1.6f));
        quads.Tube(foot, foot with { Y = 1.9f }, 0.24f, Theme.Raised);
        quads.Tube(foot, foot with { Y = 2.6f }, 0.11f, Theme.Gold);
        quads.Tube(foot with { Y = 2.55f }, bar, 0.11f, Theme.Gold);
        quads.Tube(bar with { X = -half }, bar with { X = half }, 0.09f, Theme.Gold);
        quads.Tube(bar with { X = -half }, bar with { X = -half, Y = 12 }, 0.07f, Theme.Gold);
        quads.Tube(bar with { X = half }, bar with { X = half, Y = 12 }, 0.07f, Theme.Gold);
    }

    /// <summary>A band right round the bowl, whose texture coordinates are metres along it and up it.</summary>
    private static Quads Ring(Quads quads, Vector2 from, Vector2 to, Colour? foot = null, Colour? top = null)
    {
        // The running length carries the texture on from side to side without a jump. It is
        // measured halfway between the band's edges, as the outer edge of a sloping band is longer
        // than the inner.
        float along = 0;
        for (int side = 0; side < c_sides; side++)
        {
            float length = Vector3.Distance(OnRing(side, (from + to) / 2), OnRing(side + 1, (from + to) / 2));
            quads.Add(
                [OnRing(side, from), OnRing(side, to), OnRing(side + 1, to), OnRing(side + 1, from)],
                new Rect(along, 0, length, Vector2.Distance(from, to)),
                foot ?? Colour.White,
                top ?? Colour.White);
            along += length;
        }

        // Handing back the same Quads lets calls nest, so that several bands end up in one mesh.
        return quads;
    }

    // A squarish oval, so that the stands hug the sidelines and still turn the corners.
    private static Vector3 OnRing(int side, Vector2 ring)
    {
        var (sin, cos) = MathF.SinCos(side * MathF.Tau / c_sides);
        var half = new Vector2(HalfWidth + 9, EndLine + 8) + new Vector2(ring.X);
        // Stretches the circle towards a rectangle. Straight ahead the factor is 1; at 45 degrees
        // it is about 1.26, which puts the point at 89% of both half lengths, where a plain
        // ellipse would reach 71%.
        float squareness = MathF.Pow(MathF.Pow(sin, 6) + MathF.Pow(cos, 6), -1f / 6);
        return new Vector3(sin * squareness * half.X, ring.Y, cos * squareness * half.Y);
    }
}
