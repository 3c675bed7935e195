/*
 * Lets the handler replace an event, then sends the result if the handler asks for it or the
 * event's name is listed.
 */
namespace Gridvale.Services;

/// <summary>Forwards the listed events, and those that its handler picks, to the attribution service.</summary>
public sealed class AttributionAnalyticsProvider : AnalyticsProvider
{
    public HashSet<string> EventsToTrack { get; init; } = [];

    public AttributionEventHandler? AppEventHandler { get; init; }

    public override void Send(AnalyticEvent analyticEvent)
    {
        // Stays false when there is no handler, since the call that would assign it is then
        // skipped.
        var shouldSend = false;
        var outgoing = AppEventHandler?.ProcessAppEvent(analyticEvent, out shouldSend) ?? analyticEvent;
        // Tests the incoming name, not the one the handler may have substituted.
        if (shouldSend || EventsToTrack.Contains(analyticEvent.Name))
        {
            var values = outgoing.Attributes.ToDictionary(pair => pair.Key, pair => AnalyticEvent.ToText(pair.Value));
            AttributionManager.Sdk?.SendEvent(outgoing.Name, values);
        }
    }
}
