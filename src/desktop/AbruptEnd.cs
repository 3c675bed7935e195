using System.Runtime.InteropServices;

namespace Gridvale.Desktop;

/// <summary>
/// Writes a crash log when native code ends the process on its own, as the window system's library does when the
/// display goes away. Such an end passes every managed handler by, and would otherwise leave no trace.
/// </summary>
internal static class AbruptEnd
{
    // Kept alive for as long as the process, since the C library holds on to its pointer.
    private static readonly ExitWork s_onExit = OnExit;

    private static LogFile? s_log;
    private static volatile bool s_inOrder;

    public static void Watch(LogFile log)
    {
        s_log = log;
        if (OperatingSystem.IsLinux())
        {
            try
            {
                _ = RegisterAtExit(Marshal.GetFunctionPointerForDelegate(s_onExit), 0, 0);
            }
            catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
            {
                Diagnostics.Warning($"An end forced by the system will leave no crash log: {missing.Message}");
            }
        }
    }

    /// <summary>From here on the process ends because the game asked it to, or has already said why.</summary>
    public static void Settled() => s_inOrder = true;

    private static void OnExit(nint unused)
    {
        if (!s_inOrder && s_log is { } log)
        {
            s_inOrder = true;
            Diagnostics.Error("The game was ended by the system before it could close.");
            log.ReportCrash("Ended by native code, with no exception: a system library called exit, as the window "
                + "system's does when its display goes away.");
        }
    }

    private delegate void ExitWork(nint argument);

    // The C library's own registry of work for exit(), which every way out through it runs.
    [DllImport("libc", EntryPoint = "__cxa_atexit")]
    private static extern int RegisterAtExit(nint function, nint argument, nint library);
}
