namespace Gridvale.Competitions;

/// <summary>The campaign map's trophies of bowls won.</summary>
public sealed class BowlMatchVictoryPool : UIObjectPool<UiCampaignBowlMatchVictoryPopulator>;
