/*
 * Writes each cloud analytics event as one JSON line that carries the current session's id, and
 * changes that id when play resumes after a long enough pause.
 */
namespace Gridvale.Desktop;

/// <summary>Stands where the cloud analytics service would: whole events go to a file, each with its session.</summary>
internal sealed class FileCloudAnalytics(JsonLinesFile file, CloudAnalyticsConfig config) : ICloudAnalyticsManager
{
    private Guid m_session = Guid.NewGuid();
    private float? m_pauseTime;

    public void PauseSession() => m_pauseTime = Time.Real;

    public void ResumeSession()
    {
        // Without a pause the difference is null and the comparison false, so the session goes on.
        // A gap exactly as long as the timeout keeps it too.
        if (Time.Real - m_pauseTime > config.SessionTimeout)
        {
            m_session = Guid.NewGuid();
        }

        m_pauseTime = null;
    }

    public void RecordEvent(
        string name, IReadOnlyDictionary<string, string> attributes, IReadOnlyDictionary<string, double> metrics) =>
        file.Append(name, new JsonObject
        {
            ["session"] = m_session.ToString("N"),
            ["attributes"] = attributes.ToDictionary(),
            ["metrics"] = metrics.ToDictionary(),
        });
}
