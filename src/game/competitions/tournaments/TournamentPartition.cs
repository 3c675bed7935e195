namespace Gridvale.Competitions;

/// <summary>The prize tiers of one division.</summary>
public sealed class TournamentPartition(int id)
{
    /// <summary>The number of the division that the partition pays.</summary>
    public int ID { get; } = id;

    public List<TournamentTier> Tiers { get; } = [];

    public TournamentTier AddTier(int minRank, int maxRank, params IEnumerable<string?> rewardTexts)
    {
        var rewards = rewardTexts.Select(text => new TournamentReward(text));
        var tier = new TournamentTier(Tiers.Count + 1, minRank, maxRank, [.. rewards]);
        Tiers.Add(tier);
        return tier;
    }

    public TournamentTier? GetTier(int id) => Tiers.Find(tier => tier.ID == id);

    /// <summary>The tier that holds the rank. Any other rank, that of the unranked too, gets the last.</summary>
    public TournamentTier? GetTierForRank(int rank)
    {
        if (Tiers.Find(tier => tier.MinRank <= rank && rank <= tier.MaxRank) is { } found)
        {
            return found;
        }

        Log.Warning($"LTE partition {ID} has no tier for rank #{rank}. Will use the final prize tier.");
        return Tiers.LastOrDefault();
    }
}
