/*
 * Checks that a scrolling list shows the right rows while reusing a small set of nodes. ShowList
 * builds a 600-unit view of 100-unit rows, Numbers names each node after the index it is filled
 * with, and Visible reads those names back. Scrolling and refilling take effect over frames, so a
 * Step has to come between a change and a reading.
 */
namespace Gridvale.Game.Tests;

public sealed class RecyclingListTests : UiFixture
{
    private const float c_view = 600;
    private const float c_rowSize = 100;

    private readonly Numbers m_numbers = new();

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void Ten_thousand_rows_scroll_by_drag_wheel_and_jump_on_a_handful_of_nodes(Axis axis)
    {
        var list = ShowList(axis, 10_000);
        Assert.Equal([0, 1, 2, 3, 4, 5], Visible(list));

        Drag(Display.Size / 2, axis == Axis.Vertical ? new(0, 900) : new(-500, 0));
        Step(90);
        int afterDrag = Visible(list)[0];
        Assert.True(afterDrag >= 4);

        InputQueue.MovePointer(Display.Size / 2);
        InputQueue.TurnWheel(new Vector2(0, -10));
        Step(30);
        Assert.InRange(Visible(list)[0] - afterDrag, 21, 23);

        // A jump centres its row: 5000 sits in the middle of seven, 4997 to 5003, with the outer
        // two half showing. An index past the end stops at the last row.
        list.JumpToIndex(5000);
        Step(2);
        Assert.Equal(5000, Visible(list)[3]);

        list.JumpToIndex(20_000);
        Step(2);
        Assert.Equal(9999, Visible(list)[^1]);
        Assert.Equal(9, list.Node.Children.Count);
    }

    [Fact]
    public void Scrolling_by_one_row_refills_one_row()
    {
        var list = ShowList(Axis.Vertical, 100);
        list.JumpToIndex(50);
        Step(2);
        // Cleared after the jump, so that only the fills caused by the scroll count.
        m_numbers.Fills = 0;

        list.Node.Offset += new Vector2(0, c_rowSize);
        Step(2);

        Assert.Equal(1, m_numbers.Fills);
    }

    [Fact]
    public void A_list_that_shrinks_while_scrolled_shows_only_what_is_left()
    {
        var list = ShowList(Axis.Vertical, 100);
        list.JumpToIndex(50);
        Step(2);

        list.ElementCount = 2;
        Step(60);

        Assert.Equal([0, 1], Visible(list));
    }

    // Also checks that each row in view shows the index that belongs at its place.
    private static List<int> Visible(ScrollRectContentLayout list)
    {
        // Shrinking the view by one unit leaves out rows that only touch its edge.
        var view = list.Node.Parent!.WorldRect.Inflate(-1);
        var rows = list.Node.Children.Where(row => row.WorldRect.Overlaps(view)).ToList();
        int axis = (int)list.LayoutAxis;
        Assert.All(rows, row => Assert.Equal($"{(int)MathF.Abs(row.Offset[axis] / c_rowSize)}", row.Name));
        // Reused nodes need not be in row order among the children, so the indexes are sorted.
        return [.. rows.Select(row => int.Parse(row.Name)).Order()];
    }

    private ScrollRectContentLayout ShowList(Axis axis, int count)
    {
        ScrollRectContentLayout list = null!;
        Show(() => Kit.List(new Template("Row", _ => { }), c_rowSize, m_numbers, axis, gap: 0, c_view)
            .Sized(c_view).As(out list));
        list.ElementCount = count;
        Step(2);
        return list;
    }

    private sealed class Numbers : ScrollRectContentPopulator
    {
        public int Fills { get; set; }

        public override void PopulateChild(Node child, int index)
        {
            child.Name = $"{index}";
            Fills++;
        }
    }
}
