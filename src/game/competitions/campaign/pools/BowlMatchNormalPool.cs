namespace Gridvale.Competitions;

/// <summary>The campaign map's notices of bowls still to play.</summary>
public sealed class BowlMatchNormalPool : UIObjectPool<UiCampaignBowlMatchNormalPopulator>;
