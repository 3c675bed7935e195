namespace Gridvale.Engine;

/// <summary>A number that varies with another: <c>new Curve((0, 0), (1, 10, Ease.Out))</c>.</summary>
public sealed class Curve(params Key<float>[] keys)
{
    public static readonly Curve Linear = From(Ease.Linear);

    public IReadOnlyList<Key<float>> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys[^1].Time;

    /// <summary>A curve from (0, 0) to (1, 1).</summary>
    public static Curve From(Easing easing) => new((0, 0), (1, 1, easing));

    public float Evaluate(float time) => Key<float>.Evaluate(keys, time, float.Lerp);
}
