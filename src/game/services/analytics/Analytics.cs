/*
 * Fans each analytics event out to a list of providers. An event built through Event reaches Send
 * here from its own Send method, and each provider then filters or converts it for its service.
 * The providers are initialised when the singleton starts, and window focus resumes or pauses
 * their sessions.
 */
namespace Gridvale.Services;

/// <summary>Hands every analytics event to each back end, and keeps their sessions in step with the window.</summary>
public sealed class Analytics : Singleton<Analytics>
{
    /// <summary>
    /// The attribution provider gets no list of event names here, so its handler alone decides what
    /// is forwarded.
    /// </summary>
    public List<AnalyticsProvider> Providers { get; set; } =
    [
        new EngineAnalyticsProvider(),
        new CloudAnalyticsProvider(),
        new MelvonAnalyticsProvider(),
        new AttributionAnalyticsProvider { AppEventHandler = new ZTAttributionEventProcessor() },
    ];

    public static AnalyticEvent Event(string name) => new(name);

    /// <summary>
    /// Uses AddOptional so that a detail the device cannot supply, such as the carrier, is left out
    /// without logging an error.
    /// </summary>
    public static AnalyticEvent UserInfoEvent() => Event("User Info")
        .AddOptional("Platform", Parameters.OS)
        .AddOptional("OS", Parameters.OsVersion)
        .AddOptional("Version", Parameters.AppVersion)
        .AddOptional("VersionCode", Parameters.AppVersionCode)
        .AddOptional("Language", Parameters.Language)
        .AddOptional("Locale", Parameters.Locale)
        .AddOptional("Device", Parameters.DeviceName)
        .AddOptional("DeviceType", Parameters.DeviceType)
        .AddOptional("Carrier", Parameters.Carrier)
        .AddOptional("publisherID", Parameters.UDID);

    /// <summary>A provider that fails is logged; it stops neither the others nor the caller.</summary>
    public static void Send(AnalyticEvent analyticEvent)
    {
        foreach (var provider in Instance.Providers)
        {
            // The guard wraps each call separately, so an exception in one provider does not end
            // the loop.
            Diagnostics.Guard(() => provider.Send(analyticEvent));
        }
    }

    public static void ResumeSession() => Instance.Providers.ForEach(provider => provider.ResumeSession());

    public static void PauseSession() => Instance.Providers.ForEach(provider => provider.PauseSession());

    protected override void OnStart() => Providers.ForEach(provider => provider.Initialise());

    protected override void OnHostFocused(bool focused)
    {
        if (focused)
        {
            ResumeSession();
        }
        else
        {
            PauseSession();
        }
    }
}
