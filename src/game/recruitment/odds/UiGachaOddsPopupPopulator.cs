/*
 * Fills the odds popup once, at start, from the pack held in a static property. The chances page
 * gets one table, and a second for VIPs if any step has VIP buckets; the tiers page is filled only
 * for a pack whose tiers may be shown. The pages are then measured, given a common height, and the
 * first tab is opened.
 */
namespace Gridvale.Recruitment;

/// <summary>Shows a pack's chances of each rarity and, for a pack of several steps, what each step gives.</summary>
public sealed class UiGachaOddsPopupPopulator : Component
{
    public Template HeaderRowPrefab = null!;
    public Template StarsRowPrefab = null!;
    public Template ChancesRowPrefab = null!;
    public Template TierUIPrefab = null!;
    public Node RowsParent = null!;
    public Node TierUIParent = null!;
    public UITabsManager Tabs = null!;
    public SmartText DetailsText = null!;
    public SmartText TierDescription = null!;

    /// <summary>Holds both pages, and is made as high as the higher one needs.</summary>
    public Node Pages = null!;

    private const float c_highestPage = 1240;

    /// <summary>
    /// Static because the popup is opened by scene name and takes no arguments; it must be set
    /// before OnStart runs, which leaves the popup unfilled on null.
    /// </summary>
    public static GachaPack? GachaPack { get; set; }

    // Both pages are measured before the tab bar hides one.
    protected override int UpdateOrder => -1;

    protected override void OnStart()
    {
        if (GachaPack is not { } pack)
        {
            return;
        }

        bool hasTiers = pack.Steps.Length > 1 && !pack.HideGachaTiersTab;
        Tabs.SetVisible(hasTiers);
        DetailsText.Text = RecruitKit.PackSentence(pack.OddsPopupDetails, "TalentPopup_Odds_Chances_Desc1");
        TierDescription.Text = RecruitKit.PackSentence(pack.DescriptionString, "gacha_tiers_desc_default");

        AddChances(pack, isVip: false);
        // One step with VIP buckets is enough for the second table. Steps without any show their
        // ordinary chances in it.
        if (pack.Steps.Any(step => step.AthleteBucketsVIP.Length > 0))
        {
            AddChances(pack, isVip: true);
        }

        if (hasTiers)
        {
            AddTiers(pack, isVip: false);
        }

        // A second list of tiers is added only if some step gives VIPs a different number of
        // athletes.
        if (hasTiers && pack.Steps.Any(step => step.NumAthletePulls != step.NumAthletePullsVIP))
        {
            AddTiers(pack, isVip: true);
        }

        // The rows were only just instantiated, so the layout has to run before their sizes are
        // read. Pages of 700 and 900 then give a height of 900, and anything above 1240 is capped
        // and scrolls.
        Layout.Flush();
        Pages.Height(MathF.Min(MathF.Max(RowsParent.Size.Y, TierUIParent.Size.Y), c_highestPage));
        Tabs.ShowTab(0);
    }

    private void AddHeader(GachaPack pack, bool isVip, Node page) => HeaderRowPrefab
        .Instantiate<UiGachaOddsHeaderRowPopulator>(page)
        .Init(RecruitKit.PackText(pack.PackTitleOdds, pack.PackTitle), isVip);

    private void AddChances(GachaPack pack, bool isVip)
    {
        bool hasSteps = pack.Steps.Length > 1;
        AddHeader(pack, isVip, RowsParent);
        StarsRowPrefab.Instantiate<UiGachaOddsStarsRowPopulator>(RowsParent).Init(hasSteps);
        foreach (var (index, step) in pack.Steps.Index())
        {
            // An index of -1 tells the row that it is the pack's only step, so its button carries
            // a word instead of a tier number.
            ChancesRowPrefab.Instantiate<UiGachaOddsChancesRowPopulator>(RowsParent)
                .Init(step, isVip, hasSteps ? index : -1);
        }
    }

    private void AddTiers(GachaPack pack, bool isVip)
    {
        // A pack without a stored index counts as being at step 0, its first.
        int current = AppManager.RecruitmentManager.GachaStepIndices.GetValueOrDefault(pack.PackName);
        AddHeader(pack, isVip, TierUIParent);
        foreach (var (index, step) in pack.Steps.Index())
        {
            TierUIPrefab.Instantiate<UiGachaTierInfoPopulator>(TierUIParent)
                .Init(step, index, isVip, isCurrentTier: index == current && isVip == AppManager.User.IsVIP);
        }
    }
}
