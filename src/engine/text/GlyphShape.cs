using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>The outline of one character, measured in ems. Its texture coordinates carry its number.</summary>
internal sealed class GlyphShape
{
    private const float c_outlineSize = 256;
    private const float c_slant = 0.1944f; // tan 11°
    private const float c_margin = 0.06f;
    private const int c_columns = 64;
    private const int c_tabWidth = 4;

    private static readonly List<GlyphShape> s_shapes = [];

    private readonly SKPath? m_outline;

    private GlyphShape(float advance, SKPath? outline)
    {
        Advance = advance;
        m_outline = outline;
        if (outline is { IsEmpty: false, TightBounds: var ink })
        {
            var min = new Vector2(ink.Left, -ink.Bottom) / c_outlineSize;
            Box = new Rect(min, new Vector2(ink.Width, ink.Height) / c_outlineSize).Inflate(c_margin);
        }

        // Unit cells with gaps between them, so that a corner can belong to only one.
        Uv = new Rect(s_shapes.Count % c_columns * 2, s_shapes.Count / c_columns * 2, 1, 1);
        s_shapes.Add(this);
    }

    public float Advance { get; }
    public Rect Box { get; }
    public Rect Uv { get; }

    public static GlyphShape? Create(char character, FontStyle style, float width)
    {
        char shown = character == '\t' ? ' ' : character;
        if (char.IsControl(shown) || Typefaces.For(shown, style.HasFlag(FontStyle.Bold)) is not { } typeface)
        {
            return null;
        }

        using var font = new SKFont(typeface, c_outlineSize, width, style.HasFlag(FontStyle.Italic) ? -c_slant : 0)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        ushort glyph = font.GetGlyph(shown);
        float advance = font.GetGlyphWidths([glyph])[0] / c_outlineSize;
        return new GlyphShape(character == '\t' ? advance * c_tabWidth : advance, font.GetGlyphPath(glyph));
    }

    public static GlyphShape? At(Vector2 uv)
    {
        int index = ((int)((uv.Y + 0.5f) / 2) * c_columns) + (int)((uv.X + 0.5f) / 2);
        return (uint)index < s_shapes.Count ? s_shapes[index] : null;
    }

    /// <summary>Paints the glyph in white, its box over the unit square, with y down.</summary>
    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Scale(1 / Box.Width, 1 / Box.Height);
        canvas.Translate(-Box.Left, Box.Top);
        canvas.Scale(1 / c_outlineSize);
        canvas.DrawPath(m_outline, paint);
    }
}
