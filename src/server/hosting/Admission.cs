using System.Diagnostics;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;

namespace Gridvale.Server;

/// <summary>
/// The wait in front of the writer. A request starts at once while few are in progress, and waits its turn for a short
/// while when many are. One whose turn does not come within the limit, or that finds the queue of those waiting full,
/// is answered as busy in its own protocol's shape, before anything of it is read or done, so that sending it again is
/// always safe. One that queued for its turn, and still reaches the writer, or a connection that reads beside it,
/// later than the start limit after it came, is answered as busy there, before any of it is done; so those let in are
/// answered within about that limit and one commit, however many more are asking and however slowly a crowded machine
/// lets the writer work.
/// </summary>
/// <remarks>
/// The game's paths and the backend's share one turn, since both go through the writer; the reads that are answered on
/// connections beside the writer, and the chat's requests, have turns of their own, so that neither waits behind the
/// writer's queue; a poll, which waits for news by design, takes none. The testers' paths and the bundles
/// never wait.
/// </remarks>
internal sealed class Admission(ServerOptions options, Refusals refusals, StagedFaults faults) : IDisposable
{
    public const string BusyMessage = "The server is busy. Try again in a moment.";

    // The reads beside the writer are answered by as many connections as processors; a few more keep each one busy.
    public static readonly int ReadsInProgress = 4 * Environment.ProcessorCount;

    // Far more than ever wait within the limit; it only keeps a flood from growing the queue while it waits.
    private const int c_mostWaiting = 4096;

    private const string c_retryAfterSeconds = "1";

    private static readonly object s_startByKey = new();

    private readonly ConcurrencyLimiter m_game = Turns(options.GameInProgress);
    private readonly ConcurrencyLimiter m_chat = Turns(options.ChatInProgress);
    private readonly ConcurrencyLimiter m_reads = Turns(ReadsInProgress);
    private readonly long m_startLimit = (long)(options.StartLimit.TotalSeconds * Stopwatch.Frequency);

    /// <summary>Where the busy answers are counted.</summary>
    public Refusals Refusals => refusals;

    /// <summary>How many more of the game's requests could start at once.</summary>
    public long GameTurnsFree => m_game.GetStatistics()?.CurrentAvailablePermits ?? 0;

    /// <summary>How many more of the chat's requests could start at once.</summary>
    public long ChatTurnsFree => m_chat.GetStatistics()?.CurrentAvailablePermits ?? 0;

    private enum Shape
    {
        Backend,
        Game,
        Chat,
    }

    public async Task InvokeAsync(HttpContext http, RequestDelegate next)
    {
        if (Classify(http.Request) is not { } classified)
        {
            await next(http);
            return;
        }

        var (turns, shape) = classified;
        var arrival = Stopwatch.GetTimestamp();
        var (turn, hasQueued) = faults.IsBusy(http.Request.Path.Value ?? "", options.Clock.GetUtcNow())
            ? (null, false)
            : await TakeTurnAsync(turns, http.RequestAborted);
        using var lease = turn;
        var isLetIn = turn is not null;
        if (isLetIn)
        {
            // One that had to wait for its turn comes in while the server is full, and may not wait inside as long again.
            if (hasQueued && turns != m_chat)
            {
                http.Items[s_startByKey] = arrival + m_startLimit;
            }

            try
            {
                await next(http);
            }
            catch (WriterBusyException) when (!http.Response.HasStarted)
            {
                isLetIn = false;
            }
        }

        if (!isLetIn && !http.RequestAborted.IsCancellationRequested)
        {
            refusals.Busy();
            await AnswerBusyAsync(http, shape);
        }
    }

    /// <summary>
    /// The latest timestamp at which the writer, or a connection beside it, may begin the request, for one that waited
    /// for its turn; none for one that was let in at once.
    /// </summary>
    public static long? StartBy(HttpContext http) =>
        http.Items.TryGetValue(s_startByKey, out var startBy) ? (long?)startBy : null;

    public void Dispose()
    {
        m_game.Dispose();
        m_chat.Dispose();
        m_reads.Dispose();
    }

    private static ConcurrencyLimiter Turns(int inProgress) => new(new ConcurrencyLimiterOptions
    {
        PermitLimit = inProgress,
        QueueLimit = c_mostWaiting,
        QueueProcessingOrder = QueueProcessingOrder.OldestFirst,
    });

    private (ConcurrencyLimiter Turns, Shape Shape)? Classify(HttpRequest request)
    {
        var path = request.Path.Value ?? "";
        if (path.StartsWith(ChatEndpoints.PathPrefix, StringComparison.Ordinal))
        {
            return path.AsSpan(ChatEndpoints.PathPrefix.Length) is "poll" ? null : (m_chat, Shape.Chat);
        }

        return Routes.All.Find(request.Method, path) is { } route
            ? (route.IsRead ? m_reads : m_game, route.IsGame ? Shape.Game : Shape.Backend)
            : null;
    }

    /// <summary>
    /// A turn, or null when none came within the limit or the client went away; and whether it had to queue for one.
    /// </summary>
    private async ValueTask<(RateLimitLease? Turn, bool HasQueued)> TakeTurnAsync(
        ConcurrencyLimiter turns, CancellationToken aborted)
    {
        var turn = turns.AttemptAcquire();
        if (turn.IsAcquired)
        {
            return (turn, false);
        }

        turn.Dispose();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        patience.CancelAfter(options.WaitLimit);
        try
        {
            turn = await turns.AcquireAsync(1, patience.Token);
        }
        catch (OperationCanceledException)
        {
            return (null, true);
        }

        if (turn.IsAcquired)
        {
            return (turn, true);
        }

        // Refused outright: the queue is full.
        turn.Dispose();
        return (null, true);
    }

    private static async Task AnswerBusyAsync(HttpContext http, Shape shape)
    {
        // The backend's client reads no body that comes with an error status; the game's and the chat's do.
        var code = shape switch
        {
            Shape.Game => (int)GameError.ServerBusy,
            Shape.Chat => (int)ChatError.Busy,
            _ => (int)BackendError.Unknown,
        };
        var reply = Wire.ToBytes(new { Error = new { code, message = BusyMessage } });
        http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        http.Response.Headers.RetryAfter = c_retryAfterSeconds;
        http.Response.ContentType = "application/json";
        http.Response.ContentLength = reply.Length;
        await http.Response.Body.WriteAsync(reply, http.RequestAborted);
    }
}
