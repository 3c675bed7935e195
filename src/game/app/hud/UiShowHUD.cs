namespace Gridvale.App;

/// <summary>Says which halves of the heads-up display a screen wants, and which tab it belongs to.</summary>
public sealed class UiShowHUD : Component
{
    public bool ShowTopHUD { get; set; }
    public bool ShowNavigationHUD { get; set; }

    /// <summary>None leaves the selection as it is.</summary>
    public UiHUDManager.ForgroundTab SelectNavigationTab { get; set; }

    protected override void OnStart()
    {
        var hud = AppManager.HUD;
        hud.ShowTopHUD = ShowTopHUD;
        hud.ShowNavigationHUD = ShowNavigationHUD;
        if (SelectNavigationTab != UiHUDManager.ForgroundTab.None)
        {
            hud.CurrentNavigationTab = SelectNavigationTab;
        }
    }
}
