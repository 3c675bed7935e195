namespace Gridvale.Engine;

/// <summary>Slow work done on another thread. It must touch nothing that the game's thread may change.</summary>
public sealed class Job<T>(Func<T> work) : IOperation
{
    // Let go once the result is taken: a job that was started stays in the workers' queue until one of them reaches
    // it, and would hold what it made until then.
    private volatile Lazy<T>? m_result = new(work);
    private bool m_isStarted;
    private volatile bool m_hasFailed;

    public bool IsDone => m_result is not { IsValueCreated: false } || m_hasFailed;

    /// <summary>Waits for the work, or does it here if it has not begun. Throws what the work threw.</summary>
    public T Result => (m_result ?? throw new InvalidOperationException("The job's result was taken.")).Value;

    /// <summary>The result, which the job keeps no longer: it can be asked for only once.</summary>
    public T Take()
    {
        var result = Result;
        m_result = null;
        return result;
    }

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
            if (m_result is { } result)
            {
                _ = result.Value;
            }
        }
        catch (Exception)
        {
            // It is thrown again at whoever asks for the result.
            m_hasFailed = true;
        }
    }
}
