namespace Melvon.UI;

/// <summary>Lets its node grow with its content, but only so far.</summary>
public sealed class MaxSizeLayoutElement : LayoutElement
{
    public float MaxWidth { get; set; } = -1;
    public float MaxHeight { get; set; } = -1;

    /// <summary>The content that asks for room; by default the first other element of the node.</summary>
    public ILayoutElement? MainLayoutElement
    {
        get => field ??= Node.GetAll<ILayoutElement>().Find(element => element != this);
        set;
    }

    public override LayoutSize Measure(Axis axis)
    {
        var own = base.Measure(axis);
        float max = axis == Axis.Horizontal ? MaxWidth : MaxHeight;
        return max > 0 && MainLayoutElement is { } main
            ? own with { Preferred = MathF.Min(max, MathF.Max(own.Preferred, main.Measure(axis).Preferred)) }
            : own;
    }
}
