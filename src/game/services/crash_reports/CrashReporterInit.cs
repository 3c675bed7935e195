/*
 * Checks the crash reporter's dependencies in a routine, starts the reporter if nothing is
 * missing, and only then raises the flag that callers test before writing to it. Destroying the
 * component lowers the flag again.
 */
using System.Diagnostics.CodeAnalysis;

namespace Gridvale.Services;

/// <summary>Starts the crash reporter once its dependencies prove usable.</summary>
public sealed class CrashReporterInit : Component
{
    /// <summary>Set by the host. Test <see cref="SafeToUseCrashReporter"/> before writing to it.</summary>
    public static ICrashReporter? Reporter { get; set; }

    [MemberNotNullWhen(true, nameof(Reporter))]
    public static bool SafeToUseCrashReporter
    {
        // The flag alone is not enough: the host can set Reporter back to null later, and the
        // attribute promises callers a non-null one.
        get => field && Reporter is not null;
        private set;
    }

    protected override void OnStart()
    {
        if (Reporter is not null)
        {
            StartRoutine(StartWhenUsable(Reporter));
        }
    }

    protected override void OnDestroy() => SafeToUseCrashReporter = false;

    private static IEnumerator StartWhenUsable(ICrashReporter reporter)
    {
        var check = reporter.CheckDependenciesAsync();
        yield return Wait.Until(() => check.IsCompleted);

        // Null means usable. A failed or cancelled check has no Result to read, so its status,
        // such as "Faulted", serves as the problem.
        if ((check.IsCompletedSuccessfully ? check.Result : check.Status.ToString()) is { } problem)
        {
            Log.Error($"Not all of the crash reporter's dependencies are resolved: {problem}");
            yield break;
        }

        reporter.Start();
        SafeToUseCrashReporter = true;
    }
}
