/*
 * Has the backend's event service drop expired events and fetch new ones, then rebuilds the lists
 * of the three event managers from the service's current events. Distribute clears all three
 * managers first, passes each event through Add, and refreshes the managers last, when their lists
 * are complete.
 */
namespace ZT.Online;

/// <summary>Fetches the backend's events and sorts them into team tournaments, alliance ones and live events.</summary>
public sealed class RefreshLimitedTimeEventsRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var service = Session.GetQorbitService<LimitedTimeEventService>();
        // A failed purge is only logged; the fetch goes ahead regardless.
        if (!service.PurgeAllExpiredEvents(0))
        {
            Log.Warning("Reliable time was not available so LTEs could not be purged. " +
                "This client is potentially running with out of date LTE data.");
        }

        var refresh = service.RefreshInboxEvents(false);
        yield return refresh?.Wait();
        // RefreshInboxEvents may return null, which counts as a failure.
        IsSuccessful = refresh is { IsSuccessful: true };
        // An empty result is still a success, but the managers then keep the events they had.
        if (IsSuccessful && service.CurrentEvents.Count > 0)
        {
            Distribute([.. service.CurrentEvents.Values]);
        }
    }

    private static void Distribute(List<LimitedTimeEvent> events)
    {
        AppManager.MultiplayerManager.ClearEvents();
        AppManager.AllianceMultiplayerManager.ClearEvents();
        AppManager.LiveEventsManager.ClearEvents();
        events.ForEach(Add);
        AppManager.MultiplayerManager.RefreshTournamentEvents();
        AppManager.AllianceMultiplayerManager.RefreshTournamentEvents();
        AppManager.LiveEventsManager.RefreshEvents();
    }

    private static void Add(LimitedTimeEvent timedEvent)
    {
        switch (timedEvent.Type)
        {
            case LimitedTimeEvent.LTEType.AllianceEvent:
                AppManager.AllianceMultiplayerManager.AddTournamentEvent(timedEvent);
                break;
            case LimitedTimeEvent.LTEType.UserEvent:
                AppManager.MultiplayerManager.AddTournamentEvent(timedEvent);
                break;
            default:
                Log.Error($"LTE is of type: {timedEvent.Type}. Only UserEvent or AllianceEvent is supported. " +
                    "Check the event type in the generator/generated message.");
                break;
        }

        // This test is independent of the switch: an event with this key joins the live events in
        // addition to its tournament list, even if its type was rejected above.
        if (timedEvent.Data.ContainsKey("live_event"))
        {
            AppManager.LiveEventsManager.AddLiveEvent(timedEvent);
        }
    }
}
