using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Gridvale.Server.Tests;

/// <summary>A server with more coming than it can take stays up, keeps its memory and answers again.</summary>
public class FullServerTests : ServerFixture
{
    private const int c_openFiles = 1024;
    private const int c_idle = 1500;
    private const long c_mostGrowthKb = 60 * 1024;
    private static readonly TimeSpan s_held = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan s_answerWithin = TimeSpan.FromSeconds(15);

    [Fact]
    public async Task IdleConnectionsPastItsOpenFilesLimitNeitherStopNorSwellIt()
    {
        Server.Dispose();
        using var process = StartServerProcess(c_openFiles);
        var address = (await process.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        var port = new Uri(address).Port;
        Assert.True(Answers(address, s_answerWithin), "It does not answer before the flood.");
        var before = ResidentKb(process);

        var idle = Enumerable.Range(0, c_idle).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
        var connecting = idle.Select(socket => socket.ConnectAsync(IPAddress.Loopback, port)).ToList();
        var held = Stopwatch.StartNew();
        var fresh = Task.Run(() => Answers(address, s_answerWithin));
        var peak = before;
        while (held.Elapsed < s_held && !process.HasExited)
        {
            peak = Math.Max(peak, ResidentKb(process));
            await Task.Delay(250);
        }

        Assert.False(process.HasExited, "The server died under the idle connections.");
        Assert.True(await fresh, $"A fresh request had no answer within {s_answerWithin.TotalSeconds} s.");
        Assert.InRange(peak - before, long.MinValue, c_mostGrowthKb);
        Assert.True(connecting.Count(each => each.IsCompletedSuccessfully) > c_openFiles / 2, "Few connections got in.");

        idle.ForEach(socket => socket.Dispose());
        Assert.True(Answers(address, s_answerWithin), "It does not answer after the flood.");
        Interrupt(process);
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), "An interrupt did not end it.");
        Assert.Equal(0, process.ExitCode);
    }

    /// <summary>The server alone, as an operator starts it with a limit on the files it may hold open.</summary>
    private Process StartServerProcess(int openFiles) => Process.Start(new ProcessStartInfo("bash")
    {
        ArgumentList =
        {
            "-c", $"ulimit -n {openFiles} && exec dotnet \"$0\" --urls http://127.0.0.1:0 --data \"$1\"",
            typeof(StandaloneHost).Assembly.Location, Folder,
        },
        RedirectStandardOutput = true,
    })!;

    /// <summary>Whether a request is answered, done or busy, within the time.</summary>
    private static bool Answers(string address, TimeSpan within)
    {
        var asking = Task.Run(() =>
        {
            try
            {
                var reply = new Client(address).Backend("/time");
                return reply["utc"] is not null;
            }
            catch (HttpRequestException)
            {
                return false;
            }
        });
        return asking.Wait(within) && asking.Result;
    }

    private static long ResidentKb(Process process)
    {
        try
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").First(each => each.StartsWith("VmRSS:"));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static void Interrupt(Process process) =>
        Process.Start("kill", ["-INT", $"{process.Id}"])!.WaitForExit();
}
