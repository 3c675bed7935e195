namespace Melvon.Core;

/// <summary>The facts of a device. A host fills in those it knows.</summary>
public record ParametersPlatform
{
    private const string c_unknown = Parameters.UnknownParamString;

    public string AppVersion { get; init; } = Host.Version;
    public string AppVersionCode { get; init; } = c_unknown;
    public string BundleIdentifier { get; init; } = c_unknown;
    public string Carrier { get; init; } = c_unknown;
    public string DeviceName { get; init; } = c_unknown;
    public string DeviceShortName { get; init; } = c_unknown;
    public bool IsTablet { get; init; }

    /// <summary>A language code such as "en".</summary>
    public string Language { get; init; } = "en";

    /// <summary>A region code such as "US".</summary>
    public string Locale { get; init; } = c_unknown;

    /// <summary>The platform's name on the wire. The servers know every host by it.</summary>
    public string OS { get; init; } = "android";

    public string OsVersion { get; init; } = c_unknown;
    public string UDID { get; init; } = c_unknown;
    public string AdvertisingIDType { get; init; } = "AAID";

    /// <summary>Asks the platform's advertising service, which may be missing and may throw.</summary>
    public Func<(string Id, bool TrackingEnabled)>? ReadAdvertisingInfo { get; init; }
}
