using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>The outline of one character, measured in ems. Its texture coordinates carry its number.</summary>
internal sealed class GlyphShape
{
    private const float c_outlineSize = 256;
    private const float c_slant = 0.1944f; // tan 11°
    private const float c_stem = 0.15f;
    private const float c_margin = 0.06f;
    private const int c_columns = 64;
    private const int c_tabWidth = 4;

    private static readonly List<GlyphShape> s_shapes = [];

    private readonly SKPath? m_outline;

    // Narrowing a letter thins its stems; a stroke round the outline gives the weight back.
    private readonly float m_thickening;

    private GlyphShape(float advance, SKPath? outline, float thickening)
    {
        Advance = advance;
        m_outline = outline;
        m_thickening = thickening;
        if (outline is { IsEmpty: false, TightBounds: var ink })
        {
            var min = new Vector2(ink.Left, -ink.Bottom) / c_outlineSize;
            var size = new Vector2(ink.Width, ink.Height) / c_outlineSize;
            Box = new Rect(min, size).Inflate(c_margin + (thickening / 2));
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
        var outline = font.GetGlyphPath(glyph);
        return new GlyphShape(character == '\t' ? advance * c_tabWidth : advance, outline, (1 - width) * c_stem);
    }

    public static GlyphShape? At(Vector2 uv)
    {
        int index = ((int)((uv.Y + 0.5f) / 2) * c_columns) + (int)((uv.X + 0.5f) / 2);
        return (uint)index < s_shapes.Count ? s_shapes[index] : null;
    }

    /// <summary>Paints the glyph in white, its box over the unit square, with y down.</summary>
    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = m_thickening > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = m_thickening * c_outlineSize,
        };
        canvas.Scale(1 / Box.Width, 1 / Box.Height);
        canvas.Translate(-Box.Left, Box.Top);
        canvas.Scale(1 / c_outlineSize);
        canvas.DrawPath(m_outline, paint);
    }
}
