/*
 * Builds small trees of images, labels, masks and particles on a canvas, renders them through the
 * PixelFixture base, and checks the colours at chosen points, whose y counts up from the bottom.
 * Capture renders a frame and returns its pixels, which Expect samples or a test compares whole
 * with an earlier capture. Other tests watch what pixels can't show: draw calls, allocated bytes,
 * font rebuilds, the atlas's height and the pixels held in separate textures. The atlas tests
 * capture their reference picture before they fill the atlas, so that order matters.
 */
namespace Gridvale.Engine.Tests;

public sealed class CanvasPixelTests : PixelFixture
{
    /// <summary>
    /// Each read calls Svg again, and the loops below rely on that to fill the atlas with many
    /// sprites instead of one shared by all.
    /// </summary>
    private static Sprite Disc => Svg("""<circle cx="8" cy="8" r="8" fill="#fff"/>""");

    [Fact]
    public void MasksNestAndEndWithTheirSubtree()
    {
        var canvas = NewCanvas();
        var disc = Box(canvas, 0, 0, 100, 100);
        disc.Add<Image>().Sprite = Disc;
        disc.Add<Mask>().ShowsGraphic = false;
        Box(disc, 0, 0, 200, 200).Add<Image>().Colour = Red;
        var band = Box(disc, 50, 0, 150, 200);
        band.Add<Image>();
        band.Add<Mask>();
        var window = Box(band, -50, 50, 200, 150);
        window.Add<RectMask>();
        Box(window, 0, -50, 200, 200).Add<Image>().Colour = Green;
        Box(canvas, 150, 150, 50, 50).Add<Image>().Colour = Blue;

        // The disc's radius is 50 about (50, 50), so (5, 5) and (95, 95), some 64 pixels from the
        // centre, are cut off. The band starts at x 50 and the window at y 50, which leaves Green
        // only where both hold: (70, 30) is below the window and shows the band's own white, and
        // (30, 70) is left of the band and shows Red. Blue lies outside the disc's subtree, so no
        // mask reaches it.
        Expect(
            Capture(),
            (5, 5, Colour.Black),
            (30, 70, Red),
            (70, 30, Colour.White),
            (70, 70, Green),
            (95, 95, Colour.Black),
            (175, 175, Blue));
    }

    [Fact]
    public void ASpriteIsUprightAndSharpFarAboveItsOwnSize()
    {
        var sprite = Svg("""<path d="M0 0H16V8H0Z" fill="#f00"/><path d="M0 8H8V16H0Z" fill="#00f" opacity=".5"/>""");
        Box(NewCanvas(), 0, 0, 200, 200).Add<Image>().Sprite = sprite;

        // One unit of the view box becomes 12.5 pixels, so both inner edges fall at 100. Points
        // two or three pixels either side of them catch a blurred enlargement, and the red half at
        // the top catches a flipped one.
        Expect(Capture(), (0, 199, Red), (150, 102, Red), (150, 97, Colour.Black), (97, 97, new Colour(0, 0, 0.5f)));
    }

    [Fact]
    public void TextSpritesAndFlatColoursShareADrawCallAndAllocateNothing()
    {
        var canvas = NewCanvas();
        for (int row = 0; row < 5; row++)
        {
            Box(canvas, 0, row * 40, 200, 38).Add<Image>().Colour = Blue;
            Box(canvas, 0, row * 40, 30, 30).Add<Image>().Sprite = Disc;
            Box(canvas, 40, row * 40, 160, 38).Add<Label>().Text = $"Row {row}";
        }

        // The first frame does the one-time work of building text and sprites, so it has to come
        // before the allocation count starts.
        Capture();
        Assert.Equal(1, Rendering.DrawCalls);

        // The frame after, the same, allocates nothing and, as the screen still shows it, draws nothing either.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Rendering.DrawFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, Rendering.DrawCalls);
    }

    [Fact]
    public void TextIsTheSameAfterTheAtlasHasOverflowed()
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 100, 200, 100).Add<Label>().Text = "First down";
        var before = Capture();
        int rebuilds = 0;
        void Count() => rebuilds++;
        Font.Rebuilt += Count;
        for (int i = 0; i < 600; i++)
        {
            Box(canvas, 0, 0, 100, 80).Add<Image>().Sprite = Disc;
        }

        var during = Capture();
        Font.Rebuilt -= Count;

        // Rows are stored from the bottom up, so this slice holds the label's half. The discs stop
        // at y 80 and can't alter it.
        int upperHalf = Side * Side / 2;
        Assert.True(rebuilds > 0);
        // Without some opaque white in the reference, two blank halves would compare as equal.
        Assert.Contains(uint.MaxValue, before.Pixels[upperHalf..].ToArray());
        Assert.Equal(before.Pixels[upperHalf..], during.Pixels[upperHalf..]);
        Expect(during, (50, 40, Colour.White));
    }

    [Fact]
    public void TheAtlasGrowsAsItFillsAndWhatItHeldLooksTheSame()
    {
        var canvas = NewCanvas();
        var label = Box(canvas, 0, 100, 200, 100);
        label.Add<Label>().Text = "First down";
        var before = Capture();
        int firstHeight = AtlasHeight;
        int rebuilds = 0;
        void Count() => rebuilds++;
        Font.Rebuilt += Count;

        // More than the first atlas holds, and far less than the largest.
        for (int i = 0; i < 80; i++)
        {
            Box(canvas, 0, 0, 100, 80).Add<Image>().Sprite = Disc;
        }

        // The discs must be drawn before the label is replaced, or the new label would take its
        // glyphs from an atlas that hadn't yet grown.
        Capture();

        // The same text drawn afresh takes its glyphs from where they now lie in the grown atlas.
        label.Destroy();
        Box(canvas, 0, 100, 200, 100).Add<Label>().Text = "First down";
        var during = Capture();
        Font.Rebuilt -= Count;

        int upperHalf = Side * Side / 2;
        Assert.True(AtlasHeight >= 4 * firstHeight, $"The atlas went from {firstHeight} to {AtlasHeight} pixels high.");
        // Growth must leave the font alone; a rebuild here would mean the atlas had overflowed
        // instead.
        Assert.Equal(0, rebuilds);
        Assert.Equal(before.Pixels[upperHalf..], during.Pixels[upperHalf..]);
        Expect(during, (50, 40, Colour.White));
    }

    [Fact]
    public void AWidgetsOwnShaderGetsItsValuesAndABrokenOneIsReportedOnce()
    {
        const string source = """
            #include "ui"
            #ifdef FRAGMENT
            uniform vec4 _Right;
            void main() { o_colour = v_uv.x > 0.5 ? _Right : texture(_MainTex, v_uv) * v_colour; }
            #endif
            """;
        var canvas = NewCanvas();
        var image = Box(canvas, 0, 0, 100, 100).Add<Image>();
        image.Sprite = Disc;
        image.Material = new Material(Shader.FromSource("halves", source));
        image.Material.SetColour("_Right", Green);
        Box(canvas, 100, 100, 100, 100).Add<Image>().Material = new Material(Shader.FromSource("broken", "nonsense"));
        // Drawing twice, here and below, gives the broken shader a second chance to report, so a
        // single error proves that it is reported once.
        Capture();

        Expect(Capture(), (30, 50, Colour.White), (70, 50, Green), (150, 150, Colour.Black));
        Assert.Contains("broken", Assert.Single(Errors));
        Errors.Clear();
    }

    [Fact]
    public void ParticlesAreDrawnInTreeOrder()
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, 200, 200).Add<Image>().Colour = Blue;
        canvas.AddChild("Burst").Add(
            new ParticleSystem { Sprite = ParticleSystem.Square, Burst = 1, Speed = 0, Size = 100, StartColour = Red });
        // Added after the particle, this covers x from 100 on. A particle drawn after the whole
        // canvas would show Red at x 120.
        Box(canvas, 100, 0, 100, 200).Add<Image>().Colour = Green;

        Expect(Capture(), (20, 100, Blue), (80, 100, Red), (120, 100, Green));
    }

    // A frame's middle is left out only where nothing is painted in or near it; either way the same pixels come out.
    [Theory]
    [InlineData("<path d='M0 0H16V16H0ZM2 2V14H14V2Z' fill='#fff'/>", 8, false)]
    [InlineData("<path d='M0 0H16V16H0ZM2 2V14H14V2Z' fill='#fff'/><circle cx='8' cy='8' r='1' fill='#fff'/>", 9, true)]
    [InlineData("<path d='M0 0H16V16H0ZM4 4V12H12V4Z' fill='#fff'/>", 9, false)]
    public void AFrameWithAnEmptyMiddleDrawsNoneOfIt(string shapes, int cells, bool isPaintedAtCentre)
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, 200, 200).Add<Image>().Colour = Red;
        var frame = Box(canvas, 0, 0, 200, 200).Add<Image>();
        // In the shapes, the inner outline runs the opposite way to the outer one, which makes it
        // a hole under SVG's nonzero fill rule.
        frame.Sprite = Sprites.FromSvg(
            "frame", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16" data-slice="6">{shapes}</svg>""");
        var picture = Capture();

        // A cell is two triangles, or six indices: 48 for eight cells and 54 for nine. The slice
        // of 6 puts the middle at 6 to 10. A hole from 2 to 14 leaves it out, while one from 4 to
        // 12 has paint two units away and keeps it, though its centre is still clear.
        Assert.Equal(cells * 6, frame.Mesh.Indices.Length);
        Expect(picture, (1, 100, Colour.White), (100, 1, Colour.White), (100, 100, isPaintedAtCentre ? Colour.White : Red));
    }

    // A picture with no gap is laid down without blending, which must not be taken for one with a gap or a tint.
    [Theory]
    [InlineData("<path d='M0 0H16V16H0Z' fill='#fff'/>", 1, false)]
    [InlineData("<path d='M0 0H16V16H0ZM7 7V9H9V7Z' fill='#fff'/>", 1, true)]
    [InlineData("<path d='M0 0H16V16H0Z' fill='#fff'/>", 0.5f, false)]
    public void ALargePictureCoversWhatLiesBeneathOnlyWhereItIsSolid(string shapes, float alpha, bool hasGapAtCentre)
    {
        var canvas = NewCanvas();
        Box(canvas, 0, 0, 200, 200).Add<Image>().Colour = Red;
        var picture = Box(canvas, -300, -300, 800, 800).Add<Image>();
        picture.Sprite = Svg(shapes);
        picture.Colour = Colour.White.WithAlpha(alpha);

        // White at this alpha over Red gives (1, alpha, alpha): white at 1 and (1, 0.5, 0.5) at a
        // half. At 50 pixels to the unit, the gap from 7 to 9 spans 50 to 150 on the canvas, so
        // (100, 100) falls inside it.
        var laid = new Colour(1, alpha, alpha);
        Expect(Capture(), (10, 10, laid), (100, 100, hasGapAtCentre ? Red : laid));
    }

    [Fact]
    public void PicturesPastTheBudgetAreLetGoWhileFramesAreSeldomDrawn()
    {
        // Each is large enough for a texture of its own, and two are more than the budget.
        var pictures = Rendering.Painter!.Device.Pictures;
        var image = Box(NewCanvas(), 0, 0, 400, 400).Add<Image>();
        int shown = 0;
        long allocated = 0;

        // The second time round, what the process does only once is done, and what is left is the trim's own.
        for (int round = 0; round < 2; round++)
        {
            // The count of pictures shown runs on through both rounds, so each circle has a radius
            // not used before and needs a new texture.
            for (; pictures.AlonePixels <= PictureCache.PixelsKept; shown++)
            {
                image.Sprite = Svg($"""<circle cx="8" cy="8" r="{1 + shown}" fill="#f00"/>""");
                Capture();
            }

            // With no draw callback, the 60 steps let time pass without a frame. The finally block
            // puts it back even if a step throws.
            var draw = World.Draw;
            World.Draw = null;
            try
            {
                Step(60);
            }
            finally
            {
                World.Draw = draw;
            }

            // The frame that lets them go shows what the last one did, and so allocates nothing either.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Rendering.DrawFrame();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The lower bound of 1 checks that the trim doesn't empty the cache altogether.
            Assert.InRange(pictures.AlonePixels, 1, PictureCache.PixelsKept);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void AChangeOfScreenMovesWhatItShowsOutOfAFullAtlasIntoASmallerOneAndItLooksTheSame()
    {
        Scenes.Register("Many", scene =>
        {
            var canvas = NewCanvas();
            for (int i = 0; i < 120; i++)
            {
                Box(canvas, 0, 0, 100, 80).Add<Image>().Sprite = Disc;
            }
        });
        Scenes.Register("Few", scene =>
        {
            var canvas = NewCanvas();
            Box(canvas, 0, 0, 100, 80).Add<Image>().Sprite = Disc;
            Box(canvas, 0, 100, 200, 100).Add<Label>().Text = "First down";
        });
        Scenes.Load("Few");
        var before = Capture();
        Scenes.Load("Many");
        Capture();
        int grown = AtlasHeight;

        // A second after the change, the screen has placed all that it shows.
        Scenes.Load("Few");
        Capture();
        Step(60);
        var after = Capture();

        // The full atlas must have been square, and its height must fall to a quarter or less:
        // from 1024, say, to at most 256.
        Assert.True(
            grown == AtlasWidth && AtlasHeight <= grown / 4,
            $"The atlas went from {grown} to {AtlasHeight} pixels high.");
        Assert.Equal(before.Pixels, after.Pixels);
    }

    /// <summary>
    /// The white picture lies in the atlas, so its texture is the atlas. It is looked up on each
    /// read because growing or shrinking may replace it.
    /// </summary>
    private static int AtlasHeight => Rendering.Painter!.Device.Pictures.White.Texture.Height;

    private static int AtlasWidth => Rendering.Painter!.Device.Pictures.White.Texture.Width;

    private static Sprite Svg(string shapes) =>
        Sprites.FromSvg("test", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 16 16">{shapes}</svg>""");
}
