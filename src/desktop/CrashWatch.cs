using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Gridvale.Desktop;

/// <summary>
/// Watches the game from a small second process, so that an end which no handler inside the game can see still
/// leaves a crash log: a fault in native code, a fatal signal, or a system library that calls exit, as the window
/// system's does when its display goes away.
/// </summary>
/// <remarks>
/// The watcher reads a pipe from the game. The game writes one line on it once its end is accounted for: a quit in
/// good order, or a crash that it has logged itself. Whatever else ends the game closes the pipe with that line
/// unwritten, and the watcher writes the crash log.
/// </remarks>
internal static class CrashWatch
{
    /// <summary>The command line of the watcher: this option, then the game's log folder.</summary>
    public const string Option = "--watch-for-crash";

    private const string c_accountedFor = "accounted for";
    private const int c_logLinesKept = 40;

    private static readonly TimeSpan s_startWait = TimeSpan.FromSeconds(5);

    private static readonly Lock s_lock = new();
    private static StreamWriter? s_pipe;
    private static bool s_isAccountedFor;
    private static bool s_isGivenUp;
    private static Task s_starting = Task.CompletedTask;

    /// <summary>
    /// Starts the watcher on a thread of its own, so that neither the calling thread nor the workers' queue waits for
    /// it. <see cref="Settle"/> waits for it to be started.
    /// </summary>
    public static void Start(string logFolder) => s_starting = Task.Factory.StartNew(() =>
    {
        try
        {
            var watcher = Process.Start(Command(logFolder))!;
            lock (s_lock)
            {
                if (s_isGivenUp)
                {
                    // It came too late, and may hold a pipe that the window system's libraries wait on.
                    watcher.Kill();
                    return;
                }

                s_pipe = watcher.StandardInput;
                if (s_isAccountedFor)
                {
                    Tell();
                }
            }
        }
        catch (Exception failure) when (failure is IOException or System.ComponentModel.Win32Exception)
        {
            Diagnostics.Warning($"A crash outside the game's own code will leave no log: {failure.Message}");
        }
    }, TaskCreationOptions.LongRunning);

    /// <summary>
    /// Waits for the watcher to be started, or gives it up, before the window opens. A program inherits every pipe
    /// that is open without close-on-exec when it starts, and the window system's libraries open such pipes to
    /// helpers of their own, which they read until every writer has closed. A watcher started meanwhile would hold
    /// one of them for the game's whole life, and the window would wait on it for ever.
    /// </summary>
    public static void Settle()
    {
        if (((IAsyncResult)s_starting).AsyncWaitHandle.WaitOne(s_startWait))
        {
            return;
        }

        lock (s_lock)
        {
            s_isGivenUp = s_pipe is null;
        }

        if (s_isGivenUp)
        {
            Diagnostics.Warning(
                "The crash watcher did not start in time: a crash outside the game's own code will leave no log.");
        }
    }

    /// <summary>From here on the game ends because it asked to, or it has already said why.</summary>
    public static void AccountedFor()
    {
        lock (s_lock)
        {
            s_isAccountedFor = true;
            Tell();
        }
    }

    /// <summary>The watcher's whole life: waits for the game to end, and logs an end that it did not account for.</summary>
    /// <returns>The watcher's exit code.</returns>
    public static int Keep(string logFolder, TextReader game)
    {
        // Signals meant for the game, such as an interrupt from the terminal, must not end its watcher first.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Ignore);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Ignore);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, Ignore);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, Ignore);

        string? line;
        while ((line = ReadOrEnd(game)) is not null)
        {
            if (line == c_accountedFor)
            {
                return 0;
            }
        }

        WriteLog(logFolder);
        return 0;
    }

    private static void Tell()
    {
        try
        {
            s_pipe?.WriteLine(c_accountedFor);
            s_pipe?.Flush();
        }
        catch (IOException)
        {
            // The watcher is gone: there is nobody left to tell.
        }

        s_pipe = null;
    }

    private static ProcessStartInfo Command(string logFolder)
    {
        string host = Environment.ProcessPath!;
        // The watcher speaks only on the standard error. It must not hold the game's standard output open, which
        // whoever reads that output would then wait on after the game has ended.
        var command = new ProcessStartInfo(host)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };

        // Run as "dotnet gridvale.dll", the game is an argument of the host; run on its own, it is the host.
        if (Path.GetFileNameWithoutExtension(host) == "dotnet")
        {
            command.ArgumentList.Add(typeof(CrashWatch).Assembly.Location);
        }

        command.ArgumentList.Add(Option);
        command.ArgumentList.Add(logFolder);
        return command;
    }

    private static string? ReadOrEnd(TextReader game)
    {
        try
        {
            return game.ReadLine();
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void WriteLog(string logFolder) => LogFile.WriteCrashLog(
        logFolder,
        $"{Environment.OSVersion}",
        [
            "The game ended suddenly, with no exception to show: a signal killed it, or native code faulted or "
                + "called exit. The last lines of its log follow.",
            .. LastLogLines(logFolder),
        ]);

    private static IEnumerable<string> LastLogLines(string logFolder)
    {
        var kept = new Queue<string>();
        string log = Path.Combine(logFolder, LogFile.Name);
        if (!File.Exists(log))
        {
            return kept;
        }

        using var reader = new StreamReader(
            new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        while (reader.ReadLine() is { } line)
        {
            kept.Enqueue(line);
            if (kept.Count > c_logLinesKept)
            {
                kept.Dequeue();
            }
        }

        return kept;
    }

    private static void Ignore(PosixSignalContext signal) => signal.Cancel = true;
}
