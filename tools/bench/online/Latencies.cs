using System.Collections.Concurrent;
using System.Diagnostics;

namespace Gridvale.Tools;

using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;

/// <summary>How long each kind of request took, and what went wrong, from every simulated player at once.</summary>
internal sealed class Latencies
{
    private readonly ConcurrentDictionary<string, ConcurrentQueue<double>> m_times = new();
    private readonly ConcurrentDictionary<string, int> m_errors = new();
    private readonly ConcurrentDictionary<string, int> m_refusals = new();
    private readonly ConcurrentDictionary<string, int> m_busy = new();
    private readonly Lock m_lock = new();
    private TimeSpan m_slowest;

    /// <summary>Only what is timed while this is set counts; the warm-up is left out.</summary>
    public bool IsRecording { get; set; }

    public int Errors => m_errors.Values.Sum();

    public int Refusals => m_refusals.Values.Sum();

    public int Answered => m_times.Values.Sum(times => times.Count);

    /// <summary>Requests that the server was too busy to begin, and did nothing of.</summary>
    public int Busy => m_busy.Values.Sum();

    /// <summary>The longest that any request waited for its answer, done or busy, in milliseconds.</summary>
    public double SlowestMs => m_slowest.TotalMilliseconds;

    /// <summary>Times one request, and tells an error (the request failed) from a refusal (the rules said no).</summary>
    /// <param name="isTimed">False for a request that waits on purpose, such as a long poll.</param>
    public async Task<JsonNode?> TimeAsync(string kind, Func<Task<JsonNode>> request, bool isTimed = true)
    {
        var watch = Stopwatch.StartNew();
        JsonNode reply;
        try
        {
            reply = await request().ConfigureAwait(false);
        }
        catch (ServerBusyException)
        {
            NoteSlowest(watch.Elapsed, isTimed);
            Tally(m_busy, kind);
            return null;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
        {
            m_errors.AddOrUpdate($"{kind} ({failure.Message})", 1, (_, count) => count + 1);
            return null;
        }

        if (IsRecording && isTimed)
        {
            m_times.GetOrAdd(kind, _ => new()).Enqueue(watch.Elapsed.TotalMilliseconds);
        }

        NoteSlowest(watch.Elapsed, isTimed);

        if (reply["error"] is { } error)
        {
            // A fault on the server is an error; a refusal by the game's rules is the player's misjudgement.
            var code = (int?)error["code"] ?? 0;
            Tally(code is 1001 or 1003 or 1004 ? m_errors : m_refusals, $"{kind} ({code} {error["message"]})");
            return null;
        }

        return reply;
    }

    public IEnumerable<(string Kind, double P50, double P99, int Count)> ByKind() =>
        m_times.OrderBy(pair => pair.Key)
            .Select(pair => (pair.Key, pair.Value.Median(), pair.Value.Percentile(0.99), pair.Value.Count));

    public IEnumerable<string> ErrorKinds(int most) => Most(m_errors, most);

    public IEnumerable<string> RefusalKinds(int most) => Most(m_refusals, most);

    public IEnumerable<string> BusyKinds(int most) => Most(m_busy, most);

    private static IEnumerable<string> Most(ConcurrentDictionary<string, int> counts, int most) =>
        counts.OrderByDescending(pair => pair.Value).Take(most).Select(pair => $"{pair.Value} x {pair.Key}");

    private void NoteSlowest(TimeSpan elapsed, bool isTimed)
    {
        lock (m_lock)
        {
            m_slowest = IsRecording && isTimed && elapsed > m_slowest ? elapsed : m_slowest;
        }
    }

    private void Tally(ConcurrentDictionary<string, int> counts, string what)
    {
        if (IsRecording)
        {
            counts.AddOrUpdate(what, 1, (_, count) => count + 1);
        }
    }
}
