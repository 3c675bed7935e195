using System.Reflection;
using Gridvale.Server;
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Harness;

/// <summary>A running game, to which a script is handed.</summary>
internal interface IGame : IDisposable
{
    object? Run(Delegate script);
}

/// <summary>
/// A game that runs in the harness's own context and on its thread, with the code already loaded. Its static state is
/// the process's, so a process runs one such game at a time, and its code is never unloaded.
/// </summary>
internal sealed class InPlaceGame : IGame
{
    private static int s_running;

    private readonly IDisposable m_player;

    public InPlaceGame(GridvaleServer server, FakeTimeProvider clock, string folder, int seed)
    {
        if (Interlocked.Exchange(ref s_running, 1) == 1)
        {
            throw new InvalidOperationException("Another game is already running in this process.");
        }

        m_player = new Player(server, clock, folder, seed);
    }

    public object? Run(Delegate script) =>
        script.Method.Invoke(script.Target, BindingFlags.DoNotWrapExceptions, null, [m_player], null);

    public void Dispose()
    {
        m_player.Dispose();
        s_running = 0;
    }
}
