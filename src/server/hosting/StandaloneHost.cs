using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;

namespace Gridvale.Server;

/// <summary>Runs the server alone until it is interrupted: <c>[--urls ADDRESSES] [--data FOLDER]</c>.</summary>
public static class StandaloneHost
{
    public static Task Main(string[] args)
    {
        var arguments = new ConfigurationBuilder().AddCommandLine(args).Build();
        return RunAsync(arguments["urls"], arguments["data"]);
    }

    public static async Task RunAsync(string? urls, string? dataFolder)
    {
        var options = new ServerOptions
        {
            DataFolder = dataFolder ?? Path.Combine("artifacts", "server"),
            Urls = urls ?? GameContent.Embedded.Backend.ServerUrl,
        };

        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);

        await using var server = await GridvaleServer.StartAsync(options);
        Console.WriteLine($"Listening on {server.Address}");
        await stopped.Task;

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
