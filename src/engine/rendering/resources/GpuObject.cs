using System.Collections.Concurrent;

namespace Gridvale.Engine;

/// <summary>What a device holds for one texture, mesh or shader. The device deletes it on its own thread.</summary>
internal abstract class GpuObject(ConcurrentQueue<GpuObject> bin) : IDisposable
{
    ~GpuObject() => bin.Enqueue(this);

    /// <summary>Tells the objects of one device from those of an earlier one.</summary>
    public bool BelongsTo(ConcurrentQueue<GpuObject> deviceBin) => deviceBin == bin;

    public abstract void Delete();

    public void Dispose()
    {
        bin.Enqueue(this);
        GC.SuppressFinalize(this);
    }
}
