/*
 * Builds the member hub: a header, three tabs and a stack with one content node per tab, of which
 * the members' node starts visible. The managers are made first, the layout binds its buttons and
 * texts to them, and each is then added to the node that it serves. UiAllianceOverviewManager
 * handles the tab presses and holds the tabs, the other two screens and the badge lists. The
 * treasury and the tournament have managers of their own, but share the rewards node.
 */
namespace Gridvale.Alliances;

/// <summary>The layout of a member's hub: the alliance's name over three tabs, members, chat and rewards.</summary>
[Scene("AllianceOverview")]
internal static class AllianceOverviewScene
{
    private const float c_headerHeight = 132;
    private const float c_shieldSize = 96;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night);
        var view = screen.Add<UiAllianceOverviewManager>();
        screen.Add<HubSwipes>();
        // The manager is told that it is not in its popup form here, and the overview keeps a
        // reference to it as its members screen.
        var members = view.MembersScreen = new UiAllianceProfileManager { IsPopupVersion = false };
        var chat = new UiAllianceChatManager();
        var rewards = new UiAllianceRewardsManager();
        var treasury = new UiAllianceTreasuryManager();

        // Arguments are evaluated before the calls chained after them, so each helper fills its
        // manager's fields before Adding attaches that manager. Chat and rewards start hidden; the
        // members' content does not, so it is what shows first.
        screen.Body.Column(
            Space.Small,
            Kit.Row(
                    Space.Medium,
                    AllianceKit.UserLogo(96),
                    Kit.Title().Verbatim().Named("AllianceName").Align(Anchor.Left).Flex().With<UiAllianceSceneManager>(),
                    Kit.RoundButton("info", view.ShowInfo).Named("Info"))
                .Height(c_headerHeight),
            Kit.Tabs(
                Kit.Tab("Alliances_Tab_Members", view.ShowMembers).Named("MembersTab").As(out view.MembersTab),
                Kit.Tab("Alliances_Tab_Chat", view.ShowChat).Named("ChatTab").As(out view.ChatTab)
                    .Badged(out UINotify chatBadge),
                Kit.Tab("Alliances_Tab_Rewards", view.ShowRewards).Named("RewardsTab").As(out view.RewardsTab)
                    .Badged(out UINotify rewardsBadge)),
            Kit.Stack(
                Kit.Column(Space.Small, AllianceProfileKit.Card(members, withLogo: false), AllianceProfileKit.Members(members))
                    .Named("MembersContent").Adding(members),
                ChatTab.Build(chat).Adding(chat).Hidden().As(out view.ChatScreen),
                Kit.Scroll(Kit.Column(Space.Medium, Treasury(treasury), Tournament(rewards)).Padding(0, Space.Small))
                    .Named("RewardsContent").Adding(rewards).Adding(treasury).Hidden().As(out view.RewardsScreen)).Flex());
        // The badges exist only once the tabs above have been built, so they are handed over after
        // the layout. They go into lists, to which more badges could be added.
        view.ChatTabNotifications.Add(chatBadge);

        // The hub's own title already names the alliance.
        members.NameText.Node.SetActive(false);
        view.RewardsTabNotifications.Add(rewardsBadge);
        // The rewards manager sits in the content and not on the tab, so it is given its tab's
        // UITab here. The lookup needs the tab that the layout has just stored in the view.
        rewards.AllianceRewardsTab = view.RewardsTab.Node.Get<UITab>();
    }

    /// <summary>
    /// Builds the treasury panel and fills the view's fields, but does not attach the view; the
    /// caller does that. The info button therefore reads view.Node inside a lambda, when it is
    /// pressed, because the view has no node yet while the panel is being built. The loading row is
    /// the one part that starts hidden; the current and next bonus are visible until the view
    /// changes them.
    /// </summary>
    private static Node Treasury(UiAllianceTreasuryManager view)
    {
        // The badge has a widget of its own, which the view keeps so that it can fill it.
        // BoostBadge sets the widget's texts and icons, and the chained Adding then puts it on the
        // badge.
        var icon = view.BoostIcon = new UiAllianceBoostIconPopulator();
        var panel = Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Icon("bolt", 56, Theme.Gold),
                    Kit.Heading("Treasury_Heading").Flex(),
                    Kit.Caption().Named("TreasuryTimer").As(out view.TimerText),
                    Kit.RoundButton("info", () => AllianceScreens.Open(view.Node, "AllianceTreasuryInfoPopup"), 56)
                        .Named("TreasuryInfo").As(out view.InfoButton)),
                Kit.Row(
                        Space.Medium,
                        BoostBadge(icon).Adding(icon),
                        Kit.Icon("bolt", 120, Theme.Line).Named("NoBoost").As(out Node noBoost),
                        Kit.Column(
                            Space.Tiny,
                            Kit.Label("Treasury_InForce").FontSize(TextSize.Small).Coloured(Theme.Quiet),
                            Kit.Body().Named("BoostInForce").As(out view.CurrentBonusInfoText)).Flex())
                    .Named("CurrentBonus").As(out view.CurrentBonusParent),
                Kit.Column(
                        Space.Tiny,
                        Kit.Row(
                            Space.Small,
                            Kit.Label("Treasury_NextLevel").FontSize(TextSize.Small).Coloured(Theme.Quiet),
                            Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Gold).Named("TreasuryLevel")
                                .As(out view.NextBonusLevelText),
                            Kit.Spacer(),
                            Kit.Label().FontSize(TextSize.Small).Named("TreasuryWins").As(out view.NextBonusWinsText)),
                        Kit.Bar(Theme.Good).As(out view.NextBonusBar))
                    .Named("NextBonus").As(out view.NextBonusParent),
                Kit.Row(Space.Small, Kit.Spinner(56), Kit.Caption("Treasury_Loading")).Centred().Named("TreasuryLoading")
                    .Hidden().As(out view.LoadingState))
            .Named("Treasury");
        // The faint bolt beside the badge belongs to the badge's widget and not to the treasury
        // view, so the widget can show one in place of the other.
        icon.NoBoostAvailable = noBoost;
        return panel;
    }

    /// <summary>The badge of a boost: its play style on a shield, the kind of edge it gives, and its level.</summary>
    /// <summary>The boost's badge: its play style on a shield, what it changes, and its level.</summary>
    /// <param name="icon">The widget that fills the badge.</param>
    /// <param name="size">The shield's width; everything on it grows with it.</param>
    public static Node BoostBadge(UiAllianceBoostIconPopulator icon, float size = 150)
    {
        // The offsets and sizes below are meant for a shield 150 wide, and k scales them. A size
        // of 75 gives 0.5, so a small icon is 22 wide and sits at -11 and 13. Font sizes are cut
        // to whole numbers. A new part has to be multiplied by k too, or it will be out of place
        // at other sizes.
        float k = size / 150;
        // The four small icons share one spot, left of the level chip, and none is hidden here.
        // The widget has to leave just one showing, or they lie on top of each other.
        Node Sub(string name) => Kit.Icon(name, 44 * k, Theme.Night).At(Anchor.Bottom, -22 * k, 26 * k);
        return Kit.Stack(
                Kit.Icon("shield", size, Theme.Gold),
                Kit.Label().FontSize((int)(TextSize.Label * k)).Coloured(Theme.Night).At(Anchor.Centre, 0, 14 * k)
                    .Named("BoostStyle").As(out icon.PlayStyleText),
                Sub("target").As(out icon.SubIconSuccess),
                Sub("fast").As(out icon.SubIconYardage),
                Sub("shield").As(out icon.SubIconDefSuccess),
                Sub("down").As(out icon.SubIconDefYardage),
                Kit.Chip(null, Theme.Night).FontSize((int)(TextSize.Small * k)).At(Anchor.Bottom, 30 * k, 22 * k)
                    .Named("BoostLevel").As(out icon.LevelText))
            .Sized(size).Named("BoostIcon");
    }

    /// <summary>
    /// Builds the tournament panel with a podium and three alternative states below it. The texts
    /// for being in a tournament and for not being in one start hidden, while the one for no
    /// tournament starts visible, so that is what the panel says until the view has something else
    /// to show. The podium is outside these states and opens the top alliances when pressed. The
    /// info button and the prizes button lead to the same handler.
    /// </summary>
    private static Node Tournament(UiAllianceRewardsManager view)
    {
        return Kit.Panel(
                Kit.Row(
                    Space.Small,
                    Kit.Icon("cup", 56, Theme.Gold),
                    Kit.Heading("Alliances_Tournament_Title").Flex(),
                    Kit.Caption().Named("TournamentTimer").As(out view.PendingTournamentTimerText),
                    Kit.RoundButton("info", view.PrizesButtonPressed, 56).Named("TournamentInfo").As(out view.InfoButton)),
                Kit.Column(Space.Tiny, [.. Enumerable.Range(0, LeaderboardRow.PodiumSize).Select(place => Podium(view, place))])
                    .OnClick(view.TopAlliancesButtonPressed).Named("TopAlliances"),
                Kit.Row(
                        Space.Medium,
                        Kit.Stack([.. Enumerable.Range(1, 5).Select(tier => Shield(view, tier))]).Sized(c_shieldSize),
                        Kit.Column(
                            Space.Tiny,
                            Kit.Row(
                                Space.Small,
                                Kit.Title().Named("AllianceRank").As(out view.AllianceRankText),
                                Kit.Label().FontSize(TextSize.Small).Coloured(Theme.Quiet).Named("AlliancePoints")
                                    .As(out view.AlliancePointsText)),
                            Kit.Row(
                                Space.Small,
                                Kit.Caption("Alliances_Tournament_Tier"),
                                Kit.Caption().Named("PrizeTier").As(out view.PrizeTierText),
                                Kit.Caption().Named("TierMin").As(out view.TierMinText),
                                Kit.Caption().Saying("-"),
                                Kit.Caption().Named("TierMax").As(out view.TierMaxText)),
                            Kit.Label().FontSize(TextSize.Small).Named("CurrentPrize").As(out view.CurrentPrizeText)).Flex(),
                        Kit.SmallButton("Alliances_Tournament_Prizes", ButtonStyle.Secondary, view.PrizesButtonPressed)
                            .Named("Prizes").Hug())
                    .Named("InTournament").Hidden().As(out view.InTournamentState),
                Kit.Body("Alliances_Tournament_NotIn").Coloured(Theme.Quiet).Centred().Named("NotInTournament").Hidden()
                    .As(out view.NotInTournamentState),
                Kit.Body("Alliances_Tournament_None").Coloured(Theme.Quiet).Centred().Named("NoTournament")
                    .As(out view.NoTournamentState),
                Kit.Spinner(72).Named("TournamentLoading").Hidden().As(out view.LoadingState))
            .Named("Tournament");
    }

    /// <summary>
    /// Adds one podium row and registers its logo and name with the view. Both lists are only
    /// appended to, so the caller must go through the places in rising order for index 0 to be the
    /// winner. Places count from 0 but node names from 1: place 0 is "Top1" with the gold trophy,
    /// and any place after 1 gets bronze.
    /// </summary>
    private static Node Podium(UiAllianceRewardsManager view, int place)
    {
        // The logo is built apart from the row because its populator has to go into the view's
        // list as well.
        var logo = AllianceKit.Logo(56);
        view.AllianceLogo.Add(logo.Require<UiAllianceLogoPopulator>());
        var row = Kit.Row(
                Space.Small,
                Kit.Icon(place switch { 0 => "trophy_gold", 1 => "trophy_silver", _ => "trophy_bronze" }, 56),
                logo,
                Kit.Label().Verbatim().Flex().Named($"Top{place + 1}").As(out SmartText name))
            .Height(84).Padding(Space.Small, 0).Panelled(Theme.Raised);
        view.Top3Ranks.Add(name);
        return row;
    }

    /// <summary>
    /// Makes the shield of one prize tier. The rarity colour runs against the tier: tier 1 takes
    /// Rarity(5) and tier 5 takes Rarity(1). The five shields lie in one stack and start hidden, so
    /// that the view can show the one that applies.
    /// </summary>
    private static Node Shield(UiAllianceRewardsManager view, int tier)
    {
        var shield = Kit.Stack(
                Kit.Icon("shield", c_shieldSize, Theme.Rarity(6 - tier)),
                Kit.Label().Saying($"{tier}").Coloured(Theme.Night).Centred())
            .Named($"Shield{tier}").Hidden();
        // The caller goes from tier 1 to 5, so a tier's shield is at index tier - 1; tier 3 is at
        // index 2.
        view.PrizeTierShields.Add(shield);
        return shield;
    }
}
