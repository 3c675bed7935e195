/*
 * Maps a few analytics events to milestone names for the attribution service. ProcessAppEvent
 * chooses by event name; tutorial steps and "LTE End" events are also checked against
 * KeyValueStorage, which remembers across runs what has been reported. Processing such an event
 * uses up its milestone, so it should be processed once. The two video events are reported each
 * time.
 */
namespace Gridvale.Services;

/// <summary>Picks the milestones that matter for attribution: tutorial steps, the first events, and videos.</summary>
public sealed class ZTAttributionEventProcessor : AttributionEventHandler
{
    private const string c_eventCountKey = "zt:af:ev:lte:c";
    private const string c_lastEventKey = "zt:af:ev:lte:id";
    private const int c_eventEndsReported = 5;

    private static readonly Dictionary<NufFunnelStep, string> s_tutorialMilestones = new()
    {
        [NufFunnelStep.TappedThroughPrematch] = "firstMatchLoad",
        [NufFunnelStep.FirstMatchResultsScreen] = "firstMatchResults",
        [NufFunnelStep.SetTeamName] = "setTeamName",
        [NufFunnelStep.SecondMatchResultsScreen] = "secondMatchResultsScreen",
        [NufFunnelStep.FreeStatewideSearchDone] = "freeStatewideSearch",
    };

    public override AnalyticEvent ProcessAppEvent(AnalyticEvent analyticEvent, out bool shouldSend)
    {
        var milestone = analyticEvent.Name switch
        {
            "funnel.nuf" => TakeTutorialMilestone(analyticEvent.GetText("Progression")),
            "LTE End" => TakeEventMilestone(analyticEvent.GetText("LTEID")),
            "Completed IVI" => "completed_ivi",
            "Incomplete IVI" => "incomplete_ivi",
            _ => null,
        };
        shouldSend = milestone is not null;
        // A milestone goes out as a new event without parameters. The incoming one is left alone
        // because other providers receive the same object.
        return milestone is null ? analyticEvent : new AnalyticEvent(milestone);
    }

    private static string? TakeTutorialMilestone(string? progression)
    {
        // The step arrives as the text of a number. Text that is no number, or a step not in the
        // table, yields no milestone.
        if (!int.TryParse(progression, out var step)
            || !s_tutorialMilestones.TryGetValue((NufFunnelStep)step, out var name))
        {
            return null;
        }

        // The key contains the step's number, so renumbering NufFunnelStep would detach the stored
        // marks from their steps.
        var key = $"zt:af:ev:nuf:{step}";
        if (KeyValueStorage.TryGetValue(key, out bool sent) && sent)
        {
            return null;
        }

        // Marked and flushed before the name is returned, so a restart does not report the step
        // again.
        KeyValueStorage.SetValue(key, true);
        KeyValueStorage.Flush();
        return name;
    }

    private static string? TakeEventMilestone(string? eventId)
    {
        KeyValueStorage.TryGetValue(c_eventCountKey, out int count);
        KeyValueStorage.TryGetValue(c_lastEventKey, out string? lastEventId);
        // With a count of 0, a new ID stores 1 and gives collectRewards1; the same ID straight
        // afterwards gives nothing. The fifth accepted event gives collectRewards5, and after it
        // none is reported.
        if (eventId is null || eventId == lastEventId || count >= c_eventEndsReported)
        {
            return null;
        }

        KeyValueStorage.SetValue(c_eventCountKey, count + 1);
        KeyValueStorage.SetValue(c_lastEventKey, eventId);
        KeyValueStorage.Flush();
        return $"collectRewards{count + 1}";
    }
}
