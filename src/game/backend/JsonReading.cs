namespace Qorbit;

/// <summary>The lenient look-ups in the form of expressions: a missing or mistyped member reads as null.</summary>
internal static class JsonReading
{
    public static string? TextAt(this JsonObject data, string key) => data.GetValueOrDefault(key) as string;

    public static bool? FlagAt(this JsonObject data, string key) => data.GetValueOrDefault(key) as bool?;

    public static JsonObject? ObjectAt(this JsonObject data, string key) => data.GetValueOrDefault(key) as JsonObject;

    public static JsonArray? ListAt(this JsonObject data, string key) => data.GetValueOrDefault(key) as JsonArray;

    public static T? NumberAt<T>(this JsonObject data, string key)
        where T : struct =>
        Helpers.TryGetTypedValue(data, key, out T value) ? value : null;

    /// <summary>Reads each object of a list, leaving out other elements and those that the reader rejects.</summary>
    public static List<T>? RecordsAt<T>(this JsonObject data, string key, Func<JsonObject, T?> read)
        where T : class =>
        data.ListAt(key)?.OfType<JsonObject>().Select(read).OfType<T>().ToList();

    /// <summary>Decodes text that may be damaged, such as a cache entry; null when it cannot be read.</summary>
    public static object? Decode(string? text)
    {
        try
        {
            return text is null ? null : JSON.Deserialise(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>The compact, plain-ASCII form in which documents are stored.</summary>
    public static string Encode(object? value) =>
        JSON.Serialise(value, applyFormatting: false, disableCharacterReEncoding: false);
}
