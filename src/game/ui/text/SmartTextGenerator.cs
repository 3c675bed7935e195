/*
 * Lays out one text and keeps the resulting quads and measures. Take compares the inputs with the
 * last ones and drops both caches when they differ; preferred size and drawn geometry are then
 * worked out separately, on demand. Measure runs the shared shaper and breaker at one font size
 * and leaves characters and lines in them. Best fit repeats this at several sizes, and DrawLines
 * reads what is left, so a measure at the final size must come right before it.
 */
namespace Melvon.UI;

/// <summary>
/// Measures, fits, wraps and aligns one marked-up text, and remembers the result until its inputs change.
/// </summary>
public sealed class SmartTextGenerator
{
    // Scratch space: one text is laid out at a time.
    private static readonly TextShaper s_shaper = new();
    /// <summary>
    /// Holds the lines of the latest measure by whichever generator made it, so they must be used
    /// before another one measures.
    /// </summary>
    private static readonly LineBreaker s_breaker = new();

    private readonly List<TextQuad> m_glyphs = [];
    private readonly List<TextQuad> m_images = [];
    private (string Text, TextSettings Settings, InlineImageSet? ImageSet) m_inputs;
    private Vector2? m_preferredSize;
    private bool m_geometryIsCached;

    public IReadOnlyList<TextQuad> Glyphs => m_glyphs;
    public IReadOnlyList<TextQuad> Images => m_images;

    /// <summary>The characters and images drawn, blanks included.</summary>
    public int CharacterCount { get; private set; }

    /// <summary>The size that the last <see cref="Populate"/> chose for the text.</summary>
    public int FittedSize { get; private set; }

    /// <summary>The room that the whole text needs at <see cref="FittedSize"/>, lines left out included.</summary>
    public Vector2 FittedExtents { get; private set; }

    private FontData Data => m_inputs.Settings.Data;
    private Vector2 Extents => m_inputs.Settings.Extents;

    /// <summary>
    /// Needed after changes that Take cannot see, such as a Combine on the image set, which is
    /// compared by reference.
    /// </summary>
    public void Invalidate()
    {
        m_preferredSize = null;
        m_geometryIsCached = false;
    }

    public float GetPreferredWidth(string text, in TextSettings settings, InlineImageSet? imageSet) =>
        GetPreferredSize(text, settings, imageSet).X;

    public float GetPreferredHeight(string text, in TextSettings settings, InlineImageSet? imageSet) =>
        GetPreferredSize(text, settings, imageSet).Y;

    public void Populate(string text, in TextSettings settings, InlineImageSet? imageSet)
    {
        Take(text, settings, imageSet);
        if (m_geometryIsCached)
        {
            return;
        }

        m_glyphs.Clear();
        m_images.Clear();
        CharacterCount = 0;
        FittedSize = Data.BestFit ? CalculateBestFitFontSize() : Data.FontSize;
        // Not redundant after best fit: the search may have ended on a trial at another size, and
        // DrawLines needs the lines of this one.
        FittedExtents = Measure(FittedSize, Data.Wraps);
        DrawLines();
        m_geometryIsCached = true;
    }

    private void Take(string text, in TextSettings settings, InlineImageSet? imageSet)
    {
        if (m_inputs != (text, settings, imageSet))
        {
            m_inputs = (text, settings, imageSet);
            Invalidate();
        }
    }

    private Vector2 GetPreferredSize(string text, in TextSettings settings, InlineImageSet? imageSet)
    {
        Take(text, settings, imageSet);
        if (m_preferredSize is null)
        {
            var size = Measure(Data.FontSize, wrap: false);
            // An extent of zero means that no width is given. Otherwise only the height comes from
            // the wrapped text; the width stays that of the unbroken lines.
            bool wraps = Data.Wraps && Extents.X > 0 && size.X > Extents.X;
            m_preferredSize = wraps ? size with { Y = Measure(Data.FontSize, wrap: true).Y } : size;
        }

        return m_preferredSize.Value;
    }

    private Vector2 Measure(int size, bool wrap)
    {
        s_shaper.Shape(m_inputs.Text, m_inputs.Settings, size, m_inputs.ImageSet);
        s_breaker.Break(s_shaper.Characters, wrap ? Extents.X : float.PositiveInfinity, Data.Font.LineHeight(size));
        float width = 0;
        foreach (var line in s_breaker.Lines)
        {
            width = MathF.Max(width, line.Width);
        }

        return new Vector2(width, HeightOf(s_breaker.Lines.Count));
    }

    private float HeightOf(int lineCount)
    {
        float height = 0;
        for (int i = 0; i < lineCount; i++)
        {
            // Spacing scales every line but the first: three lines of 20 at a spacing of 1.5 need
            // 20 + 30 + 30 = 80.
            height += s_breaker.Lines[i].Height * (i == 0 ? 1 : Data.LineSpacing);
        }

        return height;
    }

    private int CalculateBestFitFontSize()
    {
        var (low, high) = (Data.MinSize, Data.MaxSize);
        var largest = Measure(high, Data.Wraps);
        if (low <= high && largest.Y <= Extents.Y + 0.01f && (Data.Wraps ? KeptWords : largest.X <= Extents.X + 0.01f))
        {
            return high;
        }

        if (!Data.Wraps)
        {
            // Unwrapped text is taken to grow in proportion to its size, so one trial is enough.
            // For sizes 10 to 40 the trial is 25; if that measures 200 by 25 in a box of 100 by
            // 50, the scale is 0.5 and the result 12. MinSize is no lower bound here. The floor of
            // one unit avoids dividing by zero.
            int trial = (low + high + 1) / 2;
            var room = Extents / Vector2.Max(Measure(trial, wrap: false), Vector2.One);
            return (int)Math.Clamp(MathF.Min(room.X, room.Y) * trial, 0, high);
        }

        while (low < high)
        {
            // Rounds up so that the range always shrinks: from 10 and 11 it tries 11 and ends at
            // 11 or 10, where rounding down would try 10 forever. If nothing fits, MinSize is
            // left.
            int middle = (low + high + 1) / 2;
            (low, high) = Measure(middle, wrap: true).Y <= Extents.Y && KeptWords ? (middle, high) : (low, middle - 1);
        }

        return low;
    }

    // Asked straight after a wrapped measure.
    private bool KeptWords => !(Data.KeepsWords && s_breaker.BrokeAWord);

    private void DrawLines()
    {
        int count = CountShownLines();
        var box = new Rect(-Extents * m_inputs.Settings.Pivot, Extents);

        // Chosen so that, after the shift below, the capitals of a middle-aligned line are truly centred.
        float ascent = (Data.Font.CapHeight(FittedSize) + Data.Font.LineHeight(FittedSize)) / 2.5f;
        // Runs from 0 for top alignment to 1 for bottom. With a box of 100, lines of 40 and an
        // ascent of 20, the shift below is 0 at the top, 35 in the middle and 80 at the bottom.
        float drop = 1 - Data.Alignment.Y;
        float y = box.Top - ascent - MathF.Floor(drop * (box.Height - HeightOf(count) + (drop * ascent)));
        for (int i = 0; i < count; i++)
        {
            var line = s_breaker.Lines[i];
            // Moves down by the height of the line about to be drawn, so a line with larger
            // letters makes its own room above.
            y -= i == 0 ? 0 : Data.LineSpacing * line.Height;
            DrawLine(line, new Vector2(StartOf(line, box), y));
        }
    }

    private int CountShownLines()
    {
        float total = 0;
        // Without Truncates the loop is skipped and all lines count. The result is 0 when not even
        // the first line fits.
        for (int i = 0; Data.Truncates && i < s_breaker.Lines.Count; i++)
        {
            float height = s_breaker.Lines[i].Height;
            if (total + (Data.LineSpacing * height) > Extents.Y + 0.01f)
            {
                return i;
            }

            total += i == 0 ? height : Data.LineSpacing * height;
        }

        return s_breaker.Lines.Count;
    }

    private float StartOf(TextLine line, Rect box)
    {
        float left = 0;
        float right = 0;
        // An empty line has no first or last character to look up.
        if (Data.AlignByGeometry && line.End > line.Start)
        {
            var last = s_shaper.Characters[line.End - 1].Glyph;
            left = s_shaper.Characters[line.Start].Glyph.Bounds.Left;
            right = last.Advance - last.Bounds.Right;
        }

        return MathF.Floor(box.Left + ((box.Width - (line.Width - left - right)) * Data.Alignment.X)) - left;
    }

    private void DrawLine(TextLine line, Vector2 pen)
    {
        for (int i = line.Start; i < line.End; i++)
        {
            var (_, glyph, texture, colour, _) = s_shaper.Characters[i];
            // Blanks add no quad but still move the pen and take an index, which keeps CharIndex
            // in step with CharacterCount.
            if (!glyph.Bounds.IsEmpty)
            {
                var bounds = new Rect(pen + glyph.Bounds.Min, glyph.Bounds.Size);
                // Letters use the font's texture, so any other texture marks an inline image.
                var quads = texture == Font.Texture ? m_glyphs : m_images;
                quads.Add(new TextQuad(bounds, glyph.Uv, texture, colour, CharacterCount));
            }

            pen.X += glyph.Advance;
            CharacterCount++;
        }
    }
}
