/*
 * Gathers alerts from two sources, the rows of a live-event bundle and a missed gacha, into one
 * queue that the popup works off from the front. The queue stays closed until both sources have
 * reported, which the two loaded flags record. QueueIfDue admits remote alerts by comparing their
 * view counts with the authored limit. ShowPendingAlerts opens the popup, which reads NextAlert
 * and calls RemoveAlert for an alert it is done with; that raises the count and, once the queue is
 * empty, stores the counts.
 */
namespace Gridvale.Competitions;

/// <summary>The queue of alert popups, and the count of how often each has been shown.</summary>
public sealed class GenericAlertManager : Component
{
    private const string c_seenAlertsKey = "zt:gas";

    private readonly List<GenericAlert> m_pendingAlerts = [];
    private List<RemoteGenericAlert> m_loadedAlerts = [];
    private List<SeenAlert> m_seenAlerts = [];
    private bool m_remotesLoaded;
    private bool m_gachaLoaded;
    private Routine? m_showRoutine;

    public bool IsReady => m_remotesLoaded && m_gachaLoaded;

    public bool HasPendingAlerts => IsReady && m_pendingAlerts.Count > 0;

    public GenericAlert? NextAlert => HasPendingAlerts ? m_pendingAlerts[0] : null;

    public void Initialise(AssetBundle bundle)
    {
        var rows = LiveEventAssets.Load(bundle, "RemoteGenericAlerts");
        m_loadedAlerts = [.. rows.Select(row => new RemoteGenericAlert(row, bundle))];
        // The rows above became new objects and Contains compares references, so remote alerts
        // from an earlier call would stand in the queue beside their replacements.
        m_pendingAlerts.RemoveAll(alert => alert is RemoteGenericAlert);

        // Needs the new alert list, because it keeps only records whose GUID is in it; the save
        // below then drops the others from storage too.
        LoadSeenAlerts();
        m_loadedAlerts.FindAll(alert => alert.Active).ForEach(QueueIfDue);
        SaveSeenAlerts();
        m_remotesLoaded = true;
    }

    public void ActivateAlert(string guid, bool activate, int eventId)
    {
        if (FindAlert(guid) is not { } alert)
        {
            return;
        }

        alert.Active = activate;
        // Set before QueueIfDue, which compares it with the event of the recorded count.
        alert.EventId = eventId;
        if (activate)
        {
            QueueIfDue(alert);
        }
        else
        {
            m_pendingAlerts.Remove(alert);
        }
    }

    /// <summary>Shows an alert because the user asked for it, however often it has been seen.</summary>
    public void ShowAlert(string guid)
    {
        if (FindAlert(guid) is { } alert)
        {
            Queue(alert);
            ShowPendingAlerts();
        }
    }

    /// <summary>
    /// Does nothing before both sources are in, or while an earlier request still waits for the
    /// screen, so that one wait opens one popup.
    /// </summary>
    public void ShowPendingAlerts()
    {
        if (HasPendingAlerts && m_showRoutine is not { IsRunning: true })
        {
            m_showRoutine = StartRoutine(ShowWhenIdle());
        }
    }

    /// <summary>Takes an alert that the user has closed out of the queue.</summary>
    public void RemoveAlert(GenericAlert alert)
    {
        m_pendingAlerts.Remove(alert);
        if (alert is not RemoteGenericAlert remote)
        {
            AppManager.MissedGachaManager.ClearMissedGachaState();
        }
        else if (FindSeen(remote) is { } seen)
        {
            seen.Increment();
        }
        else
        {
            m_seenAlerts.Add(new SeenAlert(remote.GUID, remote.EventId, seenCount: 1));
        }

        // With no remote alerts loaded the counts may never have been read, and saving would
        // overwrite the stored ones.
        if (m_pendingAlerts.Count == 0 && m_loadedAlerts.Count > 0)
        {
            SaveSeenAlerts();
        }
    }

    protected override void OnStart() => StartRoutine(WaitForSources());

    private static IEnumerator ShowWhenIdle()
    {
        var transitions = AppManager.TransitionManager;
        yield return Wait.While(() => transitions.LoadInProgress || transitions.IsPopupVisible);
        transitions.ShowPopup("GenericAlertPopup");
    }

    private IEnumerator WaitForSources()
    {
        // Without the live-event bundle there are no remote alerts, and the stored counts are left for a later run.
        yield return Wait.Until(() => m_remotesLoaded || AppManager.DatabaseManager.ResourcesLoaded);
        m_remotesLoaded = true;

        yield return Wait.Until(() => AppManager.MissedGachaManager.IsDoneProcessing);
        if (AppManager.MissedGachaManager.HasMissedLastGacha)
        {
            Queue(new MissedGachaGenericAlert());
        }

        // Set last, so that the queue opens with the missed-gacha alert already in it.
        m_gachaLoaded = true;
    }

    private RemoteGenericAlert? FindAlert(string guid) => m_loadedAlerts.Find(alert => alert.GUID == guid);

    private SeenAlert? FindSeen(RemoteGenericAlert alert) => m_seenAlerts.Find(seen => seen.GUID == alert.GUID);

    /// <summary>
    /// With a limit of 3 and 2 views for event 7, the alert is queued once more for event 7; after
    /// that view the count is 3 and it is not. For event 8 it is queued at any count, which
    /// restarts at 0. A negative limit or a missing record queues it without comparing numbers.
    /// </summary>
    private void QueueIfDue(RemoteGenericAlert alert)
    {
        if (alert.DesiredViewCount < 0 || FindSeen(alert) is not { } seen)
        {
            Queue(alert);
        }
        else if (seen.EventID != alert.EventId || seen.SeenCount < alert.DesiredViewCount)
        {
            seen.SetEventId(alert.EventId);
            Queue(alert);
        }
    }

    private void Queue(GenericAlert alert)
    {
        if (!m_pendingAlerts.Contains(alert))
        {
            m_pendingAlerts.Add(alert);
        }
    }

    private void LoadSeenAlerts()
    {
        if (KeyValueStorage.TryGetValue(c_seenAlertsKey, out string? text) && JSON.Deserialise(text) is JsonArray list)
        {
            var counts = list.OfType<string>().Select(SeenAlert.Parse);
            m_seenAlerts = [.. counts.Where(seen => FindAlert(seen.GUID) is not null)];
        }
    }

    private void SaveSeenAlerts() => KeyValueStorage.SetValue(
        c_seenAlertsKey, JSON.Serialise(new JsonArray(m_seenAlerts.Select(seen => seen.ToString()))));
}
