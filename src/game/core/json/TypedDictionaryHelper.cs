using System.Diagnostics.CodeAnalysis;

namespace Gridvale.Core;

/// <summary>Reads a nested object, list or text out of decoded JSON.</summary>
public static class TypedDictionaryHelper
{
    public static bool TryGetReferenceValue<T>(this JsonObject dict, string key, [NotNullWhen(true)] out T? value)
        where T : class
    {
        value = dict.GetValueOrDefault(key) as T;
        return value is not null;
    }
}
