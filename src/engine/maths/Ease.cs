namespace Gridvale.Engine;

/// <summary>Maps progress from 0 to 1 onto a value that starts at 0 and ends at 1.</summary>
public delegate float Easing(float t);

/// <summary>The standard easings.</summary>
public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing In = t => t * t * t;
    public static readonly Easing Out = t => 1 - ((1 - t) * (1 - t) * (1 - t));
    public static readonly Easing InOut = t => t * t * (3 - (2 * t));

    /// <summary>Keeps the old value until the very end.</summary>
    public static readonly Easing Hold = t => t < 1 ? 0 : 1;

    /// <summary>Passes the target by a tenth and settles back.</summary>
    public static readonly Easing Overshoot = t => 1 + ((t - 1) * (t - 1) * ((2.70158f * (t - 1)) + 1.70158f));

    /// <summary>Rings round the target like a plucked string.</summary>
    public static readonly Easing Spring = t => 1 - (MathF.Pow(1 - t, 3) * MathF.Cos(t * 4.5f * MathF.PI));
}
