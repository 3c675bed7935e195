namespace Gridvale.Competitions;

/// <summary>The trophies earned on a level; -1 for a level that has not been played.</summary>
public sealed record CampaignLevelData(int LevelId, int TrophiesEarned);
