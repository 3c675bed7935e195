namespace Gridvale.App;

/// <summary>One tab of the navigation bar: its button, its two looks and its badge.</summary>
public sealed class HUDTabConfig(UiHUDManager.ForgroundTab tab, params string[] screens)
{
    public Button Button = null!;
    public Node DefaultTab = null!;
    public Node SelectedTab = null!;
    public UINotify Notification = null!;

    public UiHUDManager.ForgroundTab Tab => tab;

    /// <summary>The screens that the tab stands for; it cannot be pressed on them.</summary>
    public IReadOnlyList<string> Screens => screens;
}
