/*
 * Sizes and compares raw byte buffers for code that appends to them. EnsureCapacity decides the
 * new length and FastResize swaps in the larger array, so callers must go on with the reference
 * they passed by ref.
 */
using System.Diagnostics.CodeAnalysis;

namespace Melvon.Core;

/// <summary>Growing, copying and comparing of byte arrays.</summary>
public static class ByteArrayUtils
{
    private const int c_smallestGrownSize = 256;

    /// <summary>Makes room for an append, at least doubling so that appends stay cheap.</summary>
    public static void EnsureCapacity([NotNull] ref byte[]? bytes, int offset, int appendLength)
    {
        // Added as long because two large ints would overflow to a negative sum and pass the limit
        // test.
        long needed = (long)offset + appendLength;
        if (needed > Array.MaxLength)
        {
            throw new InvalidOperationException(
                "byte[] size reached maximum size of array(0x7FFFFFC7), can not write to single byte[].");
        }

        if (bytes is null)
        {
            // A first buffer gets exactly the size asked for.
            bytes = new byte[needed];
        }
        else if (needed > bytes.Length)
        {
            // From 300 bytes, needing 301 gives 600 and needing 1000 gives 1000; from 100, needing
            // 120 gives 256.
            long doubled = Math.Clamp(2L * bytes.Length, needed, Array.MaxLength);
            FastResize(ref bytes, needed < c_smallestGrownSize ? c_smallestGrownSize : (int)doubled);
        }
    }

    public static void FastResize([NotNull] ref byte[]? array, int newSize) => Array.Resize(ref array, newSize);

    public static byte[] FastCloneWithResize(byte[]? src, int newSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(newSize);
        if (src is null)
        {
            return new byte[newSize];
        }

        // Copies the first newSize bytes; it only shrinks or keeps the length.
        return newSize <= src.Length ? src[..newSize] : throw new ArgumentException("length < newSize");
    }

    public static bool Equals(byte[]? xs, int xsOffset, int xsCount, byte[]? ys) =>
        Equals(xs, xsOffset, xsCount, ys, 0, ys?.Length ?? 0);

    /// <summary>
    /// Two nulls do not count as equal.
    /// </summary>
    public static bool Equals(byte[]? xs, int xsOffset, int xsCount, byte[]? ys, int ysOffset, int ysCount) =>
        xs is not null && ys is not null && xs.AsSpan(xsOffset, xsCount).SequenceEqual(ys.AsSpan(ysOffset, ysCount));
}
