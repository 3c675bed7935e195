/*
 * Gives typed access to decoded JSON through extension methods that accept a null object. Single
 * values go through Get, which leaves the look-up and the conversion to Helpers, while nested
 * objects and arrays go through Nested, which answers null for a missing member or one of another
 * type. The list readers fetch the array first and keep the elements that fit, so a missing array
 * gives an empty list, not null.
 */
using System.Diagnostics.CodeAnalysis;
using Qorbit;

namespace Gridvale.Core;

/// <summary>The look-ups of <see cref="Helpers"/> as expressions, for readers that only want a value.</summary>
public static class JsonReading
{
    public static int GetInt(this JsonObject? data, string key, int fallback = 0) => Get(data, key, fallback);

    public static long GetLong(this JsonObject? data, string key, long fallback = 0) => Get(data, key, fallback);

    public static float GetFloat(this JsonObject? data, string key, float fallback = 0) => Get(data, key, fallback);

    public static double GetDouble(this JsonObject? data, string key, double fallback = 0) => Get(data, key, fallback);

    public static bool GetBool(this JsonObject? data, string key, bool fallback = false) => Get(data, key, fallback);

    [return: NotNullIfNotNull(nameof(fallback))]
    public static string? GetString(this JsonObject? data, string key, string? fallback = null) =>
        Get(data, key, fallback);

    public static JsonObject? GetObject(this JsonObject? data, string key) => Nested<JsonObject>(data, key);

    public static JsonArray? GetArray(this JsonObject? data, string key) => Nested<JsonArray>(data, key);

    /// <summary>Takes a member's number, as the servers send it, or its name, as authored content has it.</summary>
    public static T GetEnum<T>(this JsonObject? data, string key, T fallback = default)
        where T : struct, Enum
    {
        // A number wins over a name, and Enum.ToObject does not check that T defines it: with
        // members 0 to 2, a 7 comes back as (T)7, not as the fallback.
        if (Helpers.TryGetNumericValue(data, key, 0, out int number))
        {
            return (T)Enum.ToObject(typeof(T), number);
        }

        // TryParse is false for null text as well as for an unknown name, so both end in the
        // fallback. Names are matched case-sensitively.
        return Enum.TryParse(data.GetString(key), out T named) ? named : fallback;
    }

    /// <summary>Whether every one of the keys holds a number.</summary>
    public static bool HasNumbers(this JsonObject? data, params string[] keys) =>
        keys.All(key => Helpers.TryGetNumericValue(data, key, 0d, out _));

    public static List<JsonObject> GetObjects(this JsonObject? data, string key) => data.GetArray(key).Objects();

    public static List<int> GetInts(this JsonObject? data, string key) => data.GetArray(key).Ints();

    public static List<long> GetLongs(this JsonObject? data, string key) => Numbers<long>(data.GetArray(key));

    public static List<float> GetFloats(this JsonObject? data, string key) => Numbers<float>(data.GetArray(key));

    public static List<string> GetStrings(this JsonObject? data, string key) =>
        [.. data.GetArray(key)?.OfType<string>() ?? []];

    /// <summary>The elements that are objects.</summary>
    public static List<JsonObject> Objects(this JsonArray? array) => [.. array?.OfType<JsonObject>() ?? []];

    /// <summary>The elements that are numbers.</summary>
    public static List<int> Ints(this JsonArray? array) => Numbers<int>(array);

    private static T Get<T>(JsonObject? data, string key, T fallback)
    {
        // The bool result is dropped because value is returned either way; this relies on the
        // fallback arriving in value when the look-up fails.
        Helpers.TryGetTypedValue(data, key, fallback, out var value);
        return value;
    }

    /// <summary>
    /// The null test comes first because TryGetReferenceValue looks the key up without one.
    /// </summary>
    private static T? Nested<T>(JsonObject? data, string key)
        where T : class => data is not null && data.TryGetReferenceValue(key, out T? value) ? value : null;

    private static List<T> Numbers<T>(JsonArray? array)
        where T : struct
    {
        var numbers = new List<T>();
        foreach (object? element in array ?? [])
        {
            // An element that does not convert is skipped, so positions can shift: if the second
            // of three fails, the third lands at index 1.
            if (Helpers.TryConvertNumber(element, default, out T number))
            {
                numbers.Add(number);
            }
        }

        return numbers;
    }
}
