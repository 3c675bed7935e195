/*
 * Wraps one JSON object and turns its members into checked values for the endpoints. Parse and
 * FromQuery build it from a body or a query string, and Object, Objects and Decode give further
 * instances for nested data. Readers go through Get or TryGetProperty and throw the codeless
 * RefusedException that Wrong makes, so each protocol answers with its own malformed code.
 * ParseValue checks the syntax and the readability of every text up front, so that later reads do
 * not fail on them.
 */
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Gridvale.Server;

/// <summary>A JSON object from a client. Each reader gives a value of the asked type or refuses the request.</summary>
internal sealed class Arguments
{
    private const int c_shortText = 256;

    /// <summary>
    /// Must stay above None, whose initializer parses with these options; static fields are set in
    /// textual order.
    /// </summary>
    private static readonly JsonDocumentOptions s_strict = new() { AllowDuplicateProperties = false, MaxDepth = 24 };

    /// <summary>
    /// Query values are all texts, so Long has to parse them rather than expect a JSON number.
    /// </summary>
    private readonly bool m_isQuery;

    private Arguments(JsonElement element, bool isQuery = false)
    {
        // Valid JSON that is not an object, such as a list or null, is refused here.
        Element = element.ValueKind == JsonValueKind.Object ? element : throw Wrong("the request", "an object");
        m_isQuery = isQuery;
    }

    public static Arguments None { get; } = Parse("{}"u8);

    public JsonElement Element { get; }

    public static Arguments Parse(ReadOnlySpan<byte> json) => new(ParseValue(json));

    /// <summary>
    /// A name given more than once has its values joined with commas, so a repeated number is
    /// refused by Long.
    /// </summary>
    public static Arguments FromQuery(IQueryCollection query) => new(
        JsonSerializer.SerializeToElement(query.ToDictionary(pair => pair.Key, pair => pair.Value.ToString())),
        isQuery: true);

    /// <summary>
    /// An explicit null counts as absent, so the optional readers treat both alike.
    /// </summary>
    public bool Has(string name) =>
        Element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// The length is counted in UTF-16 units, so an emoji outside the basic plane takes two.
    /// </summary>
    public string Text(string name, int maxLength = c_shortText) =>
        Get(name, JsonValueKind.String, "a text").GetString() is { } text && text.Length <= maxLength
            ? text
            : throw Wrong(name, $"at most {maxLength} characters");

    public string? OptionalText(string name, int maxLength = c_shortText) => Has(name) ? Text(name, maxLength) : null;

    /// <summary>A short text that no endpoint reads, such as a nonce, or an empty one when it is anything else.</summary>
    public string Tag(string name) =>
        Element.TryGetProperty(name, out var value)
        && value.ValueKind == JsonValueKind.String
        && value.GetString() is { Length: <= c_shortText } text
            ? text
            : "";

    public long Long(string name)
    {
        long value;
        // Both ways refuse fractions and values beyond 64 bits; the query way also refuses spaces
        // and thousands separators.
        var isWhole = m_isQuery
            ? long.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)
            : Get(name, JsonValueKind.Number, "a number").TryGetInt64(out value);
        return isWhole ? value : throw Wrong(name, "a whole number");
    }

    /// <summary>
    /// The range is checked on the long, so the cast cannot overflow: 4294967297 is refused rather
    /// than becoming 1.
    /// </summary>
    public int Int(string name, int min = int.MinValue, int max = int.MaxValue) =>
        Long(name) is var value && value >= min && value <= max ? (int)value : throw Wrong(name, $"{min} to {max}");

    public int? OptionalInt(string name) => Has(name) ? Int(name) : null;

    /// <summary>
    /// A number too large for a float may be read as infinity, hence the second test.
    /// </summary>
    public float Number(string name) =>
        Get(name, JsonValueKind.Number, "a number").TryGetSingle(out var value) && float.IsFinite(value)
            ? value
            : throw Wrong(name, "a finite number");

    /// <summary>
    /// Needs a JSON true or false, so it refuses every query value, even the text "true".
    /// </summary>
    public bool Bool(string name) =>
        Element.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw Wrong(name, "true or false");

    /// <summary>
    /// Absent or null means false, but any other type is still refused.
    /// </summary>
    public bool Flag(string name) => Has(name) && Bool(name);

    public Arguments Object(string name) => new(Get(name, JsonValueKind.Object, "an object"));

    public List<Arguments> Objects(string name) =>
        [.. Get(name, JsonValueKind.Array, "a list").EnumerateArray().Select(item => new Arguments(item))];

    /// <summary>
    /// Keeps order and duplicates; callers that need distinct ids must check for themselves.
    /// </summary>
    public List<long> Ids(string name, int maxCount = 200) =>
        Get(name, JsonValueKind.Array, "a list") is var list && list.GetArrayLength() <= maxCount
            ? [.. list.EnumerateArray().Select(item => Whole(name, item))]
            : throw Wrong(name, $"at most {maxCount} ids");

    public List<string> Texts(string name, int maxCount, int maxLength = c_shortText) =>
        Get(name, JsonValueKind.Array, "a list") is var list && list.GetArrayLength() <= maxCount
            ? [.. list.EnumerateArray().Select(item =>
                item.ValueKind == JsonValueKind.String && item.GetString() is { } text && text.Length <= maxLength
                    ? text
                    : throw Wrong(name, $"a list of texts of at most {maxLength} characters"))]
            : throw Wrong(name, $"at most {maxCount} texts");

    /// <summary>
    /// Several arguments are JSON inside a text. The result holds the decoded value under the same name.
    /// </summary>
    public Arguments Decode(string name, int maxLength = 64 * 1024)
    {
        // With "playbook" holding the text "[3,5]", the result is an object whose "playbook" is
        // the list [3,5], ready for Ids. Wrapping it lets the same readers, and their error names,
        // serve the decoded value.
        var value = ParseValue(Encoding.UTF8.GetBytes(Text(name, maxLength)));
        return new Arguments(JsonSerializer.SerializeToElement(new Dictionary<string, JsonElement> { [name] = value }));
    }

    /// <summary>The object as JSON text, for keeping.</summary>
    public string ToJson(int maxLength) =>
        Element.GetRawText() is var json && json.Length <= maxLength ? json : throw Wrong("the data", "smaller");

    private static JsonElement ParseValue(ReadOnlySpan<byte> json)
    {
        try
        {
            // Strict options refuse a repeated property name, which would otherwise leave two
            // values to choose from.
            var value = JsonElement.Parse(json, s_strict);
            RequireReadableTexts(json);
            return value;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // InvalidOperationException comes from GetString on unreadable text, so both kinds of
            // damage get the same refusal.
            throw new RefusedException("The request is not valid JSON.");
        }
    }

    // The parser lets broken UTF-8 and half a surrogate pair through, and throws only when the text is used.
    private static void RequireReadableTexts(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        while (reader.Read())
        {
            if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName)
            {
                // The value is dropped; the call is made only because it throws on text that
                // cannot be decoded.
                _ = reader.GetString();
            }
        }
    }

    private static long Whole(string name, JsonElement item) =>
        item.ValueKind == JsonValueKind.Number && item.TryGetInt64(out var value)
            ? value
            : throw Wrong(name, "a list of whole numbers");

    private static RefusedException Wrong(string name, string expected) => new($"'{name}' must be {expected}.");

    /// <summary>
    /// The kind must match exactly, with no conversion: "5" is not a number here.
    /// </summary>
    private JsonElement Get(string name, JsonValueKind kind, string expected) =>
        Element.TryGetProperty(name, out var value) && value.ValueKind == kind ? value : throw Wrong(name, expected);
}
