namespace Gridvale.Competitions;

/// <summary>An inclusive range of ranks and what it pays. Tiers are numbered from 1, the best first.</summary>
public sealed record TournamentTier(int ID, int MinRank, int MaxRank, IReadOnlyList<TournamentReward> RewardList)
{
    public TournamentReward? Reward => RewardList.FirstOrDefault();
}
