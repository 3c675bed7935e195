using System.Collections.Concurrent;
using System.Diagnostics;

namespace Gridvale.Tools;

/// <summary>How long a chat message took from its post to each member's receipt, on this process's clock.</summary>
internal sealed class ChatDeliveries
{
    private readonly ConcurrentQueue<double> m_delays = new();

    public bool IsRecording { get; set; }

    public long Now => Stopwatch.GetTimestamp();

    public int Count => m_delays.Count;

    public void Arrived(long sent)
    {
        if (IsRecording)
        {
            m_delays.Enqueue(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
        }
    }

    public double Percentile(double fraction) => m_delays.Percentile(fraction);
}
