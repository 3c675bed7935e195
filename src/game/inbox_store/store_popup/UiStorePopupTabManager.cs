/*
 * Runs the store popup: it chooses the opening tab, switches pages and keeps the VIP badge, the
 * sale banner and the offer's timer up to date. Tab presses go through Open, which refuses them
 * while InputEnabled is false, and the handlers do their further work only when it returns true.
 * OnWake saves what must be restored later, OnStart fills the rows and opens the tab named by
 * AppState.StoreTab, and OnUpdate redraws the countdowns. m_shownOffer carries the offer on view
 * from PopulateOffer to OnDestroy, which reports it as missed unless a purchase has cleared it.
 */
namespace Gridvale.InboxStore;

/// <summary>Switches the store's tabs, keeps the VIP tab's badge, and closes the daily gifts before the store.</summary>
public sealed class UiStorePopupTabManager : Component, IAndroidBackButtonListener
{
    public UITab StoreTab = null!;
    public UITab OfferTab = null!;
    public UITab VipTab = null!;
    public UITab GiftTab = null!;
    public Node Store = null!;
    public Node Offer = null!;
    public UiVipRewardManager Vip = null!;
    public UiDailyGiftManager DailyGift = null!;
    public Node GiftPopup = null!;
    public UINotify VIPTabNotification = null!;
    public UiBackAfterAnimation UiBackAnimation = null!;
    public UiOfferProductPopulator OfferRow = null!;
    public SmartText OfferTimer = null!;
    public Image OfferPicture = null!;
    public Node SaleBanner = null!;
    public SmartText SaleTimer = null!;

    private UiCampusGiftButtonManager m_giftButton = null!;
    /// <summary>
    /// The gift button's DoLogCTA as OnWake found it, put back once the gifts have closed.
    /// </summary>
    private bool m_giftButtonLogged;
    /// <summary>
    /// Set when the offer page is filled and cleared by a purchase, so that a value left at
    /// OnDestroy means seen but not bought.
    /// </summary>
    private TimedOffer? m_shownOffer;
    private string m_previousScreen = "";

    /// <summary>
    /// Must be filled before OnStart, and each row needs a ProductIdentifier that the catalogue
    /// knows, because OnStart looks its product up by that key.
    /// </summary>
    public List<UiStoreProductPopulator> Rows { get; } = [];

    public bool InputEnabled { get; private set; } = true;

    private static UiTransitionManager Transitions => AppManager.TransitionManager;

    private static SubscriptionService Subscriptions => AppManager.OnlineServiceManager.GetZTService<SubscriptionService>();

    /// <summary>
    /// Only these two offer types have a page here; with another type, or no active offer, this is
    /// null and OnStart hides the offer tab.
    /// </summary>
    private static TimedOffer? ShownOffer => AppManager.OffersManager.CurrentActiveTimedOffer is
    { OfferType: TimedOfferType.FirstTimeOffer or TimedOfferType.NonSpenderOffer } offer
        ? offer
        : null;

    public void EnableInputInteraction(bool enable) => InputEnabled = enable;

    public void OnStoreTabPressed() => Open(StoreTab, Store);

    public void OnOfferTabPressed()
    {
        if (Open(OfferTab, Offer))
        {
            PopulateOffer();
            Transitions.PreviousScreen = m_previousScreen;
        }
    }

    public void OnVIPTabPressed()
    {
        // The VIP page is reached through its component and not a Node field, so Open gets null
        // for the content and the page is activated here.
        if (Open(VipTab, null))
        {
            Vip.SetActive(true);
            Transitions.PreviousScreen = m_previousScreen;
        }
    }

    public void OnGiftButtonPressed()
    {
        // The gifts lie over the store's rows, and their own button is the tab that looks chosen.
        if (Open(GiftTab, Store))
        {
            GiftPopup.SetActive(true);
        }
    }

    public void OnBackButtonPressed()
    {
        if (!InputEnabled)
        {
            return;
        }

        // A prize on show is taken first; otherwise the gifts are a page of the store, and one Back leaves both.
        if (GiftPopup.ActiveSelf && DailyGift.TapToContinueObj.ActiveSelf)
        {
            OnBackFromGiftPressed();
            return;
        }

        // Closing the gifts sets PreviousScreen to "GiftPopup", so the screen from which the store
        // was entered is put back before leaving.
        Transitions.PreviousScreen = m_previousScreen;
        UiBackAnimation.OnBackButtonPressed();
    }

    public void OnBackFromGiftPressed()
    {
        if (DailyGift.TapToContinueObj.ActiveSelf)
        {
            DailyGift.OnContinuePressed();
        }
        else
        {
            DailyGift.Close();
        }
    }

    /// <summary>The end of the daily gifts' closing: the store takes the pointer again, and currencies count.</summary>
    public void OnGiftPopupCloseAnimationFinished()
    {
        m_giftButton.DoLogCTA = m_giftButtonLogged;
        Transitions.PreviousScreen = "GiftPopup";
        // Input stays as it is until the routine has hidden the gifts, one frame later.
        StartRoutine(HideGiftsNextFrame());
    }

    public void RefreshNotifications()
    {
        if (Subscriptions.RewardState.DaysPending > 0)
        {
            VIPTabNotification.ShowAlert();
        }
        else
        {
            VIPTabNotification.Hide();
        }
    }

    protected override void OnWake()
    {
        // Saved now because later steps overwrite the shared value, and the offer tab, the VIP tab
        // and Back all restore it from here.
        m_previousScreen = Transitions.PreviousScreen;
        m_giftButton = Node.Require<UiCampusGiftButtonManager>();
        m_giftButtonLogged = m_giftButton.DoLogCTA;
        // OnStart sets StoreTab back to Store when it ends, so a request for the gifts has to be
        // noticed before that.
        if (AppManager.AppState.StoreTab == AppState.StoreTabs.Gift)
        {
            m_giftButton.DoLogCTA = false;
        }

    }

    protected override void OnEnable()
    {
        // OnRewardClaimed is static and outlives this popup, so OnDisable must remove what is
        // added here, or a closed store would still be called.
        UiVipRewardManager.OnRewardClaimed += RefreshNotifications;
        Subscriptions.RewardState.Refreshed += RefreshNotifications;
        RefreshNotifications();
    }

    protected override void OnDisable()
    {
        UiVipRewardManager.OnRewardClaimed -= RefreshNotifications;
        Subscriptions.RewardState.Refreshed -= RefreshNotifications;
        AppManager.OffersManager.OnEnteringStoreScene();
    }

    protected override void OnStart()
    {
        AppManager.OffersManager.OnEnteringStoreScene();
        // The rows are filled before OnSaleUpdated is subscribed, because that handler finds its
        // row by the Product that Populate stores.
        Rows.ForEach(row => row.Populate(StoreManager.Instance.Catalogue[row.ProductIdentifier!]));
        StoreManager.ProductSaleUpdated += OnSaleUpdated;
        OfferTab.Node.SetActive(ShownOffer is not null);
        switch (AppManager.AppState.StoreTab)
        {
            case AppState.StoreTabs.Gift:
                OnGiftButtonPressed();
                break;
            case AppState.StoreTabs.Subscription:
                OnVIPTabPressed();
                break;
            default:
                // An offer takes precedence over the plain store: StoreTabs.Store and
                // StoreTabs.Offers both come here, and both open the offer page when its tab is
                // visible.
                if (OfferTab.Node.ActiveSelf)
                {
                    OnOfferTabPressed();
                }
                else
                {
                    OnStoreTabPressed();
                }

                break;
        }

        // The request counts for one opening; without this reset, the next one would return to the
        // gifts or the VIP tab.
        AppManager.AppState.StoreTab = AppState.StoreTabs.Store;
    }

    protected override void OnDestroy()
    {
        StoreManager.ProductSaleUpdated -= OnSaleUpdated;
        // The page was not on view at the end, so PopulateOffer may not have cleared IsOpening; it
        // is cleared here instead.
        if (ShownOffer is { } offer && Offer.ActiveSelf is false && offer.IsOpening)
        {
            offer.IsOpening = false;
        }

        // Seen and left unbought: a new offer is new no longer, and a last chance is gone.
        if (m_shownOffer is not null && AppManager.OffersManager.CurrentActiveTimedOffer == m_shownOffer)
        {
            AppManager.OffersManager.OnCurrentTimedActiveOfferMissed();
        }
    }

    protected override void OnUpdate()
    {
        var sale = ZTUtilities.GetActiveSale();
        SaleBanner.SetActive(sale is not null);
        if (sale is not null)
        {
            // Both sides are whole seconds since the Unix epoch: an expiry at 1,700,003,600 with
            // the clock at 1,700,000,000 leaves 3,600, one hour.
            long left = (long)(sale.Expires - DateTime.UnixEpoch).TotalSeconds - ServerClock.Now;
            SaleTimer.Text = Texts.Get("Store_SaleExclaimation") + " <img=timer/> "
                + ZTUtilities.GetFormattedTimeRemaining(left);
        }

        if (Offer.ActiveSelf && ShownOffer is { } offer)
        {
            OfferTimer.Text = offer.IsLastChance
                ? Texts.Get("Store_Offer_LastChance")
                : Texts.Get("Store_OfferExclaimation") + " <img=timer/> "
                    + ZTUtilities.GetFormattedTimeRemaining(offer.GetSecondsRemaining());
        }
    }

    /// <summary>
    /// A sale can change while the store is open, so the row is redrawn in place; a product that no
    /// row shows is ignored.
    /// </summary>
    private void OnSaleUpdated(StoreProduct product, bool onSale) =>
        Rows.Find(row => row.Product == product)?.Refresh();

    private void PopulateOffer()
    {
        if (ShownOffer is not { } offer)
        {
            return;
        }

        // Shown, so it is no longer waiting to be shown.
        offer.IsOpening = false;
        m_shownOffer = offer;
        OfferRow.Populate(offer.OfferStoreProduct, offer.OfferComparisonProduct);
        OfferPicture.Sprite = offer.OfferStoreProduct is { } product
            ? Sprites.Get(StoreArt.ProductPicture(product.Identifier))
            : null;
        // This method runs at each opening of the offer tab; removing the handler first keeps one
        // subscription, so a purchase calls OnOfferPurchased once.
        OfferRow.Purchased -= OnOfferPurchased;
        OfferRow.Purchased += OnOfferPurchased;
    }

    private void OnOfferPurchased()
    {
        // Cleared first, or OnDestroy could report the bought offer as missed.
        m_shownOffer = null;
        OfferTab.Node.SetActive(false);
        OnStoreTabPressed();
    }

    /// <summary>
    /// Deselects all the tabs and hides all the pages before showing the chosen one, so at most one
    /// page is left on. Returns false, with nothing changed, while input is off.
    /// </summary>
    private bool Open(UITab tab, Node? content)
    {
        if (!InputEnabled)
        {
            return false;
        }

        (StoreTab.Selected, OfferTab.Selected, VipTab.Selected, GiftTab.Selected) = (false, false, false, false);
        Store.SetActive(false);
        Vip.SetActive(false);
        Offer.SetActive(false);
        GiftPopup.SetActive(false);
        tab.Selected = true;
        content?.SetActive(true);
        return true;
    }

    private IEnumerator HideGiftsNextFrame()
    {
        yield return null;
        // The prize is put back into its idle pose while the popup is still active, so the next
        // opening does not begin on the last prize.
        DailyGift.PrizeAnimator.Play("Idle");
        DailyGift.PrizeAnimator.Evaluate();
        GiftPopup.SetActive(false);
        InputEnabled = true;
        AppManager.HUD.TopFramePopulator.PauseCurrency = false;
        AppManager.HUD.TopFramePopulator.Refresh();
    }
}
