using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Gridvale.Server;

/// <summary>
/// Runs the server alone until it is interrupted:
/// <c>[--urls ADDRESSES] [--data FOLDER] [--qa true [--qa-key KEY]] [--no-purchases true] [--max-connections N]
/// [--wait-limit-ms MS]</c>.
/// </summary>
public static class StandaloneHost
{
    public static Task<int> Main(string[] args)
    {
        var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
        return RunAsync(
            arguments["urls"],
            arguments["data"],
            arguments["qa"] == "true",
            arguments["qa-key"],
            purchasesOpen: arguments["no-purchases"] is not ("true" or ""),
            maxConnections: int.TryParse(arguments["max-connections"], out var most) ? most : null,
            waitLimit: int.TryParse(arguments["wait-limit-ms"], out var wait) ? TimeSpan.FromMilliseconds(wait) : null);
    }

    /// <param name="qa">Opens the testers' paths.</param>
    /// <param name="qaKey">Lets a tester on another machine use them.</param>
    /// <param name="stop">Ends the server as an interrupt would, for a caller that handles the signals itself.</param>
    /// <param name="purchasesOpen">False closes the store's purchases to every player.</param>
    /// <param name="maxConnections">The most connections open at once, in place of what the open-files limit leaves.</param>
    /// <param name="waitLimit">How long a request may wait for its turn before it is answered as busy.</param>
    /// <returns>The exit code: 1 when the server cannot start.</returns>
    public static async Task<int> RunAsync(
        string? urls,
        string? dataFolder,
        bool qa = false,
        string? qaKey = null,
        CancellationToken stop = default,
        bool purchasesOpen = true,
        int? maxConnections = null,
        TimeSpan? waitLimit = null)
    {
        var options = new ServerOptions
        {
            DataFolder = dataFolder ?? Path.Combine("artifacts", "server"),
            Urls = urls ?? GameContent.Embedded.Backend.ServerUrl,
            Qa = qa,
            QaKey = qaKey,
            PurchasesOpen = purchasesOpen,
            MaxConnections = maxConnections,
        };
        options = waitLimit is { } limit ? options with { WaitLimit = limit } : options;

        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var stopping = stop.Register(() => stopped.TrySetResult());

        GridvaleServer server;
        try
        {
            server = await GridvaleServer.StartAsync(options);
        }
        catch (IOException refusal)
        {
            // Most often another server already holds the address.
            Console.Error.WriteLine($"The server cannot start: {refusal.Message}");
            return 1;
        }

        await using (server)
        {
            if (server.DamagedDatabase is { } kept)
            {
                Console.Error.WriteLine($"The database could not be read, so a new one was started. The old one is {kept}");
            }

            Console.WriteLine($"Listening on {server.Address}");
            await stopped.Task;
        }

        return 0;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
