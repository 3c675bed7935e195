namespace Gridvale.Services;

/// <summary>The account and anonymous identity under which events reach the cloud analytics service.</summary>
[Settings("cloud_analytics")]
public sealed record CloudAnalyticsConfig
{
    public string AccountIdentifier { get; init; } = "";

    public string MobileAnalyticsApplicationIdentifier { get; init; } = "";

    public string IdentityPoolIdentifier { get; init; } = "";

    public string UnauthenticatedRole { get; init; } = "";

    public string AuthenticatedRole { get; init; } = "";

    public string IdentityRegion { get; init; } = "us-east-1";

    public string MobileAnalyticsRegion { get; init; } = "us-east-1";

    public bool AllowMobileData { get; init; } = true;

    /// <summary>How long a session may stay paused and still be resumed, in seconds.</summary>
    public int SessionTimeout { get; init; } = 60;
}
