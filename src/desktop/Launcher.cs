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
        var starting = listener is null ? null : Task.Run(() => StartServerAsync(options, profile, listener));

        // A picture's document is read once; later launches read its drawing back from the profile.
        Drawings.KeepIn(Path.Combine(profile.CacheFolder, "drawings"));

        // Registering the game reads every one of its types and their marks, which a worker does while the window
        // opens. It comes after the content is mounted, which it would otherwise do too.
        GridvaleGame.ReadAhead();
        GridvaleGame.RegisterAhead();
        Font.ReadAhead();
        MatchWarmUp.Allowed = true;
        CrashWatch.Settle();
        using var window = new WindowHost("Gridvale", options.WindowSize);

        var address = options.Server ?? AddressOf(listener!);
        GameHost.Start(profile.ClientFolder(options.Server), address, options.Qa, options.QaKey);
        if (!window.HasSound)
        {
            SilenceNotice.Add();
        }

        // The first frame, which builds the loading screen and every manager, is the one that the server overlaps.
        World.Step();
        using var embedded = starting?.GetAwaiter().GetResult();
        if (embedded?.DamagedDatabase is { } kept)
        {
            TellOfFreshStart(kept);
        }

        window.Run();
    }

    private static async Task<GridvaleServer> StartServerAsync(Options options, Profile profile, Socket listener)
    {
        var server = await GridvaleServer.StartAsync(new ServerOptions
        {
            DataFolder = profile.ServerFolder,
            Listener = listener,
            Qa = options.Qa,
            QaKey = options.QaKey,
        });
        _ = WarmUpAsync(server, AddressOf(listener));
        return server;
    }

    /// <summary>
    /// Readies the server's first replies, and makes one exchange with it, while the window opens and the loading
    /// screen is built. Until then nothing has sent or answered a request in this process, and the game's first
    /// requests would wait for both sides to be compiled and for the connection to be made.
    /// </summary>
    private static async Task WarmUpAsync(GridvaleServer server, Uri address)
    {
        try
        {
            var preparing = server.PrepareAsync();
            using var client = new HttpMessageInvoker(Network.Handler, disposeHandler: false);
            using var request = new HttpRequestMessage(HttpMethod.Get, address);
            using var reply = await client.SendAsync(request, CancellationToken.None);
            await preparing;
        }
        catch (Exception exception)
        {
            // Whatever failed here fails again, and is reported, when the game makes the same request.
            Diagnostics.Warning($"The server could not be readied ahead of the game: {exception.Message}");
        }
    }

    /// <summary>The team that the player had is gone from the game, so the player hears why, and where it is kept.</summary>
    private static void TellOfFreshStart(string kept)
    {
        Console.Error.WriteLine($"The server's database could not be read; it is kept as {kept}, and a new one was started.");
        new AlertView().Show(
            Texts.Get("Server_DamagedSave_Title"), Texts.Get("Server_DamagedSave", kept), Texts.Get("Common_Button_OK"));
    }

    // Written out rather than from the end point, whose address would be formatted by code that the launch then
    // compiles on the game's thread.
    private static Uri AddressOf(Socket listener) =>
        new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndPoint!).Port}");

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
