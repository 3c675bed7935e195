namespace Gridvale.Ui;

/// <summary>Tiles for the prizes of a reward.</summary>
public sealed class PrizeRow : Component
{
    public void Clear() => Node.DestroyChildren();

    /// <summary>Adds a tile, unless there is nothing to win.</summary>
    /// <param name="icon">A picture of content/art/icons.</param>
    public void Add(string icon, int amount)
    {
        if (amount > 0)
        {
            float delay = Theme.Ease + (0.08f * Node.Children.Count);
            Node.Holding(Kit.Prize(icon).Saying(Texts.Format("{0:N0}", amount)).PoppingIn(delay));
        }
    }

    public void Show(ZTWallet wallet)
    {
        Clear();
        Add("gold", wallet.PremiumCurrency);
        Add("silver", wallet.SoftCurrency);
        Add("training", wallet.TrainingPoints);
        Add("legend", wallet.RecruitPoints);
        Add("token", wallet.PremiumScoutTickets);
        Add("talent", wallet.NewTalentTokens);
    }
}
