namespace Gridvale.Engine;

// The anchors mark a box in the parent's rectangle, in fractions of it. The node's rectangle is that box grown by
// SizeDelta, with its pivot moved by Offset.
public sealed partial class Node
{
    private static readonly Vector2 s_centre = new(0.5f);

    public Vector2 AnchorMin
    {
        get;
        set => SetRect(ref field, value);
    } = s_centre;

    public Vector2 AnchorMax
    {
        get;
        set => SetRect(ref field, value);
    } = s_centre;

    /// <summary>The point, in fractions of the rectangle, that the node is placed by, and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => SetRect(ref field, value);
    } = s_centre;

    /// <summary>How much larger the rectangle is than the anchors' box; its size when the anchors coincide.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => SetRect(ref field, value);
    }

    /// <summary>The pivot's distance from its place in the anchors' box.</summary>
    public Vector2 Offset
    {
        get;
        set => SetPose(ref field, value);
    }

    /// <summary>The rectangle in the node's own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorBoxSize;
    }

    /// <summary>The lower left corner's distance from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => Offset - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's distance from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => Offset + (SizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The upright box round the rectangle in world space.</summary>
    public Rect WorldRect => Rect.Transform(LocalToWorld);

    private Rect ParentRect => Parent?.Rect ?? default;
    private Vector2 AnchorBoxSize => ParentRect.Size * (AnchorMax - AnchorMin);
    private Vector2 AnchorPoint => ParentRect.At(AnchorMin + ((AnchorMax - AnchorMin) * Pivot));

    /// <summary>Pins the node to a point of its parent (see <see cref="Anchor"/>), which is also its pivot.</summary>
    public Node Place(Vector2 anchor, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        SizeDelta = size;
        Offset = offset;
        return this;
    }

    /// <summary>Makes the node fill its parent, less the margins.</summary>
    public Node Stretch(Edges margins = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(new Vector2(margins.Left, margins.Bottom), new Vector2(-margins.Right, -margins.Top));
        return this;
    }

    public void SetSize(Axis axis, float size) => Size = Size.WithElement((int)axis, size);

    /// <summary>Anchors the node to its parent's left or top edge, at a distance from it and with a size.</summary>
    public void SetInset(Axis axis, float inset, float size)
    {
        int i = (int)axis;
        AnchorMin = AnchorMin.WithElement(i, i);
        AnchorMax = AnchorMax.WithElement(i, i);
        SizeDelta = SizeDelta.WithElement(i, size);
        float offset = axis == Axis.Horizontal ? inset + (size * Pivot.X) : -inset - (size * (1 - Pivot.Y));
        Offset = Offset.WithElement(i, offset);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        Offset = min + ((max - min) * Pivot);
    }

    private void SetRect(ref Vector2 part, Vector2 value)
    {
        if (part != value)
        {
            part = value;
            RefreshRect();
        }
    }

    private void RefreshRect()
    {
        ForgetPose();
        var size = AnchorBoxSize + SizeDelta;
        var rect = new Rect(-size * Pivot, size);
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        foreach (var child in m_children)
        {
            child.RefreshRect();
        }

        foreach (var component in m_components)
        {
            component.Notify(static c => c.OnRectChanged());
        }
    }
}
