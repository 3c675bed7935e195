namespace Qorbit;

/// <summary>Look-ups for records whose members may be required, so that absent must differ from zero.</summary>
internal static class RecordReading
{
    public static T? NumberAt<T>(this JsonObject data, string key)
        where T : struct =>
        Helpers.TryGetTypedValue(data, key, out T value) ? value : null;

    /// <summary>Reads each object of a list, skipping those that the reader rejects; null without the list.</summary>
    public static List<T>? RecordsAt<T>(this JsonObject data, string key, Func<JsonObject, T?> read)
        where T : class =>
        data.GetArray(key)?.OfType<JsonObject>().Select(read).OfType<T>().ToList();

    /// <summary>Decodes text that may be damaged, such as a reply or a cache entry; null if unreadable.</summary>
    public static object? Decode(string? text)
    {
        try
        {
            return JSON.Deserialise(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
