namespace Qorbit;

/// <summary>Names the backend services that a deployment uses.</summary>
public sealed class ServiceVersionConfig
{
    public static ServiceVersionConfig DefaultConfig => new()
    {
        SelectedServices =
        [
            new("User", "1.0"),
            new("Time", "1.0"),
            new("Leaderboard", "1.0"),
            new("Reward", "1.0"),
            new("RemoteConfig", "1.0"),
            new("PublicUserState", "1.0"),
            new("PrivateUserState", "1.0"),
            new("Device", "1.0"),
            new("Blob", "1.0"),
            new("AWSServices", "1.0"),
            new("Messaging", "1.1"),
            new("Messaging", "1.2"),
            new("Poll", "1.2"),
        ],
    };

    /// <summary>What the game runs with: the default services, and those for events and consent.</summary>
    public static ServiceVersionConfig GameConfig => new()
    {
        SelectedServices = [.. DefaultConfig.SelectedServices, new("LimitedTimeEvent", "1.0"), new("Consent", "1.0")],
    };

    public IReadOnlyList<ServiceVersion> SelectedServices { get; init; } = [];

    public readonly record struct ServiceVersion(string Service, string Version);
}
