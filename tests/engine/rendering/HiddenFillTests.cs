namespace Gridvale.Engine.Tests;

/// <summary>
/// What an opaque panel in front hides is not filled, and every pixel that shows comes out as it would if it were.
/// </summary>
public sealed class HiddenFillTests : PixelFixture
{
    private static readonly Rect s_display = new(0, 0, Side, Side);

    // A rounded panel, as the screens have: clear in its corners, solid in its middle.
    private static Sprite Panel => Sprites.FromSvg(
        "panel",
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64" data-slice="26">
          <rect width="64" height="64" rx="22" fill="#fff"/>
        </svg>
        """);

    // A screen (a backdrop, and a box and a label that the popup's panel covers), then a popup over it: a dim that
    // covers the display, and a panel that is opaque or not.
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0.9f, 1f, false)]
    [InlineData(1f, 0.6f, false)]
    public void APanelHidesWhatLiesWhollyUnderItsSolidPartAndNothingElse(float panelAlpha, float fade, bool isSolid)
    {
        var screen = NewCanvas();
        Box(screen, 0, 0, Side, Side).Add<Image>().Colour = Red;
        Box(screen, 60, 60, 80, 80).Add<Image>().Colour = Green;
        Box(screen, 60, 100, 80, 30).Add<Label>().Text = "Under";
        var popup = NewCanvas();
        popup.Require<Canvas>().SortOrder = 1;
        Box(popup, 0, 0, Side, Side).Add<Image>().Colour = Colour.Black.WithAlpha(0.5f);
        var window = Box(popup, 10, 10, 180, 180);
        window.Add<CanvasGroup>().Alpha = fade;
        var panel = window.Add<Image>();
        (panel.Sprite, panel.Colour) = (Panel, Blue.WithAlpha(panelAlpha));

        var picture = Capture();
        var (lists, hidden) = Look(screen, popup);

        // Out in the open and in the panel's clear corner the dim lies over the backdrop; at the middle, the panel.
        float alpha = panelAlpha * fade;
        var dimmed = new Colour(0.5f, 0, 0);
        var middle = Colour.Lerp(new Colour(0, 0.5f, 0), Blue, alpha);
        Expect(picture, (3, 3, dimmed), (11, 11, dimmed), (100, 80, middle));
        Assert.Equal(isSolid, lists[0].IsHidden(2) && lists[0].IsHidden(3));
        Assert.Equal(isSolid, hidden > 2);

        // The backdrop is drawn only around what is opaque over it: the box, and the panel's middle if it is solid. The
        // dim is cut only by the panel.
        var (backdrop, dim) = (lists[0].PiecesOf(0).ToArray(), lists[1].PiecesOf(0).ToArray());
        var panelsMiddle = new Rect(40, 40, 120, 120);
        Assert.NotEmpty(backdrop);
        Assert.DoesNotContain(backdrop, piece => piece.Overlaps(new Rect(60, 60, 80, 80)));
        Assert.Equal(isSolid, !backdrop.Any(piece => piece.Overlaps(panelsMiddle)));
        Assert.Equal(isSolid, dim.Length > 0);
        Assert.DoesNotContain(dim, piece => piece.Overlaps(panelsMiddle));
    }

    // Only a part with no gap in or near it counts as solid: a soft or clear edge within reach of filtering does not.
    [Theory]
    [InlineData("<rect width='64' height='64' rx='22' fill='#fff'/>", 26, 38, true)]
    [InlineData("<rect width='64' height='64' rx='22' fill='#fff'/>", 0, 20, false)]
    [InlineData("<rect width='64' height='64' rx='22' fill='#fff'/>", 4, 60, false)]
    [InlineData("<rect width='64' height='64' fill='#fff'/><rect x='31' y='31' width='1' height='1'/>", 26, 38, true)]
    [InlineData("<rect width='64' height='64' fill='#fff' fill-opacity='.99'/>", 26, 38, false)]
    [InlineData("<path d='M0 0H64V64H0ZM24 24V40H40V24Z' fill='#fff'/>", 26, 38, false)]
    [InlineData("<path d='M0 0H64V64H0ZM40 30V32H42V30Z' fill='#fff'/>", 26, 38, false)]
    public void APartOfAPictureIsSolidOnlyIfEveryPixelInAndNearItIsOpaque(string shapes, int from, int to, bool isSolid)
    {
        var sprite = Sprites.FromSvg(
            "picture", $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">{shapes}</svg>""");
        var part = Rect.FromCorners(new Vector2(from / 64f), new Vector2(to / 64f));

        Assert.Equal(isSolid, ((VectorTexture)sprite.Texture).IsSolidWithin(part));
    }

    // Two halves of a box's area with their corners on its corners need not make the box: the pair that shares a side
    // rather than the diagonal leaves a quarter of it open, and what lies there must still be drawn.
    [Theory]
    [InlineData(new[] { 0, 1, 2, 2, 3, 0 }, true)]
    [InlineData(new[] { 1, 2, 0, 1, 2, 3 }, false)]
    public void OnlyTwoTrianglesThatMeetAlongADiagonalCoverTheirBox(int[] corners, bool covers)
    {
        var screen = NewCanvas();
        Box(screen, 0, 0, Side, Side).Add<Image>().Colour = Red;
        var top = NewCanvas();
        top.Require<Canvas>().SortOrder = 1;
        Box(top, 0, 0, Side, Side).Add(new Triangles(corners)).Colour = Blue;

        var picture = Capture();
        var (lists, _) = Look(screen, top);

        // The corners go round the box from its top left, so the second pair, which shares the right side, leaves the
        // quarter along the left side open.
        Expect(picture, (190, 100, Blue), (10, 100, covers ? Blue : Red));
        Assert.Equal(covers, lists[0].IsHidden(0) && lists[0].IsHidden(1));
    }

    private sealed class Triangles(int[] corners) : Image
    {
        protected override void FillMesh(UiMesh mesh)
        {
            var rect = Node.Rect;
            foreach (var corner in new[] { Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft })
            {
                mesh.AddVertex(rect.At(corner), Colour);
            }

            for (int i = 0; i < corners.Length; i += 3)
            {
                mesh.AddTriangle(corners[i], corners[i + 1], corners[i + 2]);
            }
        }
    }

    /// <summary>Fills a draw list for each canvas, as a frame does, and finds what is hidden.</summary>
    private static (DrawList[] Lists, int Hidden) Look(params Node[] canvases)
    {
        var lists = canvases.Select(canvas =>
        {
            var list = new DrawList();
            LayerWalk.Paint(canvas.Require<Canvas>(), list);
            return list;
        }).ToArray();
        new CanvasOcclusion().Find([.. lists], lists.Length, s_display, Vector2.Zero);
        int hidden = lists.Sum(list => Enumerable.Range(0, 10_000).Count(list.IsHidden));
        return (lists, hidden);
    }
}
