/*
 * Checks which drags and arrow keys count as swipes, and when a press turns into a drag. The
 * constructor creates an AppManager against a scripted server, with the tutorial off and the
 * window at half size, then records what the static OnSwipeDetected event reports. Dispose takes
 * back the subscription and the handler, since both are static and would reach into later tests.
 */
using static Gridvale.Ui.SwipeDetector;

namespace Gridvale.Game.Tests;

public sealed class SwipeTests : UiFixture
{
    private readonly List<SwipeDirection> m_swipes = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the handler from before it
    /// is replaced.
    /// </summary>
    private readonly HttpMessageHandler m_realHandler = Network.Handler;

    public SwipeTests()
    {
        Network.Handler = new ScriptedServer();
        AppManager.Create().StopAllRoutines();
        Step();
        AppManager.User.NufStep = -1;
        Display.Size = Display.ReferenceSize / 2;
        OnSwipeDetected += m_swipes.Add;
    }

    /// <summary>
    /// The direction is the opposite of the pointer's travel: a drag to the right is Left, one
    /// downwards is Up. An equal diagonal, 70 by 70, counts as vertical, and 85 sideways is too
    /// short.
    /// </summary>
    [Theory]
    [InlineData(90, 10, SwipeDirection.Left)]
    [InlineData(-250, 0, SwipeDirection.Right)]
    [InlineData(70, -70, SwipeDirection.Up)]
    [InlineData(0, 60, SwipeDirection.Down)]
    [InlineData(85, 0, null)]
    public void An_unhurried_drag_in_a_half_size_window_is_one_swipe(float x, float y, SwipeDirection? expected)
    {
        Drag(Display.Size / 2, new Vector2(x, y), frames: 20);

        // The cast makes an empty list give null rather than the enum's default, and
        // SingleOrDefault throws if one drag gave two swipes.
        Assert.Equal(expected, m_swipes.Cast<SwipeDirection?>().SingleOrDefault());
    }

    [Fact]
    public void Arrow_keys_swipe_but_not_while_input_is_off_a_request_runs_or_the_tutorial_does()
    {
        Press(KeyCode.Right);
        using (new InputDisableScope())
        {
            Press(KeyCode.Up);
        }

        // The request flag is lowered again before the tutorial step is set, so each key meets
        // just one obstacle.
        AppManager.AppState.RequestInProgress = true;
        Press(KeyCode.Down);
        AppManager.AppState.RequestInProgress = false;
        AppManager.User.NufStep = 3;
        Press(KeyCode.Left);

        Assert.Equal([SwipeDirection.Right], m_swipes);

        static void Press(KeyCode key)
        {
            InputQueue.PressKey(key);
            Step();
        }
    }

    [Fact]
    public void Dragging_a_slider_is_no_swipe()
    {
        var slider = Show(() => Kit.Slider()).Require<Slider>();

        Drag(Display.Size / 2, new Vector2(200, 0));

        Assert.True(slider.Value > 0.8f);
        Assert.Empty(m_swipes);
    }

    // In canvas units, which the window's size scales to display pixels: a short nudge stays a press at any size.
    [Theory]
    [InlineData(0.5f, 16, false)]
    [InlineData(0.5f, 26, true)]
    [InlineData(1, 16, false)]
    [InlineData(1, 26, true)]
    public void A_press_becomes_a_drag_after_the_same_share_of_the_window_at_any_size(
        float scale, float travel, bool drags)
    {
        Display.Size = Display.ReferenceSize * scale;
        Show(() => Kit.Slider());
        var from = Display.Size / 2;

        InputQueue.MovePointer(from);
        InputQueue.Press();
        Step();
        InputQueue.MovePointer(from + new Vector2(travel * Display.Scale, 0));
        Step();

        Assert.Equal(drags, PointerEvents.IsDragging);
        InputQueue.Release();
        Step();
    }

    public override void Dispose()
    {
        // A new delegate for the same method and list equals the one subscribed, so this removes
        // it.
        OnSwipeDetected -= m_swipes.Add;
        Network.Handler = m_realHandler;
        base.Dispose();
    }
}
