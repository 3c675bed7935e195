namespace Gridvale.App;

/// <summary>The layout of the screen that holds the settings.</summary>
[Scene("InboxSettings")]
internal static class InboxSettingsScene
{
    public static void Build(Scene scene) =>
        Kit.Screen(scene, hud: HudRoom.Top).Body
            .Column(Space.Small, Kit.Header("Settings_Title"), SettingsPage.Build());
}
