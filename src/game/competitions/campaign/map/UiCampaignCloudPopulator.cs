namespace Gridvale.Competitions;

/// <summary>The clouds that hide a season until the team reaches it.</summary>
public sealed class UiCampaignCloudPopulator : Component
{
    public SmartText SeasonText = null!;

    public void Populate(int season)
    {
        SeasonText.Text = Texts.Get("Campaign_Season", season + 1);
        Node.SetActive(season > AppManager.CampaignModeManager.ProgressMatchSeasonToComplete);
    }
}
