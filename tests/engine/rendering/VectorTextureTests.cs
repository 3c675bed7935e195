using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Gridvale.Engine.Tests;

public sealed class VectorTextureTests : PixelFixture
{
    private const string c_square = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="8"><rect width="16" height="8" fill="#f00"/></svg>
        """;

    [Fact]
    public void WhatWasPreparedIsHandedOverOnceAndThenNotKept()
    {
        var picture = new VectorTexture(c_square, new Vector2(16, 8), isSliced: false);
        picture.Prepare();
        var prepared = HandOver(picture);

        // Preparing again would paint in the background a raster that nothing is left to ask for.
        picture.Prepare();
        var painted = picture.Rasterise(16, 8, border: 0);

        Assert.Equal(Red.Pack(), painted.Pixels[0]);

        // The worker that painted it may hold it a moment longer, as it returns from the job; the picture never should.
        var letGo = Stopwatch.StartNew();
        do
        {
            GC.Collect();
        }
        while (IsKept(prepared) && letGo.Elapsed < TimeSpan.FromSeconds(2) && Sleep());

        Assert.False(IsKept(prepared), "The picture still holds the raster that it handed over.");
    }

    [Fact]
    public void PreparedForTheScreenItIsPaintedAtTheSizeAndWithThePixelsOfItsFirstFrame()
    {
        // Large enough in the window to be painted in bands, with soft edges that show where each band begins.
        const string backdrop = """
            <svg xmlns="http://www.w3.org/2000/svg" width="800" height="400">
              <defs><linearGradient id="sky" x2="0" y2="1"><stop stop-color="#0A1224"/><stop offset="1" stop-color="#1B3270"/></linearGradient></defs>
              <rect width="800" height="400" fill="url(#sky)"/><circle cx="400" cy="210" r="170" fill="#F2C14E" opacity="0.6"/>
            </svg>
            """;
        Display.Size = Display.ReferenceSize / 2;
        var picture = new VectorTexture(backdrop, new Vector2(800, 400), isSliced: false);
        var (width, height) = PictureCache.PixelsAtOwnSize(picture, Display.Scale);
        picture.PrepareForScreen();

        var prepared = picture.Rasterise(width, height, border: 0);
        var painted = new VectorTexture(backdrop, new Vector2(800, 400), isSliced: false).Rasterise(width, height, 0);

        Assert.Equal((400, 200), (width, height));
        Assert.Equal(painted.Pixels, prepared.Pixels);
    }

    // Asked in a frame of its own: the target that a look at it finds would otherwise stay in a slot of the test's
    // frame, which keeps it for the rest of the test.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsKept(WeakReference<Raster> raster) => raster.TryGetTarget(out _);

    private static bool Sleep()
    {
        Thread.Sleep(20);
        return true;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Raster> HandOver(VectorTexture picture) => new(picture.Rasterise(16, 8, border: 0));
}
