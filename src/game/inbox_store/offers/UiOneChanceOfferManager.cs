namespace Gridvale.InboxStore;

/// <summary>The one-chance offer: buying it adds copies of the athlete; closing it in any other way misses it.</summary>
public sealed class UiOneChanceOfferManager : Component
{
    public SmartText NameText = null!;
    public UiAthleteCardPopulator Card = null!;
    public SmartText Pitch = null!;
    public SmartText Copies = null!;
    public SmartText PriceText = null!;

    private bool m_answered;

    internal PopupFrame Popup { get; set; } = null!;

    private static OffersManager Offers => AppManager.OffersManager;

    /// <summary>
    /// The last search raised an offer, after the tutorial, that the store can sell. A direct offer is bought knowing
    /// what it brings, so it raises none.
    /// </summary>
    public static bool IsDue =>
        AppManager.User.NufStep == -1
        && AppManager.AppState.RecruitHubTab != AppState.RecruitHubTabs.DirectOffers
        && Offers.CurrentOneChanceOffer is { AthleteInstance: not null, OfferStoreProduct: not null };

    /// <summary>Shows the offer that the last draw raised, if it raised one.</summary>
    public static void PresentIfDue()
    {
        if (IsDue)
        {
            AppManager.Instance.StartRoutine(ShowInTurn());
        }

        static IEnumerator ShowInTurn()
        {
            var transitions = AppManager.TransitionManager;
            yield return Wait.Until(() => transitions is { IsIdle: true, IsPopupVisible: false });
            if (IsDue && transitions.CurrentScreenName == "RecruitScreen")
            {
                transitions.ShowPopup("OneChanceOfferPopup");
            }
        }
    }

    public void OnBuyPressed()
    {
        if (Offers.CurrentOneChanceOffer is { OfferStoreProduct: { } product, AthleteInstance: { } athlete })
        {
            StorePurchase.Begin(product, athlete, OnPurchased);
        }
    }

    public void OnMissPressed()
    {
        Miss();
        Popup.Close();
    }

    protected override void OnStart()
    {
        if (Offers.CurrentOneChanceOffer is not { AthleteInstance: { } athlete, OfferStoreProduct: { } product })
        {
            Popup.Close();
            return;
        }

        var definition = athlete.Definition;
        NameText.Text = definition.FullName;
        Card.AthleteInstance = athlete;
        int copies = product.Properties.TryGetValue("duplicates", out var text) && int.TryParse(text, out int n) ? n : 0;
        Pitch.Text = Texts.Get("Offer_OneChance_Pitch", definition.FullName);
        Copies.Text = Texts.Get("Offer_OneChance_Copies", copies);
        PriceText.Text = product.PurchaseInformation?.Pricing?.GetLocalisedPrice() ?? "";
        Popup.Back.BackButtonActivated += Miss;
    }

    protected override void OnDestroy() => Miss();

    private void OnPurchased()
    {
        m_answered = true;
        if (Popup.Root.IsAlive())
        {
            Popup.Close();
        }
    }

    private void Miss()
    {
        if (!m_answered)
        {
            m_answered = true;
            Offers.OnCurrentOnceChanceOfferMissed();
        }
    }
}
