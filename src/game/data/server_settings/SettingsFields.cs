namespace Gridvale.Data;

/// <summary>
/// Lets a section of the settings list its keys once, for loading and saving alike. Each method takes a member's value
/// and returns the value that it should have: when saving, or when the key is missing, the same.
/// </summary>
internal sealed class SettingsFields(JsonObject data, bool saving)
{
    public T Value<T>(string key, T current, string? formerKey = null)
    {
        if (saving)
        {
            data[key] = current;
        }

        Qorbit.Helpers.TryGetTypedValue(data, data.ContainsKey(key) ? key : formerKey ?? key, current, out var value);
        return value;
    }

    public int[] Ids(string key, int[] current) => List(key, current, id => (long)id, list => [.. list.Ints()]);

    /// <summary>The array keeps its length: a short list is made up with zeros.</summary>
    public float[] Weights(string key, float[] current) => List(
        key,
        current,
        weight => weight,
        _ => [.. data.GetFloats(key).Concat(new float[current.Length]).Take(current.Length)]);

    /// <summary>Entries beyond the end of the list keep their values.</summary>
    public float[] Overlay(string key, float[] current) =>
        List(key, current, entry => entry, list => [.. data.GetFloats(key), .. current.Skip(list.Count)]);

    public T[] Objects<T>(string key, T[] current, Func<JsonObject, T> read, Func<T, JsonObject> write) =>
        List(key, current, write, list => [.. list.Objects().Select(read)]);

    private T[] List<T>(string key, T[] current, Func<T, object?> write, Func<JsonArray, T[]> read)
    {
        if (saving)
        {
            data[key] = current.Select(write).ToList();
        }

        return !saving && data.GetArray(key) is { } list ? read(list) : current;
    }
}
