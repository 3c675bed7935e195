namespace Gridvale.InboxStore;

/// <summary>The achievements' definitions.</summary>
public sealed class AchievementDatabase : Database<AchievementDefinition>;
