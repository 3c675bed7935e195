namespace Gridvale.Server;

/// <summary>
/// Counts what the server turned away because it was full, and tells its log at most once a minute: at the first
/// refusal after a quiet minute, and then each minute while refusals go on.
/// </summary>
internal sealed class Refusals : IDisposable
{
    private static readonly TimeSpan s_interval = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan s_look = TimeSpan.FromSeconds(10);

    private readonly TimeProvider m_clock;
    private readonly Action<string> m_log;
    private readonly ITimer m_timer;
    private readonly Lock m_lock = new();
    private long m_busy;
    private long m_atCap;
    private long m_outOfDescriptors;
    private DateTimeOffset m_lastLine = DateTimeOffset.MinValue;

    /// <param name="clock">Paces the lines.</param>
    /// <param name="log">Where the lines go.</param>
    /// <param name="connectionLimit">The cap on open connections, which the lines name.</param>
    public Refusals(TimeProvider clock, Action<string> log, int? connectionLimit)
    {
        m_clock = clock;
        m_log = log;
        ConnectionLimit = connectionLimit;
        m_timer = clock.CreateTimer(_ => Report(), null, s_look, s_look);
    }

    public int? ConnectionLimit { get; }

    public void Busy() => Count(ref m_busy, 1);

    /// <summary>A newcomer had to wait in the backlog, since the server held as many connections as it may.</summary>
    public void AtCap() => Count(ref m_atCap, 1);

    /// <summary>An accept failed for want of a descriptor.</summary>
    public void OutOfDescriptors() => Count(ref m_outOfDescriptors, 1);

    public void Dispose()
    {
        m_timer.Dispose();
    }

    private void Count(ref long counter, long count)
    {
        lock (m_lock)
        {
            counter += count;
        }

        if (m_clock.GetUtcNow() - m_lastLine >= s_interval)
        {
            Report();
        }
    }

    private void Report()
    {
        string line;
        lock (m_lock)
        {
            var now = m_clock.GetUtcNow();
            if (m_busy + m_atCap + m_outOfDescriptors == 0 || now - m_lastLine < s_interval)
            {
                return;
            }

            var cap = ConnectionLimit is { } limit ? $" of {limit}" : "";
            line = $"The server is full and refusing, since its last report: {m_busy} requests answered as busy; " +
                $"its connection cap{cap} reached {m_atCap} times, newcomers waiting in the backlog; " +
                $"{m_outOfDescriptors} accepts that found no free descriptor.";
            (m_busy, m_atCap, m_outOfDescriptors, m_lastLine) = (0, 0, 0, now);
        }

        m_log(line);
    }
}
