/*
 * Events come in through ClearEvents and AddLiveEvent, descriptions through Initialise, and either
 * may come first. RefreshEvents joins the two by GUID and chooses the current event.
 * SetCurrentEvent is the one place that changes m_currentEvent, moving the popup alert and
 * refreshing the costs and chances with it; EndAtExpiry calls it with null when the event's time
 * is up.
 */
namespace Gridvale.Competitions;

/// <summary>Pairs the backend's live events with their descriptions, and says which one is current.</summary>
public sealed class ZTLiveEventsManager : Component
{
    private readonly List<LiveEvent> m_allEvents = [];
    private List<LiveEventDescription> m_descriptions = [];
    private LiveEvent? m_currentEvent;
    /// <summary>
    /// Set by the first RefreshEvents. It tells Initialise that events were refreshed before the
    /// descriptions arrived, so that it must run the matching again.
    /// </summary>
    private bool m_eventsLoaded;
    private Routine? m_expiryRoutine;

    /// <summary>Raised when another event becomes current.</summary>
    public event Action? OnEventsRefreshed;

    /// <summary>An event is running and the user has finished the tutorial.</summary>
    public bool EventAvailable => m_currentEvent is not null && AppManager.User.NufStep < 0 && GetTimeRemaining() > 0;

    public LiveEventDescription? CurrentEvent => EventAvailable ? m_currentEvent?.EventDescription : null;

    /// <summary>0 while no event is available.</summary>
    public int CurrentEventID => EventAvailable ? m_currentEvent!.ID : 0;

    /// <summary>
    /// Does not depend on EventAvailable, so the event's row applies during the tutorial too, when
    /// CurrentEventID is still 0.
    /// </summary>
    public int CurrentEventCostRow => m_currentEvent?.CostRow ?? -1;

    public int LoadedEvents => m_descriptions.Count;

    public int GetTimeRemaining() =>
        m_currentEvent is null ? -1 : ServerClock.SecondsUntil(m_currentEvent.EndTimestamp);

    public void Initialise(AssetBundle bundle)
    {
        var rows = LiveEventAssets.Load(bundle, "LiveEventDescriptions");
        m_descriptions = [.. rows.Select(row => new LiveEventDescription(row, bundle))];
        if (m_eventsLoaded)
        {
            RefreshEvents();
        }
    }

    /// <summary>
    /// The current event and its expiry routine are left alone, so it stays current while the list
    /// is refilled.
    /// </summary>
    public void ClearEvents() => m_allEvents.Clear();

    public void AddLiveEvent(LimitedTimeEvent source) => m_allEvents.Add(new LiveEvent(source));

    /// <summary>The current event gives way only to a described one that ends later.</summary>
    public void RefreshEvents()
    {
        m_eventsLoaded = true;
        foreach (var liveEvent in m_allEvents)
        {
            // A description found earlier is kept. An event without one stays in the list but
            // cannot be chosen below.
            liveEvent.EventDescription ??= m_descriptions.Find(described => described.EventGUID == liveEvent.GUID);
        }

        // If it is now 1000 and the current event ends at 5000, events ending at 4000 or 5000 are
        // passed over and one ending at 6000 wins. A reloaded copy of the current event has the
        // same end, so it causes no switch.
        long mustOutlast = Math.Max(ServerClock.Now, m_currentEvent?.EndTimestamp ?? 0);
        var next = m_allEvents
            .Where(liveEvent => liveEvent.EventDescription is not null && liveEvent.EndTimestamp > mustOutlast)
            .MaxBy(liveEvent => liveEvent.EndTimestamp);
        if (next is null)
        {
            return;
        }

        // Left running, the old routine would clear the new event when the old one's time came.
        m_expiryRoutine?.Stop();
        m_expiryRoutine = StartRoutine(EndAtExpiry(next));
        SetCurrentEvent(next);
        OnEventsRefreshed?.Invoke();
    }

    public void AddLiveEventToRequest(ZT.Online.Request request)
    {
        if (EventAvailable)
        {
            request.SetArgument("live_event_id", CurrentEventID);
        }
    }

    /// <summary>Replaces each "[rule]" that the event describes by that rule's value in the tournament.</summary>
    public string InsertRuleValues(string text)
    {
        if (AppManager.MultiplayerManager.CurrentTournament?.RulesData is not { } rules)
        {
            return text;
        }

        foreach (var (key, format) in CurrentEvent?.TextValues ?? [])
        {
            // A rule that the tournament does not set is shown as 0, so its placeholder is still
            // replaced.
            object value = rules.GetValueOrDefault(key) ?? 0;
            text = text.Replace($"[{key}]", Texts.Database.LocalizedFormat(format, value));
        }

        return text;
    }

    private void SetCurrentEvent(LiveEvent? next)
    {
        var alerts = AppManager.GenericAlertManager;
        // The old alert must go before the assignment below, while the previous event's GUID can
        // still be reached.
        if (m_currentEvent?.EventDescription is { } previous)
        {
            alerts.ActivateAlert(previous.PopupAlertGUID, activate: false, eventId: 0);
        }

        m_currentEvent = next;
        if (next?.EventDescription is { } description)
        {
            alerts.ActivateAlert(description.PopupAlertGUID, activate: true, next.ID);
        }

        // These come after the assignment, so anything they read from this manager belongs to the
        // new event.
        AppManager.DatabaseManager.CostDatabase.RefreshUserCostRow();
        AppManager.RecruitmentManager.GachaChances.ForceRefresh();
    }

    private IEnumerator EndAtExpiry(LiveEvent liveEvent)
    {
        yield return ServerClock.WaitForExpiry(liveEvent.EndTimestamp);
        SetCurrentEvent(null);
        AppManager.OnlineServiceManager.RefreshServices(waitForDelay: true);
    }
}
