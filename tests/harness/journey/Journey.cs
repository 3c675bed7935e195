using System.Collections.Concurrent;
using Gridvale.Server;
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Harness;

/// <summary>
/// The real server and one or more real games, with no window, on one stepped clock.
/// <code>
/// using var journey = new Journey();
/// string name = journey.Play(player => { player.Click("Settings"); return AppManager.User.Name; });
/// journey.Restart();
/// journey.Play(player => Assert.Equal(name, AppManager.User.Name));
/// </code>
/// </summary>
public sealed class Journey : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("gridvale-journey-");
    private readonly List<Device> m_devices = [];
    private readonly ConcurrentQueue<Exception> m_serverFaults = [];
    private readonly ServerOptions m_options;

    /// <param name="seed">Seeds the server's chance and each game's.</param>
    /// <param name="qa">Starts the server for testing, and every game with the testers' tools.</param>
    /// <param name="purchasesOpen">False for a host who has closed the store's purchases.</param>
    /// <param name="inPlace">
    /// Runs the game with the code that this process has already loaded, on the calling thread, rather than in a copy
    /// of its own: one game at a time, but with its code as it was compiled ahead of time, which a copy compiles again.
    /// </param>
    /// <param name="unloadsGames">
    /// False keeps each game's code loaded, and compiled as the desktop game's is, for the rest of the process: for a
    /// process that runs one game to time it, since the runtime compiles code that can be unloaded fully optimised on
    /// its first call, where the desktop game's code starts as it was compiled ahead, or quickly, and is optimised
    /// where it runs often.
    /// </param>
    public Journey(int seed = 1, bool qa = false, bool purchasesOpen = true, bool inPlace = false, bool unloadsGames = true)
    {
        Seed = seed;
        InPlace = inPlace;
        UnloadsGames = unloadsGames;
        m_options = new ServerOptions
        {
            DataFolder = NewFolder(),
            Clock = Clock,
            Seed = seed,
            Qa = qa,
            PurchasesOpen = purchasesOpen,
            OnFault = m_serverFaults.Enqueue,
        };
        Server = GridvaleServer.Start(m_options);
        Main = AddDevice();
    }

    public int Seed { get; }
    public bool InPlace { get; }
    public bool UnloadsGames { get; }
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 9, 5, 9, 0, 0, TimeSpan.Zero));
    /// <summary>The server; a device that starts after <see cref="RestartServer"/> calls the new one.</summary>
    public GridvaleServer Server { get; private set; }

    /// <summary>The device that the journey's own <c>Play</c> and <c>Restart</c> act on.</summary>
    public Device Main { get; }

    /// <summary>Another player's machine, with an empty profile.</summary>
    public Device AddDevice()
    {
        m_devices.Add(new Device(this, Seed + (1000 * m_devices.Count)));
        return m_devices[^1];
    }

    /// <inheritdoc cref="Device.Play"/>
    public void Play(Action<Player> script) => Main.Play(script);

    /// <inheritdoc cref="Device.Play{T}"/>
    public T Play<T>(Func<Player, T> script) => Main.Play(script);

    /// <inheritdoc cref="Device.Restart"/>
    public void Restart(bool kill = false) => Main.Restart(kill);

    /// <summary>Stops the server, does what the script will to its folder meanwhile, and starts it there again.</summary>
    public void RestartServer(Action<string>? meanwhile = null)
    {
        Server.Dispose();
        meanwhile?.Invoke(m_options.DataFolder);
        Server = GridvaleServer.Start(m_options);
    }

    public void Dispose()
    {
        m_devices.ForEach(device => device.SwitchOff());
        Server.Dispose();
        m_folder.Delete(recursive: true);
        if (m_serverFaults.TryPeek(out var fault))
        {
            throw new JourneyException($"The server faulted: {fault}");
        }
    }

    internal string NewFolder() => m_folder.CreateSubdirectory(Path.GetRandomFileName()).FullName;
}
