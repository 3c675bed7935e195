/*
 * Checks, on the plain engine fixture without an offscreen host, that rendering calls still return
 * images and that glyph metrics and stage bounds come out right.
 */
namespace Gridvale.Engine.Tests;

public sealed class NoRendererTests : EngineFixture
{
    [Fact]
    public void CamerasAndReadBacksSucceedWithBlankPixels()
    {
        var target = new RenderTexture(8, 4);
        new Node("Camera").Add(new Camera { Target = target, Background = Colour.White }).Render();

        // The 8 by 4 target gives 32 zeros although the background is white, so not even the clear
        // reaches it.
        Assert.Equal(new uint[32], target.ReadPixels().Pixels.ToArray());
        Assert.Equal(Display.Size, Rendering.CaptureScreen().Size);
    }

    [Fact]
    public void HeadingsAreNarrowedAndLeanToTheRight()
    {
        var (upright, heading) = (Font.Bold.GetGlyph('I', 100), Font.Heading.GetGlyph('I', 100));

        Assert.Equal(upright.Advance * 0.82f, heading.Advance, 0.1f);
        Assert.True(heading.Bounds.Right > upright.Bounds.Right + 5);
        Assert.True(Font.Body.GetGlyph(' ', 100) is { Advance: > 0, Bounds.IsEmpty: true });
        Assert.False(Font.Body.TryGetGlyph('\n', 100, FontStyle.Normal, out _));
    }

    /// <summary>
    /// A wide display narrows the stage to about 9:16 and centres it: (1920 - 608) / 2 = 656. A
    /// very tall one limits the height instead: (1000 - 630) / 2 = 185.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1100, 0, 0, 540, 1100)]
    [InlineData(270, 1000, 0, 185, 270, 630)]
    public void TheStageStaysPortrait(int width, int height, int x, int y, int stageWidth, int stageHeight) =>
        Assert.Equal(new Rect(x, y, stageWidth, stageHeight), Stage.Within(new Vector2(width, height)));
}
