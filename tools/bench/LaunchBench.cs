using System.Diagnostics;

namespace Gridvale.Tools;

/// <summary>Starts the very program that ./play starts, in a real window, with a <see cref="LaunchProbe"/> in it.</summary>
internal static class LaunchBench
{
    private const int c_launches = 5;

    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    public static bool Run()
    {
        var profile = Directory.CreateTempSubdirectory("gridvale-bench-");
        try
        {
            var first = Launch(Errand.Title, profile);
            var pairs = Enumerable.Range(0, c_launches)
                .Select(_ => (Floor: Launch(Errand.Floor, profile), Game: Launch(Errand.Title, profile)))
                .ToList();
            Figures.Print("launch_floor_s", pairs.Select(pair => pair.Floor[LaunchProbe.Ready].Seconds).Median());
            Figures.Print("launch_s", pairs.Select(pair => pair.Game[LaunchProbe.Ready].Seconds).Median());

            // Each launch is set beside the floor taken just before it, so that a load that comes and goes on the
            // machine weighs on both sides of the ratio alike.
            double ratio = pairs
                .Select(pair => pair.Game[LaunchProbe.Ready].Seconds / pair.Floor[LaunchProbe.Ready].Seconds)
                .Median();
            bool isOnTarget = Figures.AtMost("launch_ratio", ratio, 3, "to the title, over the floor")
                & Figures.AtMost("first_launch_s", first[LaunchProbe.Ready].Seconds, 8);
            Figures.Print("first_picture_s", first[LaunchProbe.Drawn].Seconds, "the loading screen, on an empty profile");

            // What of the way to the title was the runtime's own work on the game's thread, rather than the game's.
            Figures.Print(
                "launch_compile_ms",
                pairs.Select(pair => pair.Game[LaunchProbe.Compiled].Spent.TotalMilliseconds).Median(),
                "on the game's thread");
            Figures.Print(
                "launch_gc_pause_ms", pairs.Select(pair => pair.Game[LaunchProbe.Paused].Spent.TotalMilliseconds).Median());
            Figures.Print(
                "launch_alloc_mb", pairs.Select(pair => pair.Game[LaunchProbe.Allocated].Amount / 1e6).Median());

            var rest = Launch(Errand.Rest, profile);
            Figures.Print("idle_cpu_pct", CpuPercent(rest[LaunchProbe.Settled], rest[LaunchProbe.Idled]), "of one core");
            Figures.Print("minimised_cpu_pct", CpuPercent(rest[LaunchProbe.Idled], rest[LaunchProbe.Rested]));
            return isOnTarget;
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    private static double CpuPercent(Moment from, Moment to) =>
        100 * (to.CpuSeconds - from.CpuSeconds) / (to.Seconds - from.Seconds);

    private static Dictionary<string, Moment> Launch(Errand errand, DirectoryInfo profile)
    {
        var start = new ProcessStartInfo("dotnet", [PublishedGame.Path, "--profile", profile.FullName, "--size", "540x960"])
        {
            RedirectStandardOutput = true,
            Environment =
            {
                ["DOTNET_STARTUP_HOOKS"] = typeof(StartupHook).Assembly.Location,
                [LaunchProbe.ErrandVariable] = $"{errand}",
            },
        };
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        using var deadline = new Timer(_ => game.Kill(), null, s_patience, Timeout.InfiniteTimeSpan);
        Dictionary<string, Moment> moments = [];
        while (game.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is [var name, var ticks] && long.TryParse(ticks, out long cpu))
            {
                moments[name] = new Moment(watch.Elapsed.TotalSeconds, TimeSpan.FromTicks(cpu));
            }
        }

        game.WaitForExit();
        return game.ExitCode == 0 ? moments : throw new InvalidOperationException($"The game ended with {game.ExitCode}.");
    }

    /// <summary>
    /// When a line was heard, and what it tells: the processor's time so far, the time spent on something, or an amount.
    /// </summary>
    private readonly record struct Moment(double Seconds, TimeSpan Told)
    {
        public double CpuSeconds => Told.TotalSeconds;

        public TimeSpan Spent => Told;

        public long Amount => Told.Ticks;
    }
}
