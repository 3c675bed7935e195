/*
 * Takes pictures of the game's scenes, one leg of the tour to a process, and gathers them into
 * contact sheets. RunAll starts this same program again for each leg with the hidden --leg option,
 * and that child goes to RunHere, which runs the leg and prints its findings. A child reports back
 * through its exit code and the pictures it leaves in the folder. Parent and child each build a
 * Sitting from the same options, so they agree on that folder.
 */
using System.CommandLine;
using System.Diagnostics;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Pictures the tour's stops, and lists what is wrong with them.</summary>
internal static class TourCommand
{
    private const string c_folder = "artifacts/tour";
    private const string c_english = "English";

    public static Command Create()
    {
        var names = new Argument<string[]>("scenes") { Description = "Scenes or legs; all of them if none is given." };
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 960 };
        var language = new Option<string>("--language")
        {
            Description = $"The game's language, such as German, whose pictures go to {c_folder}-german.",
            DefaultValueFactory = _ => c_english,
        };
        var leg = new Option<string>("--leg") { Hidden = true };
        var command = new Command("tour", $"Pictures every scene into {c_folder}.")
        {
            names, width, height, language, leg,
        };
        command.SetAction(given =>
        {
            var sitting = new Sitting(given.GetValue(width), given.GetValue(height), given.GetValue(language)!);
            // A leg marks a child process, and the scene names are then ignored.
            return given.GetValue(leg) is { } one ? RunHere(one, sitting) : RunAll(given.GetValue(names) ?? [], sitting);
        });
        return command;
    }

    private static int RunHere(string leg, Sitting sitting)
    {
        // The default language is handed on as null, so the tour is given a language only when
        // another one was asked for.
        string? language = sitting.Language == c_english ? null : sitting.Language;
        var findings = Tour.Run(leg, sitting.Folder, sitting.Width, sitting.Height, language);
        findings.ForEach(Console.WriteLine);
        return findings.Count == 0 ? 0 : 1;
    }

    private static int RunAll(string[] names, Sitting sitting)
    {
        var legs = (names.Length == 0 ? Tour.Legs : Tour.LegsFor(names)).ToList();
        if (legs.Count == 0)
        {
            Console.Error.WriteLine($"No leg goes there. The legs are: {string.Join(", ", Tour.Legs)}.");
            // Told apart from 1, which means that legs ran and some failed.
            return 2;
        }

        // Taken before any leg starts, so that pictures still in the folder from earlier runs are
        // left out by their write time.
        var start = DateTime.UtcNow;
        // Runs at most four children at once, and Count returns only when all have ended, so the
        // folder is complete when it is read.
        int failed = legs.AsParallel().WithDegreeOfParallelism(4).Count(leg => !RunApart(leg, sitting));
        var pictures = Directory.CreateDirectory(sitting.Folder).GetFiles("*.png")
            .Where(file => file.LastWriteTimeUtc >= start).Select(file => file.FullName).Order().ToList();
        Console.WriteLine($"pictures: {pictures.Count}");
        Console.WriteLine($"contact_sheets: {string.Join(' ', ContactSheet.Write(pictures, $"{sitting.Folder}/sheets"))}");
        Console.WriteLine($"failed_legs: {failed}");
        return failed == 0 ? 0 : 1;
    }

    // A process has one video driver, so legs that draw side by side need one each.
    private static bool RunApart(string leg, Sitting sitting)
    {
        // These must match the options declared in Create. A new option that affects the pictures
        // has to be passed on here too, or the children would run with its default.
        string[] arguments =
        [
            "tour", "--leg", leg, "--width", $"{sitting.Width}", "--height", $"{sitting.Height}",
            "--language", sitting.Language,
        ];
        using var process = Process.Start(Environment.ProcessPath!, arguments);
        process.WaitForExit();
        // A leg with findings exits with 1, so it counts as failed just as one that crashes does.
        return process.ExitCode == 0;
    }

    /// <summary>How the pictures are taken, and where they go: each language's to a folder of its own.</summary>
    private sealed record Sitting(int Width, int Height, string Language)
    {
        public string Folder => Language == c_english ? c_folder : $"{c_folder}-{Language.ToLowerInvariant()}";
    }
}
