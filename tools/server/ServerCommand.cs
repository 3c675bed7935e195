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
        var closed = new Option<bool>("--no-purchases")
        {
            Description = "Closes the store's purchases, which cost nothing, to every player.",
        };
        var command = new Command("server", "Runs the server alone until it is interrupted.")
        {
            urls, data, qa, key, closed,
        };
        command.SetAction((given, stop) => StandaloneHost.RunAsync(
            given.GetValue(urls),
            given.GetValue(data),
            given.GetValue(qa),
            given.GetValue(key),
            stop,
            purchasesOpen: !given.GetValue(closed)));
        return command;
    }
}
