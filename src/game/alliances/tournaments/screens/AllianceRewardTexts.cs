namespace Gridvale.Alliances;

/// <summary>How the tournament screens write prizes, ranks and tiers.</summary>
internal static class AllianceRewardTexts
{
    private const int c_highestShownRank = 50000;

    /// <summary>The prizes of a tier, one currency after another, each with its picture.</summary>
    public static string Prizes(IEnumerable<TournamentReward> rewards)
    {
        var parts = new List<string>();
        foreach (var reward in rewards)
        {
            Add("gold1", reward.PremiumCurrency);
            Add("silver1", reward.SoftCurrency);
            Add("training1", reward.TrainingPoints);
            Add("token1", reward.PremiumScoutTickets);
            Add("talent", reward.NewTalentTokens + reward.RecruitPoints);
            Add("STARICON_SML", reward.AthleteAmount);
        }

        return string.Join("  ", parts);

        void Add(string image, int amount)
        {
            if (amount > 0)
            {
                parts.Add(Texts.Format("<img={0}/> {1:N0}", image, amount));
            }
        }
    }

    public static string Rank(int rank) => Texts.Format("#{0:N0}", rank);

    /// <summary>The ranks that a tier spans. The last tier's open end reads as a plus.</summary>
    public static string RankRange(TournamentTier tier) => tier.MaxRank > c_highestShownRank
        ? Texts.Format("#{0:N0} - #{1:N0}+", tier.MinRank, c_highestShownRank)
        : Texts.Format("#{0:N0} - #{1:N0}", tier.MinRank, tier.MaxRank);

    public static string MaxRank(TournamentTier tier) => tier.MaxRank > c_highestShownRank
        ? Texts.Format("#{0:N0}+", c_highestShownRank)
        : Rank(tier.MaxRank);

    /// <summary>The shield of a tier on a leaderboard row: the first for no tier, the last for any above.</summary>
    public static int RowShield(int tier, int count) => tier < 1 ? 0 : Math.Min(tier, count) - 1;

    /// <summary>The shield of a prize row: a tier outside the shields takes the last.</summary>
    public static int PrizeShield(int tier, int count) => tier >= 1 && tier <= count ? tier - 1 : count - 1;
}
