using System.Globalization;
using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>
/// Leaves a core to the game's thread when frames are drawn without a graphics card. The software renderer starts a
/// worker for every core to fill its frames, and the game's thread, which lays out the next frame and sends the
/// renderer every draw while the workers fill the last, would then share a core with one of them. With one worker
/// fewer, the team screen's and the match's frames came out about a tenth lower against the bare fill in ten runs of
/// each side by side, and neither the bare fill nor the launch was any slower.
/// </summary>
/// <remarks>
/// The renderer reads the count from its environment variable as it starts, so it is set before the first window, and
/// a count that the player set stays as it is.
/// </remarks>
internal static partial class RendererThreads
{
    private const string c_variable = "LP_NUM_THREADS";

    // With two cores or fewer, a worker less would take half the fill or more.
    private const int c_fewestCores = 3;

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessorCount < c_fewestCores)
        {
            return;
        }

        try
        {
            // The runtime's own setter changes only its copy of the environment, which the renderer never reads.
            string workers = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
            _ = SetEnv(c_variable, workers, overwrite: 0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
