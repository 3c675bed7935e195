/*
 * Fills one root of the map with a season's road, pictures and progress, and on a missing
 * definition or asset logs a warning and leaves what was there.
 */
namespace Gridvale.Competitions;

/// <summary>A season's scenery, and the trail of how far along its road the team has come.</summary>
public sealed class UiCampaignSeasonMapPopulator : Component
{
    public const int PathPoints = CampaignModeManager.TotalNumberOfLevelsInSeason + 1;

    public MapImageComponent MapBackground = null!;
    public UiCampaignMapDetailsPopulator DetailsPopulator = null!;
    public UIBezierPath BezierPath = null!;
    public UIBezierPathImage MapPath = null!;

    public void Populate(int season)
    {
        if (AppManager.DatabaseManager.CampaignSeasonDatabase.GetDefinition(season) is not { } definition)
        {
            Log.Warning("Missing Season Definition for season {0}", season);
            return;
        }

        if (definition.MapAsset is not { } asset)
        {
            Log.Warning("Missing Season Map Asset for season {0}", season);
            return;
        }

        BezierPath.SetTargetMap(asset.MapPathPoints);
        DetailsPopulator.Populate(asset);
        MapBackground.Populate(asset);

        int levelsWon = AppManager.CampaignModeManager.ProgressMatchLevelToComplete
            - CampaignModeManager.GetLevelForSeasonAndMatch(season, 0);
        // Point 1 is filled from the start and each win adds one: 3 wins fill 4. A season not yet
        // reached counts below zero and is held to 1, a finished one to PathPoints.
        MapPath.SetPathFillValue(Math.Clamp(levelsWon + 1, 1, PathPoints));
    }
}
