namespace Gridvale.App;

/// <summary>The layout of the screen that holds the inbox and the settings, a tab each.</summary>
[Scene("InboxSettings")]
internal static class InboxSettingsScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, hud: HudRoom.Top);
        var tabs = screen.Add<UiInboxSettingsManager>();
        screen.Body.Column(
            Space.Small,
            Kit.Header(null),
            Kit.Tabs(
                Kit.Tab("Inbox_Tab", tabs.OnInboxTabPressed).Named("InboxTab").As(out tabs.InboxTab),
                Kit.Tab("Settings_Title", tabs.OnSettingsTabPressed).Named("SettingsTab").As(out tabs.OptionsTab)),
            InboxPage.Build().Flex().As(out tabs.Inbox),
            SettingsPage.Build().Hidden().As(out tabs.Settings));
    }
}
