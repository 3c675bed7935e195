namespace Gridvale.Ui;

/// <summary>
/// Wishes for room that depend on which way the row or column round the node runs. A fixed size wins.
/// </summary>
public sealed class FlexElement : Component, ILayoutElement
{
    /// <summary>Its share of the length that is left over; 0 to keep to its own size.</summary>
    public float Weight { get; set; }

    /// <summary>Whether it takes the group's whole breadth.</summary>
    public bool FillsAcross { get; set; }

    public int LayoutPriority => 2;

    public LayoutSize Measure(Axis axis)
    {
        if (Node.HasFixedSize(axis))
        {
            return LayoutSize.Unset;
        }

        if (Node.Parent?.Get<LinearLayout>()?.Axis == axis)
        {
            return Weight > 0 ? new LayoutSize(0, 0, Weight) : LayoutSize.Unset;
        }

        return FillsAcross ? new LayoutSize(Flexible: 1) : LayoutSize.Unset;
    }
}
