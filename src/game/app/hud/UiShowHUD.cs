namespace Gridvale.App;

/// <summary>Says which halves of the heads-up display a screen wants, and which tab it belongs to.</summary>
public sealed class UiShowHUD : Component
{
    public bool ShowTopHUD { get; set; }
    public bool ShowNavigationHUD { get; set; }

    /// <summary>A hub selects its own tab. Elsewhere, None leaves the selection as it is.</summary>
    public UiHUDManager.ForgroundTab SelectNavigationTab { get; set; }

    protected override void OnStart()
    {
        var hud = AppManager.HUD;
        hud.ShowTopHUD = ShowTopHUD;
        hud.ShowNavigationHUD = ShowNavigationHUD;
        var tab = hud.NavigationTabs.Tabs.FirstOrDefault(tab => tab.Screens.Contains(Node.Scene.Name))?.Tab;
        if ((tab ?? SelectNavigationTab) is not UiHUDManager.ForgroundTab.None and var selected)
        {
            hud.CurrentNavigationTab = selected;
        }
    }
}
