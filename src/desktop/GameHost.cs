using System.Reflection;

namespace Gridvale.Desktop;

/// <summary>Launches the game, with or without a window. The executable and the journeys both come through here.</summary>
public static class GameHost
{
    /// <param name="folder">Holds everything that the client keeps for this server.</param>
    public static void Start(string folder, Uri? server)
    {
        Host.DataFolder = folder;
        Preferences.Open(Path.Combine(folder, "preferences.json"));
        World.Register(Assembly.Load("Gridvale.Game"));
    }
}
