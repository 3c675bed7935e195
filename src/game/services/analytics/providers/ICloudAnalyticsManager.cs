namespace Gridvale.Services;

/// <summary>A client of the cloud analytics service. It owns its session, batching and upload.</summary>
public interface ICloudAnalyticsManager
{
    void ResumeSession();

    void PauseSession();

    void RecordEvent(
        string name, IReadOnlyDictionary<string, string> attributes, IReadOnlyDictionary<string, double> metrics);
}
