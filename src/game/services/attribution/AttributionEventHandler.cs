namespace Gridvale.Services;

/// <summary>Decides what the attribution service hears of an analytics event.</summary>
public abstract class AttributionEventHandler
{
    /// <summary>Gives the event to send, and says whether it must be sent even if its name is not listed.</summary>
    public abstract AnalyticEvent ProcessAppEvent(AnalyticEvent analyticEvent, out bool shouldSend);
}
