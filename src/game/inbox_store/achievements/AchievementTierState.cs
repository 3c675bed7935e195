namespace Gridvale.InboxStore;

/// <summary>How the achievements screen shows an achievement.</summary>
public enum AchievementTierState
{
    NONE,
    InProgress,
    AwaitingCollection,
    Complete,
}
