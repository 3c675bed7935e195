using System.Reflection;

namespace Gridvale.Desktop;

/// <summary>Puts the window, the server and the game together, and runs them until the player quits.</summary>
internal static class Launcher
{
    public static void Run(Options options, Profile profile)
    {
        using var window = new WindowHost("Gridvale", options.WindowSize);
        Host.DataFolder = profile.ClientFolder(options.Server);
        Preferences.Open(Path.Combine(Host.DataFolder, "preferences.json"));
        World.Register(Assembly.Load("Gridvale.Game"));
        window.Run();
    }
}
