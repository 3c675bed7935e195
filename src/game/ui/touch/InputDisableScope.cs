namespace ZT.Utility;

/// <summary>Keeps input off while it, or any other such scope, lives.</summary>
public sealed class InputDisableScope : IDisposable
{
    private static int s_count;

    private bool m_isDisposed;

    public InputDisableScope()
    {
        s_count++;
        InputDisabler.SetInputActive(false);
    }

    public void Dispose()
    {
        if (!m_isDisposed)
        {
            m_isDisposed = true;
            InputDisabler.SetInputActive(--s_count == 0);
        }
    }
}
