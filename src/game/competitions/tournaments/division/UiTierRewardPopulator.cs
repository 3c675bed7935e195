namespace Gridvale.Competitions;

/// <summary>One row of the short prize list: a tier's ranks, and the gold, silver and training points it pays.</summary>
public sealed class UiTierRewardPopulator : UiPopulator<TournamentTier>
{
    public Node AthleteCard = null!;
    public UiAthleteCardPopulator AthleteCardPopulator = null!;
    public SmartText PremiumCurrencyAmount = null!;
    public SmartText SoftCurrencyAmount = null!;
    public SmartText TrainingPointsAmount = null!;
    public SmartText RankRangeText = null!;

    public override void Populate(TournamentTier content)
    {
        var reward = content.Reward;
        Show(PremiumCurrencyAmount, reward?.PremiumCurrency ?? 0);
        Show(SoftCurrencyAmount, reward?.SoftCurrency ?? 0);
        Show(TrainingPointsAmount, reward?.TrainingPoints ?? 0);

        // The last tier runs to the end of the table, which would read as a ten-digit rank.
        RankRangeText.Text = content.MaxRank > TournamentKit.ShownRankLimit
            ? Texts.Format("#{0}+", content.MinRank)
            : Texts.Format("#{0} - #{1}", content.MinRank, content.MaxRank);
        AthleteCard.Hide();
    }

    /// <summary>The short list shows no cards.</summary>
    public void PopulateBestCard()
    {
    }

    // An amount that the tier does not pay takes no room.
    private static void Show(SmartText amount, int value)
    {
        amount.Text = Texts.Format("{0:N0}", value);
        amount.Node.Parent?.SetVisible(value > 0);
    }
}
