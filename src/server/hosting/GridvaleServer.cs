using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Gridvale.Server;

/// <summary>
/// A running server: the backend platform and the game server, at one address, over one database file.
/// </summary>
public sealed class GridvaleServer : IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan s_firstRequestWithin = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan s_keptIdle = TimeSpan.FromSeconds(20);

    private readonly WebApplication m_host;
    private readonly World m_world;
    private readonly Admission m_admission;
    private readonly Refusals m_refusals;
    private int m_disposed;

    private GridvaleServer(WebApplication host, World world, Admission admission, Stage stage, bool opensAdminPaths)
    {
        m_host = host;
        m_world = world;
        m_admission = admission;
        m_refusals = admission.Refusals;
        Stage = stage;
        OpensAdminPaths = opensAdminPaths;
        Address = host.Urls.First();
    }

    /// <summary>The base address of both protocols, without a trailing slash.</summary>
    public string Address { get; }

    /// <summary>Whether it was started for testing, with the testers' paths open.</summary>
    public bool OpensAdminPaths { get; }

    /// <summary>
    /// The database file that could not be read at the start, moved aside and kept there, or null when it was sound. The
    /// server then runs on a new one, on which every player starts afresh.
    /// </summary>
    public string? DamagedDatabase => m_world.DamagedDatabase;

    /// <summary>Sets players up from inside this process. Nothing on it can be reached over HTTP.</summary>
    public Stage Stage { get; }

    /// <summary>The server's state and its one door, for the tests that have to go round the requests.</summary>
    internal World World => m_world;

    /// <summary>The wait in front of that door.</summary>
    internal Admission Admission => m_admission;

    /// <summary>Opens the database and starts listening.</summary>
    public static async Task<GridvaleServer> StartAsync(ServerOptions options)
    {
        var world = new World(options);
        var stage = new Stage(world);
        var cap = options.MaxConnections ?? (Descriptors.Limit() is { } limit ? Descriptors.ConnectionCap(limit) : null);
        var refusals = new Refusals(options.Clock, options.Log, cap);
        var admission = new Admission(options, refusals, stage.Faults);
        var host = BuildHost(options, refusals, cap);
        host.Use(admission.InvokeAsync);
        host.Run(new Gateway(world, stage.Faults, new AdminAccess(options.Qa, options.QaKey), options.OnFault).HandleAsync);

        try
        {
            await host.StartAsync().ConfigureAwait(false);
            return new GridvaleServer(host, world, admission, stage, options.Qa);
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            admission.Dispose();
            refusals.Dispose();
            world.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Readies, while nobody is asking yet, what the first requests of a session would otherwise build as they are
    /// answered. A server for one player on a machine calls it as it starts, so that the game comes up sooner.
    /// </summary>
    public Task PrepareAsync() => m_world.PrepareAsync();

    /// <summary>Starts a server from code that cannot await.</summary>
    public static GridvaleServer Start(ServerOptions options) =>
        Task.Run(() => StartAsync(options)).GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref m_disposed, 1) != 0)
        {
            return;
        }

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await m_host.StopAsync(patience.Token).ConfigureAwait(false);
        await m_host.DisposeAsync().ConfigureAwait(false);
        m_admission.Dispose();
        m_refusals.Dispose();
        m_world.Dispose();
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>
    /// Kestrel, with the connections that it keeps bounded: never more than the cap, which leaves the server its own
    /// files; none that sends no request for long; and none held idle longer than a player's pause between two.
    /// </summary>
    private static WebApplication BuildHost(ServerOptions options, Refusals refusals, int? connectionCap)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.RequestHeadersTimeout = s_firstRequestWithin;
            kestrel.Limits.KeepAliveTimeout = s_keptIdle;
            kestrel.ConfigureEndpointDefaults(endpoint =>
                endpoint.Use(next => connection => FirstByteAsync(connection, next)));
        });
        builder.WebHost.UseUrls(options.Listener is { LocalEndPoint: { } bound } ? $"http://{bound}" : options.Urls);
        var listeners = new PacedListenerFactory(options.Listener, connectionCap, refusals);
        builder.Services.AddSingleton<IConnectionListenerFactory>(listeners);
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        return builder.Build();
    }

    /// <summary>
    /// Kestrel times a new connection by the keep-alive limit until its first byte, and by the first request's limit
    /// only from there: one that sends nothing is let go within the first request's limit too.
    /// </summary>
    private static async Task FirstByteAsync(ConnectionContext connection, ConnectionDelegate next)
    {
        using (var within = new CancellationTokenSource(s_firstRequestWithin))
        {
            try
            {
                var first = await connection.Transport.Input.ReadAsync(within.Token).ConfigureAwait(false);

                // Nothing is taken: the request is read from its first byte as if this had never looked.
                connection.Transport.Input.AdvanceTo(first.Buffer.Start);
            }
            catch (OperationCanceledException)
            {
                connection.Abort(new ConnectionAbortedException("No request began in time."));
                return;
            }
        }

        await next(connection).ConfigureAwait(false);
    }

    /// <summary>The default lifetime swallows Ctrl+C and SIGTERM, which belong to the process that hosts us.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
