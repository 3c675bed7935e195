/*
 * Hands a season's asset to each picture under this node; the list is gathered on first use and
 * kept, so the pictures must be in place by then.
 */
namespace Gridvale.Competitions;

/// <summary>The pictures that stand on a season's background.</summary>
public sealed class UiCampaignMapDetailsPopulator : Component
{
    public IReadOnlyList<MapImageComponent> ImageComponents => field ??= Node.GetAllInChildren<MapImageComponent>(true);

    public void Populate(CampaignSeasonMapAsset asset)
    {
        foreach (var image in ImageComponents)
        {
            image.Populate(asset);
        }
    }
}
