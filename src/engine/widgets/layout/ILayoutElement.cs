namespace Gridvale.Engine;

/// <summary>A wish for room along one axis. A negative part is left for another element to say.</summary>
/// <param name="Flexible">Its share of whatever room is left over.</param>
public readonly record struct LayoutSize(float Min = -1, float Preferred = -1, float Flexible = -1)
{
    public static readonly LayoutSize Unset = new(-1);
}

/// <summary>A component with a say in its node's size. Heights are asked for after widths have been set.</summary>
public interface ILayoutElement
{
    /// <summary>Among a node's elements the highest priority that has a say wins, and then the largest wish.</summary>
    int LayoutPriority => 0;

    LayoutSize Measure(Axis axis);
}
