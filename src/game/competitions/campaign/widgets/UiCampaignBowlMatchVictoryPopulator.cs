namespace Gridvale.Competitions;

/// <summary>The trophy of a bowl that has been won.</summary>
public sealed class UiCampaignBowlMatchVictoryPopulator : Component
{
    public Image Trophy = null!;

    public void Populate(int season) => Trophy.Sprite = Sprites.Get(BowlTheme.Of(season).Trophy);
}
