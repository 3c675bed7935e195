namespace Gridvale.App;

/// <summary>The time by which everything expires, in whole seconds since 1970.</summary>
public static class ServerClock
{
    // The server's clock may lag ours a little, and must also have seen the end before we ask what follows it.
    private const int c_expiryMargin = 5;

    /// <summary>The device's own time, which the user can change.</summary>
    public static long DeviceNow => (long)(Time.UtcNow - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The server's time, or the device's while that is not known.</summary>
    public static long Now => Known ?? DeviceNow;

    private static long? Known => AppManager.DebugMode
        ? DeviceNow
        : CoreObjectManager.ServiceManager?.GetService<TimeService>()?.ComputedCurrentServerTimeRaw;

    /// <summary>The seconds that remain, negative once the time has passed; -1 while the time is not known.</summary>
    public static int SecondsUntil(long time) =>
        Known is { } now ? (int)Math.Clamp(time - now, int.MinValue, int.MaxValue) : -1;

    /// <summary>A routine that ends shortly after that time, and never in the frame in which it starts.</summary>
    public static IEnumerator WaitForExpiry(long time)
    {
        yield return null;
        yield return Wait.Until(() => Known >= time + c_expiryMargin);
    }
}
