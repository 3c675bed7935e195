namespace Gridvale.Athletes;

/// <summary>A shape, as roughly the distance from a point to its surface: negative inside.</summary>
internal delegate float Solid(Vector3 point);

/// <summary>The simple solids that the model is built up from, and the ways to join and measure them.</summary>
internal static class Solids
{
    private const int c_halvings = 7;

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>The point's twin on the model's right, so that one solid serves for both sides.</summary>
    public static Vector3 Folded(Vector3 p) => new(MathF.Abs(p.X), p.Y, p.Z);

    /// <summary>0 at one value and 1 at the other, with no corner at either.</summary>
    public static float Ramp(float from, float to, float value)
    {
        float t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - (2 * t));
    }

    /// <summary>1 at the centre, dying away over about the radii.</summary>
    public static float Bump(Vector3 p, Vector3 centre, Vector3 radii) =>
        MathF.Exp(-((p - centre) / radii).LengthSquared());

    public static float Egg(Vector3 p, Vector3 centre, Vector3 radii)
    {
        var scaled = (p - centre) / radii;
        float size = scaled.Length();
        return size < 1e-4f ? -radii.X : size * (size - 1) / (scaled / radii).Length();
    }

    public static float Limb(Vector3 p, Vector3 from, Vector3 to, float fromRadius, float toRadius)
    {
        var axis = to - from;
        float t = Math.Clamp(Vector3.Dot(p - from, axis) / axis.LengthSquared(), 0, 1);
        return (p - from - (axis * t)).Length() - fromRadius - ((toRadius - fromRadius) * t);
    }

    public static float Box(Vector3 p, Vector3 centre, Vector3 half, float rounding)
    {
        var q = Vector3.Abs(p - centre) - half;
        return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0) - rounding;
    }

    /// <summary>The union, with the crease filled over about this width.</summary>
    public static float Join(this float a, float b, float width)
    {
        float overlap = MathF.Max(width - MathF.Abs(a - b), 0) / width;
        return MathF.Min(a, b) - (overlap * overlap * width / 4);
    }

    public static float Carve(this float a, float b, float width) => -Join(-a, b, width);

    /// <summary>Where a ray from inside the solid leaves it.</summary>
    public static Vector3 Surface(this Solid solid, Vector3 inside, Vector3 direction, float reach)
    {
        direction = Vector3.Normalize(direction);
        var (near, far, atNear, atFar) = (0f, reach, -reach, reach);
        for (int i = 0; i < c_halvings; i++)
        {
            float middle = (near + far) / 2;
            float distance = solid(inside + (direction * middle));
            (near, atNear, far, atFar) =
                distance < 0 ? (middle, distance, far, atFar) : (near, atNear, middle, distance);
        }

        return inside + (direction * float.Lerp(near, far, atNear / (atNear - atFar)));
    }

    public static Vector3 Normal(this Solid solid, Vector3 p)
    {
        const float Step = 0.0012f;
        float here = solid(p);
        return Vector3.Normalize(
            V(solid(p + V(Step, 0, 0)) - here, solid(p + V(0, Step, 0)) - here, solid(p + V(0, 0, Step)) - here));
    }

    /// <summary>The level direction at a share of a turn that starts behind and is ahead at a half.</summary>
    public static Vector3 Around(float turn) => V(-MathF.Sin(turn * MathF.Tau), 0, -MathF.Cos(turn * MathF.Tau));

    /// <summary>A level direction raised by an angle in radians.</summary>
    public static Vector3 Raised(Vector3 level, float angle) => (level * MathF.Cos(angle)) + V(0, MathF.Sin(angle), 0);

    /// <summary>Swings evenly from one direction to another.</summary>
    public static Vector3 Swing(Vector3 from, Vector3 to, float t)
    {
        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -0.9999f, 0.9999f));
        return Vector3.Normalize((from * MathF.Sin((1 - t) * angle)) + (to * MathF.Sin(t * angle)));
    }

    /// <summary>A smooth curve through the points, from 0 to 1.</summary>
    public static Vector3 Along(IReadOnlyList<Vector3> points, float t)
    {
        float place = Math.Clamp(t, 0, 1) * (points.Count - 1);
        int i = Math.Min((int)place, points.Count - 2);
        var (b, c, f) = (points[i], points[i + 1], place - i);
        var a = i > 0 ? points[i - 1] : b + b - c;
        var d = i + 2 < points.Count ? points[i + 2] : c + c - b;
        return b + (f / 2 * (c - a + (f * ((2 * a) - (5 * b) + (4 * c) - d + (f * ((3 * (b - c)) + d - a))))));
    }

    /// <summary>A path from the centre line outwards, continued in mirror image on the other side.</summary>
    public static Vector3[] BothSides(params Vector3[] half) =>
        [.. half.Skip(1).Reverse().Select(p => p with { X = -p.X }), .. half];
}
