/*
 * Draws the same rays twice, once as a plain image and once with the trimmed component, and
 * compares the two captures pixel by pixel. Turned gives both the same place, size and angle, and
 * only one is active for each capture, so any difference comes from the trimming.
 */
namespace Gridvale.Game.Tests;

/// <summary>The rays behind a winning team, which leave out the clear parts of their picture, on the real renderer.</summary>
public sealed class CelebrationRaysTests() : DrawingFixture(c_side)
{
    private const int c_side = 240;

    // Turned, the wedges cross the pixels at every slope, and their soft edges and tips fall between them.
    [Theory]
    [InlineData(0)]
    [InlineData(9.5f)]
    [InlineData(-31)]
    public void TheyShowWhatTheWholePictureShowsAtAnyTurn(float degrees)
    {
        var canvas = NewCanvas();
        // The plain back has little red in it, which lets the loop below tell a gold ray from the
        // background by red alone.
        var back = canvas.AddChild("Back").Place(Vector2.Zero, Vector2.Zero, new Vector2(c_side)).Add<Image>();
        back.Colour = new Colour(0.1f, 0.2f, 0.4f);
        var colour = Theme.Gold.WithAlpha(0.6f);
        var whole = Turned(canvas, new Image { Sprite = Sprites.Get("kit/rays"), Colour = colour }, degrees);
        var trimmed = Turned(canvas, new CelebrationRays { Sprite = Sprites.Get("kit/rays"), Colour = colour }, degrees);

        trimmed.Node.SetActive(false);
        Step();
        var expected = Capture();
        whole.Node.SetActive(false);
        trimmed.Node.SetActive(true);
        Step();
        var shown = Capture();

        int lit = 0, differ = 0;
        for (int y = 0; y < c_side; y++)
        {
            for (int x = 0; x < c_side; x++)
            {
                var (want, got) = (expected.GetPixel(x, y), shown.GetPixel(x, y));
                lit += want.R > back.Colour.R + 0.1f ? 1 : 0;
                float off = MathF.Max(
                    MathF.Max(MathF.Abs(want.R - got.R), MathF.Abs(want.G - got.G)), MathF.Abs(want.B - got.B));
                // A difference of one colour step, 1/255, passes and one of two steps fails.
                Assert.True(off <= 1.5f / 255, $"({x}, {y}) shows {got}, not {want}.");
                differ += off > 0 ? 1 : 0;
            }
        }

        // Two blank captures would match perfectly, so more than 7200 of the 57600 pixels must
        // show a ray.
        Assert.True(lit > c_side * c_side / 8, $"Only {lit} pixels show a ray.");
        // Even single-step differences must stay rare: fewer than 240 pixels in the whole picture.
        Assert.True(differ < c_side, $"{differ} pixels differ by a step.");
    }

    private static T Turned<T>(Node canvas, T picture, float degrees)
        where T : Image
    {
        var node = canvas.AddChild(typeof(T).Name).Place(Anchor.Centre, Vector2.Zero, new Vector2(c_side));
        node.LocalAngles = new Vector3(0, 0, degrees);
        return node.Add(picture);
    }
}
