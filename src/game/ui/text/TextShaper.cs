/*
 * Turns a text into the flat list Characters, each entry measured in the style in force at its
 * place. Shape has the parser list the tags, then alternates between AddRun for the words before a
 * tag and Apply for the tag itself. Apply changes m_style, which AddRun, AddImage and Add read, so
 * the tags must be taken in text order. The list and the style fields are reused, so each call to
 * Shape replaces the last result.
 */
using System.Globalization;

namespace Melvon.UI;

/// <summary>A character or an inline image with its measures, relative to the pen. A line feed has none.</summary>
internal readonly record struct CharData(char Character, Glyph Glyph, Texture Texture, Colour Colour, float Height)
{
    /// <summary>
    /// The no-break space that AddRun puts after an image is not one of these.
    /// </summary>
    public bool IsSeparator => Character is ' ' or '\t' or '\n';
}

/// <summary>Applies a text's markup, turning it into a run of measured characters.</summary>
internal sealed class TextShaper
{
    private const NumberStyles c_scaleFormat = NumberStyles.Number;

    private static readonly Dictionary<string, int> s_colourNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xE5484D,
        ["green"] = 0x35C46A,
        ["lime"] = 0x9BE84A,
        ["blue"] = 0x2F7DE1,
        ["cyan"] = 0x35CFF2,
        ["yellow"] = 0xFFC229,
        ["orange"] = 0xFF8A3D,
        ["purple"] = 0xB583FF,
        ["magenta"] = 0xFF5FC0,
        ["grey"] = 0x9DB0D3,
        ["white"] = 0xFFFFFF,
        ["black"] = 0x000000,
    };

    private readonly Stack<Style> m_outerStyles = [];
    private readonly List<Tag> m_tags = [];
    private FontData m_data = FontData.Default;
    private Style m_style;

    public List<CharData> Characters { get; } = [];

    public void Shape(string text, in TextSettings settings, int baseSize, InlineImageSet? images)
    {
        Characters.Clear();
        m_data = settings.Data;
        m_style = new Style(m_data.FontStyle, baseSize, settings.Colour);
        // With rich text off there are no tags, so the loop is skipped and the whole text becomes
        // one run.
        SmartTextParser.Parse(m_data.RichText ? text : "", m_tags);

        int next = 0;
        foreach (var tag in m_tags)
        {
            // In "a<b>c</b>" the runs are "a" [0..1], "c" [4..5] and an empty rest from 9.
            AddRun(text.AsSpan(next..tag.TagStart));
            Apply(tag, SmartTextParser.GetAttributeValue(text, tag.AttributeStart), baseSize, images);
            next = tag.ContentStart;
        }

        AddRun(text.AsSpan(next));
    }

    private void Apply(Tag tag, ReadOnlySpan<char> value, int baseSize, InlineImageSet? images)
    {
        switch (tag)
        {
            case { Mode: TagMode.Closing }:
                // The parser passes on only well-nested tags, so an opening tag has pushed a style
                // for this one to restore.
                m_style = m_outerStyles.Pop();
                break;
            case { Mode: TagMode.Opening }:
                // Pushed even if the value turns out unreadable and the style stays the same,
                // because the closing tag pops regardless.
                m_outerStyles.Push(m_style);
                m_style = Restyle(tag.Type, value, baseSize);
                break;
            case { Type: TagType.LessThan or TagType.GreaterThan }:
                AddRun(tag.Type == TagType.LessThan ? "<" : ">");
                break;
            case { Type: TagType.Image } when images?.GetByKey(value) is { } image:
                AddImage(image);
                break;
        }
    }

    /// <summary>
    /// A scale applies to the base size, not the current one: at base 20, a 0.5 inside a 1.5 asks
    /// for 10, not 15. "NaN" parses as a number, hence the extra check.
    /// </summary>
    private Style Restyle(TagType type, ReadOnlySpan<char> value, int baseSize) => type switch
    {
        TagType.Bold => m_style with { FontStyle = m_style.FontStyle | FontStyle.Bold },
        TagType.Italic => m_style with { FontStyle = m_style.FontStyle | FontStyle.Italic },
        TagType.Scale => float.TryParse(value, c_scaleFormat, CultureInfo.InvariantCulture, out float scale)
            && !float.IsNaN(scale * baseSize)
                ? m_style with { FontSize = FontData.Limit(scale * baseSize) }
                : m_style,
        _ => m_style with { Colour = ReadColour(value) ?? m_style.Colour },
    };

    private static Colour? ReadColour(ReadOnlySpan<char> value)
    {
        if (value.StartsWith('#'))
        {
            return Colour.TryParse(value, out var colour) ? colour : null;
        }

        // The lookup by span needs a comparer that supports it, as OrdinalIgnoreCase does.
        return s_colourNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out int rgb)
            ? Colour.FromRgb(rgb)
            : null;
    }

    private void AddRun(ReadOnlySpan<char> run)
    {
        foreach (char written in run)
        {
            char shown = written == '\t' ? ' ' : m_data.Capitals ? char.ToUpperInvariant(written) : written;

            // An icon stays on the same line as the amount after it.
            bool followsImage = Characters is [.., { Character: '\0' }];
            if (shown == '\n')
            {
                // Tested before IsControl, which would drop it. It has no glyph but still gets the
                // line height of the current size.
                Add(shown, default, Font.Texture, m_style.Colour);
            }
            else if (!char.IsControl(shown)
                && m_data.Font.TryGetGlyph(shown, m_style.FontSize, m_style.FontStyle, out var glyph))
            {
                // The glyph is still that of the plain space, so the font needs none for U+00A0.
                // Only the first space after an image changes.
                Add(shown == ' ' && followsImage ? '\u00A0' : shown, glyph, Font.Texture, m_style.Colour);
            }
        }
    }

    private void AddImage(InlineImageInfo image)
    {
        int advance = (int)image.GetSpriteWidth(m_style.FontSize) + image.AdvanceOffset;
        var glyph = new Glyph(advance, image.GetBounds(m_style.FontSize), image.Image.Uv);
        // An image that keeps its own colours still takes the text's alpha, so it is as
        // transparent as the words around it.
        var colour = image.Colorize ? m_style.Colour : Colour.White.WithAlpha(m_style.Colour.A);
        // The '\0' marks an image for AddRun. Written text cannot produce one, as control
        // characters are dropped there.
        Add('\0', glyph, image.Image.Texture, colour);
    }

    private void Add(char character, Glyph glyph, Texture texture, Colour colour) =>
        Characters.Add(new CharData(character, glyph, texture, colour, m_data.Font.LineHeight(m_style.FontSize)));

    private readonly record struct Style(FontStyle FontStyle, int FontSize, Colour Colour);
}
