/*
 * Draws small scenes on a 64-pixel canvas and reads the pixels back to check the smoothing of a
 * stage's edges and the moment at which its picture appears. One test lays a ready-made texture
 * through the filter and compares it with a finely sampled cover, while the others film a white
 * square on a real stage, then move, hold or fade it. The private helpers measure the captured
 * pictures by their red channel, since the shapes are white on a dark ground.
 */
namespace Gridvale.Game.Tests;

/// <summary>The filter through which a stage that moves is laid on the canvas, on the real renderer.</summary>
public sealed class StageEdgeTests() : DrawingFixture(c_side)
{
    /// <summary>
    /// Canvas, textures and loops share this side, so a canvas pixel matches a texture pixel one to
    /// one. Positions written out as numbers, such as pixel (52, 32) and the 32 pixels of a unit,
    /// hold only while it is 64.
    /// </summary>
    private const int c_side = 64;

    // White inside, clear outside: a disc, whose rim runs at every slope, and a shallow slant, whose long steps are
    // the hardest to hide.
    [Theory]
    [InlineData("disc")]
    [InlineData("slant")]
    public void EdgesComeNearerTheirTrueCoverAndWhatLiesAwayFromThemIsLeftAsItIs(string shape)
    {
        // The slant climbs 0.23 of a pixel per column, so its hard edge makes a step only about
        // every 4.3 pixels.
        Func<float, float, bool> inside = shape == "disc"
            ? (x, y) => Vector2.Distance(new Vector2(x, y), new Vector2(31.3f, 32.6f)) < 21.4f
            : (x, y) => y < 20.5f + (0.23f * x);
        var hard = new Texture(c_side, c_side);
        var cover = new float[c_side, c_side];
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                // The hard picture asks only at the pixel's centre and is therefore all or
                // nothing, while the cover holds the true fraction. Their difference is the error
                // that the filter has to bring down.
                hard.Pixels[(y * c_side) + x] = (inside(x + 0.5f, y + 0.5f) ? Colour.White : Colour.Clear).Pack();
                cover[x, y] = CoverOf(inside, x, y);
            }
        }

        var shown = Shown(hard);

        float before = 0, after = 0;
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                // The source keeps its cover in alpha. Once laid over the dark canvas, the white
                // shape shows the same cover as red.
                float seen = shown.GetPixel(x, y).R;
                before += MathF.Abs(hard.GetPixel(x, y).A - cover[x, y]);
                after += MathF.Abs(seen - cover[x, y]);
                if (IsAwayFromTheEdge(cover, x, y))
                {
                    Assert.True(MathF.Abs(seen - cover[x, y]) < 0.01f, $"({x}, {y}) is {seen}, not {cover[x, y]}.");
                }
            }
        }

        // The checks above bind only the flat areas. This one binds the rim: summed over the
        // picture, the error must fall by more than 30 percent.
        Assert.True(after < 0.7f * before, $"Off by {after} in all, against {before} before.");
    }

    [Fact]
    public void AStageThatHoldsStillShowsWhatItShowedAndOneThatMovesShowsItsNewPictureAtOnce()
    {
        var square = SquareOnAStage();

        Step();
        var first = Capture();
        var still = new List<Texture>();
        for (int frame = 0; frame < 3; frame++)
        {
            Step();
            still.Add(Capture());
        }

        // This is 9.6 pixels to the right, with a unit at 32 pixels.
        square.Node.LocalPosition = new Vector3(0.3f, 0, 0);
        Step();
        var moved = Capture();

        int softened = 0;
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                float red = first.GetPixel(x, y).R;
                softened += red is > 0.05f and < 0.95f ? 1 : 0;
                // The tolerance lets a channel differ by one step of 255 but not by two.
                Assert.All(still, picture => Assert.True(
                    MathF.Abs(picture.GetPixel(x, y).R - red) <= 1.5f / 255, $"({x}, {y}) was {red}."));
            }
        }

        Assert.True(softened > 20, $"Only {softened} pixels of its rim are smoothed.");
        // Along the middle row the tilted square reaches about 0.47 units from its centre, so its
        // right side lies near pixel 47 at first and near 57 after the move. Pixel 52 is thus dark
        // before and white after.
        Assert.True(moved.GetPixel(52, 32).R > 0.95f && first.GetPixel(52, 32).R < 0.05f, "It shows where it was.");
    }

    [Fact]
    public void OnFramesShownOneAfterAnotherItLaysThePictureOfTheFrameBeforeLastAndOnceStillKeepsItAsItIs()
    {
        var square = SquareOnAStage();

        // The square moves for a few frames, then stands; a unit is 32 pixels.
        float[] placed = [-0.3f, -0.2f, -0.1f, 0, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f, 0.1f];
        var shown = new List<Texture>();
        var calls = new List<int>();
        for (int frame = 0; frame < placed.Length; frame++)
        {
            square.Node.LocalPosition = new Vector3(placed[frame], 0, 0);
            Step();
            // Frames drawn as shown are expected to lag by two, whereas the test above, with Step
            // and Capture alone, expects the new picture at once.
            Rendering.DrawFrame(isShown: true);
            calls.Add(Rendering.DrawCalls);
            shown.Add(Rendering.CaptureScreen());
            // Turns the centre from pixels into units around the middle of the canvas, so 25.6
            // pixels reads as -0.2. A move of 0.1 is 3.2 pixels, so with a tolerance of one pixel
            // a picture that is a frame early or late fails while the square moves.
            float seen = (MiddleOf(shown[^1]) - (c_side / 2f)) / 32;
            // Frame 5 must show the place of frame 3, which is 0. The first two frames have
            // nothing two back and must show the first place.
            float expected = placed[Math.Max(frame - 2, 0)];
            Assert.True(MathF.Abs(seen - expected) < 1f / 32, $"Frame {frame} shows {seen}, not {expected}.");
        }

        // Once the last picture shows, every frame shows it alike and smoothed, and soon draws nothing at all.
        int standing = Array.IndexOf(placed, placed[^1]) + 2;
        // The last place is first taken at frame 4 and so shows from frame 6, which serves as the
        // reference for frames 7 to 9.
        for (int frame = standing + 1; frame < placed.Length; frame++)
        {
            Assert.True(MaxDifference(shown[frame], shown[standing]) <= 1.5f / 255, $"Frame {frame} changed.");
        }

        Assert.True(Softened(shown[standing]) > 20, "The standing square's rim is not smoothed.");
        // Only the last two frames must draw nothing, which leaves the ones before them time to
        // settle. The captures still have to match, so the screen must keep its picture without a
        // draw.
        Assert.True(calls[^2] == 0 && calls[^1] == 0, $"Frames drew {string.Join(", ", calls)} times.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStageFadedToNothingIsNotFilmedAndShowsAsSoonAsItFadesIn(bool isStill)
    {
        var square = new Node("Square").Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(0.9f, 0.9f),
            Material = Material.Solid(Shader.Unlit),
        });
        var canvas = NewCanvas();
        var faded = canvas.AddChild("Faded").Place(Vector2.Zero, Vector2.Zero, new Vector2(c_side)).Add<CanvasGroup>();
        faded.Alpha = 0;
        var stage = AthleteKit.Stage(new Framing(0, 2), square.Node).Place(Vector2.Zero, Vector2.Zero, new Vector2(c_side))
            .Require<AthleteStage>();
        (stage.PixelsPerUnit, stage.IsStill) = (1, isStill);
        // The group is already clear and the stage fully set up when it joins the canvas, and no
        // step has run yet, so no frame can find it visible.
        stage.Node.SetParent(faded.Node);

        Step(3);
        Assert.False(stage.Camera.Enabled, "A stage nobody can see is filmed.");
        // Either no target has been made yet or there is one into which nothing was drawn; both
        // count as not filmed.
        Assert.True(stage.Camera.Target is null or { PicturesDrawn: 0 }, "A still nobody could see was filmed.");

        faded.Alpha = 1;
        // A single step has to be enough, or the stage would be missing for a frame as it fades
        // in.
        Step();
        Assert.True(Capture().GetPixel(c_side / 2, c_side / 2).R > 0.95f, "The stage did not show once it faded in.");
    }

    /// <summary>
    /// Averages the columns weighted by their red, taking each pixel at its centre: equal red in
    /// columns 31 and 32 gives (31.5 + 32.5) / 2 = 32. A wholly black picture divides zero by zero,
    /// and the resulting NaN fails the caller's comparison.
    /// </summary>
    private static float MiddleOf(Texture picture)
    {
        float sum = 0, weight = 0;
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                float red = picture.GetPixel(x, y).R;
                (sum, weight) = (sum + ((x + 0.5f) * red), weight + red);
            }
        }

        return sum / weight;
    }

    /// <summary>
    /// Takes the worst pixel rather than a mean, so a single changed pixel is enough to fail the
    /// caller.
    /// </summary>
    private static float MaxDifference(Texture one, Texture other)
    {
        float most = 0;
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                most = MathF.Max(most, MathF.Abs(one.GetPixel(x, y).R - other.GetPixel(x, y).R));
            }
        }

        return most;
    }

    /// <summary>
    /// Counts pixels that are neither dark nor full, which for a white square are those on its rim.
    /// A hard edge would give none.
    /// </summary>
    private static int Softened(Texture picture)
    {
        int count = 0;
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                count += picture.GetPixel(x, y).R is > 0.05f and < 0.95f ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>
    /// Samples an 8 by 8 grid at the centres of its cells; sample 9, for example, lies 0.1875 into
    /// the pixel both ways. The result is a multiple of 1/64, which a float holds exactly, so
    /// covers can be compared for equality.
    /// </summary>
    private static float CoverOf(Func<float, float, bool> inside, int x, int y)
    {
        const int across = 8;
        int count = 0;
        for (int i = 0; i < across * across; i++)
        {
            count += inside(x + ((i % across) + 0.5f) / across, y + ((i / across) + 0.5f) / across) ? 1 : 0;
        }

        return count / (float)(across * across);
    }

    /// <summary>
    /// Holds only when the 7 by 7 pixels around share one cover that is fully in or fully out. The
    /// second condition matters where neighbours happen to share a partial cover. Clamping makes
    /// pixels at the border compare with the border itself instead of reading outside the array.
    /// </summary>
    private static bool IsAwayFromTheEdge(float[,] cover, int x, int y)
    {
        for (int dy = -3; dy <= 3; dy++)
        {
            for (int dx = -3; dx <= 3; dx++)
            {
                var (nx, ny) = (Math.Clamp(x + dx, 0, c_side - 1), Math.Clamp(y + dy, 0, c_side - 1));
                if (cover[nx, ny] != cover[x, y] || cover[x, y] is > 0 and < 1)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private Texture Shown(Texture picture)
    {
        var canvas = NewCanvas();
        var image = canvas.AddChild("Stage").Place(Vector2.Zero, Vector2.Zero, new Vector2(c_side)).Add<RawImage>();
        (image.Source, image.Material) = (picture, new Material(Shader.Get("stage-edges")));
        // The image has to be stepped once before the canvas can be captured with it.
        Step();
        return Capture();
    }

    /// <summary>A tilted square on a stage that fills the canvas, at a pixel a unit.</summary>
    private MeshRenderer SquareOnAStage()
    {
        // The tilt runs all four sides across the pixel rows and columns, which gives the rim the
        // partly covered pixels that the tests count.
        var square = new Node("Square") { LocalAngles = new Vector3(0, 0, 17) }.Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(0.9f, 0.9f),
            Material = Material.Solid(Shader.Unlit),
        });
        AthleteKit.Stage(new Framing(0, 2), square.Node).With<AthleteStage>(stage => stage.PixelsPerUnit = 1)
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(c_side)).SetParent(NewCanvas());
        return square;
    }
}
