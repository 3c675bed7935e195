namespace Gridvale.Competitions;

/// <summary>The campaign map's clouds.</summary>
public sealed class CloudsPool : UIObjectPool<UiCampaignCloudPopulator>;
