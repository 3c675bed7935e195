using System.CommandLine;
using System.Diagnostics;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Pictures the tour's stops, and lists what is wrong with them.</summary>
internal static class TourCommand
{
    private const string c_folder = "artifacts/tour";

    public static Command Create()
    {
        var names = new Argument<string[]>("scenes") { Description = "Scenes or legs; all of them if none is given." };
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 960 };
        var leg = new Option<string>("--leg") { Hidden = true };
        var command = new Command("tour", $"Pictures every scene into {c_folder}.") { names, width, height, leg };
        command.SetAction(given => given.GetValue(leg) is { } one
            ? RunHere(one, given.GetValue(width), given.GetValue(height))
            : RunAll(given.GetValue(names) ?? [], given.GetValue(width), given.GetValue(height)));
        return command;
    }

    private static int RunHere(string leg, int width, int height)
    {
        var findings = Tour.Run(leg, c_folder, width, height);
        findings.ForEach(Console.WriteLine);
        return findings.Count == 0 ? 0 : 1;
    }

    private static int RunAll(string[] names, int width, int height)
    {
        var legs = (names.Length == 0 ? Tour.Legs : Tour.LegsFor(names)).ToList();
        if (legs.Count == 0)
        {
            Console.Error.WriteLine($"No leg goes there. The legs are: {string.Join(", ", Tour.Legs)}.");
            return 2;
        }

        var start = DateTime.UtcNow;
        int failed = legs.AsParallel().WithDegreeOfParallelism(4).Count(leg => !RunApart(leg, width, height));
        var pictures = Directory.CreateDirectory(c_folder).GetFiles("*.png")
            .Where(file => file.LastWriteTimeUtc >= start).Select(file => file.FullName).Order().ToList();
        Console.WriteLine($"pictures: {pictures.Count}");
        Console.WriteLine($"contact_sheets: {string.Join(' ', ContactSheet.Write(pictures, $"{c_folder}/sheets"))}");
        Console.WriteLine($"failed_legs: {failed}");
        return failed == 0 ? 0 : 1;
    }

    // A process has one video driver, so legs that draw side by side need one each.
    private static bool RunApart(string leg, int width, int height)
    {
        using var process = Process.Start(
            Environment.ProcessPath!, ["tour", "--leg", leg, "--width", $"{width}", "--height", $"{height}"]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
