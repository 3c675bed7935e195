/*
 * Runs random play over a span of seeds on several cores and reports what failed. Create picks one
 * of two modes: RunMatches plays one match for each seed, while RunGame gives each core one seed
 * and a share of the actions. Both print the failures, then a summary of names and values, and
 * return 1 if anything failed, so a script can rely on the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Plays seeded matches carelessly, or the whole game, and lists the seeds that hang or log an error.</summary>
internal static class SoakCommand
{
    public static Command Create()
    {
        var matches = new Option<int>("--matches") { DefaultValueFactory = _ => 500 };
        var seed = new Option<int>("--seed") { Description = "The first seed.", DefaultValueFactory = _ => 1 };
        var cores = new Option<int>("--cores") { DefaultValueFactory = _ => 3 };
        var game = new Option<bool>("--game")
        {
            Description = "Lets random input loose on the whole game, with broken connections and restarts.",
        };
        var actions = new Option<int>("--actions")
        {
            Description = "With --game: how many, shared among the cores.",
            DefaultValueFactory = _ => 50_000,
        };
        var command = new Command("soak", "Plays matches, or the whole game, with random input and no window.")
        {
            matches, seed, cores, game, actions,
        };
        // The number of matches counts only without --game, and the number of actions only with
        // it.
        command.SetAction(given => given.GetValue(game)
            ? RunGame(given.GetValue(seed), given.GetValue(actions), given.GetValue(cores))
            : RunMatches(given.GetValue(seed), given.GetValue(matches), given.GetValue(cores)));
        return command;
    }

    private static int RunMatches(int firstSeed, int matches, int cores)
    {
        var watch = Stopwatch.StartNew();
        // The seeds run from the first one upwards: a first seed of 1 and 500 matches cover 1 to
        // 500.
        var failures = Exhibition.InParallel(Enumerable.Range(firstSeed, matches), cores, MatchSoak.Run);
        failures.ForEach(Console.WriteLine);
        Console.WriteLine($"matches: {matches}");
        Console.WriteLine($"failed_matches: {failures.Count}");
        Console.WriteLine($"seconds: {watch.Elapsed.TotalSeconds:F0}");
        return failures.Count == 0 ? 0 : 1;
    }

    private static int RunGame(int firstSeed, int actions, int cores)
    {
        var watch = Stopwatch.StartNew();
        int done = 0;
        var scenes = new HashSet<string>();
        // Called from several workers at once, so the total is added to atomically and the set,
        // which isn't thread-safe, is changed only under its lock.
        void Count(int spellActions, string[] seen)
        {
            Interlocked.Add(ref done, spellActions);
            lock (scenes)
            {
                scenes.UnionWith(seen);
            }
        }

        // There are as many seeds as cores, so another --cores changes which seeds run and how
        // many actions each one gets.
        var failures = Enumerable.Range(firstSeed, cores).AsParallel().WithDegreeOfParallelism(cores).SelectMany(seed =>
        {
            using var journey = new Journey(seed);
            // The remainder goes one each to the first seeds: 50,000 actions on 3 cores leave 2
            // over, so the shares are 16,667, 16,667 and 16,666.
            int share = (actions / cores) + (seed - firstSeed < actions % cores ? 1 : 0);
            // The list is filled before the journey is disposed. A lazy sequence returned from
            // here would be read only after that.
            return GameSoak.Run(journey, seed, share, Count).ToList();
        }).ToList();
        failures.ForEach(Console.WriteLine);
        // The query has finished by now, so the total and the scenes can be read without the lock.
        Console.WriteLine($"actions: {done}");
        Console.WriteLine($"failures: {failures.Count}");
        Console.WriteLine($"scenes_seen: {scenes.Count}");
        Console.WriteLine($"scenes: {string.Join(' ', scenes.Order())}");
        Console.WriteLine($"seconds: {watch.Elapsed.TotalSeconds:F0}");
        return failures.Count == 0 ? 0 : 1;
    }
}
