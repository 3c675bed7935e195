namespace Gridvale.Competitions;

/// <summary>The campaign map's markers of the match to play.</summary>
public sealed class MatchAnimatedPool : UIObjectPool<UiCampaignAnimatedMatchPopulator>;
