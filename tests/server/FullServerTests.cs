using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Microsoft.Extensions.Time.Testing;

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
        using var ended = new Restore(() => EndIfRunning(process));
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

    [Fact]
    public async Task AConnectionThatSendsNothingIsLetGoWithinTheFirstRequestsLimit()
    {
        using var silent = new Socket(SocketType.Stream, ProtocolType.Tcp);
        await silent.ConnectAsync(IPAddress.Loopback, new Uri(Server.Address).Port);
        var held = Stopwatch.StartNew();
        var closed = ClosedAsync(silent);

        // Without a limit of its own it would be kept as long as an idle keep-alive, 20 s.
        Assert.True(await Task.WhenAny(closed, Task.Delay(TimeSpan.FromSeconds(12))) == closed, "It was kept.");
        Assert.InRange(held.Elapsed, TimeSpan.FromSeconds(4), TimeSpan.FromSeconds(12));
        Assert.True(Answers(Server.Address, s_answerWithin), "A request that does come is not answered.");
    }

    private static async Task ClosedAsync(Socket socket)
    {
        try
        {
            while (await socket.ReceiveAsync(new byte[1]) > 0)
            {
            }
        }
        catch (SocketException)
        {
            // Let go with a reset.
        }
    }

    [Fact]
    public async Task ItStopsAtOnceWhileIdleConnectionsFillItsCapAndMoreWaitBehindThem()
    {
        List<string> log = [];
        var server = GridvaleServer.Start(new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "capped"),
            MaxConnections = 4,
            Log = line => { lock (log) { log.Add(line); } },
        });
        var idle = Enumerable.Range(0, 8).Select(_ => new Socket(SocketType.Stream, ProtocolType.Tcp)).ToList();
        using var closed = new Restore(() => idle.ForEach(socket => socket.Dispose()));
        var port = new Uri(server.Address).Port;
        await Task.WhenAll(idle.Select(socket => socket.ConnectAsync(IPAddress.Loopback, port)));
        Assert.True(SpinWait.SpinUntil(
            () => { lock (log) { return log.Any(line => line.Contains("connection cap of 4 reached")); } },
            TimeSpan.FromSeconds(30)));

        // The four it holds have sent nothing and the rest wait in the backlog, yet none of them holds it up.
        var stopping = server.DisposeAsync().AsTask();
        Assert.True(await Task.WhenAny(stopping, Task.Delay(TimeSpan.FromSeconds(5))) == stopping, "It did not stop.");
        await stopping;
    }

    [Fact]
    public async Task ARequestWithNoTurnInTimeIsAnsweredBusyInItsOwnShapeAndDoesNothing()
    {
        var clock = new FakeTimeProvider(Clock.GetUtcNow());
        List<string> log = [];
        var options = new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "full"),
            Clock = clock,
            Qa = true,
            WaitLimit = TimeSpan.FromMilliseconds(50),
            GameInProgress = 8,
            ChatInProgress = 4,
            Log = line => { lock (log) { log.Add(line); } },
        };
        using var server = GridvaleServer.Start(options);
        var player = new Client(server.Address).SignUp();
        var staged = server.Stage.Player(player.Id).SetBalance(new Amounts(Pc: 10_000));
        var chat = ChatLine.Open(player);

        // Every request of the test's client blocks a thread of its own while it waits.
        ThreadPool.GetMinThreads(out var workers, out var ports);
        ThreadPool.SetMinThreads(workers + options.GameInProgress + options.ChatInProgress + 8, ports);
        using var restore = new Restore(() => ThreadPool.SetMinThreads(workers, ports));
        using var writer = new SemaphoreSlim(0);
        var held = server.World.TransactAsync("held", _ => writer.Wait(TimeSpan.FromSeconds(30)));
        var inside = Enumerable.Range(0, options.GameInProgress)
            .Select(_ => Task.Run(() => new Client(server.Address).Backend("/time")))
            .ToList();
        var chatting = Enumerable.Range(0, options.ChatInProgress)
            .Select(_ => Task.Run(() => ChatLine.Open(player)))
            .ToList();
        Assert.True(SpinWait.SpinUntil(
            () => server.Admission is { GameTurnsFree: 0, ChatTurnsFree: 0 }, TimeSpan.FromSeconds(30)));

        Assert.Equal((int)GameError.ServerBusy, player.Draw("statewide_search").ErrorCode());
        using var backend = await Raw(server.Address + "/time", "{}");
        Assert.Equal(HttpStatusCode.ServiceUnavailable, backend.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(1), backend.Headers.RetryAfter?.Delta);
        Assert.Equal((int)BackendError.Unknown, JsonNode.Parse(await backend.Content.ReadAsStringAsync())!.ErrorCode());
        Assert.Equal((int)ChatError.Busy, chat.Send("status", new { status = 1 }).ErrorCode());
        chat.Poll();
        var tester = Task.Run(() => new Client(server.Address).Get("/zt/admin/debug_rewards", new { user_id = player.Id }));

        clock.Advance(TimeSpan.FromMinutes(1));
        writer.Release();
        await held;
        Assert.All(await Task.WhenAll(inside), reply => Assert.NotNull(reply["utc"]));
        Assert.All(await Task.WhenAll(chatting), line => Assert.NotEmpty(line.Connection));
        Assert.Equal(0, (await tester).ErrorCode());
        Assert.Equal(10_000, staged.Balance.Pc);

        // Told at once, and the rest a minute later, with counts.
        Assert.Collection(
            log,
            first => Assert.Contains("1 requests answered as busy", first),
            later => Assert.Contains("2 requests answered as busy", later));
    }

    [Fact]
    public async Task ARequestThatQueuedForItsTurnAndReachesTheWriterTooLateIsAnsweredBusyAndDoesNothing()
    {
        using var server = GridvaleServer.Start(new ServerOptions
        {
            DataFolder = Path.Combine(Folder, "late"),
            WaitLimit = TimeSpan.FromSeconds(20),
            StartLimit = TimeSpan.FromMilliseconds(200),
            GameInProgress = 2,
        });
        var player = new Client(server.Address).SignUp();
        var staged = server.Stage.Player(player.Id).SetBalance(new Amounts(Pc: 10_000));
        using var writer = new SemaphoreSlim(0);
        var held = server.World.TransactAsync("held", _ => writer.Wait(TimeSpan.FromSeconds(30)));

        // Those let in at once have no limit; the draw queues for a turn, and gets one only once the writer is free.
        var inside = Enumerable.Range(0, 2).Select(_ => Task.Run(() => new Client(server.Address).Backend("/time"))).ToList();
        Assert.True(SpinWait.SpinUntil(() => server.Admission.GameTurnsFree == 0, TimeSpan.FromSeconds(30)));
        var late = Task.Run(() => player.Draw("statewide_search"));
        await Task.Delay(500);
        writer.Release();
        await held;

        Assert.All(await Task.WhenAll(inside), reply => Assert.NotNull(reply["utc"]));
        Assert.Equal((int)GameError.ServerBusy, (await late).ErrorCode());
        Assert.Equal(10_000, staged.Balance.Pc);
        Assert.Equal(0, player.Draw("statewide_search").ErrorCode());
        Assert.Equal(10_000 - 100, staged.Balance.Pc);
    }

    [Fact]
    public async Task ACommitThatHasWorkedLongLeavesTheRestOfWhatItTookToTheNextSoThatItsOwnAreAnsweredFirst()
    {
        var world = Server.World;
        using var started = new SemaphoreSlim(0);
        using var writer = new SemaphoreSlim(0);
        var held = world.TransactAsync("held", _ =>
        {
            started.Release();
            return writer.Wait(TimeSpan.FromSeconds(30));
        });
        Assert.True(await started.WaitAsync(TimeSpan.FromSeconds(30)));

        // Taken together once the writer is free: a piece that works well past a commit's time, and three behind it.
        var isSlowCommitted = false;
        var slow = world.TransactAsync("slow", call =>
        {
            Thread.Sleep(200);
            call.AfterCommit(() => Volatile.Write(ref isSlowCommitted, true));
            return 0;
        });
        var behind = Enumerable.Range(0, 3)
            .Select(_ => world.TransactAsync("behind", _ => Volatile.Read(ref isSlowCommitted)))
            .ToList();
        writer.Release();

        Assert.True(await held);
        Assert.Equal(0, await slow);
        Assert.All(await Task.WhenAll(behind), Assert.True);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private static async Task<HttpResponseMessage> Raw(string url, string body)
    {
        using var http = new HttpClient();
        return await http.PostAsync(url, new StringContent(body));
    }

    /// <summary>
    /// The server alone, as an operator starts it from a terminal, with a limit on the files it may hold open. A shell
    /// that runs a command in the background has it ignore interrupts, every process below inherits that, and the
    /// runtime leaves an ignored interrupt ignored: a suite started that way would send its interrupt to a server that
    /// never hears it. So the interrupt is given back its default first, as a terminal has it.
    /// </summary>
    private Process StartServerProcess(int openFiles) => Process.Start(new ProcessStartInfo("env")
    {
        ArgumentList =
        {
            "--default-signal=INT", "bash",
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
                return reply["utc"] is not null || reply.ErrorCode() == (int)BackendError.Unknown;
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

    /// <summary>A server that a failed check left running would hold its port, files and memory past the test.</summary>
    private static void EndIfRunning(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}
