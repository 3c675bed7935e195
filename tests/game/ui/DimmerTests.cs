/*
 * Checks which of two overlays shows, how they fade and what they do to undarkened nodes. Both
 * overlays answer to the shared DarkinatorManager, so the constructor cleans that up before it
 * builds them, and nothing from an earlier test competes with them.
 */
namespace Gridvale.Game.Tests;

public sealed class DimmerTests : UiFixture
{
    private readonly DarkinatorInstance m_first;
    private readonly DarkinatorInstance m_second;
    private int m_clicks;

    public DimmerTests()
    {
        DarkinatorManager.Cleanup();
        m_first = Show(() => Kit.Dimmer(() => m_clicks++)).Require<DarkinatorInstance>();
        m_second = Show(() => Kit.Dimmer()).Require<DarkinatorInstance>();
    }

    /// <summary>
    /// At 10 against 10 the later request wins; at 20 the first stays although the second asked
    /// after it. Only the first overlay counts clicks, so the count also tells which button the
    /// manager pressed.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(20, true)]
    public void The_highest_priority_shows_and_the_latest_wins_a_tie(int firstPriority, bool firstStays)
    {
        m_first.SetShouldBeActive(true, firstPriority);
        m_second.SetShouldBeActive(true, 10);
        DarkinatorManager.Instance.ClickDarkinatorButtonIfAny();

        Assert.Equal((firstStays, !firstStays), (m_first.Node.ActiveSelf, m_second.Node.ActiveSelf));
        Assert.Equal(firstStays ? 1 : 0, m_clicks);
    }

    [Fact]
    public void Overlays_fade_except_when_one_follows_another_in_the_same_frame()
    {
        m_first.SetShouldBeActive(true);
        Step(5);
        Assert.Equal(Theme.Dim.A / 2, m_first.VisualComponent.Colour.A, 0.01);

        // No Step comes between these calls, so the second overlay takes over at full strength
        // instead of fading in.
        m_first.SetShouldBeActive(false);
        m_second.SetShouldBeActive(true);
        Assert.Equal(Theme.Dim.A, m_second.VisualComponent.Colour.A);

        Step(11);
        Assert.False(m_first.Node.ActiveSelf);
    }

    [Fact]
    public void Undarkened_nodes_return_when_the_last_overlay_is_destroyed()
    {
        var highlight = new Node("Highlight");
        m_first.SetShouldBeActive(true);
        DarkinatorManager.Instance.SetUndarkenedObjectActive(highlight, true);
        Assert.False(highlight.ActiveSelf);

        m_first.Node.Destroy();
        Assert.True(highlight.ActiveSelf);
    }
}
