namespace Gridvale.Match;

/// <summary>A smooth way over the turf, through places at times. It runs straight on beyond its ends.</summary>
internal sealed class Route((float Time, float X, float Z)[] keys)
{
    private const float c_glance = 0.1f;

    public Vector3 At(float time)
    {
        // A loop, not a search with a predicate: the stage asks this dozens of times a frame.
        int next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        next = next == keys.Length ? -1 : next;
        if (next <= 0)
        {
            int end = next == 0 ? 0 : keys.Length - 1;
            return Place(end) + (Tangent(end) * (time - keys[end].Time));
        }

        float span = keys[next].Time - keys[next - 1].Time;
        float t = (time - keys[next - 1].Time) / span;
        var bend = (Tangent(next - 1) * (1 - t)) - (Tangent(next) * t);
        return Vector3.Lerp(Place(next - 1), Place(next), Ease.InOut(t)) + (bend * span * t * (1 - t));
    }

    public Vector3 VelocityAt(float time) => (At(time + c_glance) - At(time - c_glance)) / (2 * c_glance);

    public Vector3 AccelerationAt(float time) => (VelocityAt(time + c_glance) - VelocityAt(time - c_glance)) / (2 * c_glance);

    /// <summary>Degrees to the right of downfield. Someone who has stopped faces the way that he came.</summary>
    public float HeadingAt(float time)
    {
        while (time > 0 && VelocityAt(time) == Vector3.Zero)
        {
            time -= c_glance;
        }

        var velocity = VelocityAt(time);
        return MathF.Atan2(velocity.X, velocity.Z) * Maths.RadiansToDegrees;
    }

    private Vector3 Place(int index) => new(keys[index].X, 0, keys[index].Z);

    // The same place twice is a halt, which the curve must not overshoot.
    private Vector3 Tangent(int index)
    {
        var (before, after) = (Math.Max(index - 1, 0), Math.Min(index + 1, keys.Length - 1));
        bool halts = before == after || Repeats(before) || Repeats(after);
        return halts ? Vector3.Zero : (Place(after) - Place(before)) / (keys[after].Time - keys[before].Time);

        bool Repeats(int other) => other != index && Place(other) == Place(index);
    }
}
