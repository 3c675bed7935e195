/*
 * Builds the node trees that UiAllianceProfileManager and UiAllianceMemberPopulator drive. Card
 * and Members hand their nodes to the view through out arguments, so the view must exist before
 * they are called, and it later fills, shows or hides those nodes. Parts that depend on a role or
 * on loading start hidden: the promotion controls, the spinner and a row's edit button. BuildRow
 * wires up a single row in the same way, and MemberRow wraps it as a template from which lists
 * make as many rows as they need.
 */
namespace Gridvale.Alliances;

/// <summary>The parts of an alliance's profile: its card, and its rows of members and applicants.</summary>
internal static class AllianceProfileKit
{
    /// <summary>
    /// The fixed height of a row's root, which its backgrounds fill. The helmet is 116 high, which
    /// leaves 34 for the padding above and below it, so a smaller height or a larger helmet needs
    /// the padding checked.
    /// </summary>
    public const float RowHeight = 150;

    /// <summary>
    /// Members places one instance in its list up front, and the managers instantiate more under
    /// the same parent when there are more people than rows. Both kinds of list share this layout,
    /// so a change to it shows on the profile and on the members page.
    /// </summary>
    public static readonly Template MemberRow = new("AllianceMemberRow", BuildRow);

    /// <summary>The card at the top of a profile: the logo, the name and what it takes to join.</summary>
    public static Node Card(UiAllianceProfileManager view, bool withLogo) => Kit.Row(
            Space.Medium,
            withLogo ? AllianceKit.Logo(150).As(out view.AllianceLogo) : Kit.Gap(0),
            Kit.Column(
                Space.Tiny,
                Kit.Row(
                    Space.Small,
                    Kit.Heading().Verbatim().Flex().Named("AllianceName").As(out view.NameText),
                    Kit.RoundButton("settings", view.OpenSettings, 64).Named("Settings").As(out view.SettingsButton)),
                Kit.Body().Verbatim().FontSize(TextSize.Small).Coloured(Theme.Quiet).Named("Description")
                    .As(out view.DescriptionText),
                Kit.Row(
                    Space.Medium,
                    Fact("people", out view.MembersText),
                    Fact("lock", out view.TypeText),
                    Fact("globe", out view.LocationText)),
                Kit.Row(
                    Space.Medium,
                    AllianceKit.RequiredPrestige("RequiredPrestige", out view.RequiredPrestigeText),
                    Kit.Label().FontSize(TextSize.Small).Named("AllianceRating").As(out view.AllianceRating)
                        .As(out view.AllianceRatingLabel),
                    Kit.Spacer(),
                    Kit.SmallButton("Alliances_Promote", ButtonStyle.Positive, view.OpenPromoting, "megaphone")
                        .Named("Promote").Hidden().As(out view.PromoteAllianceButton),
                    Kit.Stack(
                            Kit.Row(
                                    Space.Tiny,
                                    Kit.Icon("megaphone", 40, Theme.Good),
                                    Kit.Label().FontSize(TextSize.Small).Named("PromotedTimer").As(out view.PromotedTimer))
                                .Centred())
                        .Width(260).Named("Promoted").Hidden().As(out view.PromotedForButton)).Height(Theme.SmallButtonHeight))
                .Flex())
        .Panelled().Padding(Space.Medium);

    /// <summary>The scrolling rows of members, over the spinner that shows while they load.</summary>
    public static Node Members(UiAllianceProfileManager view) => Kit.Stack(
            Kit.Scroll(Kit.Column(Space.Tiny, MemberRow.Instantiate()).As(out view.MembersContentNode)),
            Kit.Spinner().At(Anchor.Centre).Named("LoadingSpinner").Hidden().As(out view.LoadingSpinner))
        .Flex();

    /// <summary>
    /// Pairs a fixed icon with an empty label and gives the label back to the caller. Card passes
    /// in the view's member count, type and location fields, which stay blank until the view sends
    /// them through AllianceScreens.ShowFacts.
    /// </summary>
    private static Node Fact(string icon, out SmartText text) => Kit.Row(
        Space.Tiny,
        Kit.Icon(icon, 36, Theme.Quiet),
        Kit.Label().FontSize(TextSize.Small).As(out text));

    private static void BuildRow(Node root)
    {
        // Added first, because the tree below writes its nodes straight into this component's
        // fields.
        var row = root.Add<UiAllianceMemberPopulator>();
        var helmet = TeamKit.Helmet(116);
        // The backgrounds overlap, and Populate leaves just one of them showing. The contribution
        // and treasury labels must remain direct children of their icon rows: Populate hides each
        // label's parent, so wrapping a label in another node would leave its icon on screen with
        // no number. The whole row answers to OnPressed, while the edit button has its own
        // handler.
        root.Height(RowHeight).OnClick(row.OnPressed).Holding(
            Kit.Stack().Panelled(Theme.Panel).Fill().As(out Node even),
            Kit.Stack().Panelled(Theme.Raised).Fill().As(out Node odd),
            Kit.Stack().Panelled(Theme.Rarity(4).WithAlpha(0.35f)).Fill().As(out Node pendingEven),
            Kit.Stack().Panelled(Theme.Rarity(4).WithAlpha(0.5f)).Fill().As(out Node pendingOdd),
            Kit.Stack().Panelled(Theme.Raised, Theme.Gold).Fill().As(out row.UserBackground),
            Kit.Row(
                    Space.Medium,
                    helmet.Node.As(out row.Helmet),
                    Kit.Column(
                        Space.Tiny,
                        AllianceKit.CoachName(
                            Kit.Label().Verbatim().Named("Name").As(out row.NameText), 40, out row.VipBadge),
                        AllianceKit.RoleRow(
                            Space.Small,
                            out row.RoleTexts,
                            Kit.Label().FontSize(TextSize.Small).Named("Prestige").As(out row.PrestigeLevelText),
                            Kit.Label().FontSize(TextSize.Small).Named("Rating").As(out row.TeamRatingText))).Flex(),
                    Kit.Column(
                        Space.Tiny,
                        Kit.Row(
                                Space.Tiny,
                                Kit.Icon("cup", 36, Theme.Gold),
                                Kit.Label().FontSize(TextSize.Small).Named("Contribution").As(out row.ContributionText))
                            .Named("ContributionRow"),
                        Kit.Row(
                                Space.Tiny,
                                Kit.Icon("bolt", 36, Theme.Good),
                                Kit.Label().FontSize(TextSize.Small).Named("TreasuryWins")
                                    .As(out row.TreasuryContributionsText))
                            .Named("TreasuryRow")).Hug(),
                    Kit.IconButton("edit", row.OnManagePressed).Named("Manage").Hidden().As(out row.ManageButton))
                .Padding(Space.Medium, Space.Small).Fill());
        row.Helmet = helmet;
        // Order matters here: Populate picks by Index % 2, so the row at index 0 takes the first
        // entry and the row at index 3, with remainder 1, takes the second. The pending pair
        // follows the same rule for applicants.
        row.DefaultBackgrounds = [even, odd];
        row.PendingBackgrounds = [pendingEven, pendingOdd];
    }
}
