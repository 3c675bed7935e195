namespace Gridvale.InboxStore;

/// <summary>Owns the offers, picks the current ones, and opens the store when a timed one has news.</summary>
public sealed class OffersManager : Component
{
    private const string c_tablePath = "tables/offers.json";
    private const float c_settleSeconds = 0.5f;

    private readonly List<TimedOffer> m_timedOffersList = [];
    private readonly List<AthleteRecruiterOffer> m_onceChanceOffersList = [];
    private Routine? m_showPopupRoutine;
    private bool m_isInitialised;

    /// <summary>In order of priority.</summary>
    public IReadOnlyList<TimedOffer> TimedOffers => m_timedOffersList;

    public TimedOffer? CurrentActiveTimedOffer { get; private set; }

    public AthleteRecruiterOffer? CurrentOneChanceOffer { get; private set; }

    /// <summary>A timed offer is about to open the store by itself, once the screen is free.</summary>
    public bool IsAutoShowPending => m_showPopupRoutine is { IsRunning: true };

    /// <summary>Takes the offers of a table in place of any held. A timed offer can wait for one listed before it.</summary>
    public void LoadOffers(JsonObject table)
    {
        m_timedOffersList.Clear();
        m_onceChanceOffersList.Clear();
        foreach (var row in table.GetObjects("timed"))
        {
            var earlier = m_timedOffersList.Find(offer => offer.OfferName == row.GetString("trigger_after_offer"));
            m_timedOffersList.Add(new TimedOffer(row, earlier));
        }

        m_onceChanceOffersList.AddRange(table.GetObjects("one_chance").Select(row => new AthleteRecruiterOffer(row)));
    }

    /// <summary>Restores the offers' states, once the user's private state has been synchronised.</summary>
    public void Initialise()
    {
        m_isInitialised = true;
        m_timedOffersList.ForEach(offer => offer.Initialise());
        m_onceChanceOffersList.ForEach(offer => offer.Initialise());
        FindAndSetCurrentTimedActiveOffer();
    }

    public void OnEnteringStoreScene() => FindAndSetCurrentTimedActiveOffer();

    public void PostMatchUpdate() => FindAndSetCurrentTimedActiveOffer();

    public void OnUiRecruitmentManagerStarts() => FindAndSetCurrentOneChanceOffer();

    public void CheckActiveTimedOfferAutoShow()
    {
        FindAndSetCurrentTimedActiveOffer();
        var offer = CurrentActiveTimedOffer;
        string found = offer is null ? "No Offer" : $"{offer.OfferName}{offer.CurrentState}";
        Log.Debug($"<color=purple>Checking Timed Offer Auto Show - {found}</color>");

        if (offer is { IsOpening: false } and ({ IsNewActive: true } or { IsLastChance: true })
            && m_showPopupRoutine is not { IsRunning: true })
        {
            offer.IsOpening = true;
            m_showPopupRoutine = StartRoutine(ShowStoreWhenIdle());
        }
    }

    public void OnCurrentTimedActiveOfferPurchased()
    {
        CurrentActiveTimedOffer?.OnPurchased();
        CurrentActiveTimedOffer = null;
    }

    public void OnCurrentTimedActiveOfferMissed()
    {
        CurrentActiveTimedOffer?.OnMissed();
        if (CurrentActiveTimedOffer is { IsComplete: true })
        {
            CurrentActiveTimedOffer = null;
        }
    }

    public void OnCurrentOnceChanceOfferPurchased()
    {
        CurrentOneChanceOffer?.OnPurchased();
        CurrentOneChanceOffer = null;
    }

    public void OnCurrentOnceChanceOfferMissed()
    {
        CurrentOneChanceOffer?.OnMissed();
        CurrentOneChanceOffer = null;
    }

    protected override void OnWake()
    {
        if (Content.Exists(c_tablePath) && JSON.Deserialise(Content.ReadText(c_tablePath)) is JsonObject table)
        {
            LoadOffers(table);
        }
    }

    private static IEnumerator ShowStoreWhenIdle()
    {
        var transitions = AppManager.TransitionManager;
        // A change of screen that has been asked for counts too, or the store would cut across it and stop it: a tap
        // on a tab takes a moment to become a load, so the screen has to stay free for a little while.
        bool Busy() => !transitions.IsIdle || transitions.IsPopupVisible;
        do
        {
            yield return Wait.While(Busy);
            yield return Wait.RealSeconds(c_settleSeconds);
        }
        while (Busy());

        AppManager.AppState.StoreTab = AppState.StoreTabs.Offers;
        transitions.ShowPopup("StorePopup");
    }

    // The first offer that is not over decides, even if it has yet to start: offers come one after another.
    // The first offer, in priority order, that the last draw gives an athlete for.
    private void FindAndSetCurrentOneChanceOffer() =>
        CurrentOneChanceOffer = m_onceChanceOffersList.Find(offer => offer.IsNotOffered && offer.CheckOfferCondition());

    private void FindAndSetCurrentTimedActiveOffer()
    {
        CurrentActiveTimedOffer = null;
        if (!m_isInitialised)
        {
            return;
        }

        foreach (var offer in m_timedOffersList)
        {
            offer.UpdateTimedOfferState(setActive: false);
            if (!offer.IsComplete)
            {
                CurrentActiveTimedOffer = offer.IsActive ? offer : null;
                return;
            }
        }
    }
}
