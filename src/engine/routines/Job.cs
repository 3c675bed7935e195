namespace Gridvale.Engine;

/// <summary>Slow work done on another thread. It must touch nothing that the game's thread may change.</summary>
public sealed class Job<T>(Func<T> work) : IOperation
{
    private readonly Lazy<T> m_result = new(work);
    private bool m_isStarted;
    private volatile bool m_hasFailed;

    public bool IsDone => m_result.IsValueCreated || m_hasFailed;

    /// <summary>Waits for the work, or does it here if it has not begun. Throws what the work threw.</summary>
    public T Result => m_result.Value;

    public void Start()
    {
        if (!m_isStarted)
        {
            m_isStarted = true;
            Workers.Add(Run);
        }
    }

    private void Run()
    {
        try
        {
            _ = Result;
        }
        catch (Exception)
        {
            // It is thrown again at whoever asks for the result.
            m_hasFailed = true;
        }
    }
}
