/*
 * Fills the name and logo once, at start, from SelectedAlliance, which must be set before the
 * popup opens; without a selection both stay as laid out.
 */
namespace Gridvale.Alliances;

/// <summary>Confirms that an application has gone to the alliance.</summary>
public sealed class UiAllianceRequestPopupManager : Component
{
    public SmartText AllianceName = null!;
    public UiAllianceLogoPopulator Logo = null!;

    protected override void OnStart()
    {
        if (AppManager.AllianceManager.SelectedAlliance is { } alliance)
        {
            AllianceName.Text = alliance.Name.ToUpperInvariant();
            Logo.Populate(alliance.Color, alliance.Icon);
        }
    }
}
