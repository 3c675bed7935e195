/*
 * Checks single widgets from the kit and the components that lay out, pool, draw or move nodes.
 * Each test builds its own nodes, acts on them and compares sizes, positions or states. Where a
 * change takes effect only in a layout pass or a frame, the test calls Layout, Flush or Step
 * before it reads the result. World rectangles are measured from the middle of the display, with Y
 * growing upwards.
 */
namespace Gridvale.Game.Tests;

public sealed class WidgetTests : UiFixture
{
    [Fact]
    public void Tabs_switch_pages_and_keep_their_places()
    {
        Node[] pages = [];
        var bar = Show(() =>
        {
            pages = [Kit.Stack(), Kit.Stack()];
            return Kit.Tabs(("Kit_Loading", pages[0]), ("Kit_Retry", pages[1]));
        });
        var tabs = bar.Children;
        Assert.Equal([true, false], pages.Select(page => page.ActiveSelf));

        Click(tabs[1]);

        Assert.Equal([false, true], pages.Select(page => page.ActiveSelf));
        Assert.Equal([false, true], tabs.Select(tab => tab.Require<UITab>().Selected));
        Assert.Equal(tabs, bar.Children);
    }

    [Fact]
    public void A_badge_keeps_its_highest_notice_through_the_tutorial()
    {
        var badge = Show(Kit.Badge).Require<UINotify>();
        badge.SetHiddenForNUF(true);
        badge.ShowCount(1200);
        // The alert comes after the count but ranks below it, so the count is what appears once
        // the tutorial's hold is lifted. Hide clears the count, and only then does an alert show.
        badge.ShowAlert();
        Assert.False(badge.Node.ActiveSelf);

        badge.SetHiddenForNUF(false);
        Assert.Equal((true, "1,200"), (badge.Node.ActiveSelf, badge.Text.Text));

        badge.Hide();
        badge.ShowAlert();
        Assert.Equal("!", badge.Text.Text);
    }

    [Fact]
    public void Rows_share_their_room_and_docks_keep_their_margins()
    {
        var row = Show(() => Kit.Row(10, Kit.Icon("gold", 50), Kit.Stack().Flex(), Kit.Stack().Flex(3).Height(20))
            .DockTop(100, new Edges(Left: 30, Right: 180, Top: 60)));

        // On a canvas of 1080 by 1920 the width is 1080 - 30 - 180 = 870 and the lower edge 960 -
        // 60 - 100 = 800. Inside, 870 less the icon's 50 and two gaps of 10 leaves 800, shared 1
        // to 3 as 200 and 600.
        Assert.Equal(new Rect(-510, 800, 870, 100), row.WorldRect);
        Assert.Equal([new(50, 50), new(200, 100), new(600, 20)], row.Children.Select(child => child.Size));
    }

    [Fact]
    public void A_static_layout_pads_each_child_and_fits_itself()
    {
        var layout = new Node("Layout").Add(new StaticLinearLayout { Padding = new Edges(Left: 10, Right: 5) });
        layout.Node.AddChild("A").Size = layout.Node.AddChild("B").Size = new Vector2(100);

        layout.Layout();

        // Each child takes 10 + 100 + 5 = 115, so the second starts at 115 + 10 = 125 and the
        // layout is 230 wide.
        Assert.Equal([10, 125], layout.Node.Children.Select(child => child.Offset.X));
        Assert.Equal(230, layout.Node.Size.X);
    }

    [Fact]
    public void A_solid_stays_behind_its_widget_at_its_depth_when_the_widget_or_the_window_moves()
    {
        Node spot = null!;
        var scene = Open(scene => Kit.Canvas(scene.Add("Canvas"), 0).Holding(Kit.Stack().Sized(10).As(out spot)));
        var camera = scene.Add("Camera").Add<Camera>();
        var solid = scene.Add("Solid");
        solid.Position = new Vector3(0.3f, -0.2f, 5);
        solid.Add(new Position3DInUI { AnchorTransform = spot, Camera = camera });
        var canvas = spot.GetInParent<Canvas>()!;

        Step();
        Assert.Equal(new Vector3(0, 0, 5), solid.Position);

        spot.Offset = new Vector2(270, 480);
        Step();
        AssertLinedUp();
        // Zero means that the line from the solid to (0, 0, 5) is at right angles to the line from
        // the origin to the solid, so the solid is at the point of its line of sight nearest to
        // (0, 0, 5).
        Assert.Equal(0, Vector3.Dot(new Vector3(0, 0, 5) - solid.Position, solid.Position), tolerance: 1e-4f);

        // A taller window keeps the widget as far from the middle in canvas units, so it moves across the view.
        Display.Size = new Vector2(1080, 2400);
        Step(2);
        AssertLinedUp();

        // Only the widget leads: the solid may be moved by other hands in the meantime.
        var pushed = solid.Position += new Vector3(0, 1, 0);
        Step();
        Assert.Equal(pushed, solid.Position);

        void AssertLinedUp()
        {
            var (shown, behind) = (canvas.ToDisplay(spot.Position), camera.WorldToScreen(solid.Position).XY());
            Assert.True(Vector2.Distance(shown, behind) < 0.5f, $"the widget at {shown}, the solid at {behind}");
        }
    }

    [Fact]
    public void A_proportional_part_of_a_column_takes_its_share_of_another_rectangle()
    {
        var view = Show(() => Kit.Stack(
            Kit.Stack().Sized(300, 80).Named("Other"),
            Kit.Column(0, Kit.Block(Colour.White).Height(40)).Named("Column").Sized(600, 400)));
        var (other, column) = (view.Children[0], view.Children[1]);

        // The column gives every child its width; the part's height is its own.
        var part = column.AddChild("Part").With<LayoutElement>()
            .Add(new ProportionalDimensions { Parent = other, Proportion = new Vector2(0.5f, 1.5f) });
        var after = column.Holding(Kit.Block(Colour.White).Height(40)).Children[^1];
        Layout.Flush();

        // The height is 1.5 times the other's 80, and the next block starts that far below the
        // first because the column has no gap.
        Assert.Equal(120, part.Node.Size.Y);
        Assert.Equal(column.Children[0].WorldRect.Bottom - 120, after.WorldRect.Top, tolerance: 0.5f);
    }

    [Fact]
    public void A_pool_hands_back_the_longest_idle_first_and_never_one_twice()
    {
        var pool = new Node("Pool").Add(new UIObjectPool<Node> { Prefab = new Template("Cloud", _ => { }) });
        var (a, b) = (pool.GetUIPrefabInstance(pool.Node), pool.GetUIPrefabInstance(pool.Node));
        // The first node is handed in twice but queued once: the next two requests give a and b,
        // and a third has to create an instance, which makes 3.
        Array.ForEach([a, a, b], node => pool.RecyclePrefabInstance(node));

        Assert.Equal([a, b], [pool.GetUIPrefabInstance(pool.Node), pool.GetUIPrefabInstance(pool.Node)]);
        pool.GetUIPrefabInstance(pool.Node);
        Assert.Equal(3, pool.InstancesCount);
    }

    [Theory]
    [InlineData(UIBezierPathType.StrecthImageAlongLine)]
    [InlineData(UIBezierPathType.RepeatImageAlongLine)]
    public void A_path_is_drawn_as_far_as_its_fill_and_grows_onwards(UIBezierPathType type)
    {
        var image = new UIBezierPathImage { PathType = type };
        var path = Show(() => Kit.Stack()).Add(image).Node.Add<UIBezierPath>();
        path.Points.AddRange(Enumerable.Range(0, 3).Select(_ => path.Node.AddChild("Point").Add<UIBezierPathPoint>()));
        path.DependantImages.Add(image);
        // The handles at -50 and 50 lie along the line, so the path is straight and its bounds are
        // easy to state: a fill of 2 reaches the second point at 205, and 3 reaches the last at
        // 410.
        path.SetTargetMap(
            [.. Enumerable.Range(0, 3).Select(i => new MapPathPoint(new(i * 205, 0), new(-50, 0), new(50, 0)))]);
        image.SetPathFillValue(2);
        Step();
        Assert.Equal(new Rect(0, -5, 205, 10), image.Mesh.MeasureBounds());

        int finished = 0;
        image.AnimatePathToFillValue(3, () => finished++);
        // Asking again for the same value while the path is still growing must not lead to a
        // second finish.
        image.AnimatePathToFillValue(3, () => finished++);
        Step(15);
        Assert.Equal((410, 1), (image.Mesh.MeasureBounds().Right, finished));
    }

    [Fact]
    public void A_shake_moves_its_layers_and_leaves_them_at_rest()
    {
        var layer = Show(() => Kit.Stack().With<CanvasShakeManager>().With<CanvasShakeChild>());
        CanvasShakeManager.Instance!.DoShake(0.2f, 5);
        Step();
        Assert.NotEqual(Vector2.Zero, layer.Offset);

        // The offset is compared exactly, so the shake has to put it back to zero and not merely
        // die down.
        Step(10);
        Assert.Equal(Vector2.Zero, layer.Offset);
    }
}
