namespace Gridvale.Engine;

/// <summary>
/// The handle of a started iterator. A routine can end inside the call that starts it, so ask a handle whether it
/// <see cref="IsRunning"/>, never whether it is set.
/// </summary>
public sealed class Routine : IOperation
{
    private readonly Stack<IEnumerator> m_calls = [];
    private readonly Component m_host;
    private object? m_awaited;
    private int m_yieldFrame;
    private bool m_isStepping;

    internal Routine(IEnumerator body, Component host)
    {
        m_calls.Push(body);
        m_host = host;
    }

    public bool IsRunning { get; private set; } = true;
    public bool IsDone => !IsRunning;

    /// <summary>Ends the routine and disposes its iterators, innermost first, so their <c>using</c> scopes close.</summary>
    public void Stop()
    {
        IsRunning = false;

        // An iterator cannot be disposed from inside itself; the step that is under way does it on its way out.
        while (!m_isStepping && m_calls.TryPop(out var call))
        {
            try
            {
                (call as IDisposable)?.Dispose();
            }
            catch (Exception exception)
            {
                Diagnostics.Exception(exception, m_host);
            }
        }
    }

    internal void Resume(bool atEndOfFrame)
    {
        if (!IsRunning || atEndOfFrame != (m_awaited == Wait.EndOfFrame))
        {
            return;
        }

        if (atEndOfFrame || m_awaited is IOperation || Time.Frame > m_yieldFrame)
        {
            Step();
        }
    }

    internal void Step()
    {
        m_isStepping = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Diagnostics.Exception(exception, m_host);
        }

        m_isStepping = false;
        if (!IsRunning || m_calls.Count == 0)
        {
            Stop();
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && m_awaited is not IOperation { IsDone: false } && m_calls.TryPeek(out var call))
        {
            m_awaited = null;
            if (!call.MoveNext())
            {
                (m_calls.Pop() as IDisposable)?.Dispose();
                continue;
            }

            switch (call.Current)
            {
                case IOperation operation:
                    m_awaited = operation;
                    break;
                case IEnumerator nested:
                    m_calls.Push(nested);
                    break;
                case var other when other is null || other == Wait.EndOfFrame:
                    m_awaited = other;
                    m_yieldFrame = Time.Frame;
                    return;
                case var other:
                    throw new InvalidOperationException($"A routine cannot wait for a {other.GetType().Name}.");
            }
        }
    }
}
