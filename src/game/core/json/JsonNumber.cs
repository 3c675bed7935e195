/*
 * Format lets the runtime find the shortest digits, ShortestDigits reduces that text to bare
 * digits and a decimal exponent, and Lay writes them out again, plainly or with an exponent. The
 * exponent is that of the first digit, so 1500 is "15" with exponent 3.
 */
using System.Globalization;

namespace Melvon.Core;

/// <summary>Writes floating-point numbers with the fewest digits that read back the same.</summary>
internal static class JsonNumber
{
    private const int c_smallestPlainExponent = -4;
    private const int c_largestPlainExponent = 14;

    public static string Format<T>(T value)
        where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(value))
        {
            throw new ArgumentException($"JSON has no way to write {value}.", nameof(value));
        }

        // Negative zero is written as "0" too. ShortestDigits would trim a zero down to no digits
        // at all.
        if (T.IsZero(value))
        {
            return "0";
        }

        var (digits, exponent) = ShortestDigits(T.Abs(value).ToString("R", CultureInfo.InvariantCulture));
        return (T.IsNegative(value) ? "-" : "") + Lay(digits, exponent);
    }

    // The runtime finds the digits, but switches to exponents at other sizes than the servers expect.
    private static (string Digits, int Exponent) ShortestDigits(string roundTrip)
    {
        string[] parts = roundTrip.Split('E');
        int exponent = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        int point = parts[0].Contains('.') ? parts[0].IndexOf('.') : parts[0].Length;
        string padded = parts[0].Replace(".", "");
        string digits = padded.TrimStart('0');
        // Leading zeros lower the exponent. "0.00123" has its point at 1 and loses three zeros,
        // which gives "123" and 0 + 1 - 1 - 3 = -3.
        return (digits.TrimEnd('0'), exponent + point - 1 - (padded.Length - digits.Length));
    }

    private static string Lay(string digits, int exponent)
    {
        if (exponent is < c_smallestPlainExponent or > c_largestPlainExponent)
        {
            return WithPoint(digits, 1) + exponent.ToString("'E+'0;'E-'0", CultureInfo.InvariantCulture);
        }

        // "123" with exponent -3 gets two zeros after the point: 0.00123. "15" with exponent 3 has
        // four whole digits and is padded to 1500.
        return exponent < 0 ? "0." + new string('0', -exponent - 1) + digits : WithPoint(digits, exponent + 1);
    }

    private static string WithPoint(string digits, int wholeDigits) =>
        digits.Length > wholeDigits ? digits.Insert(wholeDigits, ".") : digits.PadRight(wholeDigits, '0');
}
