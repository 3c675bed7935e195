namespace Gridvale.InboxStore;

/// <summary>
/// The store button of the top frame. It wears one look at a time: closed during the tutorial, a waiting VIP reward,
/// a timed offer or a sale with their countdowns, or plain; and it opens the store on the tab that look promises.
/// </summary>
public sealed class UiStoreButtonManager : Component
{
    private const float c_firstPopulationDelay = 5;
    private const float c_populationInterval = 10;

    public Node Disabled = null!;
    public Node Normal = null!;
    public Node Sale = null!;
    public Node Offer = null!;
    public Node CollectVIP = null!;
    public SmartText SaleTimerText = null!;
    public SmartText OfferTimerText = null!;

    private float m_populationTimer;

    public enum State
    {
        Disabled = 0,
        Normal = 1,
        Sale = 2,
        Offer = 3,
        VIPCollect = 4,
    }

    /// <summary>Shown only once the tutorial is over.</summary>
    public List<Node> HideWhenDisabled { get; } = [];

    public State CurrentState { get; private set; }

    private static bool TutorialFinished => AppManager.User.NufStep < 0;

    private static bool VipRewardWaiting =>
        AppManager.OnlineServiceManager.ZTServer.GetService<SubscriptionService>() is { RewardState.DaysPending: > 0 };

    private static TimedOffer? CurrentOffer => AppManager.OffersManager.CurrentActiveTimedOffer;

    private static bool HasTimeService => CoreObjectManager.ServiceManager?.GetService<TimeService>() is not null;

    public void Populate()
    {
        bool finished = TutorialFinished;
        CurrentState = !finished ? State.Disabled
            : VipRewardWaiting ? State.VIPCollect
            : CurrentOffer is not null ? State.Offer
            : ZTUtilities.GetActiveSale() is not null ? State.Sale
            : State.Normal;

        CollectVIP.SetActive(CurrentState == State.VIPCollect);
        Offer.SetActive(CurrentState == State.Offer);
        Sale.SetActive(CurrentState == State.Sale);
        Normal.SetActive(CurrentState == State.Normal);
        Disabled.SetActive(CurrentState == State.Disabled);
        HideWhenDisabled.ForEach(node => node.SetActive(finished));
        m_populationTimer = 0;
    }

    /// <summary>Chooses the tab that the store opens on; the button's own scene change opens it.</summary>
    public void OnIAPButtonClicked()
    {
        bool finished = TutorialFinished;
        AppManager.AppState.StoreTab = finished && VipRewardWaiting ? AppState.StoreTabs.Subscription
            : finished && CurrentOffer is not null ? AppState.StoreTabs.Offers
            : AppState.StoreTabs.Store;
    }

    protected override void OnStart()
    {
        Populate();
        m_populationTimer = c_firstPopulationDelay;
    }

    protected override void OnUpdate()
    {
        // The closed look goes the moment the tutorial ends, not at the next periodic population.
        bool finished = TutorialFinished;
        if (finished == (CurrentState == State.Disabled))
        {
            Populate();
        }

        if (!finished)
        {
            return;
        }

        if (ZTUtilities.GetActiveSale() is { } sale)
        {
            if (HasTimeService)
            {
                long left = (long)(sale.Expires - DateTime.UnixEpoch).TotalSeconds - ServerClock.Now;
                SaleTimerText.Text = Countdown("Store_SaleExclaimation", left);
            }
        }
        else if (CurrentState == State.Sale)
        {
            Populate();
        }

        if (CurrentOffer is { } offer)
        {
            OfferTimerText.Text = Countdown("Store_OfferExclaimation", offer.GetSecondsRemaining());
        }
        else if (CurrentState == State.Offer)
        {
            Populate();
        }

        m_populationTimer += Time.Delta;
        if (m_populationTimer > c_populationInterval)
        {
            Populate();
        }
    }

    // A last chance has no time left to count, so it says only what it is.
    private static string Countdown(string key, long seconds) => seconds > 0
        ? Texts.Format("{0} <img=timer/> {1}", Texts.Get(key), ZTUtilities.GetFormattedTimeRemaining(seconds))
        : Texts.Get(key);
}
