/*
 * Checks how layout shares out space, follows wrapped text and calls those who wait for it. The
 * tests build nodes under one canvas, change something, step frames and then read the sizes. Where
 * text is involved, the column is first measured with its one-line label and later heights are
 * compared as ratios, so no test depends on a line's height in units.
 */
namespace Gridvale.Engine.Tests;

public class LayoutTests : TracedFixture
{
    private Node Screen => field ??= NewCanvas();

    /// <summary>
    /// Padding takes 20 and the two gaps 10. From 1000 that leaves 970: 100 and 100 as preferred,
    /// and the flexible child takes the other 770. From 255 it leaves 225, so 125 beside the fixed
    /// child: the minimum of 50 is met first, and the remaining 75 covers half of the missing 50
    /// and 100, giving 75 and 50.
    /// </summary>
    [Theory]
    [InlineData(1000, 100, 770)]
    [InlineData(330, 100, 100)]
    [InlineData(255, 75, 50)]
    public void ARowSharesOutItsWidth(float width, float shrinking, float flexible)
    {
        var row = Box(Screen, "row", 0, 0, width, 100);
        row.Add(new LinearLayout { Padding = 10, Spacing = 5 });
        Box(row, "fixed", 0, 0, 100, 50);
        row.AddChild("shrinking").Add(new LayoutElement { MinWidth = 50, PreferredWidth = 100 });
        row.AddChild("flexible").Add(new LayoutElement { PreferredWidth = 100, FlexibleWidth = 1 });
        Step();

        Assert.Equal([100, shrinking, flexible], row.Children.Select(child => child.Size.X));
        Assert.Equal(row.WorldRect.Right - 10, row.Children[2].WorldRect.Right);
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedText()
    {
        var (column, label) = BuildColumn();
        Step();
        float oneLine = column.Size.Y;

        label.Text = "Several <color=#F00>words</color> that cannot share one line";
        Step();

        // The bounds admit three or four lines, with a little slack for rounding.
        Assert.InRange(column.Size.Y / oneLine, 2.9f, 4.1f);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void AStillScreenAllocatesNothingAndRebuildsNoLayout()
    {
        var (column, _) = BuildColumn();
        column.Add<Button>();
        column.Add<Animator>().State(new Clip("Pulse").Fade(column, (0, 1), (1, 0.5f)).Loop());
        Screen.Add(new ScrollView { Content = column });
        InputQueue.MovePointer(new Vector2(5));
        var list = new DrawList();
        long allocated = 0;
        int rebuilds = 0;
        // The first round lets one-time allocations happen; its figures are overwritten, so only
        // the second round's 60 frames count. The fade keeps running throughout, so an animated
        // opacity must not cause a rebuild either.
        for (int round = 0; round < 2; round++)
        {
            (allocated, rebuilds) = (GC.GetAllocatedBytesForCurrentThread(), Layout.RebuildCount);
            for (int frame = 0; frame < 60; frame++)
            {
                Step();
                list.Clear();
                ((ICanvasLayer)Screen.Require<Canvas>()).Fill(list);
            }

            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }

        Assert.Equal((0, rebuilds, 1), (allocated, Layout.RebuildCount, list.Count));
    }

    [Fact]
    public void AWaiterOnANodeHearsOnceItsSubtreeIsArrangedAndItsChangesAreArrangedBeforeDrawing()
    {
        var (column, label) = BuildColumn();
        Step();
        float oneLine = column.Size.Y;
        label.Text = "Several words that cannot share one line";
        var heardHeights = new List<float>();
        // The waiter sees the tall column and shortens the text again. That change must be
        // arranged within the same step, hence the one-line height right after it, and must not
        // call the waiter a second time in the later steps.
        Layout.WhenLaidOut(Screen, () =>
        {
            heardHeights.Add(column.Size.Y);
            label.Text = "Short";
        });

        Step();
        Assert.Equal(oneLine, column.Size.Y);
        Step(3);

        Assert.InRange(Assert.Single(heardHeights) / oneLine, 2.9f, 4.1f);
    }

    [Fact]
    public void AWaiterOnAnInactiveNodeWaitsForItAndOneOnADestroyedNodeIsForgotten()
    {
        var hidden = Box(Screen, "hidden", 0, 0, 10, 10);
        hidden.SetActive(false);
        var gone = Box(Screen, "gone", 0, 0, 10, 10);
        Layout.WhenLaidOut(hidden, () => Trace.Add("hidden"));
        Layout.WhenLaidOut(gone, () => Trace.Add("gone"));
        gone.Destroy();
        Step(2);
        Expect("");

        hidden.SetActive(true);
        Step(2);
        Expect("hidden");
    }

    [Fact]
    public void ARoutineThatWaitsForLayoutReadsTheArrangedSize()
    {
        var (column, label) = BuildColumn();
        Step();
        float oneLine = column.Size.Y;
        var readHeights = new List<float>();
        // The button is there only as a component to run the routine on.
        column.Add<Button>().StartRoutine(Grow());
        Step(2);

        Assert.InRange(Assert.Single(readHeights) / oneLine, 2.9f, 4.1f);

        IEnumerator Grow()
        {
            label.Text = "Several words that cannot share one line";
            yield return Layout.LaidOut(column);
            readHeights.Add(column.Size.Y);
        }
    }

    /// <summary>
    /// The height starts at 0 and comes from the fitter, while the label is stretched to the
    /// column's 300 units, which is where its text wraps.
    /// </summary>
    private (Node Column, Label Label) BuildColumn()
    {
        var column = Box(Screen, "column", 0, 0, 300, 0);
        column.Add(new LinearLayout { Axis = Axis.Vertical, StretchesAcross = true });
        column.Add(new SizeFitter { FitsHeight = true });
        return (column, column.AddChild("label").Add(new Label { Text = "Short", Wraps = true }));
    }
}
