using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>
/// Hands back to the system the memory that the driver, the rasteriser and the picture workers have freed or merely
/// kept. The vector rasteriser keeps the results of its filters, such as the blurs of the athletes' skins, in case a
/// picture is painted again at the same size, which the picture cache already spares it: some fifty megabytes after a
/// few matches. The C allocator keeps what it frees for reuse, and after a screen's textures and pictures have gone
/// that is tens of megabytes that no later screen may need. It runs a little after each change of scene, once the last
/// screen's pictures are painted and released, and on a worker, as it walks the whole heap.
/// </summary>
/// <remarks>
/// From its first run on, once the first screen has settled, the allocator maps every block of a megabyte or more on
/// its own and hands it back as it is freed. Left to itself, it raises that size to the largest such block yet freed,
/// such as the picture atlas's sixteen megabytes, and every later texture below it lands in its main heap, which keeps
/// what is freed in its middle. The start-up is spared it: a block mapped afresh is faulted in page by page, and the
/// way to the first screen makes most of the game's textures.
/// </remarks>
internal static partial class HeapTrim
{
    private const float c_secondsAfterChange = 2;
    private const int c_mmapThresholdOption = -3;
    private const int c_mmapThreshold = 1 << 20;

    private static readonly bool s_canTrim = OperatingSystem.IsLinux();

    private static float? s_due;
    private static bool s_isTrimmable = s_canTrim;
    private static int s_isRunning;
    private static bool s_mapsLargeBlocks;

    static HeapTrim() => Scenes.SceneLoaded += _ => s_due = Time.Now + c_secondsAfterChange;

    /// <summary>Called once a frame by the device; it trims when one is due.</summary>
    public static void Tick()
    {
        if (s_due is not { } due || Time.Now < due)
        {
            return;
        }

        s_due = null;
        if (Interlocked.Exchange(ref s_isRunning, 1) == 0)
        {
            Workers.Add(Run);
        }
    }

    private static void Run()
    {
        try
        {
            SKGraphics.PurgeAllCaches();
            if (s_isTrimmable)
            {
                if (!s_mapsLargeBlocks)
                {
                    _ = MallOpt(c_mmapThresholdOption, c_mmapThreshold);
                    s_mapsLargeBlocks = true;
                }

                _ = MallocTrim(0);
            }
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
            s_isTrimmable = false;
        }
        finally
        {
            s_isRunning = 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
