/*
 * Runs the benchmark groups named on the command line and tells through the exit code whether all
 * met their targets. A single named group runs in this process; for none or several, Run starts
 * the program again for each group in turn, with that one name, which ends the recursion. The
 * online group's settings live in static members of OnlineBench, which a new process does not
 * share, so the action stores them before Run and RunApart passes them on as arguments.
 */
using System.CommandLine;
using System.Diagnostics;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Measures launch, frames, memory and the server, each beside its floor, and marks what misses.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// True means that the group met its targets. A group added here also runs by default, unless
    /// s_onRequest lists it too.
    /// </summary>
    private static readonly Dictionary<string, Func<bool>> s_groups = new()
    {
        ["launch"] = LaunchBench.Run,
        ["frames"] = FrameBench.Run,
        ["memory"] = MemoryBench.Run,
        ["server"] = ServerBench.Run,
        ["online"] = OnlineBench.Run,
        ["published-frames"] = FrameBench.RunPublished,
    };

    // Run only when named: the frames group's journey again, in the game as it is published.
    private static readonly string[] s_onRequest = ["published-frames"];

    public static Command Create()
    {
        var groups = new Argument<string[]>("groups") { Description = "All of them if none is given." };
        // Ensures that the lookup in Run finds the name.
        groups.AcceptOnlyFromAmong([.. s_groups.Keys]);
        var players = new Option<int>("--players")
        {
            Description = "How many simulated players the online group brings.",
            DefaultValueFactory = _ => OnlineBench.Players,
        };
        var seconds = new Option<int>("--seconds")
        {
            Description = "How long the online group measures them, after its warm-up.",
            DefaultValueFactory = _ => (int)OnlineBench.Length.TotalSeconds,
        };
        var open = new Option<bool>("--open")
        {
            Description = "The online group's players act on their own clock, whatever the answers.",
        };
        var idle = new Option<int>("--idle")
        {
            Description = "How many connections that send nothing the online group holds open through its run.",
            HelpName = "N",
        };
        var command = new Command("bench", "Measures the release build against its targets.")
        {
            groups, players, seconds, open, idle,
        };
        command.SetAction(given =>
        {
            OnlineBench.Players = given.GetValue(players);
            OnlineBench.Length = TimeSpan.FromSeconds(given.GetValue(seconds));
            (OnlineBench.Open, OnlineBench.Idle) = (given.GetValue(open), given.GetValue(idle));
            return Run(given.GetValue(groups) ?? []) ? 0 : 1;
        });
        return command;
    }

    private static bool Run(string[] groups)
    {
        if (groups is not [var only])
        {
            // Count goes through all the groups, where All would stop at the first miss and leave
            // the rest unmeasured.
            return (groups.Length == 0 ? [.. s_groups.Keys.Except(s_onRequest)] : groups)
                .Count(group => !RunApart(group)) == 0;
        }

        // Every timing suffers on a busy machine, so the reader is told how busy it was.
        if (File.Exists("/proc/loadavg"))
        {
            // The first field is the load average over the last minute. Where the system has no
            // such file, the figure is left out.
            Console.WriteLine($"load_before_{only}: {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
        }

        return s_groups[only]();
    }

    // No group may profit from another's compiled code, or pay for its memory.
    private static bool RunApart(string group)
    {
        string[] online = OnlineBench.Open ? ["--open", "--idle", $"{OnlineBench.Idle}"] : ["--idle", $"{OnlineBench.Idle}"];
        // Length was set from whole seconds, so its total prints without a fraction and --seconds
        // can parse it as an int.
        using var process = Process.Start(Environment.ProcessPath!,
        [
            "bench", group, "--players", $"{OnlineBench.Players}", "--seconds", $"{OnlineBench.Length.TotalSeconds}",
            .. online,
        ]);
        // Waiting here keeps the groups from running side by side and disturbing one another's
        // timings.
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
