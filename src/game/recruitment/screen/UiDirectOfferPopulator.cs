/*
 * Fills one slot of the direct offers page with an athlete or a play and decides which of its two
 * price buttons shows. UiRecruitmentManager calls a Populate method with the offer's index, which
 * clears the slot, looks up the cost, fills the card and sets the price. The check for a card that
 * can't be bought comes last, because it overrides what the price chose.
 */
namespace Gridvale.Recruitment;

/// <summary>One direct offer: its card and its price.</summary>
public sealed class UiDirectOfferPopulator : Component
{
    public UiRecruitFolderPopulator FolderPopulator = null!;
    public Node PurchaseButton = null!;
    public SmartText PriceText = null!;
    public Node CantAffordButton = null!;
    public SmartText DisabledPriceText = null!;

    public int Price { get; private set; }

    public CurrencyType PriceType { get; private set; }

    public void PopulateAthlete(int athleteId, int offerIndex)
    {
        if (TakePrice(offerIndex) is > 0 and var price)
        {
            var rarity = AppManager.DatabaseManager.AthleteDatabase.GetDefinition(athleteId)?.Rarity;
            FolderPopulator.PopulateAthlete(athleteId, directOffer: true);
            // An athlete of ThreeStar or above costs premium currency. An unknown athlete has a
            // null rarity, which makes the comparison false, so the price is in soft currency.
            SetPrice(price, premium: rarity >= AthleteRarity.ThreeStar);
            SetupPurchaseButtonWhenCannotPurchase();
        }
    }

    public void PopulatePlay(int playId, int offerIndex)
    {
        if (TakePrice(offerIndex) is > 0 and var price)
        {
            FolderPopulator.PopulatePlay(playId, directOffer: true);
            SetPrice(price, premium: true);
            SetupPurchaseButtonWhenCannotPurchase();
        }
    }

    /// <summary>A price in gold always keeps its button, which leads to the store when the wallet is short.</summary>
    public void SetPrice(int price, bool premium)
    {
        (Price, PriceType) = (price, premium ? CurrencyType.Premium : CurrencyType.Soft);
        PriceText.Text = DisabledPriceText.Text = RecruitKit.PriceText(PriceType, price);
        OfferPurchase(premium || AppManager.User.Wallet.CanAfford(price, PriceType));
    }

    /// <summary>
    /// Must follow SetPrice, which would otherwise bring back the purchase button and write the
    /// price over this text.
    /// </summary>
    public void SetupPurchaseButtonWhenCannotPurchase()
    {
        if (!CanBePurchased())
        {
            OfferPurchase(false);
            DisabledPriceText.Text = Texts.Get("Manage_LevelUpBtn_Maxed");
        }
    }

    public bool CanBePurchased() => FolderPopulator.CanBePurchased();

    public void HideAll()
    {
        FolderPopulator.HideAll();
        PurchaseButton.Hide();
        CantAffordButton.Hide();
    }

    /// <summary>
    /// Clears the slot before reading the price. An index past the end of Costs gives 0, which the
    /// callers reject, so the slot stays hidden.
    /// </summary>
    private int TakePrice(int offerIndex)
    {
        HideAll();
        return AppManager.DirectOfferManager.Costs.ElementAtOrDefault(offerIndex);
    }

    private void OfferPurchase(bool canBuy)
    {
        PurchaseButton.SetActive(canBuy);
        CantAffordButton.SetActive(!canBuy);
    }
}
