namespace Gridvale.Competitions;

/// <summary>
/// One picture of a season's map. It keeps the first it is given, since its root never changes theme.
/// </summary>
public sealed class MapImageComponent : Component
{
    public Image ImageComponent = null!;

    public string SpriteName { get; set; } = "";

    public void Populate(CampaignSeasonMapAsset asset)
    {
        ImageComponent.Sprite ??= asset.GetSprite(SpriteName);
        ImageComponent.Enabled = ImageComponent.Sprite is not null;
    }
}
