namespace Gridvale.Services;

/// <summary>The service that knows where an installation came from.</summary>
public interface IAttributionSdk
{
    /// <summary>What the service calls this installation.</summary>
    string InstallationId { get; }

    void EnableDebugLogging();

    void Initialise(string devKey, AttributionCallbacks callbacks);

    void Start();

    /// <summary>The answer comes through the callbacks, on the main thread, or never.</summary>
    void RequestConversionData();

    void SendEvent(string name, IReadOnlyDictionary<string, string> values);
}
