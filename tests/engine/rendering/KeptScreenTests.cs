namespace Gridvale.Engine.Tests;

/// <summary>
/// A screen whose back stays as it was is laid from a picture kept of it, or, where little changes, drawn again only
/// there, and comes out exactly as it would if it were drawn whole; what changes behind shows at once.
/// </summary>
public sealed class KeptScreenTests : PixelFixture
{
    private static Sprite Disc => Sprites.FromSvg(
        "disc",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><circle cx="8" cy="8" r="8" fill="#fff"/></svg>""");

    private static Sprite Ring(string name, int width) => Sprites.FromSvg(
        name,
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16"><circle cx="8" cy="8" r="5" stroke="#fff" stroke-width="{width}" fill="none"/></svg>""");

    /// <param name="dimFlickers">
    /// Whether the popup's dim, over the whole screen, changes with the marker, so that the frames lay the screen
    /// beneath it from the kept picture; otherwise they draw again only where the marker was and is.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenLaidFromWhatWasKeptIsTheScreenDrawnWhole(bool dimFlickers)
    {
        var (_, marker) = PopupOverScreen();
        var dim = Scenes.FindAll<Image>().Single(image => image.Colour.A is > 0 and < 1);

        // The marker swings from side to side; the frames after the first few draw little more than it.
        var frames = EightFrames(frame =>
        {
            Swing(marker, frame);
            dim.Colour = Colour.Black.WithAlpha(dimFlickers && frame % 2 == 1 ? 0.6f : 0.5f);
        });

        Assert.Equal(frames[0].Pixels, frames[6].Pixels);
        Assert.Equal(frames[1].Pixels, frames[7].Pixels);
        Assert.NotEqual(frames[0].Pixels, frames[1].Pixels);
        var whole = dimFlickers ? frames[1] : frames[0];
        Assert.True(frames[7].Calls < whole.Calls, $"{frames[7].Calls} draw calls against {whole.Calls}.");
    }

    [Fact]
    public void WhereLittleChangesOverAKeptBackThePieceIsLaidFromItAndOnlyWhatLiesOverItIsDrawnAgain()
    {
        // A back of many layers, each of its own texture or none, so that none of them joins another's draw call.
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        for (int i = 0; i < 12; i++)
        {
            var layer = Box(canvas, i * 5, i * 5, Side - (i * 10), Side - (i * 10));
            if (i % 2 == 0)
            {
                var raw = layer.Add<RawImage>();
                (raw.Source, raw.Colour) = (new Texture(1, 1, [0xFF00FF00u + (uint)i]), Colour.White.WithAlpha(0.4f));
            }
            else
            {
                layer.Add<Image>().Colour = Blue.WithAlpha(0.3f);
            }
        }

        // The marker covers the screen in every other frame at first, which is too much to mend, so that the back
        // is kept; then it only moves a little.
        var marker = Box(canvas, 70, 70, 10, 10);
        marker.Add<Image>().Colour = Colour.White.WithAlpha(0.7f);
        var frames = EightFrames(frame =>
        {
            var (at, size) = frame switch
            {
                1 or 3 => (Vector2.Zero, new Vector2(Side)),
                _ => (new Vector2(frame is 5 or 7 ? 75 : 70, 70), new Vector2(10)),
            };
            marker.Place(Vector2.Zero, at, size);
        });

        Assert.Equal(frames[0].Pixels, frames[6].Pixels);
        Assert.Equal(frames[5].Pixels, frames[7].Pixels);
        Assert.True(frames[0].Calls > 12, $"{frames[0].Calls} draw calls for the screen drawn whole.");
        Assert.True(frames[7].Calls <= 3, $"{frames[7].Calls} draw calls to lay the piece and draw the marker.");
    }

    [Fact]
    public void AKeptBackThatSettlesIsKeptAgainWholeSoThatAMendDrawsOnlyWhatLiesOverIt()
    {
        // The backdrop stays; the first of the many layers over it flickers across the whole screen for a few frames,
        // so that only the backdrop is kept, and then holds still while a small marker moves over them all.
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var layers = Enumerable.Range(0, 12).Select(i =>
        {
            var layer = Box(canvas, i * 5, i * 5, Side - (i * 10), Side - (i * 10));
            var raw = layer.Add<RawImage>();
            (raw.Source, raw.Colour) = (new Texture(1, 1, [0xFF00FF00u + (uint)i]), Colour.White.WithAlpha(0.4f));
            return raw;
        }).ToList();
        var marker = Box(canvas, 70, 70, 10, 10);
        marker.Add<Image>().Colour = Colour.White.WithAlpha(0.7f);
        var frames = Frames(10, frame =>
        {
            layers[0].Colour = Colour.White.WithAlpha(frame is 1 or 3 ? 0.8f : 0.4f);
            marker.Place(Vector2.Zero, new Vector2(frame % 2 == 0 ? 70 : 75, 70), new Vector2(10));
        });

        Assert.Equal(frames[0].Pixels, frames[8].Pixels);
        Assert.Equal(frames[7].Pixels, frames[9].Pixels);
        Assert.True(frames[9].Calls <= 3, $"{frames[9].Calls} draw calls to lay the piece and draw the marker.");
    }

    [Fact]
    public void AChangeAfterStillFramesIsMendedOverTheShortKeptBackRatherThanDrawnWholeToKeepMore()
    {
        // The first layer flickers across the whole screen at first, so that only the backdrop is kept; the others
        // lie on the right. Then the screen stays still until a small marker on the left moves, once.
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var first = Box(canvas, 0, 0, Side, Side).Add<Image>();
        for (int i = 0; i < 11; i++)
        {
            var raw = Box(canvas, 130 + (i * 2), i * 10, 60, 90).Add<RawImage>();
            (raw.Source, raw.Colour) = (new Texture(1, 1, [0xFF00FF00u + (uint)i]), Colour.White.WithAlpha(0.4f));
        }

        var marker = Box(canvas, 10, 10, 10, 10);
        marker.Add<Image>().Colour = Colour.White.WithAlpha(0.7f);
        var frames = Frames(10, frame =>
        {
            first.Colour = Blue.WithAlpha(frame is 1 or 3 ? 0.6f : 0.3f);
            marker.Place(Vector2.Zero, new Vector2(frame is 0 or 9 ? 10 : 14, 10), new Vector2(10));
        });

        Assert.Equal(frames[0].Pixels, frames[9].Pixels);
        Assert.Equal(0, frames[8].Calls);
        Assert.True(frames[9].Calls <= 3, $"{frames[9].Calls} draw calls to lay the piece, the first layer and the marker.");
    }

    [Fact]
    public void AFrameInWhichNothingChangedDrawsNothingThoughMoreOfTheScreenCouldBeKept()
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        for (int i = 0; i < 12; i++)
        {
            var raw = Box(canvas, i * 5, i * 5, Side - (i * 10), Side - (i * 10)).Add<RawImage>();
            (raw.Source, raw.Colour) = (new Texture(1, 1, [0xFF00FF00u + (uint)i]), Colour.White.WithAlpha(0.4f));
        }

        // The marker moves now and then, and between its moves the screen stays as it was.
        var marker = Box(canvas, 70, 70, 10, 10);
        marker.Add<Image>().Colour = Colour.White.WithAlpha(0.7f);
        var frames = Frames(10, frame =>
            marker.Place(Vector2.Zero, new Vector2(frame is >= 2 and < 7 ? 75 : 70, 70), new Vector2(10)));

        Assert.Equal(frames[0].Pixels, frames[9].Pixels);
        int[] still = [3, 4, 5, 6, 8, 9];
        Assert.All(still, frame => Assert.Equal(0, frames[frame].Calls));
    }

    [Fact]
    public void AMaskedChangeOverTwoFifthsOfAKeptBackIsMendedAndDrawnOnlyThere()
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        for (int i = 0; i < 12; i++)
        {
            Box(canvas, i * 5, i * 5, Side - (i * 10), Side - (i * 10)).Add<Image>().Colour = Blue.WithAlpha(0.3f);
        }

        // A disc masks a bar that swings across the lower left quarter, more than a screen drawn from its clear is
        // worth mending; the tiles in the far corner, each of a texture of its own, stay as they are.
        var disc = Box(canvas, 0, 0, 100, 100);
        disc.Add<Image>().Sprite = Disc;
        disc.Add<Mask>().ShowsGraphic = false;
        var bar = Box(disc, 0, 0, 40, 100);
        bar.Add<Image>().Colour = Colour.White.WithAlpha(0.7f);
        for (int i = 0; i < 4; i++)
        {
            var tile = Box(canvas, 150 + (i % 2 * 25), 150 + (i / 2 * 25), 20, 20).Add<RawImage>();
            tile.Source = new Texture(1, 1, [0xFF00FF00u + (uint)i]);
        }

        var frames = EightFrames(frame =>
        {
            disc.Place(Vector2.Zero, new Vector2(frame % 2 == 0 ? 0 : 20, 0), new Vector2(100));
        });

        Assert.Equal(frames[0].Pixels, frames[6].Pixels);
        Assert.Equal(frames[1].Pixels, frames[7].Pixels);
        Assert.NotEqual(frames[0].Pixels, frames[1].Pixels);
        Assert.True(frames[7].Calls <= 4, $"{frames[7].Calls} draw calls to lay the piece and draw the masked bar.");
    }

    /// <param name="movesIn">
    /// Whether the pictures were drawn off the screen before, and move onto it, rather than being turned on.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMendPlacesNewPicturesInTheAtlasInTheOrderThatAFrameDrawnWholeDoes(bool movesIn)
    {
        // Where a picture lies in the atlas decides how its edges round, so a frame mended in pieces must fill the
        // atlas as drawing it whole would. The picture drawn first lies high, in a piece mended after the other's.
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var high = Box(canvas, 20, 150, 20, 20).Add<Image>();
        Box(canvas, 100, 100, 10, 10).Add<Image>();
        var low = Box(canvas, 150, 10, 20, 20).Add<Image>();
        Box(canvas, 100, 80, 10, 10).Add<Image>();
        (high.Sprite, low.Sprite) = (Ring("high", 5), Ring("low", 6));
        var offScreen = new Vector2(-2 * Side, 0);
        high.Node.Offset += movesIn ? offScreen : Vector2.Zero;
        low.Node.Offset += movesIn ? offScreen : Vector2.Zero;
        high.Enabled = low.Enabled = movesIn;
        for (int frame = 0; frame < 4; frame++)
        {
            Capture();
        }

        high.Node.Offset -= movesIn ? offScreen : Vector2.Zero;
        low.Node.Offset -= movesIn ? offScreen : Vector2.Zero;
        high.Enabled = low.Enabled = true;
        Capture();

        var pictures = Rendering.Painter!.Device.Pictures;
        float Across(Image image) => pictures.Place((VectorTexture)image.Sprite!.Texture, 20f / 16, alone: false).Uv.X;
        Assert.True(Across(high) < Across(low), $"The high picture lies at {Across(high)}, the low at {Across(low)}.");
    }

    [Fact]
    public void APictureThatComesOverAScreenThatChangesEverywhereIsPaintedBeforeTheFrameDraws()
    {
        // The layer over the backdrop changes across the whole screen in every frame, so that none is mended, and a
        // tile of a texture of its own lies between it and the ring, which comes later: drawn as they come, the
        // layer would be handed to the renderer before the ring's picture was written beside it in the atlas.
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var layer = Box(canvas, 0, 0, Side, Side).Add<Image>();
        Box(canvas, 150, 150, 20, 20).Add<RawImage>().Source = new Texture(1, 1, [0xFF00FF00u]);
        var ring = Box(canvas, 40, 40, 60, 60).Add<Image>();
        ring.Sprite = Ring("late", 4);
        ring.Enabled = false;
        var pictures = Rendering.Painter!.Device.Pictures;
        var frames = new List<uint[]>();
        int writtenWhileDrawing = 0;
        for (int frame = 0; frame < 7; frame++)
        {
            layer.Colour = Blue.WithAlpha(frame % 2 == 0 ? 0.3f : 0.6f);
            ring.Enabled = frame >= 4;
            int before = pictures.WrittenWhileDrawing;
            frames.Add(Capture().Pixels.ToArray());
            writtenWhileDrawing += frame >= 4 ? pictures.WrittenWhileDrawing - before : 0;
        }

        Assert.Equal(0, writtenWhileDrawing);
        Assert.Equal(frames[4], frames[6]);
        Assert.NotEqual(frames[2], frames[4]);
    }

    [Fact]
    public void APartThatMovesInWholePixelsIsDrawnAgainOnlyOnceItHasMovedAWholeOne()
    {
        // A panel with a disc on it drifts by a third of a pixel a frame, from one whole pixel to the next.
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var panel = Box(canvas, 20, 20, 40, 40);
        panel.Add<PixelSteps>();
        panel.Add<Image>().Colour = Green;
        Box(panel, 7, 7, 25, 25).Add<Image>().Sprite = Disc;
        for (int frame = 0; frame < 4; frame++)
        {
            Capture();
        }

        var frames = EightFrames(frame => panel.Place(Vector2.Zero, new Vector2(20 + (frame / 3f), 20), new Vector2(40)));

        // It stays put at first, and moves to the next pixel, its disc with it, as it comes nearer that than this.
        Assert.Equal(frames[0].Pixels, frames[1].Pixels);
        Assert.Equal(0, frames[1].Calls);
        Assert.NotEqual(frames[1].Pixels, frames[2].Pixels);
        Assert.Equal(frames[2].Pixels, frames[3].Pixels);
        Assert.Equal(0, frames[3].Calls);
    }

    [Fact]
    public void WhatGoesFromAScreenOrComesBackShowsInTheNextFrame()
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var boxes = Enumerable.Range(0, 6).Select(i => Box(canvas, i * 30, 0, 20, 20).Add<Image>()).ToList();
        boxes.ForEach(box => box.Colour = Green);
        var drawnWhole = Capture().Pixels.ToArray();
        for (int frame = 0; frame < 4; frame++)
        {
            Capture();
        }

        boxes[1].Enabled = boxes[2].Enabled = false;
        Expect(Capture(), (10, 10, Green), (40, 10, Red), (70, 10, Red), (100, 10, Green));
        boxes[1].Enabled = boxes[2].Enabled = true;
        boxes[4].Node.SetActive(false);
        Expect(Capture(), (40, 10, Green), (70, 10, Green), (130, 10, Red));
        boxes[4].Node.SetActive(true);
        Assert.Equal(drawnWhole, Capture().Pixels.ToArray());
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
    public void WhatAShaderOfItsOwnPaintsAnewShowsThoughItIsGivenTheSame()
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var tile = Box(canvas, 20, 20, 40, 40).Add<Image>();
        tile.Material = new Material(Shader.FromSource("flat", """
            #include "ui"
            #ifdef FRAGMENT
            uniform vec4 _Paint;
            void main() { o_colour = _Paint; }
            #endif
            """));
        tile.Material.SetColour("_Paint", Green);
        for (int frame = 0; frame < 6; frame++)
        {
            Expect(Capture(), (40, 40, Green), (100, 100, Red));
        }

        tile.Material.SetColour("_Paint", Blue);
        Expect(Capture(), (40, 40, Blue), (100, 100, Red));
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

        // The screen is mended where the marker was and is: the backdrop there and the marker, never the tile.
        Assert.True(calls[^1] == 2, $"{calls[^1]} draw calls where only the marker's place is left to draw.");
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

    private List<(uint[] Pixels, int Calls)> EightFrames(Action<int> setUp) => Frames(8, setUp);

    /// <summary>Frames, each set up as the frame's number asks and then drawn: their pixels and draw calls.</summary>
    private List<(uint[] Pixels, int Calls)> Frames(int count, Action<int> setUp) => Enumerable.Range(0, count).Select(frame =>
    {
        setUp(frame);
        var picture = Capture();
        return (picture.Pixels.ToArray(), Rendering.DrawCalls);
    }).ToList();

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
    /// A screen that a camera draws, a backdrop, a tile of a texture of its own and a box, then a popup over it: a dim, a panel, and a disc that masks a
    /// marker, which the test moves.
    /// </summary>
    private static (Image Box, Node Marker) PopupOverScreen()
    {
        var camera = NewCamera();
        (camera.Clear, camera.Background) = (ClearMode.Colour, Green);
        var screen = NewCanvas();
        screen.Require<Canvas>().Camera = camera;
        Box(screen, 0, 0, Side, Side).Add<Image>().Colour = Red;
        Box(screen, 160, 160, 30, 30).Add<RawImage>().Source = new Texture(1, 1, [0xFFFF0000]);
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
