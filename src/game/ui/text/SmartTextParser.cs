/*
 * Scans a text from left to right and lists its known tags in text order, as indices into the
 * text. Parse pairs each '<' with the next '>', ParseTag decides whether that span is a tag, and
 * IsWellNested then keeps or drops the whole list. TextShaper afterwards hands a tag's
 * AttributeStart to GetAttributeValue.
 */
using System.Buffers;

namespace Melvon.UI;

/// <summary>Finds the tags of a marked-up text. A text whose tags do not nest has none, and shows as written.</summary>
public static class SmartTextParser
{
    /// <summary>
    /// The index is cast to TagType, so the order must match that enum: 3 is "c" and Color, 7 is
    /// "color" and ColorRichText.
    /// </summary>
    private static readonly string[] TagString = ["b", "i", "s", "c", "img", "lt", "gt", "color"];
    private static readonly SearchValues<char> Delimiter = SearchValues.Create(" />=\n\r\t");

    public static void Parse(string text, List<Tag> result)
    {
        result.Clear();
        int close = -1;
        for (int open = text.IndexOf('<'); open >= 0; open = text.IndexOf('<', open + 1))
        {
            // Keeping the last '>' found holds a text of nothing but '<' to one pass.
            close = close > open ? close : text.IndexOf('>', open);
            if (close < 0)
            {
                break;
            }

            // After a failed match the search resumes just past this '<', so in "1 < <b>" the
            // second one is still found.
            if (ParseTag(text, open, close) is { } tag)
            {
                result.Add(tag);
                open = close;
            }
        }

        if (!IsWellNested(result))
        {
            result.Clear();
        }
    }

    /// <summary>
    /// Expects the index just after the tag's name: "&lt;c=red&gt;" gives "red", while "&lt;c
    /// =red&gt;" gives nothing, as a space stands there.
    /// </summary>
    public static ReadOnlySpan<char> GetAttributeValue(string text, int start)
    {
        if (text[start] != '=')
        {
            return [];
        }

        var rest = text.AsSpan(start + 1);
        int end = rest.IndexOfAny(Delimiter);
        return end < 0 ? rest : rest[..end];
    }

    private static Tag? ParseTag(string text, int open, int close)
    {
        var mode = text[close - 1] == '/' ? TagMode.SelfClosing
            : text[open + 1] == '/' ? TagMode.Closing
            : TagMode.Opening;
        int nameStart = open + (mode == TagMode.Closing ? 2 : 1);
        var rest = text.AsSpan(nameStart);
        for (int i = 0; i < TagString.Length; i++)
        {
            string name = TagString[i];
            var type = (TagType)i;
            bool standsAlone = type is TagType.Image or TagType.LessThan or TagType.GreaterThan;
            // The delimiter keeps "c" from matching "<color=red>". The index stays in range, since
            // a '>' follows and no name holds one.
            if (rest.StartsWith(name)
                && Delimiter.Contains(rest[name.Length])
                && (!standsAlone || mode == TagMode.SelfClosing))
            {
                return new Tag(type, mode, open, nameStart + name.Length, close + 1);
            }
        }

        return null;
    }

    private static bool IsWellNested(List<Tag> tags)
    {
        var open = StackPool<TagType>.Get();
        bool nested = true;
        foreach (var tag in tags)
        {
            if (tag.Mode == TagMode.Opening)
            {
                open.Push(tag.Type);
            }
            else if (tag.Mode == TagMode.Closing)
            {
                nested &= open.TryPop(out var type) && type == tag.Type;
            }
        }

        nested &= open.Count == 0;
        StackPool<TagType>.Release(open);
        return nested;
    }
}
