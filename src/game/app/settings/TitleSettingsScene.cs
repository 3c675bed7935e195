/*
 * Lays out the title screen's settings as a popup with two tabs. UiTitleSettingsManager shows one
 * half at a time, while a single UiSettingsManager serves both.
 */
namespace Gridvale.App;

/// <summary>The layout of the settings as the title screen opens them.</summary>
[Scene("TitleSettingsPopup")]
internal static class TitleSettingsScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Settings_Title", width: 1020, height: 1380);
        var tabs = popup.Add<UiTitleSettingsManager>();
        var settings = popup.Add<UiSettingsManager>();

        // Both halves are built at once, and About starts hidden to match the tab that is chosen
        // on start.
        popup.Body.Holding(
            Kit.Tabs(
                Kit.Tab("Settings_Options", tabs.ShowOptions).As(out tabs.OptionsTab),
                Kit.Tab("Settings_About", tabs.ShowAbout).As(out tabs.AboutTab)),
            SettingsPage.Options(settings).As(out tabs.Settings),
            Kit.Column(Space.Huge, TitleArt.Wordmark(150), SettingsPage.About(settings))
                .Centred().Flex().Hidden().As(out tabs.About));
    }
}
