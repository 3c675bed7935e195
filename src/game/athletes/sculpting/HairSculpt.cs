/*
 * Builds hair and headwear around HeadSculpt.Skull, whose distance is negative inside the head.
 * Cap calls Style for the head space and texture map, sets a paint that goes by place and by
 * distance from the skull, and has Dome cast rays from one centre to the style's volume. Locks
 * then grows tubes from the points that Roots finds; it replaces the Map and Paint that Cap set,
 * so it comes second. Skullcap and PeakedCap put a cloth Dome over Buzz, which has set up the
 * Sculpt for them.
 */
using static Gridvale.Athletes.Solids;

namespace Gridvale.Athletes;

/// <summary>
/// The hair styles. Each is a cap that swells from the hairline, perhaps with locks on it. The paint's red is the
/// hair's shade, green its highlight and blue a band or cloth; where it is clear the scalp shows through.
/// </summary>
internal static class HairSculpt
{
    private const float c_cropped = 0.0035f;

    /// <summary>
    /// OnSkull and Dome cast from here, and Elevation measures from its height, so the three must
    /// share it.
    /// </summary>
    private static readonly Vector3 s_centre = V(0, 0.02f, -0.005f);
    private static readonly Colour s_cloth = new(0, 0, 1);

    // The height of the hairline by degrees round from the brow: temple, sideburn, over the ear, nape.
    private static readonly Curve s_hairline = new(
        (0, 0.07f), (32, 0.071f), (44, 0.062f), (52, 0.04f), (66, 0.022f), (72, -0.012f), (81, -0.012f), (88, 0.018f),
        (106, 0.016f), (120, -0.03f), (150, -0.052f), (180, -0.055f));

    /// <summary>
    /// Below the hairline at the brow, 0.048 against 0.07, and above it at the nape, so a hat
    /// covers the front and leaves hair showing behind.
    /// </summary>
    private static readonly Curve s_hatLine = new((0, 0.048f), (180, -0.008f, Ease.InOut));

    public static void Buzz(Sculpt sculpt) => Cap(sculpt, Cropped, fade: 0.6f, isCurly: true);

    public static void Fade(Sculpt sculpt) => Cap(
        sculpt,
        Crop(q => Box(q, V(0, 0.085f, 0.002f), V(0.022f, 0.004f, 0.04f), 0.044f), 0.015f),
        fade: 0.2f,
        isCurly: true);

    public static void FlatTop(Sculpt sculpt) => Cap(
        sculpt,
        Crop(q => Box(q, V(0, 0.1f, -0.002f), V(0.043f, 0.034f, 0.056f), 0.028f), 0.012f),
        fade: 0.25f,
        isCurly: true);

    public static void Afro(Sculpt sculpt) => Cap(
        sculpt,
        Crop(q => Egg(q, V(0, 0.062f, -0.016f), V(0.118f, 0.11f, 0.124f)) + Kinks(q, 170, 0.002f), 0.02f),
        fade: 1,
        isCurly: true);

    public static void Curls(Sculpt sculpt) => Cap(
        sculpt,
        Crop(q => Egg(q, V(0, 0.088f, 0.002f), V(0.074f, 0.056f, 0.094f)) + Kinks(q, 170, 0.0028f), 0.02f),
        fade: 0.3f,
        isCurly: true);

    public static void Mohawk(Sculpt sculpt) => Cap(
        sculpt,
        Crop(q => Egg(q, V(0, 0.062f, -0.012f), V(0.036f, 0.092f, 0.118f)) + Kinks(q, 160, 0.003f), 0.012f),
        fade: 0.15f,
        isCurly: true,
        fadesSideways: true);

    public static void Quiff(Sculpt sculpt)
    {
        Cap(
            sculpt,
            Crop(q => Egg(q, V(0, 0.088f, 0.012f), V(0.066f, 0.045f, 0.085f)), 0.02f),
            fade: 0.4f,
            isCurly: false);
        // Combed up, then bent back: a step is about 0.1 / 7 = 0.014, so the pull of -1.8 adds
        // about -0.77 to the heading's z each time.
        Locks(
            sculpt,
            Roots(34, q => q is { Y: > 0.074f, Z: > -0.03f }),
            length: 0.1f,
            radius: 0.016f,
            comb: q => V(q.X * 2, 0.9f, 0.1f),
            pull: V(0.15f, -0.6f, -1.8f),
            cling: 0.08f);
    }

    public static void SidePart(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - (0.009f * Ramp(0.01f, 0.08f, q.Y)), fade: 0.75f, isCurly: false);
        Locks(
            sculpt,
            Roots(36, q => q is { Y: > 0.074f, X: > -0.03f }),
            length: 0.095f,
            radius: 0.013f,
            comb: _ => V(-1, 0.35f, 0.1f),
            pull: V(-0.3f, -0.6f, -0.12f),
            cling: 0.4f);
    }

    public static void Spikes(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - (0.008f * Ramp(0.04f, 0.09f, q.Y)), fade: 0.45f, isCurly: false);
        Locks(
            sculpt,
            Roots(52, q => q.Y > 0.072f),
            length: 0.038f,
            radius: 0.0135f,
            comb: q => V(q.X * 6, 1, 0.35f + (q.Z * 5)),
            pull: Vector3.Zero,
            cling: 0);
    }

    public static void Mop(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - 0.008f, fade: 1, isCurly: false);
        // Behind z = 0.01 the lower limit falls with z: at -0.04 it is 0.025. The comb spreads the
        // locks from a whorl at x = -0.015, z = -0.02.
        Locks(
            sculpt,
            Roots(58, q => q.Y > 0.075f + MathF.Min(q.Z - 0.01f, 0) && q.Z < 0.055f),
            length: 0.078f,
            radius: 0.016f,
            comb: q => V((q.X * 10) + 0.15f, 0, (q.Z + 0.02f) * 10),
            pull: V(0, -0.7f, 0),
            cling: 0.55f);
    }

    public static void Flow(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - 0.007f, fade: 1, isCurly: false);
        Locks(
            sculpt,
            Roots(46, q => q.Y > 0.045f),
            length: 0.21f,
            radius: 0.018f,
            comb: q => V(MathF.Sign(q.X), 0.2f, -0.7f),
            pull: V(0, -1.2f, -0.2f),
            cling: 0.75f);
    }

    public static void Locs(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - 0.004f, fade: 1, isCurly: true);
        Locks(
            sculpt,
            Roots(54, q => q.Y > 0.04f),
            length: 0.22f,
            radius: 0.0085f,
            comb: q => V(MathF.Sign(q.X), 0.5f, -0.6f),
            pull: V(0, -1.2f, -0.12f),
            cling: 0.45f,
            isRope: true);
    }

    public static void Twists(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - (0.008f * Ramp(0.05f, 0.09f, q.Y)), fade: 0.25f, isCurly: true);
        Locks(
            sculpt,
            Roots(60, q => q.Y > 0.074f),
            length: 0.058f,
            radius: 0.008f,
            comb: q => V(q.X * 10, 1, q.Z * 10),
            pull: V(0, -0.5f, 0.05f),
            cling: 0.05f,
            isRope: true);
    }

    public static void Cornrows(Sculpt sculpt)
    {
        Cap(sculpt, Cropped, fade: 0.5f, isCurly: true);
        sculpt.Paint = (_, grid) => Shaded(0.4f + (0.4f * MathF.Sin(grid.Y * 90)));
        // Eight rows, at -3.5 to 3.5, so none lies on the centre line. The outermost start further
        // back, at 0.5 + 0.012 * 12.25 = 0.65 radians against 0.50 for the inner two.
        for (float row = -3.5f; row < 4; row++)
        {
            float start = 0.5f + (0.012f * row * row);
            Vector3[] path =
            [
                .. Enumerable.Range(0, 9).Select(i => float.Lerp(start, 3.75f, i / 8f)).Select(angle =>
                    OnSkull(V(row * (0.2f + (0.09f * MathF.Sin(angle))), MathF.Sin(angle), MathF.Cos(angle)), 0.003f)),
            ];
            sculpt.Tube(6, 28, path, t => 0.0078f * MathF.Sqrt(1 - MathF.Pow((2 * t) - 1, 16)), Vector3.UnitX);
        }
    }

    public static void Bun(Sculpt sculpt)
    {
        Cap(sculpt, q => Cropped(q) - (0.007f * Ramp(0.03f, 0.08f, q.Y)), fade: 0.35f, isCurly: false);
        var (centre, size) = (V(0, 0.132f, -0.058f), V(0.038f, 0.034f, 0.038f));
        // The plane y - z = 0.168 passes under the bun's middle, where that difference is 0.19, so
        // the side next to the head is painted as a tie.
        sculpt.Paint = (q, _) => q.Y - q.Z < 0.168f ? s_cloth : Shaded(0.45f);
        sculpt.Blob(20, 14, q => Egg(q, centre, size), centre, size);
    }

    public static void Skullcap(Sculpt sculpt)
    {
        Buzz(sculpt);
        sculpt.Painted(s_cloth);
        Dome(sculpt, 36, 12, q => Cropped(q) - 0.005f, s_hatLine, edge: 0.01f);
    }

    public static void Headband(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        sculpt.Painted(s_cloth);
        // The first and last rows lie on the skull itself, which closes the edges of the band.
        sculpt.Patch(36, 5, (u, v) => OnSkull(
            Raised(Around(u), Elevation(s_hatLine, u) + (0.23f * Ramp(0, 1, v))), v is 0 or 1 ? 0 : 0.0095f));
    }

    public static void PeakedCap(Sculpt sculpt)
    {
        Buzz(sculpt);
        sculpt.Painted(s_cloth);
        Dome(
            sculpt,
            36,
            14,
            q => (Cropped(q) - 0.007f).Join(Egg(q, V(0, 0.085f, 0.03f), V(0.062f, 0.048f, 0.062f)), 0.02f),
            s_hatLine,
            0.01f);
        var (centre, size) = (V(0, 0.064f, 0.09f), V(0.08f, 0.005f, 0.085f));
        sculpt.Patch(24, 8, (u, v) =>
        {
            var p = Raised(Around(u), (v - 0.5f) * MathF.PI) * size;
            // Bends the flat peak: 0.2 * 0.085 = 0.017 down at the front and 4 * 0.08 * 0.08 =
            // 0.026 down at the sides.
            return centre + p + V(0, (-0.2f * p.Z) - (4f * p.X * p.X), 0);
        });
    }

    public static void Balding(Sculpt sculpt)
    {
        Style(sculpt, isCurly: false);
        // The two ramps multiply, so hair shows only where it is both low and far enough back; it
        // is gone above y = 0.078 or in front of z = 0.062.
        sculpt.Paint = (q, _) => Shaded(0.5f).WithAlpha(Ramp(0.078f, 0.055f, q.Y) * Ramp(0.062f, 0.045f, q.Z));
        Dome(sculpt, 48, 18, q => Cropped(q) + 0.002f - (0.009f * Ramp(0.075f, 0.04f, q.Y)), s_hairline, 0.1f);
    }

    private static float Cropped(Vector3 q) => HeadSculpt.Skull(q) - c_cropped;

    /// <summary>Cropped hair with a mass of it standing out somewhere.</summary>
    private static Solid Crop(Solid mass, float blend) => q => Cropped(q).Join(mass(q), blend);

    /// <summary>
    /// Three sines sum to at most 3, so the result lies within twice the depth: 0.004 either way
    /// for a depth of 0.002. Added to a distance, it ripples the surface.
    /// </summary>
    private static float Kinks(Vector3 q, float frequency, float depth)
    {
        q *= frequency;
        static float Wave(float a, float b) => MathF.Sin(a + MathF.Sin(b));
        return depth * (Wave(q.X, q.Z) + Wave(q.Y, q.X * 1.1f) + Wave(q.Z, q.Y)) / 1.5f;
    }

    private static Colour Shaded(float light) => new(1 - light, light, 0);

    private static Vector3 OnSkull(Vector3 direction, float above) =>
        Solids.Surface(q => HeadSculpt.Skull(q) - above, s_centre, direction, 0.16f);

    /// <summary>
    /// Treats the head as a ball of radius 0.098 about the centre. At the brow, where turn is 0.5,
    /// the hairline's 0.07 gives asin(0.05 / 0.098), about 0.54 radians. A line more than 0.098
    /// above or below the centre would give NaN.
    /// </summary>
    private static float Elevation(Curve line, float turn) =>
        MathF.Asin((line.Evaluate(MathF.Abs(turn - 0.5f) * 360) - s_centre.Y) / 0.098f);

    // The shader draws strands from noise, which the map stretches along straight hair.
    private static void Style(Sculpt sculpt, bool isCurly)
    {
        sculpt.InHeadSpace = true;
        sculpt.Map = isCurly
            ? (q, _) => new Vector2(q.X + (0.6f * q.Z), q.Y - (0.5f * q.Z)) * 230
            : (_, grid) => grid * new Vector2(120, 2);
    }

    private static void Cap(Sculpt sculpt, Solid volume, float fade, bool isCurly, bool fadesSideways = false)
    {
        Style(sculpt, isCurly);
        sculpt.Shade = volume;
        sculpt.Paint = (q, grid) =>
        {
            float growth = fadesSideways ? Ramp(0.045f, 0.025f, MathF.Abs(q.X)) : Ramp(0.01f, 0.075f, q.Y);
            // Cover goes from fade at the foot to 0.96 where growth is full, and the row at the
            // hairline keeps 0.45 of it to soften the edge: a fade of 0.2 gives 0.09 there.
            float cover = float.Lerp(fade, 0.96f, growth) * (grid.Y == 1 ? 0.45f : 1);
            return Shaded(0.15f + (0.3f * Ramp(0.004f, 0.04f, HeadSculpt.Skull(q)))).WithAlpha(cover);
        };
        Dome(sculpt, isCurly ? 60 : 48, isCurly ? 24 : 14, volume, s_hairline, 0.13f);
        sculpt.Shade = null;
    }

    /// <param name="edge">The share of the way up from the line over which it swells to its full thickness.</param>
    private static void Dome(Sculpt sculpt, int columns, int rows, Solid volume, Curve line, float edge) =>
        sculpt.Patch(columns, rows, (u, v) =>
        {
            float up = MathF.Pow(1 - v, 1.35f);
            var direction = Raised(Around(u), float.Lerp(Elevation(line, u), MathF.PI / 2, up));
            // At the line the swell is 0 and the hair lies 0.0012 off the skull, so it rises from
            // the skin without a step; past edge it has the full volume.
            float swell = MathF.Sin(MathF.Min(up / edge, 1) * MathF.PI / 2);
            return Vector3.Lerp(OnSkull(direction, 0.0012f), volume.Surface(s_centre, direction, 0.22f), swell);
        });

    /// <summary>About this many points, spread evenly over a region of the scalp.</summary>
    private static List<Vector3> Roots(int count, Func<Vector3, bool> region)
    {
        // Turning by the golden ratio and stepping evenly in height scatters the points evenly
        // over the upper half. The last test keeps roots off the face.
        List<Vector3> Spread(int total) =>
        [
            .. Enumerable.Range(0, total)
                .Select(i => Raised(Around(i * 0.618034f), MathF.Asin(1 - ((i + 0.5f) / total))))
                .Select(direction => OnSkull(direction, 0.002f))
                .Where(q => region(q) && (q.Y > 0.072f || q.Z < 0.035f)),
        ];

        // A trial finds what share the region keeps: if 10 of 40 stay, 40 * 40 / 10 = 160 are
        // spread so that about 40 remain. The region must keep at least one point in the trial, or
        // this divides by zero.
        return Spread(count * count / Spread(count).Count);
    }

    /// <summary>Each lock sets out as it is combed, bends to the pull, and clings to the head by a share.</summary>
    private static void Locks(
        Sculpt sculpt,
        List<Vector3> roots,
        float length,
        float radius,
        Func<Vector3, Vector3> comb,
        Vector3 pull,
        float cling,
        bool isRope = false)
    {
        const int Steps = 7;
        Solid skull = HeadSculpt.Skull;
        // Seeded by the count, so the same roots give the same hair each time. The order of the
        // draws below is part of the look.
        var chance = new Rng(roots.Count);
        sculpt.Shade = q => skull(q) + 0.002f;
        sculpt.Map = (_, grid) => grid * (isRope ? new Vector2(4, length * 200) : new Vector2(11, 1.5f));
        foreach (var root in roots)
        {
            var jitter = V(chance.Range(-1f, 1), chance.Range(-1f, 1), chance.Range(-1f, 1)) * 0.2f;
            var (heading, step) = (Vector3.Normalize(comb(root)) + jitter, length * chance.Range(0.8f, 1.1f) / Steps);
            var (lift, tone) = (chance.Range(0.007f, 0.015f), chance.Range(0.1f, 0.45f));
            List<Vector3> path = [root];
            for (int i = 0; i < Steps; i++)
            {
                var next = path[^1] + (Vector3.Normalize(heading) * step);
                float gap = lift - skull(next);
                // Too near the skull, the gap is positive and the point is pushed out to its lift.
                // Too far, it is drawn in only by the share of cling, which fades below y = 0.02
                // and is gone at -0.03, so long hair hangs free. A gap of -0.02 with a cling of
                // 0.5 moves it in by 0.01.
                next += skull.Normal(next) * gap * (gap > 0 ? 1 : cling * Ramp(-0.03f, 0.02f, next.Y));
                // Taken from where the point ended up, not from the old heading, so the lock bends
                // round the head.
                heading = Vector3.Normalize(next - path[^1]) + (pull * step * 30);
                path.Add(next);
            }

            sculpt.Paint = (_, grid) => Shaded(tone + (0.45f * grid.Y));
            // Square to both the lock and the skull under it, so a flat lock lies flat. The index
            // 3 needs Steps to be at least 3.
            var side = Vector3.Normalize(Vector3.Cross(path[^1] - root, skull.Normal(path[3]) + jitter));
            sculpt.Tube(
                6,
                length > 0.15f ? 9 : 6,
                path,
                t => radius * Girth(t) * (isRope ? 1 : 0.7f),
                side * (isRope ? 1 : 1.6f));
        }

        // A rope is full until near its end, while a lock starts at 0.75, fills out over a quarter
        // of its length and then tapers; both reach 0 at t = 1, which closes the tip.
        float Girth(float t) =>
            isRope ? MathF.Sqrt(1 - MathF.Pow(t, 14)) : MathF.Sqrt(1 - (t * t)) * MathF.Min(0.75f + t, 1);
    }
}
