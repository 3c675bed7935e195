/*
 * Draws one row of the prize list from a tier, with the texts and the shield index worked out by
 * AllianceRewardTexts.
 */
namespace Gridvale.Alliances;

/// <summary>One tier's ranks and prize.</summary>
public sealed class UiAllianceTournamentPrizePopulator : Component
{
    public Image? TierShield;
    public List<Colour> TierShieldSprites = [];
    public SmartText TierText = null!;
    public SmartText RankText = null!;
    public SmartText Reward = null!;
    public Node UserIndicator = null!;

    public void Populate(TournamentTier tier, bool isUser)
    {
        // The shield is optional, and with no colours there is no entry to pick, so the row then
        // keeps the shield it has.
        if (TierShield is not null && TierShieldSprites.Count > 0)
        {
            TierShield.Colour = TierShieldSprites[AllianceRewardTexts.PrizeShield(tier.ID, TierShieldSprites.Count)];
        }

        TierText.Text = $"{tier.ID}";
        RankText.Text = AllianceRewardTexts.RankRange(tier);
        Reward.Text = AllianceRewardTexts.Prizes(tier.RewardList);
        UserIndicator.SetActive(isUser);
    }
}
