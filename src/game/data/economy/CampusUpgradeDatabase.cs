/*
 * Answers lookups on the upgrade tracks by scanning the whole table on each call, so the lists it
 * returns are new ones that a caller may change.
 */
namespace Gridvale.Data;

/// <summary>The steps of the training, stadium and uniform tracks.</summary>
public sealed class CampusUpgradeDatabase : SerializableDatabase<CampusUpgradeDefinition>
{
    public override string DataKey => "campus_upgrade_database";

    public override string Path => CachePath("CampusUpgradeDatabase.db");

    public List<CampusUpgradeDefinition> GetDefinitionsOfType(CampusUpgradeType type) =>
        [.. this.Where(step => step.UpgradeType == type)];

    /// <summary>The steps, of every track, that reaching this prestige level unlocks.</summary>
    public List<CampusUpgradeDefinition> GetDefinitionsForPrestigeLevel(int prestigeLevel) =>
        [.. this.Where(step => step.PrestigeRequired == prestigeLevel)];

    /// <summary>
    /// Null when the track has no step at that level.
    /// </summary>
    public CampusUpgradeDefinition? GetUpgrade(CampusUpgradeType type, int level) =>
        GetDefinitionsOfType(type).Find(step => step.Level == level);

    /// <summary>
    /// Takes the highest prestige among the track's steps whose effect does not exceed the one
    /// given. With no such step the result is 0, where Max alone would throw.
    /// </summary>
    public int GetPrestigeRequirementForEffect(CampusUpgradeType type, int effect) => GetDefinitionsOfType(type)
        .Where(step => step.Effect <= effect)
        .Select(step => step.PrestigeRequired)
        .DefaultIfEmpty()
        .Max();
}
