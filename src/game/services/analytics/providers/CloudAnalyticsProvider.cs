/*
 * Splits an event's parameters into numeric metrics and text attributes, then records both under
 * the event's name through a manager created on first use. Session calls go to the same manager.
 * While no manager can be created, all of these calls do nothing.
 */
namespace Gridvale.Services;

/// <summary>Records every event in the cloud analytics service: numbers as metrics, the rest as attributes.</summary>
public sealed class CloudAnalyticsProvider : AnalyticsProvider
{
    private const int c_longestAttribute = 255;

    /// <summary>Set by the host. Without it events go nowhere.</summary>
    public static Func<CloudAnalyticsConfig, ICloudAnalyticsManager>? CreateManager { get; set; }

    /// <summary>
    /// Created once and then kept. A null result is not kept, so a factory set later is picked up
    /// at the next use. Missing settings fall back to the defaults.
    /// </summary>
    private ICloudAnalyticsManager? Manager =>
        field ??= CreateManager?.Invoke(ConfigManager.GetConfig<CloudAnalyticsConfig>() ?? new());

    public override void ResumeSession() => Manager?.ResumeSession();

    public override void PauseSession() => Manager?.PauseSession();

    public override void Send(AnalyticEvent analyticEvent)
    {
        Dictionary<string, string> attributes = [];
        Dictionary<string, double> metrics = [];
        foreach (var (key, value) in analyticEvent.Attributes)
        {
            // Types outside this list go as text: a flag that is true becomes the attribute
            // "True".
            if (value is short or ushort or int or uint or long or ulong or float or double)
            {
                metrics[key] = value.ToDouble(null);
            }
            else if (key.Length > 0)
            {
                AddAttribute(attributes, key, AnalyticEvent.ToText(value));
            }
        }

        Manager?.RecordEvent(analyticEvent.Name, attributes, metrics);
    }

    private static void AddAttribute(Dictionary<string, string> attributes, string name, string text)
    {
        if (text.Length <= c_longestAttribute)
        {
            // The service refuses an empty attribute.
            attributes[name] = text.Length == 0 ? " " : text;
            return;
        }

        // A text of 600 characters under "note" becomes note0 and note1 with 255 each and note2
        // with 90; no plain "note" is written.
        foreach (var (index, piece) in text.Chunk(c_longestAttribute).Index())
        {
            attributes[$"{name}{index}"] = new string(piece);
        }
    }
}
