namespace Gridvale.Ui;

/// <summary>Wishes for room that depend on which way the row or column round the node runs.</summary>
public sealed class FlexElement : Component, ILayoutElement
{
    /// <summary>Its share of the length that is left over; 0 to keep to its own size.</summary>
    public float Weight { get; set; }

    /// <summary>Whether it takes the group's whole breadth, unless it has been given a size that way.</summary>
    public bool FillsAcross { get; set; }

    public int LayoutPriority => 2;

    public LayoutSize Measure(Axis axis)
    {
        if (Node.Parent?.Get<LinearLayout>()?.Axis == axis)
        {
            return Weight > 0 ? new LayoutSize(0, 0, Weight) : LayoutSize.Unset;
        }

        return FillsAcross && !Node.HasFixedSize(axis) ? new LayoutSize(Flexible: 1) : LayoutSize.Unset;
    }
}
