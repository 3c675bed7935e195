namespace Gridvale.InboxStore;

/// <summary>A store product that is put in front of the user at a chosen moment.</summary>
public abstract class GenericOffer(JsonObject data)
{
    private readonly string m_productId = data.GetString("product_id", "");
    private readonly string m_comparisonId = data.GetString("comparison_id", "");

    /// <summary>Ends the keys under which the offer's state is stored.</summary>
    public string OfferName { get; } = data.GetString("offer_name", "");

    public OfferState CurrentState { get; private set; }

    /// <summary>The store is being opened to show the offer. Whoever shows it clears this.</summary>
    public bool IsOpening { get; set; }

    public string StateStorageKey => "offer:state" + OfferName;

    public StoreProduct? OfferStoreProduct => FindProduct(m_productId);

    public StoreProduct? OfferComparisonProduct => FindProduct(m_comparisonId);

    public bool IsNotOffered => IsInState(OfferState.NotOffered);

    public bool IsNewActive => IsInState(OfferState.NewActive);

    public bool IsLastChance => IsInState(OfferState.LastChance);

    public bool IsActive => CurrentState is OfferState.Active or OfferState.NewActive or OfferState.LastChance;

    public bool IsComplete => CurrentState is OfferState.Purchased or OfferState.Expired;

    protected static TrackingStorage Storage => AppManager.TrackingManager.Storage;

    public bool IsInState(OfferState state) => CurrentState == state;

    public virtual void Initialise()
    {
        CurrentState = (OfferState)Storage.GetInt(StateStorageKey, 0);
        Log.Debug($"<color=purple>Offer {OfferName} Initialised in State {CurrentState}</color>");
    }

    public virtual void OnPurchased() => SetStateTo(OfferState.Purchased);

    public virtual void OnMissed() => SetStateTo(OfferState.Expired);

    public virtual void SetStateTo(OfferState state)
    {
        if (state != CurrentState)
        {
            Log.Debug($"<color=purple>Offer {OfferName} State Change {CurrentState} -> {state}</color>");
            CurrentState = state;
            Storage.SetInt(StateStorageKey, (int)state);
        }
    }

    /// <summary>Whether the moment for the offer has come.</summary>
    public abstract bool CheckOfferCondition();

    private static StoreProduct? FindProduct(string id)
    {
        var product = StoreManager.Instance.Catalogue[id];
        if (product is null)
        {
            Log.Warning($"Missing product {id} from catalogue. Product disabled in store.");
        }

        return product;
    }
}
