/*
 * Hands one bundle to every season, which later loads its map from it, and finds the season of a
 * campaign-wide level.
 */
namespace Gridvale.Competitions;

/// <summary>The campaign's seasons. A season's id is its index.</summary>
public sealed class CampaignSeasonDatabase : Database<CampaignSeasonDefinition>
{
    /// <summary>
    /// Also true for a database without seasons.
    /// </summary>
    public bool Initialised => this.All(season => season.Initialised);

    public void Initialise(AssetBundle bundle)
    {
        foreach (var season in this)
        {
            season.Bundle = bundle;
        }
    }

    public CampaignSeasonDefinition? GetSeasonForNode(int level) =>
        GetDefinition(CampaignModeManager.GetSeasonForLevel(level));
}
