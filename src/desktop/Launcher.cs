using System.Net;
using System.Net.Sockets;
using Gridvale.Server;

namespace Gridvale.Desktop;

/// <summary>Puts the window, the server and the game together, and runs them until the player quits.</summary>
internal static class Launcher
{
    public static void Run(Options options, Profile profile)
    {
        // The embedded server comes up while the window opens and the loading screen is built. Its port is taken
        // first, so that the game knows where to call at once; calls made meanwhile wait on the socket.
        using var listener = options.Server is null ? ListenOnLoopback() : null;
        var starting = listener is null
            ? null
            : Task.Run(() => GridvaleServer.StartAsync(
                new ServerOptions
                {
                    DataFolder = profile.ServerFolder,
                    Listener = listener,
                    Qa = options.Qa,
                    QaKey = options.QaKey,
                }));

        // Registering the game reads every one of its types, which a worker loads while the window opens.
        _ = Task.Run(() => typeof(GridvaleGame).Assembly.GetTypes());
        using var window = new WindowHost("Gridvale", options.WindowSize);

        var address = options.Server ?? new Uri($"http://{listener!.LocalEndPoint}");
        GameHost.Start(profile.ClientFolder(options.Server), address, options.Qa, options.QaKey);

        // The first frame, which builds the loading screen and every manager, is the one that the server overlaps.
        World.Step();
        using var embedded = starting?.GetAwaiter().GetResult();
        window.Run();
    }

    private static Socket ListenOnLoopback()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            socket.Listen();
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
