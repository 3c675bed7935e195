using System.Text.Encodings.Web;
using System.Text.Json.Nodes;

namespace Gridvale.Server;

/// <summary>
/// What a chat line may say. Lines reach other players' screens, so the characters that control a terminal or turn
/// the direction of the text around are taken out, as they are from team and alliance names.
/// </summary>
internal static class ChatText
{
    private static readonly JsonSerializerOptions s_written = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The line with every text inside it cleaned, or the line word for word when there was nothing to take out.
    /// A line that is not JSON is left as it is, to be refused.
    /// </summary>
    public static string Clean(string line)
    {
        JsonNode? node;
        try
        {
            node = JsonNode.Parse(line);
        }
        catch (JsonException)
        {
            return line;
        }

        return node is not null && CleanTexts(node) ? node.ToJsonString(s_written) : line;
    }

    /// <summary>Whether a character is one that no line keeps.</summary>
    public static bool IsUnwanted(char c) =>
        char.IsControl(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';

    // Each gives whether anything was taken out.
    private static bool CleanTexts(JsonNode node)
    {
        var changed = false;
        if (node is JsonObject members)
        {
            foreach (var (name, member) in members.ToList())
            {
                changed |= Clean(member, cleaned => members[name] = cleaned);
            }
        }
        else if (node is JsonArray items)
        {
            for (var i = 0; i < items.Count; i++)
            {
                var at = i;
                changed |= Clean(items[at], cleaned => items[at] = cleaned);
            }
        }

        return changed;
    }

    private static bool Clean(JsonNode? node, Action<string> replace)
    {
        if (node is not JsonValue value || !value.TryGetValue<string>(out var text))
        {
            return node is not null && CleanTexts(node);
        }

        if (!text.Any(IsUnwanted))
        {
            return false;
        }

        replace(string.Concat(text.Where(c => !IsUnwanted(c))));
        return true;
    }
}
