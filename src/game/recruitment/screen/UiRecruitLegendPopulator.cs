/*
 * Fills one slot on the recruit points page, which sells a draw from the pack named in
 * GachaPackName. RecruitScene sets the name, the rarity and the backgrounds, and
 * UiRecruitmentManager calls Populate on each refresh. Populate finds the pack and stores it with
 * the manager, and the click handlers depend on both, so they work only after a pack has been
 * found.
 */
namespace Gridvale.Recruitment;

/// <summary>Offers one unknown athlete of a rarity, from a named pack, for recruit points.</summary>
public sealed class UiRecruitLegendPopulator : Component
{
    public UiAthleteStarPopulator Stars = null!;
    public Node PurchaseButton = null!;
    public SmartText PriceText = null!;
    public Node CantAffordButton = null!;
    public SmartText DisabledPriceText = null!;

    private UiRecruitmentManager m_uiRecruitmentManager = null!;
    private GachaPack m_gachaDef = null!;

    public AthleteRarity OfferRarity { get; init; }

    public string GachaPackName { get; init; } = "";

    public List<Node> RarityBackgrounds { get; } = [];

    private static GachaDatabase Packs => AppManager.RecruitmentManager.GachaDatabase;

    /// <summary>
    /// Only the first step is ever sold here, which is why BuyOnClick passes step index 0.
    /// </summary>
    private GachaPackStep Step => m_gachaDef.Steps[0];

    /// <summary>The slot hides while the server has no such pack.</summary>
    public void Populate(UiRecruitmentManager uiRecruitmentManager)
    {
        // Where several packs share the name, the last one wins. A pack without steps is passed
        // over, because Step reads the first.
        var pack = Packs.GachaPacks.LastOrDefault(each => each.PackName == GachaPackName && each.Steps.Length > 0);
        Node.SetActive(pack is not null);
        if (pack is null)
        {
            return;
        }

        (m_uiRecruitmentManager, m_gachaDef) = (uiRecruitmentManager, pack);
        Stars.PopulateRarity((int)OfferRarity, allVisible: true, useEmptyBorder: true, fillAmount: 0);
        RarityBackgrounds.ForEach(backing => backing.SetActive(backing == RarityBackgrounds[(int)OfferRarity]));
        if (IsRarityMaxedOut(OfferRarity))
        {
            SetOfferToMaxedOut();
            return;
        }

        bool canAfford = AppManager.User.Wallet.CanAfford(Step.Price, Step.Currency);
        PriceText.Text = DisabledPriceText.Text = RecruitKit.PriceText(Step.Currency, Step.Price);
        PurchaseButton.SetActive(canAfford);
        CantAffordButton.SetActive(!canAfford);
    }

    /// <summary>Whether the user has all the copies that they can use of every athlete in the pack.</summary>
    public bool IsRarityMaxedOut(AthleteRarity rarity)
    {
        // An athlete whom the user doesn't own gives null, which fails the comparison, so one
        // missing athlete keeps the offer open. If 4 copies are needed, counts of 4 and 5 are
        // maxed out, but 4 and 3 are not. With no drawable cards the result is true.
        int needed = CostRowDefinition.Current.NumDupesRequiredForEvo((int)rarity);
        return Packs.DrawableBuckets(Step.AthleteBuckets).SelectMany(drawable => drawable.Bucket.CardIDs)
            .All(id => AppManager.User.AthleteCollection.GetAthleteById(id)?.NumDupes >= needed);
    }

    public void SetOfferToMaxedOut()
    {
        PurchaseButton.Hide();
        CantAffordButton.Show();
        DisabledPriceText.Text = Texts.Get("Manage_LevelUpBtn_Maxed");
    }

    public void BuyOnClick() => m_uiRecruitmentManager.BuyGachaOnClick(m_gachaDef, Step, 0);

    public void AthleteOnClick() => UiGachaPackStepPlayerListManager.Open(Step, Step.AthleteBucketsVIP.Length > 0);
}
