/*
 * Works one axis at a time: Extent gives the whole grid's length for a cell size, Measure asks for
 * that length, and Arrange takes it from the node's room to share out what is left.
 */
namespace Gridvale.Engine;

/// <summary>Puts its children in equal cells, row by row from the top.</summary>
public sealed class GridLayout : LayoutController, ILayoutElement
{
    public int Columns { get; set => SetLayout(ref field, value); } = 1;

    /// <summary>A width of 0 shares the node's width among the columns.</summary>
    public Vector2 CellSize { get; set => SetLayout(ref field, value); }

    public Vector2 Spacing { get; set => SetLayout(ref field, value); }
    public Edges Padding { get; set => SetLayout(ref field, value); }
    public Vector2 Alignment { get; set => SetLayout(ref field, value); } = Anchor.Top;

    public LayoutSize Measure(Axis axis)
    {
        float size = Extent(axis, CellSize[(int)axis]);
        return new LayoutSize(size, size);
    }

    protected internal override void Arrange(Axis axis)
    {
        bool across = axis == Axis.Horizontal;
        float room = Node.Size[(int)axis];
        // With 320 of room, 3 columns, gaps of 10 and no padding, each cell gets (320 - 20) / 3 =
        // 100.
        float cell = across && CellSize.X <= 0 ? (room - Extent(axis, 0)) / Columns : CellSize[(int)axis];
        float start = Padding.Start(axis) + ((room - Extent(axis, cell)) * (across ? Alignment.X : 1 - Alignment.Y));
        foreach (var (index, child) in Layout.ChildrenOf(Node).Index())
        {
            int place = across ? index % Columns : index / Columns;
            child.SetInset(axis, start + (place * (cell + Spacing[(int)axis])), cell);
        }
    }

    private float Extent(Axis axis, float cell)
    {
        // Rows round up: 7 children in 3 columns give (7 + 2) / 3 = 3. Columns count even when
        // there are too few children to fill them.
        int count = axis == Axis.Horizontal ? Columns : (Layout.ChildrenOf(Node).Count + Columns - 1) / Columns;
        return Padding.Total(axis) + (count * cell) + (Math.Max(count - 1, 0) * Spacing[(int)axis]);
    }
}
