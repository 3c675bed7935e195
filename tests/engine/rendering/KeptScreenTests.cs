namespace Gridvale.Engine.Tests;

/// <summary>
/// A screen whose back stays as it was is laid from a picture kept of it, and comes out exactly as it would if it were
/// drawn whole; what changes behind shows at once.
/// </summary>
public sealed class KeptScreenTests : PixelFixture
{
    private static Sprite Disc => Sprites.FromSvg(
        "disc",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><circle cx="8" cy="8" r="8" fill="#fff"/></svg>""");

    [Fact]
    public void AScreenLaidFromWhatWasKeptIsTheScreenDrawnWhole()
    {
        var (_, marker) = PopupOverScreen();

        // The marker swings from side to side; the frames after the first few lay all but it from the kept picture.
        var frames = Enumerable.Range(0, 8).Select(frame =>
        {
            Swing(marker, frame);
            var picture = Capture();
            return (Pixels: picture.Pixels.ToArray(), Calls: Rendering.DrawCalls);
        }).ToList();

        Assert.Equal(frames[0].Pixels, frames[6].Pixels);
        Assert.Equal(frames[1].Pixels, frames[7].Pixels);
        Assert.NotEqual(frames[0].Pixels, frames[1].Pixels);
        Assert.True(frames[7].Calls < frames[1].Calls, $"{frames[7].Calls} draw calls against {frames[1].Calls}.");
    }

    [Fact]
    public void WhatChangesBehindAKeptScreenShowsInTheNextFrame()
    {
        var (box, marker) = PopupOverScreen();
        for (int frame = 0; frame < 8; frame++)
        {
            Swing(marker, frame);
            Capture();
        }

        box.Colour = Blue;
        var dimmedBlue = new Colour(0, 0, 0.5f);
        Expect(Capture(), (15, 15, dimmedBlue));
        box.Node.Place(Vector2.Zero, new Vector2(0, 100), new Vector2(30, 30));
        Expect(Capture(), (15, 15, new Colour(0.5f, 0, 0)), (15, 115, dimmedBlue));
    }

    [Fact]
    public void AKeptScreenShowsWhatACameraHasSinceDrawnIntoATextureOnIt()
    {
        var portrait = new RenderTexture(100, 100);
        var camera = NewCamera();
        (camera.Enabled, camera.Target) = (false, portrait);
        var quad = NewQuad(Red, Vector3.Zero, side: 2);
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Blue;
        Box(canvas, 50, 50, 100, 100).Add<RawImage>().Source = portrait;
        camera.Render();
        for (int frame = 0; frame < 8; frame++)
        {
            Expect(Capture(), (100, 100, Red), (10, 10, Blue));
        }

        quad.Values.SetColour(Material.ColourName, Green);
        camera.Render();

        Expect(Capture(), (100, 100, Green), (10, 10, Blue));
    }

    [Fact]
    public void ADrawWithAStillShaderOfItsOwnIsKeptAndItsNewValueShowsAtOnce()
    {
        var (tinted, marker) = OwnShaderUnderMarker("uniform vec4 _Tint; void main() { o_colour = _Tint; }");
        tinted.SetColour("_Tint", Green);
        var calls = new List<int>();
        for (int frame = 0; frame < 8; frame++)
        {
            Swing(marker, frame);
            Expect(Capture(), (130, 130, Green));
            calls.Add(Rendering.DrawCalls);
        }

        Assert.True(calls[^1] == 1, $"{calls[^1]} draw calls where only the marker is left to draw.");
        tinted.SetColour("_Tint", Blue);
        Expect(Capture(), (130, 130, Blue));
    }

    [Fact]
    public void ADrawWhoseShaderFollowsTheTimeIsDrawnAnewEveryFrame()
    {
        var (_, marker) = OwnShaderUnderMarker("void main() { o_colour = vec4(fract(u_time), 0.0, 0.0, 1.0); }");
        var seen = Enumerable.Range(0, 9).Select(frame =>
        {
            Swing(marker, frame);
            return Capture().GetPixel(130, 130);
        }).ToList();

        Assert.NotEqual(seen[6], seen[8]);
    }

    private static void Swing(Node marker, int frame) =>
        marker.Place(Vector2.Zero, new Vector2(frame % 2 == 0 ? 0 : 60, 0), new Vector2(40, 100));

    /// <summary>A backdrop, a box drawn by a shader of its own with the fragment stage given, and a marker.</summary>
    private static (Material Material, Node Marker) OwnShaderUnderMarker(string fragment)
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        string source = $"#include \"ui\"\n#ifdef FRAGMENT\n{fragment}\n#endif\n";
        var material = new Material(Shader.FromSource("own", source));
        Box(canvas, 100, 100, 60, 60).Add<Image>().Material = material;
        var marker = Box(canvas, 0, 0, 40, 100);
        marker.Add<Image>().Colour = Blue;
        return (material, marker);
    }

    /// <summary>
    /// A screen that a camera draws, a backdrop and a box, then a popup over it: a dim, a panel, and a disc that masks a
    /// marker, which the test moves.
    /// </summary>
    private static (Image Box, Node Marker) PopupOverScreen()
    {
        var camera = NewCamera();
        (camera.Clear, camera.Background) = (ClearMode.Colour, Green);
        var screen = NewCanvas();
        screen.Require<Canvas>().Camera = camera;
        Box(screen, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var box = Box(screen, 0, 0, 30, 30).Add<Image>();
        box.Colour = Green;

        var popup = NewCanvas();
        popup.Require<Canvas>().SortOrder = 1;
        Box(popup, 0, 0, Side, Side).Add<Image>().Colour = Colour.Black.WithAlpha(0.5f);
        Box(popup, 40, 40, 120, 120).Add<Image>().Colour = Colour.White;
        var disc = Box(popup, 50, 50, 100, 100);
        disc.Add<Image>().Sprite = Disc;
        disc.Add<Mask>().ShowsGraphic = false;
        var marker = Box(disc, 0, 0, 40, 100);
        marker.Add<Image>().Colour = Blue;
        return (box, marker);
    }
}
