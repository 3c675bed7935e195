/*
 * Starts the attribution service from the settings and holds its answers. Initialize hands the
 * service an AttributionCallbacks object, starts it and asks for conversion data. Each answer
 * comes back through one of the Notify methods, which stores it in a property and then raises an
 * event. Without settings the service is not started.
 */
namespace Gridvale.Services;

/// <summary>Starts the attribution service and keeps what it reports about this installation.</summary>
public sealed class AttributionManager : Singleton<AttributionManager>
{
    /// <summary>
    /// Null until Initialize finds settings; LogIfAsked then stays silent.
    /// </summary>
    private AttributionConfig? m_config;

    /// <summary>
    /// Not replayed to late subscribers, who should look at HasConversionData first.
    /// </summary>
    public event Action<string>? ReceivedConversionData;

    public event Action<string>? ReceivedConversionDataWithError;

    public event Action<string>? AppOpenedAttribution;

    public event Action<string>? AppOpenedAttributionFailure;

    /// <summary>Set by the host. Without it no conversion data ever arrives.</summary>
    public static IAttributionSdk? Sdk { get; set; }

    /// <summary>The conversion data as it was delivered.</summary>
    public string? ConversionData { get; private set; }

    public JsonObject? ConversionDataParsed { get; private set; }

    /// <summary>
    /// Depends on the parsed form: text that does not decode to a JSON object leaves this false,
    /// though ConversionData holds it.
    /// </summary>
    public bool HasConversionData => ConversionDataParsed is not null;

    public string? ConversionError { get; private set; }

    public string? AttributionLink { get; private set; }

    public string? AttributionError { get; private set; }

    public void Initialize()
    {
        ConversionData = null;
        ConversionDataParsed = null;
        m_config = ConfigManager.GetConfig<AttributionConfig>();
        if (m_config is null)
        {
            Log.Warning("There are no attribution settings, so the attribution service will not function.");
            return;
        }

        // Comes before Initialise, so that the service's own start is logged too.
        if (m_config.EnableDebugLogging)
        {
            Sdk?.EnableDebugLogging();
        }

        // The callbacks must be in place before conversion data is requested, or the answer would
        // have nowhere to go.
        Sdk?.Initialise(m_config.DevKey, new AttributionCallbacks(this));
        Sdk?.Start();
        Sdk?.RequestConversionData();
    }

    internal void NotifyReceivedConversionData(string json)
    {
        LogIfAsked($"Conversion data: {json}");
        // Both forms are stored before the event is raised, so its handlers can already read them
        // from the properties.
        ConversionData = json;
        ConversionDataParsed = RecordReading.Decode(json) as JsonObject;
        ReceivedConversionData?.Invoke(json);
    }

    internal void NotifyReceivedConversionDataWithError(string error)
    {
        LogIfAsked($"Conversion data failed: {error}");
        ConversionError = error;
        ReceivedConversionDataWithError?.Invoke(error);
    }

    internal void NotifyAppOpenedAttribution(string link)
    {
        AttributionLink = link;
        AppOpenedAttribution?.Invoke(link);
    }

    internal void NotifyAppOpenedAttributionFailure(string error)
    {
        AttributionError = error;
        AppOpenedAttributionFailure?.Invoke(error);
    }

    private void LogIfAsked(string line)
    {
        if (m_config is { EnableDebugLogging: true })
        {
            Log.Debug(line);
        }
    }
}
