using static Gridvale.Ui.SwipeDetector;

namespace Gridvale.Game.Tests;

public sealed class SwipeTests : UiFixture
{
    private readonly List<SwipeDirection> m_swipes = [];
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

    [Theory]
    [InlineData(90, 10, SwipeDirection.Left)]
    [InlineData(-250, 0, SwipeDirection.Right)]
    [InlineData(70, -70, SwipeDirection.Up)]
    [InlineData(0, 60, SwipeDirection.Down)]
    [InlineData(85, 0, null)]
    public void An_unhurried_drag_in_a_half_size_window_is_one_swipe(float x, float y, SwipeDirection? expected)
    {
        Drag(Display.Size / 2, new Vector2(x, y), frames: 20);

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

    public override void Dispose()
    {
        OnSwipeDetected -= m_swipes.Add;
        Network.Handler = m_realHandler;
        base.Dispose();
    }
}
