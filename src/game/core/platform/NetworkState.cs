/*
 * Polls reachability on waking and on each update, and raises an event when the answer differs
 * from the stored one. Subscribing or reading the state goes through Instance, which makes the
 * component if need be.
 */
namespace Melvon.Core;

/// <summary>Whether the device is connected, with a notice of each change.</summary>
public sealed class NetworkState : SingletonBehaviour<NetworkState>
{
    /// <summary>
    /// Starts as Offline, the zero value, so being connected on waking counts as a change.
    /// </summary>
    private Status m_currentState;
    private Action<Status>? m_networkStateChanged;

    public static event Action<Status> NetworkStateChanged
    {
        add => Instance.m_networkStateChanged += value;
        remove => Instance.m_networkStateChanged -= value;
    }

    public enum Status
    {
        Offline,
        Online,
    }

    public static Status CurrentState => Instance.m_currentState;

    public static bool IsOnline => CurrentState == Status.Online;

    protected override void OnWake() => OnUpdate();

    protected override void OnUpdate() => SetNetworkState(Network.IsReachable ? Status.Online : Status.Offline);

    private void SetNetworkState(Status state)
    {
        if (state != m_currentState)
        {
            // Stored before the event, so a handler that reads CurrentState sees the new state.
            m_currentState = state;
            Log.Debug($"Core: Network State Changed - {state}");
            m_networkStateChanged?.Invoke(state);
        }
    }
}
