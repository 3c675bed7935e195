/*
 * Builds the join hub top to bottom: title, pitch, three perks, then the applications line and the
 * buttons. The UiAllianceJoinManager is added before the body because the buttons bind to its
 * methods and the applications caption is stored in its field. That component later sets the
 * caption's text and hides it when there are no applications.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of the hub of a user who is in no alliance: join one at once, look for one, or found one.</summary>
[Scene("AllianceJoin")]
internal static class AllianceJoinScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Stadium);
        var view = screen.Add<UiAllianceJoinManager>();
        screen.Add<HubSwipes>();

        screen.Body.Column(
            Space.Large,
            Kit.Title("Alliances_Join_Title").Named("Title"),
            Kit.Body("Alliances_Join_Pitch").Centred().Coloured(Theme.Quiet).Padding(Space.Large, 0),
            Kit.Column(
                Space.Small,
                Perk("chat", "Alliances_Join_PerkChat"),
                Perk("bolt", "Alliances_Join_PerkBoost"),
                Perk("cup", "Alliances_Join_PerkTournament")).Padding(Space.Medium),
            Kit.Spacer(),
            Kit.Caption("Alliances_Join_Applications").Centred().Named("Applications").As(out view.PendingApplications),
            Kit.Button("Alliances_QuickJoin", ButtonStyle.Primary, view.QuickJoin, "fast").Named("QuickJoin"),
            Kit.Buttons(
                Kit.Button("Alliances_Search", ButtonStyle.Secondary, view.Search, "filter").Named("Search"),
                Kit.Button("Alliances_Found", ButtonStyle.Secondary, view.Found, "flag").Named("Found")));
    }

    /// <summary>
    /// The text key doubles as the node's name, so each perk on the screen needs a key of its own.
    /// </summary>
    private static Node Perk(string icon, string key) =>
        Kit.Row(
                Space.Medium,
                Kit.Icon(icon, 72, Theme.Gold),
                Kit.Body(key).Flex())
            .Panelled().Padding(Space.Medium).Named(key);
}
