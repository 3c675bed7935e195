/*
 * Builds the settings as trees of nodes tied to one UiSettingsManager: the As calls store controls
 * in its fields, and the controls call its methods when they are used. Build makes a manager of
 * its own and stacks both halves in one scrolling page. TitleSettingsScene calls Options and About
 * itself, to put them on separate tabs. Both halves must be given the same manager, because its
 * Refresh writes to controls from each of them.
 */
namespace Gridvale.App;

/// <summary>The layout of the settings, which the campus and the title screen both lead to.</summary>
public static class SettingsPage
{
    /// <summary>A scrolling page that takes the room that its column has left.</summary>
    public static Node Build()
    {
        // The manager joins the page only after Options and About have filled its fields, because
        // it reads them in Refresh as soon as it is enabled.
        var view = new UiSettingsManager();
        var page = Kit.Scroll(Kit.Column(Space.Small, Options(view), Kit.Section("Settings_About"), About(view)));
        return page.Named("SettingsPage").Add(view).Node;
    }

    /// <summary>
    /// Each helper returns a heading and a panel, and the spreads flatten them, so the column gets
    /// six children in reading order.
    /// </summary>
    internal static Node Options(UiSettingsManager view) =>
        Kit.Column(Space.Small, [.. Sound(view), .. Game(view), .. Account(view)]);

    /// <summary>
    /// The nine page buttons fill three rows of three. Their handlers are static, so of this half
    /// only the version and user captions need the manager, whose Refresh fills in their text.
    /// </summary>
    internal static Node About(UiSettingsManager view) => Kit.Column(
        Space.Small,
        Kit.Buttons(Link("Settings_Credits", Opening("CreditsPopup"))),
        Kit.Grid(
            columns: 3,
            Theme.SmallButtonHeight,
            Space.Small,
            Page("Settings_Support", UiSettingsManager.ShowSupportPage),
            Page("Settings_Faq", UiSettingsManager.ShowFAQ),
            Page("Settings_Rate", UiSettingsManager.ShowRateGamePage),
            Page("Settings_Privacy", UiSettingsManager.ShowDataPrivacy),
            Page("Settings_Terms", UiSettingsManager.ShowTermsOfUse),
            Page("Settings_Website", UiSettingsManager.ShowMelvonPage),
            Page("Settings_MoreGames", UiSettingsManager.ShowMoreGamesPage),
            Page("Settings_Community", UiSettingsManager.FollowOnFacebook),
            Page("Settings_Photos", UiSettingsManager.FollowOnInstagram))
            .Padding(10, Space.Tiny),
        Keys(),
        Kit.Row(Space.Large, Kit.Caption().As(out view.VersionNumberText), Kit.Caption().As(out view.UserIdText))
            .Centred());

    /// <summary>
    /// The switches ignore the state they report, because ToggleMusic and ToggleSoundEffects flip
    /// the stored setting and Refresh then sets the switch from it. VolumeSlider is added before
    /// As, since the manager's fields hold that wrapper and not the bare slider.
    /// </summary>
    private static Node[] Sound(UiSettingsManager view) =>
    [
        Kit.Section("Settings_Sound"),
        Kit.Panel(
            Line("icons/music", "Settings_Music",
                Kit.Slider(view.SetMusicVolume).Named("MusicVolume").With<VolumeSlider>().As(out view.MusicVolume),
                Kit.Switch(_ => view.ToggleMusic()).Named("MusicSwitch").As(out view.MusicButton)),
            Line("icons/sound", "Settings_Effects",
                Kit.Slider(view.SetSFXVolume).Named("EffectsVolume").With<VolumeSlider>()
                    .As(out view.SoundEffectsVolume),
                Kit.Switch(_ => view.ToggleSoundEffects()).Named("EffectsSwitch").As(out view.SfxButton))),
    ];

    /// <summary>
    /// The colour-blind switch gets no handler here. UiColourBlindToggle listens to it and saves at
    /// once, so it passes by the manager's own record of unsaved changes.
    /// </summary>
    private static Node[] Game(UiSettingsManager view) =>
    [
        Kit.Section("Settings_Game"),
        Kit.Panel(
            Line("shell/icon_eye", "Settings_ColourBlind",
                Kit.Switch().Named("ColourBlind").With<UiColourBlindToggle>()),
            Line("icons/globe", "Settings_Language",
                Control("Language_Current", Opening("LanguagePopup")),
                NextLanguage(view))),
    ];

    /// <summary>
    /// The connect button and the connected strip are both built into the same line, and the
    /// manager's Refresh shows one and hides the other.
    /// </summary>
    private static Node[] Account(UiSettingsManager view) =>
    [
        Kit.Section("Settings_Account"),
        Kit.Panel(
            Line("shell/icon_link", "Settings_SocialAccount",
                Control("Settings_Connect", UiSettingsManager.ConnectToFacebook).As(out view.FacebookEnabledState),
                Kit.Strip(Theme.Good, Kit.Icon("tick", 36), Kit.Label("Settings_Connected").FontSize(TextSize.Body))
                    .As(out view.FacebookDisableState)),
            Line("shell/icon_cloud", "Settings_SavedGame",
                Control("Settings_Load", UiSettingsManager.OpenGooglePlayCloud)),
            Line("shell/icon_medal", "Settings_Achievements",
                Control("Settings_View", UiSettingsManager.OpenGooglePlayAchievements))),
    ];

    /// <summary>
    /// With a single language there is nothing to advance to, so the arrow is hidden. The count is
    /// read once, while the page is built.
    /// </summary>
    private static Node NextLanguage(UiSettingsManager view)
    {
        var button = Kit.IconButton("next", view.AdvanceLanguage).Named("NextLanguage");
        return Texts.Database.AllLanguagesList.Count > 1 ? button : button.Hidden();
    }

    // Only a desktop has these keys; a phone has its back button and swipes.
    private static Node Keys() => Kit.Row(
            Space.Medium,
            Kit.Picture("icons/keyboard", Theme.Quiet).Sized(52),
            Kit.Column(Space.Tiny, Kit.Label("Settings_Keys"), Kit.Caption("Settings_KeysHelp").Wrapping()).Flex())
        .Padding(Space.Medium, Space.Small).Panelled().Named("Keys")
        .With<PlatformSpecificObject>(keys => keys.ShowOnPC = true);

    /// <summary>
    /// The controls follow the icon and the label, so a sound line with its slider and switch has
    /// four children.
    /// </summary>
    private static Node Line(string icon, string key, params Node[] controls) =>
        Kit.Row(Space.Medium, [Kit.Picture(icon, Theme.Quiet).Sized(52), Kit.Label(key).Flex(), .. controls])
            .Height(88);

    /// <summary>
    /// The fixed width keeps the buttons of different lines equally wide, however long their
    /// translated text is.
    /// </summary>
    private static Node Control(string key, Action onClick) => Link(key, onClick).Width(280);

    private static Node Link(string key, Action onClick) => Kit.SmallButton(key, ButtonStyle.Secondary, onClick);

    private static Node Page(string key, Action onClick) =>
        Kit.SmallButton(key, ButtonStyle.Dark, onClick).FontSize(TextSize.Small);

    /// <summary>
    /// Returns an action, so the transition manager is looked up when the button is pressed and not
    /// while the page is being built.
    /// </summary>
    private static Action Opening(string popup) => () => AppManager.TransitionManager.ShowPopup(popup);
}
