/*
 * Keeps text builders for reuse and formats numbers and text in the invariant culture. Format
 * borrows a builder through SharedStringBuilderScope, which calls Pop and Push here.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;

namespace Melvon.Core;

/// <summary>A pool of text builders, and formatting that borrows from it.</summary>
public static class StringUtils
{
    private static readonly ConcurrentQueue<StringBuilder> s_sharedStringBuilders = new([new StringBuilder()]);

    /// <summary>
    /// An empty pool is no error: a new builder is made, and it joins the pool once pushed.
    /// </summary>
    public static StringBuilder Pop() => s_sharedStringBuilders.TryDequeue(out var builder) ? builder : new();

    /// <summary>Gives a builder back. It must not be used afterwards.</summary>
    public static void Push(StringBuilder? builder)
    {
        if (builder is not null)
        {
            // Cleared on the way in, so that Pop hands out empty builders.
            s_sharedStringBuilders.Enqueue(builder.Clear());
        }
    }

    public static string FormatThousandSeperator(long value) => Format("{0:#,0}", value);

    /// <summary>
    /// Halves round away from zero: 1234.5 gives "1,235".
    /// </summary>
    public static string FormatThousandSeperator(float value) =>
        Format("{0:#,0}", MathF.Round(value, MidpointRounding.AwayFromZero));

    public static string Format(string format, params ReadOnlySpan<object?> parameters)
    {
        using var scope = new SharedStringBuilderScope();
        return scope.Builder.AppendFormat(CultureInfo.InvariantCulture, format, parameters).ToString();
    }

    /// <summary>
    /// Throws FormatException on an odd length or a character that is not a hex digit.
    /// </summary>
    public static byte[] HexToByteArray(string hex) => Convert.FromHexString(hex);
}
