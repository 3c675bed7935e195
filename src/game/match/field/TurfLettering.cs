/*
 * Lays lettering flat on the pitch as textured quads in the ground's perspective. FillMesh chooses
 * the words, their places and their heights in yards, and AddWords measures each word in font
 * units, scales it to yards and projects it glyph by glyph. The texture has to be the font's own,
 * since the glyphs' texture coordinates point into it.
 */
namespace Gridvale.Match;

/// <summary>The yard numbers, and the teams' names in their end zones.</summary>
public sealed class TurfLettering : GroundGraphic
{
    private const float c_fontSize = 100;
    private const float c_numbersAcross = 20.5f;
    private const float c_numberHeight = 2.9f;
    private const float c_nameHeight = 5.5f;
    private const float c_widestName = 38;

    public string TeamName { get; init; } = "";

    public string OpponentName { get; init; } = "";

    public Colour TeamInk { get; init; }

    public Colour OpponentInk { get; init; }

    public override Texture Texture => Font.Texture;

    protected override void FillMesh(UiMesh mesh)
    {
        var paint = Colour.White.WithAlpha(0.42f);
        for (int yard = -40; yard <= 40; yard += 10)
        {
            // The digit falls by one for every ten yards from the middle: yard 0 gives 50, and
            // both -40 and 40 give 10.
            ReadOnlySpan<char> number = [(char)('5' - Math.Abs(yard / 10)), '0'];
            AddWords(mesh, number, new Vector2(-c_numbersAcross, yard), c_numberHeight, paint);
            AddWords(mesh, number, new Vector2(c_numbersAcross, yard), c_numberHeight, paint);
        }

        const float endZone = (FieldLens.GoalLine + FieldLens.EndLine) / 2;
        AddWords(mesh, TeamName, new Vector2(0, -endZone), c_nameHeight, TeamInk);
        AddWords(mesh, OpponentName, new Vector2(0, endZone), c_nameHeight, OpponentInk);
    }

    private void AddWords(UiMesh mesh, ReadOnlySpan<char> words, Vector2 centre, float height, Colour colour)
    {
        // A word too near the camera is dropped whole, not clipped.
        if (centre.Y - height < Lens.Nearest)
        {
            return;
        }

        var size = new Vector2(Font.Heading.Measure(words, c_fontSize), Font.Heading.CapHeight(c_fontSize));
        // Only the width is squeezed to fit: a name measuring 1000 by 70 units at 5.5 yards high
        // would be about 79 yards wide, so it is narrowed to 38 and keeps its height.
        var toYards = new Vector2(MathF.Min(height / size.Y, c_widestName / size.X), height / size.Y);
        var pen = -size / 2;
        foreach (char character in words)
        {
            var glyph = Font.Heading.GetGlyph(character, c_fontSize);
            mesh.AddQuad(
                Corner(glyph, Anchor.BottomLeft),
                Corner(glyph, Anchor.TopLeft),
                Corner(glyph, Anchor.TopRight),
                Corner(glyph, Anchor.BottomRight));
            // Corner reads the pen when it is called, so the pen may move only after the glyph's
            // quad is added.
            pen.X += glyph.Advance;
        }

        UiVertex Corner(Glyph glyph, Vector2 corner)
        {
            var ground = centre + ((pen + glyph.Bounds.At(corner)) * toYards);
            return new UiVertex(Lens.Project(ground.X, ground.Y), colour, glyph.Uv.At(corner));
        }
    }
}
