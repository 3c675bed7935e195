using System.Diagnostics;

namespace Gridvale.Tools;

/// <summary>
/// Many simulated players on one real server, over the real protocol: how fast it answers each kind of request,
/// how much memory it holds, and how its database grows.
/// </summary>
internal static class OnlineBench
{
    private const double c_p99Limit = 100;
    private const double c_chatLimit = 250;

    // Past its capacity the server answers some as busy at once, and those it takes in still within this.
    private const double c_openP99Limit = 250;
    private const double c_openGrowthLimit = 25;
    private const double c_answerLimit = 30_000;

    public static int Players { get; set; } = 2000;

    public static TimeSpan Length { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Each player acts on its own clock, whatever the answers, rather than waiting for each.</summary>
    public static bool Open { get; set; }

    /// <summary>Connections that send nothing, held open to the server through the run.</summary>
    public static int Idle { get; set; }

    public static bool Run()
    {
        var folder = Directory.CreateTempSubdirectory("gridvale-online-");
        try
        {
            using var server = ServerProcess.Start(folder.FullName);
            return Measure(server);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static bool Measure(ServerProcess server)
    {
        var latencies = new Latencies();
        var deliveries = new ChatDeliveries();
        var players = Enumerable.Range(0, Players)
            .Select(index => new OnlinePlayer(
                new SignedHttp(server.Address),
                latencies,
                Open ? new LockedRandom(index) : new Random(index),
                deliveries)
            { IsOpen = Open })
            .ToList();
        var joining = Stopwatch.StartNew();
        var joined = Parallel(players, player => player.JoinAsync());
        Figures.Print("players", joined.Count(each => each));
        Figures.Print("join_s", joining.Elapsed.TotalSeconds);

        using var idle = Idle > 0 ? new IdleConnections(server.Address, Idle) : null;

        // The first part of the run warms the server up; only the rest is measured. The crowd takes most of a minute
        // to arrive: each player finds an alliance and opens its chat's long poll on a turn of its own, many of them
        // turned away as busy at first, and the connections grow with them. So the warm-up lasts as long as the run,
        // up to a minute, and the bench tells how far the crowd had come a quarter of the way in.
        var warmUp = TimeSpan.FromSeconds(Math.Min(60, Length.TotalSeconds));
        var early = TimeSpan.FromSeconds(Math.Min(15, Length.TotalSeconds / 4));
        var start = DateTime.UtcNow;
        var playing = Task.WhenAll(players.Select(player => player.PlayUntilAsync(start + warmUp + Length)));
        Thread.Sleep(early);
        var (memoryEarly, listeningEarly) = (server.MemoryMb, players.Count(player => player.IsListening));
        Thread.Sleep(warmUp - early);
        Figures.Print("warm_up_s", warmUp.TotalSeconds, $"players listening to chat: {listeningEarly} at "
            + $"{early.TotalSeconds:0} s, {players.Count(player => player.IsListening)} at its end; server RSS "
            + $"{memoryEarly:0.#} MB at {early.TotalSeconds:0} s");

        (latencies.IsRecording, deliveries.IsRecording) = (true, true);
        var (memoryBefore, bytesBefore, busyBefore) = (server.MemoryMb, server.DatabaseBytes, server.TransactionSeconds);
        var watch = Stopwatch.StartNew();
        var memoryPeak = memoryBefore;
        var threadsPeak = 0;
        var filesPeak = 0;
        var logPeak = server.LogMb;
        var listeningPeak = 0;
        while (!playing.Wait(TimeSpan.FromSeconds(1)))
        {
            memoryPeak = Math.Max(memoryPeak, server.MemoryMb);
            threadsPeak = Math.Max(threadsPeak, server.Threads);
            filesPeak = Math.Max(filesPeak, server.OpenFiles);
            logPeak = Math.Max(logPeak, server.LogMb);
            listeningPeak = Math.Max(listeningPeak, players.Count(player => player.IsListening));
        }

        var seconds = watch.Elapsed.TotalSeconds;
        (latencies.IsRecording, deliveries.IsRecording) = (false, false);
        var (memoryAfter, bytesAfter, busyAfter) = (server.MemoryMb, server.DatabaseBytes, server.TransactionSeconds);

        Figures.Print("requests_per_s", latencies.Answered / seconds);
        var busy = busyAfter - busyBefore;
        Figures.Print("transaction_us_per_request", 1e6 * busy / latencies.Answered, "processor time of the one writer");
        Figures.Print("transaction_thread_busy_percent", 100 * busy / seconds);
        var isMet = true;
        var worst = 0.0;
        foreach (var (kind, p50, p99, count) in latencies.ByKind())
        {
            Figures.Print($"{kind}_p50_ms", p50);
            Figures.Print($"{kind}_p99_ms", p99, $"{count} requests");
            worst = Math.Max(worst, p99);
        }

        isMet &= Figures.AtMost("p99_ms_max", worst, Open ? c_openP99Limit : c_p99Limit);
        Figures.Print("chat_deliveries", deliveries.Count);
        isMet &= Figures.AtMost("chat_delivery_ms_p99", deliveries.Percentile(0.99), c_chatLimit);
        isMet &= Figures.AtMost("errors", latencies.Errors, 0);
        foreach (var error in latencies.ErrorKinds(5))
        {
            Console.WriteLine($"  error: {error}");
        }

        Figures.Print("busy", latencies.Busy, "answered at once as busy, with nothing done");
        foreach (var refused in latencies.BusyKinds(5))
        {
            Console.WriteLine($"  busy: {refused}");
        }

        isMet &= Figures.AtMost("answer_ms_max", latencies.SlowestMs, c_answerLimit);
        Figures.Print("refusals", latencies.Refusals, "the rules said no to a player's guess");
        foreach (var refusal in latencies.RefusalKinds(5))
        {
            Console.WriteLine($"  refusal: {refusal}");
        }

        Figures.Print("server_rss_mb", memoryAfter, $"{memoryBefore:0.#} after warm-up, peak {memoryPeak:0.#}");
        var growth = 100 * (memoryAfter - memoryBefore) / memoryBefore;
        isMet &= Figures.AtMost("server_rss_growth_percent", growth, Open ? c_openGrowthLimit : 10);
        Figures.Print("server_rss_growth_from_early_percent", 100 * (memoryAfter - memoryEarly) / memoryEarly,
            $"from {memoryEarly:0.#} MB at {early.TotalSeconds:0} s, while the crowd still arrives");
        Figures.Print("chat_listening_max", listeningPeak, "players in an alliance with a poll open");
        Figures.Print("server_threads_max", threadsPeak);
        Figures.Print("server_open_files_max", filesPeak, idle is null ? "" : $"{Idle} idle held, {idle.Reopened} reopened");
        Figures.Print("db_log_mb_max", logPeak, $"the write-ahead log's largest, {server.LogMb:0.#} at the end");
        var playerHours = joined.Count(each => each) * seconds / 3600;
        Figures.Print("db_kb_per_player_hour", (bytesAfter - bytesBefore) / 1024.0 / playerHours);
        var floor = Directory.CreateTempSubdirectory("gridvale-floor-");
        Figures.Print("sqlite_floor_per_s", ServerBench.CommitsPerSecond(Path.Combine(floor.FullName, "floor.sqlite")));
        floor.Delete(recursive: true);
        return isMet;
    }

    // Every player joins at once, as at a launch, but no more than the machine can start in one go.
    private static List<T> Parallel<T>(List<OnlinePlayer> players, Func<OnlinePlayer, Task<T>> act)
    {
        using var gate = new SemaphoreSlim(64);
        return [.. Task.WhenAll(players.Select(async player =>
        {
            await gate.WaitAsync().ConfigureAwait(false);
            try
            {
                return await act(player).ConfigureAwait(false);
            }
            finally
            {
                gate.Release();
            }
        })).GetAwaiter().GetResult()];
    }
}
