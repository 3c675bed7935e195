/*
 * Answers attribution calls on the machine itself: events are appended to a JSON lines file, and
 * conversion data is a fixed reply. Initialise must come before RequestConversionData, which
 * otherwise does nothing, and Start before SendEvent, which otherwise drops the event.
 */
namespace Gridvale.Desktop;

/// <summary>Stands where the attribution service would. Every installation counts as organic.</summary>
internal sealed class FileAttribution(JsonLinesFile file) : IAttributionSdk
{
    private const string c_installationKey = "attribution:id";

    private AttributionCallbacks? m_callbacks;
    private bool m_logsEvents;
    private bool m_started;

    /// <summary>
    /// Read from storage on first use and then held in the backing field, so later reads skip the
    /// storage.
    /// </summary>
    public string InstallationId => field ??= LoadOrMakeInstallationId();

    public void EnableDebugLogging() => m_logsEvents = true;

    public void Initialise(string devKey, AttributionCallbacks callbacks) => m_callbacks = callbacks;

    public void Start() => m_started = true;

    public void RequestConversionData() => m_callbacks?.OnConversionDataReceived("""{"media_source":"organic"}""");

    public void SendEvent(string name, IReadOnlyDictionary<string, string> values)
    {
        if (!m_started)
        {
            return;
        }

        file.Append(name, values);
        if (m_logsEvents)
        {
            Diagnostics.Info($"Attribution event {name}");
        }
    }

    private static string LoadOrMakeInstallationId()
    {
        // A new id is stored at once, so that the next run finds the same one.
        if (!KeyValueStorage.TryGetValue(c_installationKey, out string? id) || id is null)
        {
            id = Guid.NewGuid().ToString("N");
            KeyValueStorage.SetValue(c_installationKey, id);
        }

        return id;
    }
}
