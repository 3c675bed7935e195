/*
 * Writes one leaderboard score into a row's texts, logo and shield, or shows a blank place when
 * there is no ranked score.
 */
namespace Gridvale.Alliances;

/// <summary>One alliance's place on the leaderboard.</summary>
public sealed class UiAllianceLeaderboardEntryPopulator : Component
{
    public SmartText RankText = null!;
    public SmartText AllianceNameText = null!;
    public SmartText PointsText = null!;
    public SmartText? TierText;
    public Image? Shield;
    public UiAllianceLogoPopulator LogoPopulator = null!;
    public List<Node> UserIndicators = [];
    public List<Colour> TierShields = [];

    public void Populate(ZTAllianceLeaderboardScore? row)
    {
        // Set before the early return, so a row filled again with an empty place loses its
        // highlight.
        UserIndicators.ForEach(indicator => indicator.SetActive(row is { IsUserAlliance: true }));
        // A null score and one whose rank is 0 or less are treated alike.
        if (row is not { Rank: > 0 })
        {
            RankText.Text = "";
            AllianceNameText.Text = "-";
            PointsText.Text = "0";
            TierText?.Text = "";
            LogoPopulator.Node.SetActive(false);
            return;
        }

        AllianceNameText.Text = string.IsNullOrEmpty(row.AllianceName) ? "ANNONYMOOSE" : row.AllianceName.ToUpperInvariant();
        RankText.Text = AllianceRewardTexts.Rank(row.Rank);
        PointsText.Text = Texts.Format("{0:N0}", row.Score);
        LogoPopulator.PopulateForAllianceLeaderboardScore(row);
        TierText?.Text = $"{row.Tier}";
        if (Shield is not null && TierShields.Count > 0)
        {
            // RowShield keeps the index in range: with 5 colours, tier 0 takes index 0, tier 3
            // index 2 and tier 9 index 4. The count check above matters because an empty list
            // would give no usable index.
            Shield.Colour = TierShields[AllianceRewardTexts.RowShield(row.Tier, TierShields.Count)];
        }
    }
}
