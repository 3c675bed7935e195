/*
 * Maps a service's name and version to a delegate that builds the matching OnlineService, with a
 * shared table behind Instance. A built-in delegate creates a new object on each lookup, and that
 * object needs its Start call before it can post requests. A pair that is not in the table gives
 * null instead of an exception.
 */
using ServiceVersion = Qorbit.ServiceVersionConfig.ServiceVersion;

namespace Qorbit;

/// <summary>Builds the class that speaks a given version of a backend service.</summary>
public sealed class ServiceFactory
{
    /// <summary>
    /// ServiceVersion is a record struct, so keys match by value on the exact text of both parts.
    /// Messaging 1.1 and 1.2 are thus separate entries with separate classes, and a configuration
    /// can select both.
    /// </summary>
    private readonly Dictionary<ServiceVersion, Func<OnlineService>> m_constructors = new()
    {
        [new("User", "1.0")] = () => new UserService(),
        [new("Time", "1.0")] = () => new TimeService(),
        [new("Leaderboard", "1.0")] = () => new LeaderboardService(),
        [new("Reward", "1.0")] = () => new RewardService(),
        [new("RemoteConfig", "1.0")] = () => new RemoteConfigService(),
        [new("PublicUserState", "1.0")] = () => new PublicUserStateService(),
        [new("PrivateUserState", "1.0")] = () => new PrivateUserStateService(),
        [new("Device", "1.0")] = () => new DeviceService(),
        [new("Blob", "1.0")] = () => new BlobService(),
        [new("AWSServices", "1.0")] = () => new AWSServicesService(),
        [new("Messaging", "1.0")] = () => new Deprecated.V1.MessagingService(),
        [new("Messaging", "1.1")] = () => new Deprecated.V1_1.MessagingService(),
        [new("Messaging", "1.2")] = () => new MessagingService(),
        [new("LimitedTimeEvent", "1.0")] = () => new LimitedTimeEventService(),
        [new("Poll", "1.2")] = () => new PollService(),
        [new("Consent", "1.0")] = () => new ConsentService(),
    };

    public static ServiceFactory Instance { get; } = new();

    /// <summary>
    /// Replaces the entry if the key exists. Services already constructed are unaffected.
    /// </summary>
    public void RegisterServiceConstructor(ServiceVersion key, Func<OnlineService> constructor) =>
        m_constructors[key] = constructor;

    public OnlineService? ConstructService(string serviceName, string version) =>
        ConstructService(new ServiceVersion(serviceName, version));

    public OnlineService? ConstructService(ServiceVersion key) => m_constructors.GetValueOrDefault(key)?.Invoke();
}
