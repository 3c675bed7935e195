/*
 * Computes the checksum a byte at a time from a table built once; empty input gives 0.
 */
namespace Gridvale.Server;

/// <summary>The CRC-32 that ZIP and PNG use.</summary>
internal static class Crc32
{
    /// <summary>
    /// Holds the remainder of each possible byte, which spares the main loop eight steps a byte.
    /// </summary>
    private static readonly uint[] s_table = [.. Enumerable.Range(0, 256).Select(value => Divide((uint)value))];

    public static uint Of(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
        {
            crc = s_table[(byte)(crc ^ value)] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static uint Divide(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
        {
            // Bits go lowest first, so the polynomial is in its reflected form.
            value = (value & 1) == 0 ? value >> 1 : (value >> 1) ^ 0xEDB88320;
        }

        return value;
    }
}
