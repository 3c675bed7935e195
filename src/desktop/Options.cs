using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Gridvale.Desktop;

/// <summary>What the command line asks for.</summary>
/// <param name="Server">Null for the embedded server.</param>
/// <param name="WindowSize">Null to suit the display.</param>
/// <param name="Qa">Whether the testers' tools are shown, and the embedded server opens their paths.</param>
/// <param name="QaKey">The key that a server on another machine asks of those tools; null for none.</param>
internal sealed record Options(string ProfileFolder, Uri? Server, Vector2? WindowSize, bool Qa = false, string? QaKey = null)
{
    private const int c_smallestSide = 180;
    private const int c_largestSide = 8192;

    /// <summary>Runs the game with the options, unless they are wrong or ask for help; gives the exit code.</summary>
    public static int Parse(string[] arguments, Func<Options, int> run)
    {
        var profile = new Option<DirectoryInfo>("--profile")
        {
            Description = "The folder for saved games, settings and logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => new DirectoryInfo(Profile.DefaultFolder),
        };
        var server = new Option<Uri?>("--server")
        {
            Description = "A server to play on, in place of the embedded one",
            HelpName = "URL",
            CustomParser = ParseServer,
            Arity = ArgumentArity.ExactlyOne,
        };
        var size = new Option<Vector2?>("--size")
        {
            Description = "The window's size, such as 540x960",
            HelpName = "WxH",
            CustomParser = ParseSize,
            Arity = ArgumentArity.ExactlyOne,
        };
        var qa = new Option<bool>("--qa") { Description = "Shows the testers' tools, and opens their server paths" };
        var qaKey = new Option<string?>("--qa-key")
        {
            Description = "The key for the testers' paths of a server on another machine",
            HelpName = "KEY",
        };
        var command = new RootCommand("Gridvale: coach a college football team.") { profile, server, size, qa, qaKey };
        command.SetAction(line => run(new Options(
            line.GetRequiredValue(profile).FullName,
            line.GetValue(server),
            line.GetValue(size),
            line.GetValue(qa),
            line.GetValue(qaKey))));
        return command.Parse(arguments).Invoke();
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        if (Uri.TryCreate(argument.Tokens[0].Value, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
        {
            return url;
        }

        argument.AddError("--server needs an address that begins with http:// or https://.");
        return null;
    }

    private static Vector2? ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x', 'X') is [var across, var down]
            && ParseSide(across) is { } width
            && ParseSide(down) is { } height)
        {
            return new Vector2(width, height);
        }

        argument.AddError($"--size needs two numbers from {c_smallestSide} to {c_largestSide}, as in 540x960.");
        return null;
    }

    private static int? ParseSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int side) && side is >= c_smallestSide and <= c_largestSide
            ? side
            : null;
}
