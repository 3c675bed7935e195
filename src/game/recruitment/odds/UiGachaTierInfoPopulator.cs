/*
 * Fills one tier's panel from a pack step: price, guarantee, numbers of athletes and plays, and
 * the range of stars. The VIP flag selects the athlete count, its colour and the bucket weights,
 * while plays and price are the same for both.
 */
namespace Gridvale.Recruitment;

/// <summary>What one step of a pack costs and gives.</summary>
public sealed class UiGachaTierInfoPopulator : Component
{
    public SmartText TierTitle = null!;
    public Node AthletesNode = null!;
    public SmartText NumAthletesText = null!;
    public SmartText AthletesLabel = null!;
    public Node PlaysNode = null!;
    public SmartText NumPlaysText = null!;
    public SmartText PlaysLabel = null!;
    public SmartText GuaranteeText = null!;
    public Node CurrentTierNode = null!;
    public SmartText PriceText = null!;
    public SmartText StarsText = null!;

    public void Init(GachaPackStep step, int tierIndex, bool isVIPTier, bool isCurrentTier)
    {
        // The index counts from zero and the title from one, so index 0 is shown as tier 1.
        TierTitle.Text = Texts.Get("Talent_Stepup_Tier", tierIndex + 1);
        PriceText.Text = RecruitKit.PriceText(step.Currency, step.Price);
        GuaranteeText.Text = RecruitKit.PackText(step.GuaranteeText);
        CurrentTierNode.SetActive(isCurrentTier);

        int athletes = isVIPTier ? step.NumAthletePullsVIP : step.NumAthletePulls;
        AthletesNode.SetActive(athletes > 0);
        NumAthletesText.Text = Texts.Format("x {0:N0}", athletes);
        NumAthletesText.Colour = isVIPTier ? UiGachaPackPopulator.AthleteCountVIPColour : Colour.White;
        // More than one takes the plural text. Zero would take the singular, but the node around
        // it is hidden then.
        AthletesLabel.Text = Texts.Get(athletes > 1 ? "Recruit_Players" : "Currency_Athlete");

        PlaysNode.SetActive(step.NumPlayPulls > 0);
        NumPlaysText.Text = Texts.Format("x {0:N0}", step.NumPlayPulls);
        PlaysLabel.Text = Texts.Get(step.NumPlayPulls > 1 ? "Recruit_Plays" : "Play_Title");
        ShowStarRange(step.AthleteWeightsFor(isVIPTier));
    }

    /// <summary>
    /// Collects the distinct star counts of the athletes in the buckets that the weights name. Ids
    /// without a definition yield null, which OfType drops. Stars of 3, 4 and 5 read as "3-5", a
    /// single value stands alone, and no values hide the text.
    /// </summary>
    private void ShowStarRange(GachaBucketWeight[] weights)
    {
        var stars = (
            from bucket in AppManager.RecruitmentManager.GachaDatabase.PopulatedAthleteBuckets
            where weights.Any(weight => weight.BucketName == bucket.Name)
            from id in bucket.CardIDs
            select AppManager.DatabaseManager.AthleteDatabase.GetDefinition(id)?.Stars).OfType<int>().Distinct()
                .ToList();
        StarsText.SetVisible(stars.Count > 0);
        StarsText.Text = stars.Count > 1
            ? Texts.Format("{0}-{1} <img=STARICON/>", stars.Min(), stars.Max())
            : Texts.Format("{0} <img=STARICON/>", stars.FirstOrDefault());
    }
}
