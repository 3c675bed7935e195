/*
 * Finds an achievement's tiers by scanning all rows on each call; both single-tier lookups go
 * through GetTiersForAchievement, which builds a new list.
 */
namespace Gridvale.InboxStore;

/// <summary>The tiers of all achievements, as the game server sends them.</summary>
public sealed class AchievementTierDatabase : SerializableDatabase<AchievementTierDefinition>
{
    public override string DataKey => "achievement_tier_database";

    public override string Path => CachePath("AchievementTierDatabase.db");

    public List<AchievementTierDefinition> GetTiersForAchievement(int achievementId) =>
        [.. this.Where(row => row.AchievementID == achievementId)];

    public AchievementTierDefinition? GetTierForAchievement(int achievementId, int tier) =>
        GetTiersForAchievement(achievementId).Find(row => row.Tier == tier);

    /// <summary>
    /// Negative tiers are left out: tiers -1, 0 and 1 give 1, and no usable row gives null.
    /// </summary>
    public AchievementTierDefinition? GetFinalTierForAchievement(int achievementId) =>
        GetTiersForAchievement(achievementId).Where(row => row.Tier >= 0).OrderBy(row => row.Tier).LastOrDefault();
}
