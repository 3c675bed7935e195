namespace Gridvale.Engine;

/// <summary>Slow work done on another thread. It must touch nothing that the game's thread may change.</summary>
public sealed class Job<T>(Func<T> work) : IOperation
{
    private readonly Lazy<T> m_result = new(work);
    private Task? m_task;

    public bool IsDone => m_result.IsValueCreated || m_task is { IsCompleted: true };

    /// <summary>Waits for the work, or does it here if it has not begun. Throws what the work threw.</summary>
    public T Result => m_result.Value;

    public void Start() => m_task ??= Task.Run(() => Result);
}
