/*
 * Lays out three scenes around two different managers. The popup and the information page share
 * UiAllianceProfileManager and the parts from AllianceProfileKit, while the members page uses the
 * simpler UiAllianceMembersManager with its own short card. Each Build adds its manager first and
 * then builds the body, which fills the manager's fields as it goes.
 */
namespace Gridvale.Alliances;

/// <summary>The layouts that show one alliance: as a popup, as an information page and as a page of members.</summary>
internal static class AllianceProfileScenes
{
    [Scene("AllianceProfilePopup")]
    private static class Popup
    {
        public static void Build(Scene scene)
        {
            var popup = Kit.Popup(scene, "Alliances_Profile_Title", height: 1560);
            var view = popup.Add<UiAllianceProfileManager>();
            // The view keeps its default IsPopupVersion of true, so it shows the selected alliance
            // and falls back to the user's own when none is selected.
            popup.Body.Column(
                Space.Medium,
                AllianceProfileKit.Card(view, withLogo: true),
                AllianceProfileKit.Members(view));
        }
    }

    [Scene("AllianceInfo")]
    private static class Info
    {
        public static void Build(Scene scene)
        {
            var screen = Kit.Screen(scene, Backdrop.Stadium, HudRoom.Top);
            var view = screen.Add<UiAllianceProfileManager>();
            view.IsPopupVersion = true;
            // The member list is built but hidden, because the view still fills its rows and
            // switches its spinner; without it those fields would be null. The stack around it
            // stays active and flexible, and the button below opens the full list instead.
            screen.Body.Column(
                Space.Medium,
                Kit.Header("Alliances_Info_Title"),
                AllianceProfileKit.Card(view, withLogo: true),
                Kit.Section("Alliances_Info_HowItWorks"),
                Guide("chat", "Alliances_Info_Chat"),
                Guide("bolt", "Alliances_Info_Treasury"),
                Guide("cup", "Alliances_Info_Tournament"),
                Guide("people", "Alliances_Info_Roles"),
                Kit.Stack(AllianceProfileKit.Members(view).Hidden()).Flex(),
                Kit.Button("Alliances_Info_AllMembers", ButtonStyle.Secondary,
                    () => AllianceScreens.Open(screen.Root, "AllianceMembers"), "people").Named("AllMembers"));
        }

        private static Node Guide(string icon, string key) => Kit.Row(
                Space.Medium,
                Kit.Icon(icon, 64, Theme.Gold),
                Kit.Body(key).FontSize(TextSize.Small).Flex())
            .Panelled().Padding(Space.Medium, Space.Small);
    }

    [Scene("AllianceMembers")]
    private static class Members
    {
        public static void Build(Scene scene)
        {
            var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
            var view = screen.Add<UiAllianceMembersManager>();
            // The header is given no title key, since its text is the alliance's name, which the
            // manager fills in.
            screen.Body.Column(
                Space.Medium,
                Kit.Header(null).As(out Node header),
                Kit.Column(
                    Space.Tiny,
                    Kit.Body().Verbatim().Coloured(Theme.Quiet).As(out view.DescriptionText),
                    Kit.Row(
                        Space.Large,
                        Kit.Label().FontSize(TextSize.Small).Named("Members").As(out view.MembersText),
                        Kit.Label().FontSize(TextSize.Small).Named("Type").As(out view.TypeText),
                        Kit.Label().FontSize(TextSize.Small).Named("Region").As(out view.LocationText),
                        AllianceKit.RequiredPrestige("Prestige", out view.RequiredPrestigeText)))
                    .Panelled().Padding(Space.Medium),
                Kit.Scroll(Kit.Column(Space.Tiny, AllianceProfileKit.MemberRow.Instantiate()).As(out view.Content)));
            // Takes the last text found in the header as the title, so adding another text after
            // it would send the alliance's name to the wrong place.
            view.NameText = header.GetAllInChildren<SmartText>().Last();
            // Markup typed into an alliance's name then appears as plain characters.
            view.NameText.SupportRichText = false;
        }
    }
}
