using System.Collections.Concurrent;

namespace Gridvale.Server;

/// <summary>The failures that are waiting for their request.</summary>
internal sealed class StagedFaults
{
    private readonly ConcurrentDictionary<string, int> m_refusals = [];
    private readonly ConcurrentDictionary<string, bool> m_drops = [];

    public void Refuse(string path, int code) => m_refusals[path] = code;

    public void Drop(string path) => m_drops[path] = true;

    public void ThrowIfRefused(string path)
    {
        if (m_refusals.TryRemove(path, out var code))
        {
            throw new RefusedException(code, "The refusal was staged.");
        }
    }

    public bool TakeDrop(string path) => m_drops.TryRemove(path, out _);

    private (string Path, TimeSpan Span)? m_busyFrom;

    /// <summary>Until when every request that waits for a turn is answered as busy, as a full server answers.</summary>
    public DateTimeOffset BusyUntil { get; set; } = DateTimeOffset.MinValue;

    /// <summary>Opens the busy while as the next request to the path comes, however late the client sends it.</summary>
    public void BusyFrom(string path, TimeSpan span) => m_busyFrom = (path, span);

    /// <summary>Whether the request is to be answered as busy, opening the while that waited for its path.</summary>
    public bool IsBusy(string path, DateTimeOffset now)
    {
        if (m_busyFrom is { } waiting && waiting.Path == path)
        {
            m_busyFrom = null;
            BusyUntil = now + waiting.Span;
        }

        return now < BusyUntil;
    }
}
