/*
 * Encoding and decoding both pass through a Skia bitmap of four-byte RGBA pixels, so that one
 * pixel is one uint, and CopyFlipped reverses the rows on the way in and out.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>
/// Turns textures into image files and back. Files keep their top row first, textures their bottom row.
/// </summary>
internal static class ImageCodec
{
    public static byte[] EncodePng(Texture texture)
    {
        using var bitmap = new SKBitmap(StraightAlpha(texture.Width, texture.Height));
        CopyFlipped(texture.Pixels, MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), texture.Width);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        using var bitmap = codec is null
            ? null
            : SKBitmap.Decode(codec, StraightAlpha(codec.Info.Width, codec.Info.Height));
        // Bytes in no format that Skia knows give no codec, and so no bitmap; the caller gets null
        // rather than an exception.
        if (bitmap is null)
        {
            return null;
        }

        var texture = new Texture(bitmap.Width, bitmap.Height);
        CopyFlipped(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), texture.Pixels, texture.Width);
        return texture;
    }

    private static SKImageInfo StraightAlpha(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>
    /// Both spans must be equally long, with no padding between rows. At width 4 and 12 pixels, the
    /// rows at 0, 4 and 8 go to 8, 4 and 0.
    /// </summary>
    private static void CopyFlipped(ReadOnlySpan<uint> from, Span<uint> to, int width)
    {
        for (int start = 0; start < from.Length; start += width)
        {
            from.Slice(start, width).CopyTo(to[(to.Length - start - width)..]);
        }
    }
}
