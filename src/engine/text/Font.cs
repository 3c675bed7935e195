namespace Gridvale.Engine;

/// <summary>What markup adds to a font.</summary>
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}

/// <summary>A cut of the game's typeface. Its measures scale with the size and depend on nothing else.</summary>
public sealed class Font
{
    private const float c_ascent = 0.96875f;
    private const float c_descent = 0.2412f;
    private const float c_capHeight = 0.7275f;

    private readonly FontStyle m_style;
    private readonly float m_width;
    private readonly Dictionary<(char, FontStyle), GlyphShape?> m_shapes = [];

    private Font(string name, FontStyle style, float width)
    {
        Name = name;
        m_style = style;
        m_width = width;
    }

    /// <summary>The atlas was emptied and will fill again. Glyphs already handed out stay good.</summary>
    public static event Action? Rebuilt;

    /// <summary>
    /// Starts reading the typefaces on a worker. A host that calls it as it opens its window saves its first frame
    /// the wait.
    /// </summary>
    public static void ReadAhead() => Typefaces.ReadAhead();

    public static Font Body { get; } = new("Body", FontStyle.Normal, 1f);
    public static Font Bold { get; } = new("Bold", FontStyle.Bold, 1f);
    public static Font Heading { get; } = new("Heading", FontStyle.BoldItalic, 0.82f);

    /// <summary>
    /// Stands for the glyph atlas: a mesh drawn with it has each glyph rasterised at its size on screen.
    /// </summary>
    public static Texture Texture { get; } = new(1, 1) { Name = "glyphs" };

    public string Name { get; }

    public float Ascent(float size) => c_ascent * size;

    /// <summary>The depth below the baseline, as a positive number.</summary>
    public float Descent(float size) => c_descent * size;

    public float CapHeight(float size) => c_capHeight * size;

    public float LineHeight(float size) => Ascent(size) + Descent(size);

    /// <summary>A character that no font has takes no room and draws nothing.</summary>
    public Glyph GetGlyph(char character, float size, FontStyle style = FontStyle.Normal)
    {
        TryGetGlyph(character, size, style, out var glyph);
        return glyph;
    }

    public bool TryGetGlyph(char character, float size, FontStyle style, out Glyph glyph)
    {
        style |= m_style;
        if (!m_shapes.TryGetValue((character, style), out var shape))
        {
            m_shapes[(character, style)] = shape = GlyphShape.Create(character, style, m_width);
        }

        glyph = shape is null
            ? default
            : new Glyph(shape.Advance * size, new Rect(shape.Box.Min * size, shape.Box.Size * size), shape.Uv);
        return shape is not null;
    }

    /// <summary>The width of one line of plain text.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, FontStyle style = FontStyle.Normal)
    {
        float width = 0;
        foreach (char character in text)
        {
            width += GetGlyph(character, size, style).Advance;
        }

        return width;
    }

    public override string ToString() => Name;

    internal static void RaiseRebuilt() => Rebuilt?.Invoke();
}
