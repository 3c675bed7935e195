namespace Gridvale.Ui;

/// <summary>
/// Shows a long list of equal rows with the few that are its children: a row that scrolls out of the window moves to
/// its other end and is filled again. It sits on a scroll view's content, pinned by its top or its left edge.
/// </summary>
public sealed class ScrollRectContentLayout : LayoutController
{
    private const int c_unassigned = -1;

    private readonly HashSet<int> m_rowsToPopulate = [];
    private List<Node> m_rows = [];
    private int[] m_indexOfRow = [];
    private ScrollView? m_subscribed;

    public Axis LayoutAxis { get; set => SetLayout(ref field, value); } = Axis.Vertical;
    public Edges Padding { get; set => SetLayout(ref field, value); }
    public float Spacing { get; set => SetLayout(ref field, value); }
    public float ElementSize { get; set => SetLayout(ref field, value); } = 100;
    public int ElementCount { get; set => SetLayout(ref field, value); }
    public ScrollRectContentPopulator? Populator { get; set => SetLayout(ref field, value); }

    public ScrollView? ScrollRect => Node.Parent?.GetInParent<ScrollView>();

    public float PreferredSize => (Step * ElementCount) - Spacing + Padding.Total(LayoutAxis);

    // After the scroll view has moved, so that a row is filled in the frame in which it jumps.
    protected override int UpdateOrder => 1;

    private float Step => ElementSize + Spacing;

    private Vector2 ViewSize => Node.Parent!.Size;

    // Scrolling on moves a vertical list up, but a horizontal one to the left.
    private float ViewMin
    {
        get => LayoutAxis == Axis.Vertical ? Node.Offset.Y : -Node.Offset.X;
        set => Node.Offset = Node.Offset.WithElement((int)LayoutAxis, LayoutAxis == Axis.Vertical ? value : -value);
    }

    /// <summary>Fills every row again, after the data has changed.</summary>
    public void Repopulate()
    {
        for (int row = 0; row < m_rows.Count; row++)
        {
            PopulateRow(row);
        }
    }

    /// <summary>Scrolls an element as near to the middle of the view as the list's ends allow.</summary>
    public void JumpToIndex(int index)
    {
        Layout.Flush();
        float view = ViewSize[(int)LayoutAxis];
        float end = MathF.Max(PreferredSize - view, 0);
        float centred = (Step * index) + Padding.Start(LayoutAxis) - ((view - Step) / 2);
        ScrollRect?.StopMovement();
        ViewMin = index < ElementCount - 1 ? Maths.Clamp(centred, 0, end) : end;
        MarkDirty();
    }

    protected override void Arrange(Axis axis)
    {
        if (axis == LayoutAxis)
        {
            Node.SetSize(axis, PreferredSize);
            PlaceRowsAlong();
        }
        else
        {
            PlaceRowsAcross(axis);
        }
    }

    protected override void MarkDirty()
    {
        m_rows = Node is null ? [] : Layout.ChildrenOf(Node);
        m_indexOfRow = [.. m_rows.Select(_ => c_unassigned)];
        m_rowsToPopulate.Clear();
        base.MarkDirty();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_subscribed = ScrollRect;
        m_subscribed?.Scrolled += OnScrolled;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_subscribed?.Scrolled -= OnScrolled;
    }

    protected override void OnLateUpdate()
    {
        if (m_rowsToPopulate.Count > 0)
        {
            // Filling a row may move the list, which asks for rows again.
            using var rows = new ListPoolScope<int>();
            rows.List.AddRange(m_rowsToPopulate);
            m_rowsToPopulate.Clear();
            rows.List.ForEach(PopulateRow);
        }
    }

    private void OnScrolled(Vector2 position) => PlaceRowsAlong();

    private void PopulateRow(int row)
    {
        if (row < m_rows.Count && m_indexOfRow[row] is >= 0 and var index && index < ElementCount)
        {
            Populator?.PopulateChild(m_rows[row], index);
        }
    }

    private void PlaceRowsAlong()
    {
        int count = m_rows.Count;
        float padding = Padding.Start(LayoutAxis);
        int firstInFullView = Maths.CeilingToInt((ViewMin - padding) / Step);
        int first = Math.Clamp(firstInFullView - 2, 0, Math.Max(ElementCount - count, 0));
        for (int row = 0; row < count; row++)
        {
            // Each row shows only the indices that leave its own number when divided by the count.
            int index = first + ((row - (first % count) + count) % count);
            if (index != m_indexOfRow[row])
            {
                m_indexOfRow[row] = index;
                m_rows[row].SetInset(LayoutAxis, padding + (Step * index), ElementSize);
                m_rowsToPopulate.Add(row);
            }
        }
    }

    private void PlaceRowsAcross(Axis axis)
    {
        float size = ViewSize[(int)axis] - Padding.Total(axis);
        for (int row = 0; row < m_rows.Count; row++)
        {
            // Spare rows are put out of sight, because hiding them would take them out of the pool.
            m_rows[row].SetInset(axis, row < ElementCount ? Padding.Start(axis) : 2 * size, size);
        }
    }
}
