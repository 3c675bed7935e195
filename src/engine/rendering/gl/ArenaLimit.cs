using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>
/// Holds the C allocator to a few arenas. Left to itself, it gives every thread that allocates an arena of its own, up
/// to eight for each core, and keeps what each thread freed there for that thread alone: the renderer's workers, one a
/// core, the picture workers and the pool's threads kept some megabytes apiece, idle between the bursts in which they
/// paint. The limit counts only for arenas made after it is set, so it is set as soon as the engine is loaded, before
/// the window and its renderer start their threads.
/// </summary>
/// <remarks>
/// By then the runtime's own threads (its finalizer, its compiler's and its debugger's) have each made an arena, and
/// every later thread is dealt one of those in turn. The C library reads the limit from <c>MALLOC_ARENA_MAX</c> as the
/// process starts, before a second thread exists: <c>./play</c> and <c>./dev</c> set it there, and this is for a
/// process started without it, such as the tests'.
/// </remarks>
internal static partial class ArenaLimit
{
    private const int c_arenaMaxOption = -8;
    private const int c_arenas = 2;

    [ModuleInitializer]
    [SuppressMessage(
        "Usage",
        "CA2255",
        Justification = "It must come before any thread of the process's libraries allocates, which no caller can see.")]
    internal static void Apply()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = MallOpt(c_arenaMaxOption, c_arenas);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which has its own ways.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);
}
