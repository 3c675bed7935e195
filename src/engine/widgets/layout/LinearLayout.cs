namespace Gridvale.Engine;

/// <summary>
/// Puts its children in a row or a column. Each gets its preferred size, shrinking towards its minimum when room is
/// short; flexible ones share what is left over. A child with no wish of its own keeps the size it has.
/// </summary>
public class LinearLayout : LayoutController, ILayoutElement
{
    public Axis Axis { get; set => SetLayout(ref field, value); }
    public Edges Padding { get; set => SetLayout(ref field, value); }
    public float Spacing { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children sit when they do not fill the node; one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set => SetLayout(ref field, value); } = Anchor.Centre;

    /// <summary>Stretches the children across the other axis, except those whose flexible size there is 0.</summary>
    public bool StretchesAcross { get; set => SetLayout(ref field, value); }

    /// <summary>Gives all the children the same length, which together fill the node.</summary>
    public bool SharesEqually { get; set => SetLayout(ref field, value); }

    public LayoutSize Measure(Axis axis)
    {
        var sizes = Layout.ChildrenOf(Node).ConvertAll(child => MeasureChild(child, axis));
        float padding = Padding.Total(axis);
        if (sizes.Count == 0)
        {
            return new LayoutSize(padding, padding);
        }

        if (axis != Axis)
        {
            return new LayoutSize(padding + Largest(sizes, s => s.Min), padding + Largest(sizes, s => s.Preferred));
        }

        padding += Spacing * (sizes.Count - 1);
        float preferred = SharesEqually ? Largest(sizes, s => s.Preferred) * sizes.Count : Total(sizes, s => s.Preferred);
        return new LayoutSize(padding + Total(sizes, s => s.Min), padding + preferred);
    }

    protected internal override void Arrange(Axis axis)
    {
        var children = Layout.ChildrenOf(Node);
        float room = Node.Size[(int)axis] - Padding.Total(axis);
        float align = axis == Axis.Horizontal ? Alignment.X : 1 - Alignment.Y;
        if (axis == Axis)
        {
            ArrangeAlong(children, room - (Spacing * (children.Count - 1)), align);
            return;
        }

        foreach (var child in children)
        {
            var wish = MeasureChild(child, axis);
            bool fills = wish.Flexible > 0 || (StretchesAcross && wish.Flexible < 0);
            float size = Maths.Clamp(room, wish.Min, fills ? float.MaxValue : wish.Preferred);
            child.SetInset(axis, Padding.Start(axis) + ((room - size) * align), size);
        }
    }

    private void ArrangeAlong(List<Node> children, float room, float align)
    {
        var wishes = children.ConvertAll(child => SharesEqually ? new LayoutSize(0, 0, 1) : MeasureChild(child, Axis));
        float min = Total(wishes, wish => wish.Min);
        float preferred = Total(wishes, wish => wish.Preferred);
        float flexible = Total(wishes, wish => MathF.Max(wish.Flexible, 0));
        float fullness = Maths.InverseLerp(min, preferred, room);
        float share = flexible > 0 ? MathF.Max(room - preferred, 0) / flexible : 0;
        var sizes = wishes.ConvertAll(w => Maths.Lerp(w.Min, w.Preferred, fullness) + (MathF.Max(w.Flexible, 0) * share));

        float inset = Padding.Start(Axis) + ((room - Total(sizes, size => size)) * align);
        for (int i = 0; i < children.Count; i++)
        {
            children[i].SetInset(Axis, inset, sizes[i]);
            inset += sizes[i] + Spacing;
        }
    }

    private LayoutSize MeasureChild(Node child, Axis axis)
    {
        var wish = Layout.Measure(child, axis);
        if (wish.Preferred >= 0)
        {
            return wish with { Min = MathF.Max(wish.Min, 0) };
        }

        // A size that this group gave it must not come back as its wish, or it could never shrink again.
        bool isSizedHere = wish.Flexible > 0 || (axis == Axis ? SharesEqually : StretchesAcross && wish.Flexible < 0);
        float own = isSizedHere ? 0 : MathF.Max(child.SizeDelta[(int)axis], 0);
        return new LayoutSize(own, own, wish.Flexible);
    }

    // Summed in double and taken largest as the query operators do, whose generic arithmetic the first layout of a
    // launch would otherwise compile on the game's thread.
    private static float Total<T>(List<T> items, Func<T, float> of)
    {
        double total = 0;
        foreach (var item in items)
        {
            total += of(item);
        }

        return (float)total;
    }

    private static float Largest<T>(List<T> items, Func<T, float> of)
    {
        float largest = of(items[0]);
        for (int i = 1; i < items.Count; i++)
        {
            float value = of(items[i]);
            largest = value > largest || float.IsNaN(largest) ? value : largest;
        }

        return largest;
    }
}
