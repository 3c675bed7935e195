/*
 * Registers simple scenes under names that have none, so that navigation to them has somewhere to
 * go. StandInForMissingScenes passes three lists of names to StandIn, each with its own builder
 * for a hub, a screen or a popup. The builders share one notice and differ in how the player
 * leaves it.
 */
namespace Gridvale.App;

/// <summary>Stands in for a screen or a popup that the game can reach but does not have, with a way back.</summary>
public static class PlaceholderScene
{
    private static readonly string[] s_hubs =
        ["AllianceOverview", "AllianceJoin"];

    private static readonly string[] s_screens =
    [
        "AllianceSettings",
    ];

    private static readonly string[] s_popups =
    [
        "AllianceStatusPopup", "AllianceRanksPrizes",
        "AllianceTournamentResultsPopup", "AllianceProfilePopup", "AlliancePlayerProfilePopup", "AllianceJoinedPopup",
        "AllianceMakeLeaderPopup", "AllianceRemoveMemberPopup", "AlliancePromotingConfirmPopup",
        "SharePopup", "QADebugMenu",
    ];

    internal static void StandInForMissingScenes()
    {
        StandIn(s_hubs, BuildHub);
        StandIn(s_screens, BuildScreen);
        StandIn(s_popups, BuildPopup);
    }

    private static void StandIn(string[] names, Action<Scene> build)
    {
        // A name that already has a scene is skipped, so adding the real one replaces its
        // placeholder without a change to the lists.
        foreach (string name in names.Where(name => !Scenes.Exists(name)))
        {
            Scenes.Register(name, build);
        }
    }

    private static void BuildHub(Scene scene)
    {
        var screen = Kit.Screen(scene);
        // A hub has no header here; swiping leads on to the neighbouring tabs.
        screen.Add<HubSwipes>();
        screen.Body.Column(0, Notice()).Centred();
    }

    private static void BuildScreen(Scene scene) =>
        Kit.Screen(scene, hud: HudRoom.None).Body.Column(0, Kit.Header(null), Notice().Flex());

    private static void BuildPopup(Scene scene)
    {
        var popup = Kit.Popup(scene, "Placeholder_Title");
        popup.Body.Holding(Notice(), Kit.Button("Common_Button_OK", ButtonStyle.Primary, popup.Close));
    }

    private static Node Notice()
    {
        // The title starts without a text key because UiAutoScreen writes it from the scene's name
        // on start: "SharePopup" becomes "Share" and "QADebugMenu" becomes "QADebug Menu".
        var notice = Notice(null, out var title);
        return notice.With<UiAutoScreen>(view => view.TitleText = title);
    }

    /// <summary>The notice that a part of a screen is not open yet, under its title.</summary>
    internal static Node Notice(string titleKey) => Notice(titleKey, out _);

    private static Node Notice(string? titleKey, out SmartText title) => Kit.Column(
            Space.Medium,
            Kit.Icon("goalposts", 200, Theme.Quiet),
            Kit.Heading(titleKey).Centred().As(out title),
            Kit.Body("Placeholder_Text").Coloured(Theme.Quiet).Centred())
        .Centred();
}
