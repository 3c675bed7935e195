namespace Gridvale.Server;

/// <summary>One goal of an achievement, and the premium currency that it pays.</summary>
internal sealed record AchievementTier(int Achievement, int Tier, float Goal, int Reward);
