using Gridvale.Server;

namespace Gridvale.Desktop;

/// <summary>Puts the window, the server and the game together, and runs them until the player quits.</summary>
internal static class Launcher
{
    public static void Run(Options options, Profile profile)
    {
        // The server comes up while the window opens.
        var starting = options.Server is null
            ? Task.Run(() => GridvaleServer.StartAsync(new ServerOptions { DataFolder = profile.ServerFolder }))
            : null;
        using var window = new WindowHost("Gridvale", options.WindowSize);
        using var embedded = starting?.GetAwaiter().GetResult();

        GameHost.Start(profile.ClientFolder(options.Server), options.Server ?? new Uri(embedded!.Address));
        window.Run();
    }
}
