/*
 * Fills one row of the prize list from a tier, handing the reward to
 * UiPrizeItemPopulator.PopulateAll and marking the row when the caller says the tier is the
 * user's.
 */
namespace Gridvale.Competitions;

/// <summary>A tier of the prizes tab: its flag, its ranks and what it pays.</summary>
public sealed class UiTournamentPrizePopulator : Component
{
    public Image TierFlag = null!;
    public SmartText TierText = null!;
    public SmartText RankText = null!;
    public Node UserIndicator = null!;

    public List<UiPrizeItemPopulator> PrizeItems { get; } = [];

    public void Populate(TournamentTier tier, bool isUser)
    {
        // The flag index is one below the tier and never negative: tier 3 gives 2, while tiers 1
        // and 0 both give 0.
        ZTUtilities.SetFlagImageFromPayload(TierFlag, tier.ID < 2 ? 0 : tier.ID - 1, isRibbon: false);
        TierText.Text = Texts.Format("{0}", tier.ID);
        // A tier that runs past the shown limit is cut there and gets a plus: with a limit of
        // 1,000, ranks 501 to 2,000 read "#501 - #1,000+".
        RankText.Text = tier.MaxRank > TournamentKit.ShownRankLimit
            ? Texts.Format("#{0:N0} - #{1:N0}+", tier.MinRank, TournamentKit.ShownRankLimit)
            : Texts.Format("#{0:N0} - #{1:N0}", tier.MinRank, tier.MaxRank);
        UiPrizeItemPopulator.PopulateAll(PrizeItems, tier.Reward);
        UserIndicator.SetVisible(isUser);
    }
}
