/*
 * Checks how the match screen adapts to the window: the canvas scale, the trim above and below the
 * stage, the parts kept for tall phones, and panels that copy a size. Screen builds the small tree
 * that the tests share. A test sets Display.Size first and then steps the world, which is when the
 * scale and the trims are worked out.
 */
namespace Gridvale.Game.Tests;

public sealed class ScreenFittingTests : GameFixture
{
    private static readonly Vector2 s_reference = new(1080, 1920);

    public override void Dispose()
    {
        // Display.Size is shared by all tests, so it is put back for the next one.
        Display.Size = Display.ReferenceSize / 2;
        base.Dispose();
    }

    /// <summary>
    /// A window of exactly 16:9 is still a hair short of the stage's shape, so it fits by height with no trim; a tall
    /// phone fits by width and gives its extra height to the trim, shared above and below; a tablet fits by height.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.0f, 0f, false)]
    [InlineData(1080, 2340, 1.0f, 209.85f, true)]
    [InlineData(1536, 2048, 1.0667f, 0f, false)]
    [InlineData(1280, 720, 0.375f, 0f, false)]
    public void TheStageFitsTheWindowAndATallOneIsTrimmedAboveAndBelow(
        int width, int height, float scale, float trim, bool tallShown)
    {
        Display.Size = new Vector2(width, height);
        var screen = Screen(out var stage, out var hiddenStage, out var tallOnly);
        World.Step(1f / 30);

        Assert.Equal(scale, screen.Get<Canvas>()!.ScaleFactor, 3);
        // At 1080 by 2340 the trims take 2 × 209.85 = 419.7, which leaves the stage 1920.3 high at
        // scale 1.
        Assert.Equal(trim, screen.Get<MatchCanvasScaler>()!.VerticalTrim, 1);
        // The second stage lies under an inactive shelf and must be trimmed as well, or it would
        // have the wrong size once shown.
        foreach (var zone in new[] { stage, hiddenStage })
        {
            Assert.Equal(trim, zone.OffsetMin.Y, 1);
            Assert.Equal(-trim, zone.OffsetMax.Y, 1);
            Assert.Equal((0f, 0f), (zone.OffsetMin.X, zone.OffsetMax.X));
        }

        Assert.Equal(tallShown, tallOnly.ActiveSelf);
    }

    [Fact]
    public void TheScaleIsWorkedOutAgainOnlyWhenTheWindowChangesSize()
    {
        var lines = new List<string>();
        Diagnostics.Logged += (_, message) => lines.Add(message);
        Display.Size = new Vector2(1080, 1920);
        Screen(out var stage, out _, out _);
        World.Step(1f / 30);
        // The first fit writes the same log lines, so they are cleared before the steps that
        // should write none.
        lines.Clear();

        World.Step(1f / 30);
        World.Step(1f / 30);
        Assert.DoesNotContain(lines, line => line.StartsWith("Screen size = ", StringComparison.Ordinal));

        Display.Size = new Vector2(1080, 2340);
        World.Step(1f / 30);
        Assert.Single(lines, line => line.StartsWith("Screen size = ", StringComparison.Ordinal) && line.EndsWith(", scale = 1"));
        // One line for each safe zone: the visible stage and the one on the inactive shelf.
        Assert.Equal(2, lines.Count(line => line.StartsWith("adjusting child ", StringComparison.Ordinal)));
        Assert.True(stage.OffsetMin.Y > 200);
    }

    /// <summary>Panels sized to the window, in the canvas's units, or to another panel with a padding.</summary>
    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1280, 720)]
    public void APanelTakesTheWindowsSizeOrAnotherPanelsWhenItIsShown(int width, int height)
    {
        Display.Size = new Vector2(width, height);
        var screen = Screen(out _, out _, out _);
        World.Step(1f / 30);
        float scale = screen.Get<Canvas>()!.ScaleFactor;

        var window = screen.AddChild("Window");
        window.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 100));
        window.Add(new UiMatchScreenDimensions { MatchWidth = true, MatchHeight = true });
        var bar = screen.AddChild("Bar");
        bar.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100, 40));
        bar.Add(new UiMatchTransform { Source = window, MatchWidth = true, Padding = new Vector2(12, 30) });

        // No step runs after the panels are added, so they must take their size at once. A window
        // of 1280 by 720 at scale 0.375 gives about 3413 by 1920 units.
        Assert.Equal(new Vector2(width, height) / scale, window.Size);
        // Only the width is matched, so the bar keeps its height of 40 and the vertical padding of
        // 30 has no effect.
        Assert.Equal(new Vector2((width / scale) + 12, 40), bar.Size);
    }

    private static Node Screen(out Node stage, out Node hiddenStage, out Node tallOnly)
    {
        var screen = new Node("Screen");
        screen.Add<Canvas>();
        screen.Add(new MatchCanvasScaler { ReferenceSize = s_reference });
        stage = screen.AddChild("Stage").Stretch();
        stage.Add<MatchSafeZone>();
        var shelf = screen.AddChild("Shelf");
        shelf.SetActive(false);
        hiddenStage = shelf.AddChild("Stage").Stretch();
        hiddenStage.Add<MatchSafeZone>();
        var tall = screen.AddChild("Tall");
        tall.Add<HideIfNotTallPhone>();
        // HideIfNotTallPhone sits on the parent and switches this child, so the tests look at the
        // child's own active flag.
        tallOnly = tall.AddChild("Trim");
        return screen;
    }
}
