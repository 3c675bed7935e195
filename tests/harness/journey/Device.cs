namespace Gridvale.Harness;

/// <summary>One player's machine: a profile, and the game that is running on it, if any.</summary>
public sealed class Device(Journey journey, int seed)
{
    private IGame? m_game;
    private int m_launches;

    /// <summary>The profile. It moves at each restart.</summary>
    public string Folder { get; private set; } = journey.NewFolder();

    /// <summary>
    /// Runs a script inside the game, which is launched if need be but has not had its first frame. The script sees the
    /// game's static state. What it captures is copied in, so it can carry only the standard library's and the server's
    /// types, and its assignments do not come back.
    /// </summary>
    public void Play(Action<Player> script) => Game().Run(script);

    /// <summary>Runs a script, as the other form does, for a value of one of the standard library's types.</summary>
    public T Play<T>(Func<Player, T> script) => (T)Game().Run(script)!;

    /// <summary>Closes the window, or kills the process with no warning. The next script launches the game again.</summary>
    public void Restart(bool kill = false)
    {
        if (!kill)
        {
            m_game?.Run((Player player) => player.Quit());
        }

        // The old game's open files cannot be closed for it, so the new one gets a copy of what had reached the disk.
        string next = journey.NewFolder();
        foreach (string file in Directory.GetFiles(Folder, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(next, Path.GetRelativePath(Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        SwitchOff();
        Folder = next;
    }

    internal void SwitchOff()
    {
        m_game?.Dispose();
        m_game = null;
    }

    private IGame Game() => m_game ??= journey.InPlace
        ? new InPlaceGame(journey.Server, journey.Clock, Folder, seed + m_launches++)
        : new GameContext(journey.Server, journey.Clock, Folder, seed + m_launches++, journey.UnloadsGames);
}
