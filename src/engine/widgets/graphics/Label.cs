/*
 * Text becomes glyph quads in three steps: ReadLetters turns the string into styled letters,
 * NextLine cuts them into lines, and FillMesh places a quad for each visible letter. Measure and
 * FillMesh both go through BreakLines, which refills the shared letter and line lists from
 * scratch. The lists therefore hold the result of the latest call, perhaps an unwrapped
 * measurement, so FillMesh breaks the lines again before it reads them.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Gridvale.Engine;

/// <summary>Plain text, with <c>&lt;size=40&gt;</c> and <c>&lt;color=#RRGGBB&gt;</c> for its only markup.</summary>
public sealed partial class Label : Graphic, ILayoutElement, ITextBox
{
    private const float c_largestSize = 300;

    private readonly List<Letter> m_letters = [];
    private readonly List<Line> m_lines = [];

    public string Text
    {
        get;
        set => SetShapeAndSize(ref field, value);
    } = "";

    public Font Font
    {
        get;
        set => SetShapeAndSize(ref field, value);
    } = Font.Body;

    public float FontSize
    {
        get;
        set => SetShapeAndSize(ref field, value);
    } = 36;

    /// <summary>One of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetShape(ref field, value);
    } = Anchor.Left;

    public bool Wraps
    {
        get;
        set => SetShapeAndSize(ref field, value);
    }

    public bool ReadsMarkup
    {
        get;
        set => SetShapeAndSize(ref field, value);
    } = true;

    /// <summary>How many characters are drawn. The rest still take their room.</summary>
    public int VisibleCharacters
    {
        get;
        set => SetShape(ref field, value);
    } = int.MaxValue;

    /// <summary>The number of characters, less the markup, as last laid out.</summary>
    public int CharacterCount => m_letters.Count;

    public bool Overflows { get; private set; }
    public override Texture Texture => Font.Texture;

    /// <summary>
    /// The width is measured unwrapped, from the longest line; the height wraps at the node's
    /// present width, so that must be set first.
    /// </summary>
    public LayoutSize Measure(Axis axis) => new(Preferred: BreakLines(axis == Axis.Vertical && Wraps)[(int)axis]);

    protected override void FillMesh(UiMesh mesh)
    {
        var rect = Node.Rect;
        var size = BreakLines(Wraps);
        Overflows = size.X > rect.Width + 1 || size.Y > rect.Height + (FontSize / 2);
        // Alignment.Y shares out the spare height: with 100 of room, 40 of text and 0.5, the first
        // line starts 30 below the top.
        float top = rect.Top - ((rect.Height - size.Y) * (1 - Alignment.Y));
        foreach (var line in m_lines)
        {
            var pen = new Vector2(rect.Left + ((rect.Width - line.Width) * Alignment.X), top - Font.Ascent(line.Size));
            for (int i = line.Start; i < Math.Min(line.End, VisibleCharacters); i++)
            {
                var glyph = m_letters[i].Glyph;
                mesh.AddQuad(new Rect(pen + glyph.Bounds.Min, glyph.Bounds.Size), m_letters[i].Colour, glyph.Uv);
                pen.X += glyph.Advance;
            }

            top -= Font.LineHeight(line.Size);
        }
    }

    [GeneratedRegex(@"\G<(?:(size|color)=([^<>]+)|/(size|color))>")]
    private static partial Regex Tag();

    private Vector2 BreakLines(bool wrap)
    {
        ReadLetters();
        m_lines.Clear();
        var total = Vector2.Zero;
        // Running up to and including the count gives empty text one line, and text ending in a
        // newline a last blank one.
        for (int start = 0; start <= m_letters.Count;)
        {
            var line = NextLine(start, wrap ? Node.Size.X + 0.5f : float.MaxValue);
            m_lines.Add(line);
            total = new Vector2(MathF.Max(total.X, line.Width), total.Y + Font.LineHeight(line.Size));
            // A break at a blank or newline swallows that character, while one inside a word must
            // not lose a letter. When "ab cd" breaks after "ab", End is 2 and the next line starts
            // at 3.
            bool endsInWord = line.End < m_letters.Count && !char.IsWhiteSpace(m_letters[line.End].Character);
            start = endsInWord ? line.End : line.End + 1;
        }

        return total;
    }

    private Line NextLine(int start, float limit)
    {
        var line = new Line(start, start, 0, start < m_letters.Count ? m_letters[start].Size : FontSize);
        Line? toLastBlank = null;
        for (int i = start; i < m_letters.Count && m_letters[i].Character != '\n'; i++)
        {
            var letter = m_letters[i];
            if (letter.Character == ' ')
            {
                toLastBlank = line;
            }

            // The first letter is taken however narrow the limit, so an overlong word is split and
            // BreakLines still moves on.
            if (line.Width + letter.Glyph.Advance > limit && i > start)
            {
                return toLastBlank ?? line;
            }

            line = new Line(start, i + 1, line.Width + letter.Glyph.Advance, MathF.Max(line.Size, letter.Size));
        }

        return line;
    }

    private void ReadLetters()
    {
        m_letters.Clear();
        var styles = new Stack<(float Size, Colour Colour)>([(FontSize, Colour)]);
        for (int i = 0; i < Text.Length; i++)
        {
            if (ReadsMarkup && Text[i] == '<' && Tag().Match(Text, i) is { Success: true } tag && Apply(tag, styles))
            {
                i += tag.Length - 1;
                continue;
            }

            var (size, colour) = styles.Peek();
            m_letters.Add(new Letter(Text[i], Font.GetGlyph(Text[i], size), size, colour));
        }
    }

    /// <summary>
    /// False leaves the tag in the text as ordinary letters. A closing tag drops the newest style,
    /// but never the base one, which ReadLetters must always be able to peek at.
    /// </summary>
    private bool Apply(Match tag, Stack<(float Size, Colour Colour)> styles)
    {
        string value = tag.Groups[2].Value;
        switch (tag.Groups[1].Value)
        {
            case "size" when int.TryParse(value, CultureInfo.InvariantCulture, out int size):
                styles.Push(styles.Peek() with { Size = Math.Clamp(size, 1, c_largestSize) });
                return true;
            case "color" when Colour.TryParse(value, out var colour):
                // Multiplied by the label's own alpha, so fading the label fades its coloured
                // words too.
                styles.Push(styles.Peek() with { Colour = colour.WithAlpha(colour.A * Colour.A) });
                return true;
            default:
                return tag.Groups[3].Success && styles.Count > 1 && styles.TryPop(out _);
        }
    }

    private readonly record struct Letter(char Character, Glyph Glyph, float Size, Colour Colour);

    /// <summary>
    /// End is exclusive, and Size is the largest among the line's letters, which sets its height.
    /// </summary>
    private readonly record struct Line(int Start, int End, float Width, float Size);
}
