namespace Gridvale.Services;

/// <summary>The settings of the attribution service.</summary>
[Settings("attribution")]
public sealed class AttributionConfig
{
    public string DevKey { get; init; } = "";

    public bool EnableDebugLogging { get; init; }
}
