namespace Melvon.UI;

/// <summary>The characters from <paramref name="Start"/> up to <paramref name="End"/>, set as one line.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Height);

/// <summary>
/// Breaks measured characters into lines: at line feeds, between words, and inside a word too wide alone.
/// </summary>
internal sealed class LineBreaker
{
    // A box made exactly as wide as its text must hold it, whatever order the advances were summed in.
    private const float c_tolerance = 0.01f;

    private List<CharData> m_characters = [];
    private float m_limit;
    private float m_emptyHeight;
    private int m_lineStart;
    private int m_wordStart;
    private float m_lineWidth;
    private float m_wordWidth;

    public List<TextLine> Lines { get; } = [];

    /// <summary>Whether the last text held a word too wide for a line of its own, and so broken inside.</summary>
    public bool BrokeAWord { get; private set; }

    public void Break(List<CharData> characters, float width, float emptyHeight)
    {
        Lines.Clear();
        BrokeAWord = false;
        (m_characters, m_limit, m_emptyHeight) = (characters, width + c_tolerance, emptyHeight);
        StartLine(0);
        for (int i = 0; i < characters.Count; i++)
        {
            var character = characters[i];
            if (character.IsSeparator)
            {
                EndWord(i);
            }

            if (character.Character == '\n')
            {
                Emit(i);
                StartLine(i + 1);
                continue;
            }

            if (m_wordWidth > 0 && m_wordWidth + character.Glyph.Advance > m_limit)
            {
                SplitWord(i);
            }

            m_wordWidth += character.Glyph.Advance;
        }

        EndWord(characters.Count);
        Emit(characters.Count);
    }

    private void StartLine(int index)
    {
        m_lineStart = m_wordStart = index;
        m_lineWidth = m_wordWidth = 0;
    }

    private void EndWord(int end)
    {
        if (m_lineWidth > 0 && m_lineWidth + m_wordWidth > m_limit)
        {
            CarryWordDown();
        }

        m_lineWidth += m_wordWidth;
        m_wordWidth = 0;
        m_wordStart = end;
    }

    private void SplitWord(int end)
    {
        BrokeAWord = true;
        if (m_lineWidth > 0)
        {
            CarryWordDown();
        }

        Emit(end);
        StartLine(end);
    }

    // A word begins with the blank before it, which a new line drops.
    private void CarryWordDown()
    {
        Emit(m_wordStart);
        m_lineStart = m_wordStart;
        m_lineWidth = 0;
        if (m_wordWidth > 0 && m_characters[m_wordStart].IsSeparator)
        {
            m_wordWidth -= m_characters[m_wordStart].Glyph.Advance;
            m_lineStart++;
        }
    }

    private void Emit(int end)
    {
        float width = 0;
        float height = 0;
        for (int i = m_lineStart; i < end; i++)
        {
            width += m_characters[i].Glyph.Advance;
            height = MathF.Max(height, m_characters[i].Height);
        }

        if (height == 0)
        {
            height = end < m_characters.Count ? m_characters[end].Height : m_emptyHeight;
        }

        Lines.Add(new TextLine(m_lineStart, end, width, height));
    }
}
