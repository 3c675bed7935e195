/*
 * Keeps two treasury events up to date and tells listeners after each accepted load. LoadFromData
 * checks the data, takes the previous event and then the current one, notes the time and raises
 * OnEventsRefreshed. Each new current event starts a routine that forces a refresh once it ends,
 * while unforced refreshes are limited by the age of the data. The ID of the last boost the user
 * saw is kept in KeyValueStorage, so that boost is not announced again.
 */
namespace Gridvale.Alliances;

/// <summary>The treasury event that is collecting wins, and the one before it, whose boost is in force.</summary>
public sealed class AllianceTreasuryManager : Component
{
    private const string c_seenBoostKey = "at:seen_boost";
    private const int c_secondsBetweenRefreshes = 180;

    private readonly RequestSlot m_request = new();
    private long m_lastRefreshTime;
    private Routine? m_expiryRoutine;

    public event Action? OnEventsRefreshed;

    public AllianceTreasuryEvent? PreviousEvent { get; private set; }

    public AllianceTreasuryEvent? CurrentEvent { get; private set; }

    public int PreviousEventID { get; private set; } = -1;

    public int CurrentEventID { get; private set; } = -1;

    /// <summary>The boost in force has not been shown to the user yet.</summary>
    public bool HasNewBoost { get; set; }

    /// <summary>
    /// GetTimeRemaining is -1 without an event or while the server's time is unknown, so both count
    /// as no current event.
    /// </summary>
    public bool HasCurrentEvent => CurrentEventID >= 0 && GetTimeRemaining() > 0;

    public bool HasAllianceBoost => PreviousEvent is { Boost: not null, BoostLevel: > 0 };

    private static AllianceData Alliance => AppManager.AllianceManager.Alliance;

    private static int SeenBoostEventID => KeyValueStorage.GetValue(c_seenBoostKey, -1)!;

    public int GetTimeRemaining() => CurrentEvent is null ? -1 : ServerClock.SecondsUntil(CurrentEvent.EndTimestamp);

    public void LoadFromData(JsonObject data)
    {
        // Data that names no alliance takes the user's own ID as the default and so passes this
        // check.
        if (data.GetInt("alliance_id", Alliance.AllianceId) != Alliance.AllianceId)
        {
            Log.Debug("Mismatch Alliance ID in Alliance Treasury data - ignoring");
        }
        else if (data.GetObject("current") is not { } current || data.GetObject("prev") is not { } previous)
        {
            Log.Debug("Alliance Treasury data missing current and/or previous event data");
        }
        else if (!current.HasNumbers("event") || !previous.HasNumbers("event"))
        {
            Log.Debug("Alliance Treasury data missing current and/or previous event ids");
        }
        else
        {
            // The previous event must go first, as it may take over the current record. Example:
            // with 7 held as current, data with prev 7 and current 8 moves record 7 across before
            // 8 replaces it.
            TakePreviousEvent(previous);
            Alliance.UpdateMemberTreasuryContributions(TakeCurrentEvent(current));
            m_lastRefreshTime = ServerClock.Now;
            OnEventsRefreshed?.Invoke();
        }
    }

    public void ClearEvents()
    {
        PreviousEvent = null;
        CurrentEvent = null;
    }

    /// <summary>Forgets the treasury of the alliance that the user has left, and fetches the new one's.</summary>
    public void RefreshAlliance()
    {
        // Clearing CurrentEvent also makes the data count as stale, so the unforced refresh below
        // still goes out.
        ClearEvents();
        if (Alliance.AllianceId > 0)
        {
            RefreshTournamentEvents(force: false);
        }
    }

    public void RefreshTournamentEvents(bool force)
    {
        bool isFresh =
            CurrentEvent is not null && Math.Abs(ServerClock.Now - m_lastRefreshTime) < c_secondsBetweenRefreshes;
        if (Alliance.AllianceId >= 0 && (force || !isFresh))
        {
            StartRoutine(Refresh());
        }
    }

    public void UpdateSeenBoost()
    {
        KeyValueStorage.SetValue(c_seenBoostKey, PreviousEventID);
        HasNewBoost = false;
    }

    private void TakePreviousEvent(JsonObject data)
    {
        int id = data.GetInt("event");
        bool isNew = PreviousEvent?.ID != id;
        if (isNew)
        {
            // When the current event has just ended, its record carries on as the previous one.
            PreviousEvent = CurrentEvent?.ID == id ? CurrentEvent : null;
        }

        PreviousEvent?.LoadFromData(data);
        PreviousEvent ??= new AllianceTreasuryEvent(data);
        PreviousEventID = id;
        // HasAllianceBoost reads PreviousEvent, so this comes after loading. Reloading the same
        // event leaves the flag alone, and a boost at level 0 is not announced.
        if (isNew && id != SeenBoostEventID)
        {
            HasNewBoost = HasAllianceBoost;
        }
    }

    private AllianceTreasuryEvent TakeCurrentEvent(JsonObject data)
    {
        CurrentEventID = data.GetInt("event");
        if (CurrentEvent?.ID == CurrentEventID)
        {
            CurrentEvent.LoadFromData(data);
            return CurrentEvent;
        }

        CurrentEvent = new AllianceTreasuryEvent(data);
        // Stops the old event's timer, so that a single expiry routine is left.
        m_expiryRoutine?.Stop();
        m_expiryRoutine = StartRoutine(RefreshAtExpiry(CurrentEvent.EndTimestamp));
        return CurrentEvent;
    }

    private IEnumerator RefreshAtExpiry(long end)
    {
        yield return ServerClock.WaitForExpiry(end);
        RefreshTournamentEvents(force: true);
    }

    private IEnumerator Refresh()
    {
        if (m_request.IsBusy)
        {
            // Another refresh is running: wait for it, and send no second request if an event with
            // time left is then known.
            yield return Wait.While(() => m_request.IsBusy);
            if (HasCurrentEvent)
            {
                yield break;
            }
        }

        yield return m_request.Run(new RefreshAllianceTreasuryRequest());
    }
}
