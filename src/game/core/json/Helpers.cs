using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Qorbit;

/// <summary>Typed look-ups in decoded JSON, with a default in place of a missing or mistyped value.</summary>
public static class Helpers
{
    public static readonly DateTime EpochTimeStamp = DateTime.UnixEpoch;

    private static readonly HashSet<Type> s_numericOutputTypes =
        [typeof(double), typeof(long), typeof(float), typeof(int), typeof(short), typeof(byte)];

    public static bool TryGetTypedValue<T>(
        JsonObject? dictionary, string keyValue, [MaybeNullWhen(false)] out T outValue) =>
        TryGetTypedValue(dictionary, keyValue, default!, out outValue);

    /// <summary>Numbers convert to one another; nothing else does, so "7" is no number and 1 no boolean.</summary>
    public static bool TryGetTypedValue<T>(JsonObject? dictionary, string keyValue, T defaultValue, out T outValue)
    {
        if (s_numericOutputTypes.Contains(typeof(T)))
        {
            return TryGetNumericValue(dictionary, keyValue, defaultValue, out outValue);
        }

        if (dictionary?.GetValueOrDefault(keyValue) is T found)
        {
            outValue = found;
            return true;
        }

        outValue = defaultValue;
        return false;
    }

    /// <summary>Fractions round to the nearest, halves to even. A number that does not fit fails.</summary>
    public static bool TryGetNumericValue<T>(JsonObject? dictionary, string keyValue, T defaultValue, out T outValue) =>
        TryConvertNumber(dictionary?.GetValueOrDefault(keyValue), defaultValue, out outValue);

    /// <summary>The conversion of <see cref="TryGetNumericValue"/>, for a value that is not under a key.</summary>
    public static bool TryConvertNumber<T>(object? value, T defaultValue, out T outValue)
    {
        outValue = defaultValue;
        if (value is null || !s_numericOutputTypes.Contains(value.GetType()))
        {
            return false;
        }

        try
        {
            outValue = (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture);
            return true;
        }
        catch (OverflowException)
        {
            return false;
        }
    }

    /// <summary>Times beyond the calendar are clamped to its ends.</summary>
    public static DateTime EpochTimeToUTCTime(long epochTime) => EpochTimeStamp.AddSeconds(Math.Clamp(
        epochTime, DateTimeOffset.MinValue.ToUnixTimeSeconds(), DateTimeOffset.MaxValue.ToUnixTimeSeconds()));
}
