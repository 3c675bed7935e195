/*
 * Checks what pointer input reaches: buttons under other canvases, firm-press areas, disabled
 * input, a popup on its way out and the request overlay. Open and Show build the scenes; the tests
 * then click, or press through InputQueue and advance frames with Step, and count what the
 * callbacks were told. Finger takes the place of the device's pressure sensor, so a test sets the
 * pressure and the next Step picks it up.
 */
namespace Gridvale.Game.Tests;

public sealed class TouchLayerTests : UiFixture
{
    // The pressure that the device reports, out of a firmest 2.
    private readonly Finger m_finger = new();

    /// <summary>
    /// A later canvas silences an earlier one only from far enough above: HUDFrame leaves Default
    /// answering, while PopupWithHUDFrame silences Default but not HUDFrame. The two Fullscreen
    /// canvases show that on that same layer the later one wins.
    /// </summary>
    [Theory]
    [InlineData(RaycastLayer.Default, RaycastLayer.HUDFrame, true)]
    [InlineData(RaycastLayer.Default, RaycastLayer.PopupWithHUDFrame, false)]
    [InlineData(RaycastLayer.HUDFrame, RaycastLayer.PopupWithHUDFrame, true)]
    [InlineData(RaycastLayer.HUDFrame, RaycastLayer.Fullscreen, false)]
    [InlineData(RaycastLayer.Fullscreen, RaycastLayer.Fullscreen, false)]
    public void A_higher_layer_silences_a_canvas_until_it_goes(RaycastLayer own, RaycastLayer later, bool answers)
    {
        int clicks = 0;
        var button = Show(() => Kit.Button(null, ButtonStyle.Primary, () => clicks++).Width(300), own);
        var cover = Show(() => Kit.Block(Theme.Dim), later);

        Click(button);
        Assert.Equal(answers ? 1 : 0, clicks);

        cover.Parent!.Destroy();
        Click(button);
        Assert.Equal(answers ? 2 : 1, clicks);
    }

    /// <summary>
    /// Pressure is divided by the sensor's maximum of 2 and compared with the threshold: 1.2 gives
    /// 0.6, which passes 0.5 but not 0.7, and 0.9 gives 0.45. Without a sensor the press is not
    /// firm.
    /// </summary>
    [Theory]
    [InlineData(1.2f, 0.5f, true, true)]
    [InlineData(0.9f, 0.5f, true, false)]
    [InlineData(1.2f, 0.7f, true, false)]
    [InlineData(2, 0.5f, false, false)]
    public void A_firm_press_is_told_once_as_it_begins_and_once_as_it_ends_and_never_takes_the_pointer(
        float pressure, float threshold, bool deviceTellsPressure, bool firm)
    {
        var (area, clicks, downs, ups) = ShowForceArea(threshold);
        Input.PressureSensor = deviceTellsPressure ? m_finger : null;
        m_finger.Pressure = pressure;
        var point = CentreOf(area.Node);

        InputQueue.MovePointer(point);
        InputQueue.Press();
        for (int frame = 0; frame < 40; frame++)
        {
            Step();
            // The area is not what the pointer hits, so the button beneath still gets its click,
            // even from a firm press.
            Assert.NotEqual(area, Raycaster.HitTest(point));
        }

        Assert.Equal((firm ? 1 : 0, 0), (downs(), ups()));
        InputQueue.Release();
        Step();
        Assert.Equal((firm ? 1 : 0, firm ? 1 : 0), (downs(), ups()));
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_press_that_eases_off_ends_and_one_that_slides_away_ends_when_it_is_let_go()
    {
        var (area, _, downs, ups) = ShowForceArea(threshold: 0.5f);
        Input.PressureSensor = m_finger;
        var told = new List<(int, int)>();

        InputQueue.MovePointer(CentreOf(area.Node));
        InputQueue.Press();
        // Against the threshold of 0.5 these come to 0.75, 0.2 and 0.75, so a firm press begins,
        // ends and begins again while the pointer stays down.
        foreach (float pressure in new[] { 1.5f, 0.4f, 1.5f })
        {
            m_finger.Pressure = pressure;
            Step();
            told.Add((downs(), ups()));
        }

        InputQueue.MovePointer(new Vector2(5));
        Step(5);
        told.Add((downs(), ups()));
        InputQueue.Release();
        Step();
        told.Add((downs(), ups()));

        Assert.Equal([(1, 0), (1, 1), (2, 1), (2, 1), (2, 2)], told);
        Assert.False(area.Touched);
    }

    // A button under a firm-press area, and counts of what each was told.
    private static (ForceTouchable Area, Func<int> Clicks, Func<int> Downs, Func<int> Ups) ShowForceArea(
        float threshold)
    {
        // Opened before the area, because Show loads its scene on top and so keeps the manager in
        // place.
        Open(scene => scene.Add("Managers").Add<ForceTouchableManager>().Threshold = threshold);
        int clicks = 0, downs = 0, ups = 0;
        var area = Show(() => Kit.Stack(
                Kit.Button(null, ButtonStyle.Primary, () => clicks++),
                Kit.Stack().With<ForceTouchable>().With<ForceTouchTrigger>(trigger =>
                {
                    trigger.OnMouseDown += () => downs++;
                    trigger.OnMouseUp += () => ups++;
                }).Named("Area"))
            .Sized(400, 200))
            .Find("Area")!.Require<ForceTouchable>();
        // Functions are returned rather than numbers, because the counts are still 0 here and
        // change as the test goes on.
        return (area, () => clicks, () => downs, () => ups);
    }

    [Fact]
    public void Input_returns_with_the_last_scope_even_if_one_is_disposed_twice()
    {
        var outer = new InputDisableScope();
        var inner = new InputDisableScope();
        inner.Dispose();
        // The second disposal must not use up the outer scope's hold on input.
        inner.Dispose();
        Assert.False(PointerEvents.Enabled);

        outer.Dispose();
        Assert.True(PointerEvents.Enabled);
    }

    [Fact]
    public void A_popup_finishes_leaving_once_however_often_it_is_told_to()
    {
        PopupFrame popup = null!;
        int finished = 0;
        Open(scene => popup = Kit.Popup(scene));
        popup.Back.DoBackOnAnimFinished = false;
        popup.Back.OnAnimationFinshed += () => finished++;
        Step(10);

        Click(popup.CloseButton!);
        // Asks for an exit again on each frame, by turns through both triggers, and the finish
        // must still be reported once.
        for (int i = 0; i < 30; i++)
        {
            popup.Animator.SetTrigger(i % 2 == 0 ? "Exit" : "FadeToBlack");
            Step();
        }

        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_request_overlay_blocks_over_a_popup_only_when_asked_to()
    {
        int clicks = 0;
        Open(_ => Kit.RequestOverlay());
        var button = Show(() => Kit.Button(null, ButtonStyle.Primary, () => clicks++), RaycastLayer.Fullscreen);
        var overlay = Scenes.FindTagged(UiServerRequestDarkenator.NodeTag)!.Require<UiServerRequestDarkenator>();
        overlay.SetVisible(true);

        // The click count carries over between passes, so the blocked one has to come first: it
        // leaves 0 and the open one makes it 1.
        foreach (bool blockInput in new[] { true, false })
        {
            overlay.Initialise(darkinate: true, showSpinner: true, blockInput);
            Click(button);
            Assert.Equal(blockInput ? 0 : 1, clicks);
        }
    }

    private sealed class Finger : IPressureSensor
    {
        public float Pressure { get; set; }

        public float MaximumPossiblePressure => 2;

        public float Read(float heldSeconds) => Pressure;
    }
}
