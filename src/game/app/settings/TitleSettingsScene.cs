namespace Gridvale.App;

/// <summary>The layout of the settings as the title screen opens them.</summary>
[Scene("TitleSettingsPopup")]
internal static class TitleSettingsScene
{
    public static void Build(Scene scene) =>
        Kit.Popup(scene, "Settings_Title", width: 1020, height: 1510).Body.Holding(SettingsPage.Build());
}
