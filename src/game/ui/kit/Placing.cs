namespace Gridvale.Ui;

/// <summary>
/// Sizes and places the kit's parts. In a row or a column a part takes the room it needs; anywhere else it fills its
/// parent until it is sized, pinned or docked. Each method returns its node, so that calls chain.
/// </summary>
public static class Placing
{
    public static Node Width(this Node node, float width) => node.Fix(Axis.Horizontal, width);

    public static Node Height(this Node node, float height) => node.Fix(Axis.Vertical, height);

    public static Node Sized(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    /// <summary>Takes a share of the room that its row or column has left over.</summary>
    public static Node Flex(this Node node, float weight = 1)
    {
        node.GetOrAdd<FlexElement>().Weight = weight;
        return node;
    }

    /// <summary>Keeps to the width of its content, where a column would stretch it.</summary>
    public static Node Hug(this Node node)
    {
        node.GetOrAdd<LayoutElement>().FlexibleWidth = 0;
        return node;
    }

    /// <summary>
    /// Pins it to a point of its parent, moved right and up. With no size of its own it fits its content.
    /// </summary>
    public static Node At(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Floating().Place(anchor, new Vector2(x, y), node.SizeDelta);
        return node.FitContent(!node.HasFixedSize(Axis.Horizontal), !node.HasFixedSize(Axis.Vertical));
    }

    /// <summary>Covers its parent, less the margins, even inside a row or a column.</summary>
    public static Node Fill(this Node node, Edges margins = default) =>
        node.Floating().FitContent(false, false).Stretch(margins);

    /// <summary>Spans its parent's top edge. With no height it takes that of its content.</summary>
    public static Node DockTop(this Node node, float? height = null, Edges margins = default) =>
        node.Dock(Axis.Vertical, 1, height, margins);

    /// <inheritdoc cref="DockTop"/>
    public static Node DockBottom(this Node node, float? height = null, Edges margins = default) =>
        node.Dock(Axis.Vertical, 0, height, margins);

    /// <summary>Spans its parent's left edge. With no width it takes that of its content.</summary>
    public static Node DockLeft(this Node node, float? width = null, Edges margins = default) =>
        node.Dock(Axis.Horizontal, 0, width, margins);

    /// <inheritdoc cref="DockLeft"/>
    public static Node DockRight(this Node node, float? width = null, Edges margins = default) =>
        node.Dock(Axis.Horizontal, 1, width, margins);

    /// <summary>Sets children side by side in the node, from the left.</summary>
    public static Node Row(this Node node, float gap, params IEnumerable<Node> children) =>
        node.Line(Axis.Horizontal, gap, Anchor.Left).Holding(children);

    /// <summary>
    /// Sets children one under another in the node, from the top, each as wide as it is unless sized.
    /// </summary>
    public static Node Column(this Node node, float gap, params IEnumerable<Node> children) =>
        node.Line(Axis.Vertical, gap, Anchor.Top).Holding(children);

    /// <summary>Adds children; later ones are drawn over earlier ones.</summary>
    public static Node Holding(this Node node, params IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            child.SetParent(node);
        }

        return node;
    }

    /// <summary>The space inside a row, a column, a panel or a grid.</summary>
    public static Node Padding(this Node node, Edges padding)
    {
        if (node.Get<GridLayout>() is { } grid)
        {
            grid.Padding = padding;
        }
        else
        {
            node.GetOrAdd<LinearLayout>().Padding = padding;
        }

        return node;
    }

    /// <inheritdoc cref="Padding(Node, Edges)"/>
    public static Node Padding(this Node node, float horizontal, float vertical) =>
        node.Padding(Edges.Symmetric(horizontal, vertical));

    /// <summary>Where a label's text, or a row's or a column's children, sit when there is room to spare.</summary>
    public static Node Align(this Node node, Vector2 anchor)
    {
        node.Get<SmartText>()?.Alignment = anchor;
        node.Get<LinearLayout>()?.Alignment = anchor;
        node.Get<GridLayout>()?.Alignment = anchor;
        return node;
    }

    public static Node Centred(this Node node) => node.Align(Anchor.Centre);

    /// <summary>Gives all the children of a row or a column the same length.</summary>
    public static Node Evenly(this Node node)
    {
        node.Require<LinearLayout>().SharesEqually = true;
        return node;
    }

    internal static bool HasFixedSize(this Node node, Axis axis) =>
        node.Get<LayoutElement>()?.Measure(axis) is { Preferred: >= 0, Flexible: 0 };

    private static Node Floating(this Node node)
    {
        node.GetOrAdd<LayoutElement>().IgnoreLayout = true;
        return node;
    }

    private static Node FitContent(this Node node, bool width, bool height)
    {
        var fitter = width || height ? node.GetOrAdd<SizeFitter>() : node.Get<SizeFitter>();
        fitter?.FitsWidth = width;
        fitter?.FitsHeight = height;
        return node;
    }

    private static Node Fix(this Node node, Axis axis, float size)
    {
        var element = node.GetOrAdd<LayoutElement>();
        if (axis == Axis.Horizontal)
        {
            (element.MinWidth, element.PreferredWidth, element.FlexibleWidth) = (size, size, 0);
        }
        else
        {
            (element.MinHeight, element.PreferredHeight, element.FlexibleHeight) = (size, size, 0);
        }

        int i = (int)axis;
        node.Pin(i, (node.AnchorMin[i] + node.AnchorMax[i]) / 2);
        node.SizeDelta = node.SizeDelta.WithElement(i, size);
        return node;
    }

    private static Node Dock(this Node node, Axis axis, float edge, float? size, Edges margins)
    {
        int i = (int)axis;
        node.Fill(margins);
        float offset = (edge == 0 ? node.OffsetMin : node.OffsetMax)[i];
        node.Pin(i, edge);
        node.Pivot = node.Pivot.WithElement(i, edge);
        node.Offset = node.Offset.WithElement(i, offset);
        return size is { } length
            ? node.Fix(axis, length)
            : node.FitContent(axis == Axis.Horizontal, axis == Axis.Vertical);
    }

    private static void Pin(this Node node, int axis, float fraction)
    {
        node.AnchorMin = node.AnchorMin.WithElement(axis, fraction);
        node.AnchorMax = node.AnchorMax.WithElement(axis, fraction);
    }

    private static Node Line(this Node node, Axis axis, float gap, Vector2 alignment)
    {
        var line = node.GetOrAdd<LinearLayout>();
        (line.Axis, line.Spacing, line.Alignment, line.StretchesAcross) = (axis, gap, alignment, axis == Axis.Vertical);
        return node;
    }
}
