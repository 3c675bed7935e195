namespace Gridvale.Desktop;

/// <summary>Puts the window, the server and the game together, and runs them until the player quits.</summary>
internal static class Launcher
{
    public static void Run(Options options, Profile profile)
    {
        using var window = new WindowHost("Gridvale", options.WindowSize);
        GameHost.Start(profile.ClientFolder(options.Server), options.Server);
        window.Run();
    }
}
