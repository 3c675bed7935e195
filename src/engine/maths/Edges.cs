namespace Gridvale.Engine;

/// <summary>A distance for each side of a rectangle: padding or margins.</summary>
public readonly record struct Edges(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public static implicit operator Edges(float all) => new(all, all, all, all);

    public static Edges Symmetric(float horizontal, float vertical) => new(horizontal, horizontal, vertical, vertical);

    /// <summary>The left or the top one, where a row or a column begins.</summary>
    public float Start(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Total(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}
