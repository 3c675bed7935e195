using System.Runtime;
using System.Runtime.InteropServices;

namespace Gridvale.Desktop;

/// <summary>
/// The executable: reads the options, takes the profile, and turns every failure into a plain message.
/// </summary>
internal static class Program
{
    private const int c_cannotStart = 2;
    private const int c_crashed = 3;

    /// <summary>The file, in the profile's cache, of what a launch compiles.</summary>
    private const string c_startUpNotes = "start-up.jit";

    private static int Main(string[] arguments) => arguments is [CrashWatch.Option, var logFolder]
        ? CrashWatch.Keep(logFolder, Console.In)
        : Options.Parse(arguments, Run);

    private static int Run(Options options)
    {
        try
        {
            using var profile = Profile.Open(options.ProfileFolder);
            using var log = new LogFile(profile.LogFolder);
            return Play(options, profile, log);
        }
        catch (HostException refusal)
        {
            Console.Error.WriteLine(refusal.Message);
            return c_cannotStart;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(
                $"The profile {options.ProfileFolder} cannot be written: choose another folder with --profile.");
            return c_cannotStart;
        }
    }

    private static int Play(Options options, Profile profile, LogFile log)
    {
        // The runtime notes the methods that a launch compiles; the next launch compiles them ahead, on another
        // core, before the game asks for them, which brings the title up about a quarter of a second sooner.
        ProfileOptimization.SetProfileRoot(profile.CacheFolder);
        ProfileOptimization.StartProfile(c_startUpNotes);

        AppDomain.CurrentDomain.UnhandledException += (_, crash) => log.ReportCrash(crash.ExceptionObject);
        CrashWatch.Start(profile.LogFolder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        try
        {
            Launcher.Run(options, profile);
            return 0;
        }
        catch (HostException refusal)
        {
            Diagnostics.Warning($"{refusal.Message} ({refusal.Detail})");
            throw;
        }
        catch (Exception crash)
        {
            log.ReportCrash(crash);
            return c_crashed;
        }
        finally
        {
            CrashWatch.AccountedFor();
        }
    }

    // The first signal lets the game save; a second one ends it at once, as it was asked to.
    private static void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = !Host.IsQuitting;
        if (!signal.Cancel)
        {
            CrashWatch.AccountedFor();
        }

        Host.RequestQuit();
    }
}
