/*
 * Builds the popup's node tree and hands its parts to a UiAlliancePlayerProfileManager, which
 * supplies the button actions. The view is added first, because the layout stores texts, badges
 * and buttons in its fields and binds its methods while the tree is being made. Tile and Play each
 * make one card and also add it to a list of the view, so the order of building is the order of
 * those lists.
 */
namespace Gridvale.Alliances;

/// <summary>
/// The layout of a member's page: their team and play book, a friendly match, and what the user's rank lets them
/// do to this member.
/// </summary>
[Scene("AlliancePlayerProfilePopup")]
internal static class AlliancePlayerProfileScene
{
    private const float c_tileSize = 150;
    /// <summary>
    /// Also gives the play book's scroll its height, as this width times CardKit.PlayCardAspect, so
    /// the two change together.
    /// </summary>
    private const float c_playWidth = 196;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Alliances_Player_Title", width: 1000, height: 1640);
        var view = popup.Add<UiAlliancePlayerProfileManager>();
        view.Back = popup.Back;
        var helmet = TeamKit.Helmet(180);
        view.Helmet = helmet;

        // The ranges are spread into collections, so Tile and Play run once for each place, here,
        // and fill the view's lists: SideSize attackers, SideSize defenders and NumRegularPlays
        // plays. The five buttons that act on the member are built whatever the user's rank, and
        // nothing in this layout hides them.
        popup.Body.Column(
            Space.Medium,
            Kit.Row(
                Space.Medium,
                helmet.Node,
                Kit.Column(
                    Space.Tiny,
                    AllianceKit.CoachName(
                        Kit.Heading().Verbatim().Named("PlayerName").As(out view.PlayerName), 44, out view.VipBadge),
                    Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Quiet).Verbatim().Named("PlayerAlliance")
                        .As(out view.AllianceName),
                    AllianceKit.RoleRow(
                        Space.Medium,
                        out view.RoleTexts,
                        Kit.Label().FontSize(TextSize.Small).Named("PlayerPrestige").As(out view.PlayerPrestige),
                        Kit.Label().FontSize(TextSize.Small).Named("TeamRating").As(out view.TeamRating))).Flex()),
            Kit.Section("Manage_Team_Offence"),
            Kit.Row(Space.Tiny, [.. Enumerable.Range(0, AthleteTeam.SideSize).Select(_ => Tile(view.Attackers))]),
            Kit.Section("Manage_Team_Defense"),
            Kit.Row(Space.Tiny, [.. Enumerable.Range(0, AthleteTeam.SideSize).Select(_ => Tile(view.Defenders))]),
            Kit.Section("Manage_Playbook"),
            Kit.Scroll(
                Kit.Row(Space.Small, [.. Enumerable.Range(0, PlayBook.NumRegularPlays).Select(slot => Play(view, slot))]),
                Axis.Horizontal).Height(c_playWidth * CardKit.PlayCardAspect),
            Kit.Spacer(),
            Kit.Row(
                    Space.Small,
                    Kit.SmallButton("Alliances_Player_Promote", ButtonStyle.Positive, view.PromotePressed, "up")
                        .Named("Promote").As(out view.PromoteButton),
                    Kit.SmallButton("Alliances_Player_Demote", ButtonStyle.Secondary, view.DemotePressed, "down")
                        .Named("Demote").As(out view.DemoteButton),
                    Kit.SmallButton("Alliances_Player_Remove", ButtonStyle.Danger, view.KickPressed)
                        .Named("Remove").As(out view.KickButton),
                    Kit.SmallButton("Alliances_Player_Accept", ButtonStyle.Positive, view.AcceptPlayerApplication, "tick")
                        .Named("Accept").As(out view.AcceptButton),
                    Kit.SmallButton("Alliances_Player_Decline", ButtonStyle.Danger, view.DeclinePlayerApplication, "close")
                        .Named("Decline").As(out view.DeclineButton))
                .Evenly().Named("ButtonPanel").As(out view.ButtonPanel),
            Kit.Button("Alliances_Player_Friendly", ButtonStyle.Primary, view.FriendlyMatchPressed, "whistle")
                .Named("FriendlyMatch").As(out view.FriendlyMatchButton));
    }

    /// <summary>
    /// The tile's node carries two components: the populator that draws the athlete and the
    /// PlayerProfileAthleteCard that remembers which athlete it is. The card starts without an
    /// athlete, so a press does nothing until Initialise gives it one.
    /// </summary>
    private static Node Tile(List<PlayerProfileAthleteCard> cards)
    {
        var card = new PlayerProfileAthleteCard();
        cards.Add(card);
        var tile = CardKit.AthleteTile(c_tileSize);
        card.Card = tile.Require<UiAthleteCardPopulator>();
        return tile.OnClick(card.ShowDetailsPopup).Adding(card);
    }

    private static Node Play(UiAlliancePlayerProfileManager view, int slot)
    {
        var node = CardKit.PlayCard(c_playWidth).Named($"Play{slot}").As(out UiPlayCard card);
        view.PlayCards.Add(card);
        // The handler holds on to the card and not the slot, which serves just for the node's
        // name, such as Play0 for the first.
        return node.OnClick(() => view.ShowPlayDetailsPopup(card));
    }
}
