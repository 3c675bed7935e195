using System.CommandLine;
using System.Diagnostics;

namespace Gridvale.Tools;

/// <summary>Plays seeded matches carelessly, and lists those that hang or log an error.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var matches = new Option<int>("--matches") { DefaultValueFactory = _ => 500 };
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var cores = new Option<int>("--cores") { DefaultValueFactory = _ => 3 };
        var command = new Command("soak", "Plays matches with random input and no window.") { matches, seed, cores };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(matches), given.GetValue(cores)));
        return command;
    }

    private static int Run(int firstSeed, int matches, int cores)
    {
        var watch = Stopwatch.StartNew();
        var failures = Exhibition.InParallel(Enumerable.Range(firstSeed, matches), cores, Soak.Run);
        failures.ForEach(Console.WriteLine);
        Console.WriteLine($"matches: {matches}");
        Console.WriteLine($"failed_matches: {failures.Count}");
        Console.WriteLine($"seconds: {watch.Elapsed.TotalSeconds:F0}");
        return failures.Count == 0 ? 0 : 1;
    }
}
