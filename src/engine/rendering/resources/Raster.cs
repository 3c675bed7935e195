using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>The premultiplied pixels of a glyph or a vector picture, bottom row first.</summary>
internal sealed unsafe class Raster(int width, int height)
{
    private const int c_pixelsWorthABand = 40_000;

    public int Width => width;
    public int Height => height;
    public uint[] Pixels { get; } = new uint[width * height];

    /// <param name="border">Pixels added all round that repeat the edge, so that filtering stays clean: 0 or 1.</param>
    /// <param name="paint">Paints over the unit square, with y down.</param>
    /// <param name="inBands">Shares a large picture out among the processors, for a frame that is waiting.</param>
    public static Raster Paint(int width, int height, int border, Action<SKCanvas> paint, bool inBands)
    {
        var raster = new Raster(width + (2 * border), height + (2 * border));
        int bands = inBands ? Math.Clamp(width * height / c_pixelsWorthABand, 1, Environment.ProcessorCount) : 1;
        if (bands == 1)
        {
            PaintBand(0);
        }
        else
        {
            Parallel.For(0, bands, PaintBand);
        }

        if (border > 0)
        {
            raster.RepeatEdge();
        }

        return raster;

        void PaintBand(int band)
        {
            var (first, end) = (raster.Height * band / bands, raster.Height * (band + 1) / bands);
            fixed (uint* start = raster.Pixels.AsSpan(first * raster.Width))
            {
                var info = new SKImageInfo(raster.Width, end - first, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var bitmap = new SKBitmap();
                bitmap.InstallPixels(info, (nint)start);
                using var canvas = new SKCanvas(bitmap);
                canvas.Translate(border, border + height - first);
                canvas.Scale(width, -height);
                paint(canvas);
            }
        }
    }

    private void RepeatEdge()
    {
        var pixels = Pixels.AsSpan();
        for (int row = 0; row < pixels.Length; row += width)
        {
            pixels[row] = pixels[row + 1];
            pixels[row + width - 1] = pixels[row + width - 2];
        }

        pixels.Slice(width, width).CopyTo(pixels);
        pixels[^(2 * width)..^width].CopyTo(pixels[^width..]);
    }
}
