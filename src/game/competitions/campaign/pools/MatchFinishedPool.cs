namespace Gridvale.Competitions;

/// <summary>The campaign map's rows of trophies.</summary>
public sealed class MatchFinishedPool : UIObjectPool<UiCampaignTrophiesPopulator>;
