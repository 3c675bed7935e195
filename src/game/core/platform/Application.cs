namespace Melvon.Core;

/// <summary>Relays the host's pause to code that has no component of its own.</summary>
public sealed class Application : SingletonBehaviour<Application>
{
    private Action<bool>? m_applicationPaused;

    /// <summary>True on a pause, which includes closing the window; false on a resume.</summary>
    public static event Action<bool> ApplicationPaused
    {
        add => Instance.m_applicationPaused += value;
        remove => Instance.m_applicationPaused -= value;
    }

    /// <summary>Raised when every component has had its pause notice and the process is about to end.</summary>
    internal static event Action? Quitting;

    protected override void OnHostPaused(bool paused) => m_applicationPaused?.Invoke(paused);

    protected override void OnHostQuit() => Quitting?.Invoke();
}
