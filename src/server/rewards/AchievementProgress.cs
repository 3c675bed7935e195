namespace Gridvale.Server;

/// <summary>The tier that a player is working on, and the count so far across all tiers.</summary>
internal readonly record struct AchievementProgress(int Tier, float Progress);
