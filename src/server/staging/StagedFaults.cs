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

    /// <summary>Until when every request that waits for a turn is answered as busy, as a full server answers.</summary>
    public DateTimeOffset BusyUntil { get; set; } = DateTimeOffset.MinValue;
}
