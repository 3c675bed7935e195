using System.Diagnostics;

namespace Gridvale.Tools;

/// <summary>
/// Runs a bench inside the published game, whose code is compiled ahead of time into one image with its runtime, as a
/// player gets it: the startup hook takes over before the game's own start, and the process ends with the bench.
/// </summary>
internal static class PublishedGame
{
    public const string Path = "artifacts/publish/Gridvale.Desktop/release/gridvale.dll";

    /// <returns>Whether every figure was on target.</returns>
    public static bool Run(Errand errand)
    {
        var start = new ProcessStartInfo("dotnet", [Path])
        {
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
                [LaunchProbe.ErrandVariable] = $"{errand}",
            },
        };
        using var game = Process.Start(start)!;
        game.WaitForExit();
        return game.ExitCode == 0;
    }
}
