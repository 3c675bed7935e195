/*
 * Declares the server command's options and passes their values to StandaloneHost.RunAsync, which
 * does the work. Nothing is checked here: an option that is left out arrives as null, or as false
 * for a switch, and the host settles what that means.
 */
using System.CommandLine;
using Gridvale.Server;
using Command = System.CommandLine.Command;

namespace Gridvale.Tools;

/// <summary>Runs the server alone, for several players.</summary>
internal static class ServerCommand
{
    public static Command Create()
    {
        var urls = new Option<string?>("--urls") { Description = "Where to listen. Loopback unless given." };
        var data = new Option<string?>("--data") { Description = "Where to keep the database." };
        var qa = new Option<bool>("--qa") { Description = "Opens the testers' paths, to this machine." };
        var key = new Option<string?>("--qa-key")
        {
            Description = "Lets testers elsewhere use those paths with this key.",
            HelpName = "KEY",
        };
        // The switch closes but the host's parameter opens, so the value is negated on the way:
        // without the switch, purchases are open.
        var closed = new Option<bool>("--no-purchases")
        {
            Description = "Closes the store's purchases, which cost nothing, to every player.",
        };
        var connections = new Option<int?>("--max-connections")
        {
            Description = "The most connections open at once. By default, what the open-files limit leaves.",
            HelpName = "N",
        };
        // Nullable, so that leaving it out differs from giving 0, which is passed on as a limit of
        // zero length. The 25 in the description is only text and must be kept in step with the
        // host's default.
        var wait = new Option<int?>("--wait-limit-ms")
        {
            Description = "How long a request may wait for its turn before it is answered as busy (25).",
            HelpName = "MS",
        };
        var command = new Command("server", "Runs the server alone until it is interrupted.")
        {
            urls, data, qa, key, closed, connections, wait,
        };
        // The stop token is cancelled when the command is interrupted, which is how the host
        // learns that it should end.
        command.SetAction((given, stop) => StandaloneHost.RunAsync(
            given.GetValue(urls),
            given.GetValue(data),
            given.GetValue(qa),
            given.GetValue(key),
            stop,
            purchasesOpen: !given.GetValue(closed),
            maxConnections: given.GetValue(connections),
            waitLimit: given.GetValue(wait) is { } limit ? TimeSpan.FromMilliseconds(limit) : null));
        return command;
    }
}
