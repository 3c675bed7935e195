namespace Qorbit;

/// <summary>The backend's clock, kept as an offset from the device's, and how far it can be trusted.</summary>
public sealed class TimeService : OnlineService
{
    public enum Reliability
    {
        NoTime,
        TimeUnreliableDisconnected,
        TimeUnreliableLostFocus,
        TimeReliable,
    }

    /// <summary>Raised with the outcome of each synchronisation and the backend's time, 0 after a failure.</summary>
    public event Action<bool, long>? Synchronised;

    public Reliability ServerTimeReliability { get; private set; }

    public long LastServerTimeRaw { get; private set; }

    /// <summary>The backend's clock less the device's, in whole seconds.</summary>
    public long LocalToServerOffsetRaw { get; private set; }

    public DateTime LastServerTime => Helpers.EpochTimeToUTCTime(LastServerTimeRaw);

    public long ComputedCurrentServerTimeRaw => (long)(DeviceSeconds + LocalToServerOffsetRaw);

    public DateTime ComputedCurrentServerTime => Helpers.EpochTimeToUTCTime(ComputedCurrentServerTimeRaw);

    private static double DeviceSeconds => (Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    public override void Start(IRequestManager requestManager, IOnlineServiceManager serviceManager)
    {
        base.Start(requestManager, serviceManager);
        Application.ApplicationPaused += OnApplicationPaused;
        NetworkState.NetworkStateChanged += OnNetworkStateChanged;
    }

    public void Synchronise(bool force = false)
    {
        if (force || ServerTimeReliability != Reliability.TimeReliable)
        {
            Post(new Request("/time") { RequiresSession = false }, OnTimeReceived);
        }
    }

    private void OnTimeReceived(Request request)
    {
        if (request.Reply.GetValueOrDefault("utc") is not long utc)
        {
            LowerReliability(Reliability.TimeUnreliableDisconnected);
            Synchronised?.Invoke(false, 0);
            return;
        }

        LastServerTimeRaw = utc;
        LocalToServerOffsetRaw = (long)(utc - DeviceSeconds);
        ServerTimeReliability = Reliability.TimeReliable;
        Synchronised?.Invoke(true, utc);
    }

    private void OnApplicationPaused(bool paused)
    {
        // The player may have changed the device's clock while the game was not looking.
        LowerReliability(Reliability.TimeUnreliableLostFocus);
        if (!paused)
        {
            Synchronise();
        }
    }

    private void OnNetworkStateChanged(NetworkState.Status status)
    {
        if (status == NetworkState.Status.Online)
        {
            Synchronise();
        }
        else
        {
            LowerReliability(Reliability.TimeUnreliableDisconnected);
        }
    }

    private void LowerReliability(Reliability ceiling)
    {
        if (ServerTimeReliability > ceiling)
        {
            ServerTimeReliability = ceiling;
        }
    }
}
