/*
 * Builds the popup's node tree and connects it to the components that fill it. Build makes the
 * manager and three page populators, then passes each populator to the method that lays out its
 * page, which leaves the nodes in the populator's fields and lists. The pages share one stack and
 * start hidden, and the manager decides which one is seen. Lists are filled in layout order, so
 * changing the order of rows also changes what each index means.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the tournament's information: divisions, prizes and the table, under three tabs.</summary>
[Scene("TournamentInfoPopup")]
internal static class TournamentInfoScene
{
    /// <summary>
    /// The prize list takes this as its row height: the heading uses 60 and the prizes flex into
    /// what is left.
    /// </summary>
    private const float c_prizeRowHeight = 350;
    /// <summary>
    /// Sizes the three top rows and also the block that holds them, so both change together. The
    /// scrolling table below has its own height of 120.
    /// </summary>
    private const float c_rankRowHeight = 104;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "TournamentInfo_Title", height: 1560);
        var view = popup.Add<UITournamentInfoPopupManager>();
        // The page methods write into these populators, and the tab handlers reach them through
        // the view, so they are assigned before the layout is built.
        var divisions = view.DivisionsContent = new UiTournamentInfoDivisionsPopulator();
        var prizes = view.PrizesContent = new UiTournamentInfoPrizesPopulator();
        var rankings = view.RankingsContent = new UiTournamentInfoRankingsPopulator();
        popup.Body.Holding(
            Kit.Tabs(
                Kit.Tab("Tournament_Divisions", view.ShowDivisions).Named("DivisionsTab").As(out view.DivisionsTab),
                Kit.Tab("Tournament_Prizes", view.ShowPrizes).Named("PrizesTab").As(out view.PrizesTab),
                Kit.Tab("Tournament_Rankings", view.ShowRankings).Named("RankingsTab").As(out view.RankingsTab)),
            Kit.Stack(
                Divisions(divisions).Carrying(divisions).Named("Divisions").Hidden(),
                Prizes(prizes).Carrying(prizes).Named("PrizesPage").Hidden(),
                Rankings(rankings, out view.Character).Carrying(rankings).Named("RankingsPage").Hidden()).Flex());
    }

    /// <summary>The divisions, top first, each with the prestige that plays in it and the user's marked.</summary>
    internal static Node Divisions(UiTournamentInfoDivisionsPopulator view)
    {
        // The sequence is lazy: the view's lists are filled only when the column at the end walks
        // it. Walking it a second time would add each marker, helmet and text again.
        var rows = Enumerable.Range(1, TournamentKit.Divisions).Select(division =>
        {
            var marker = Kit.Stack().Panelled(Theme.Raised, Theme.Gold).Hidden().Named("You");
            var helmet = TeamKit.Helmet(96);
            view.UserIdentifiers.Add(marker);
            view.Helmets.Add(helmet);
            var icons = new List<Node>();
            var crest = TournamentKit.DivisionIcons(90, icons);
            // Each row carries the whole stack of shields and reveals its own; division 2, for
            // example, shows index 1.
            TournamentKit.ShowDivision(icons, division);
            var row = Kit.Stack(
                    marker,
                    Kit.Row(
                        Space.Medium,
                        crest,
                        Kit.Column(
                            -2,
                            Kit.Label(ZTUtilities.GetDivisionKey(division)),
                            Kit.Caption().As(out SmartText prestige)).Centred().Flex(),
                        helmet.Node.Hidden()).Padding(Space.Medium, Space.Tiny))
                .Height(150).Panelled(Theme.Panel, Colour.Clear).Named($"Division{division}");
            // Markers, helmets, prestige texts and containers are each added once per row, so
            // index 0 is division 1 in all four lists.
            view.DivisionPrestigeLevels.Add(prestige);
            view.DivisionContainers.Add(row);
            return row;
        });
        return Kit.Column(
            Space.Small,
            Kit.Body("TournamentInfo_DivisionsText").Coloured(Theme.Quiet).Centred(),
            Kit.Column(Space.Small, rows));
    }

    /// <summary>
    /// The title, bonus strip and list reach the populator through its fields, and the strip starts
    /// hidden. The row template captures the view so that TierRow can register each row's
    /// background with it.
    /// </summary>
    private static Node Prizes(UiTournamentInfoPrizesPopulator view) =>
        Kit.Column(
            Space.Small,
            Kit.Row(
                Space.Small,
                Kit.Label().As(out view.DivisionTitle),
                Kit.Spacer(),
                Kit.Label().Coloured(Theme.Gold).As(out view.TournamentTitle)),
            Kit.Strip(
                    Theme.Blue,
                    Kit.Icon("bolt", 40),
                    Kit.Label("TournamentInfo_EventBonus").FontSize(TextSize.Body).As(out view.BonusText))
                .Height(64).Hidden().As(out view.EventParent),
            Kit.List(new Template("TierRow", root => TierRow(root, view)), c_prizeRowHeight, view, viewSize: 1200)
                .As(out view.Content).Flex());

    /// <summary>
    /// Lays out one tier of the prize list. Texts, flag and the four prize slots, which PrizeItems
    /// leaves hidden, go to the row's own populator, while the background goes to the page's shared
    /// list, in the order the rows are built.
    /// </summary>
    private static void TierRow(Node root, UiTournamentInfoPrizesPopulator list)
    {
        var row = root.Add<UiTournamentPrizePopulator>();
        var own = Kit.Stack().Panelled(Colour.Clear, Theme.Gold).Hidden().Named("Yours");
        row.UserIndicator = own;
        root.Panelled(Theme.Panel, Colour.Clear).As(out Image background).Holding(
            own,
            Kit.Column(
                Space.Tiny,
                Kit.Row(
                    Space.Small,
                    TournamentKit.TierFlag(44).As(out row.TierFlag),
                    Kit.Caption("Tournament_Tier"),
                    Kit.Label().Coloured(Theme.Gold).As(out row.TierText),
                    Kit.Spacer(),
                    Kit.Label().Verbatim().As(out row.RankText)).Height(60),
                TournamentKit.PrizeItems(4, 180, row.PrizeItems).Flex()).Padding(Space.Small));
        list.Backgrounds.Add(background);
    }

    /// <summary>
    /// Lays out the table page. The coach's row is also handed out, because the manager switches
    /// its visibility along with the tabs.
    /// </summary>
    private static Node Rankings(UiTournamentInfoRankingsPopulator view, out Node coach)
    {
        // Lazy like the division rows: Top3Ranks is filled when the column below walks the
        // sequence, best place first. The rows start hidden.
        var top = Enumerable.Range(0, 3).Select(_ =>
        {
            var row = TournamentKit.LeaderboardEntry(new Node("TopRow").Stretch(), c_rankRowHeight);
            view.Top3Ranks.Add(row.Get<UiLeaderboardEntryPopulator>()!);
            return row.Hidden();
        });
        var portrait = SpeakerPortrait.Build().As(out SpeakerPortrait speaker);
        // The character is set by the clip's event, not while the layout is being built.
        portrait.Playing(new Clip("Appear").Event(0, () => speaker.ShowCharacter("Characters/character_mentor")));
        coach = Kit.Row(
                Space.Medium,
                Kit.Stack(portrait.Sized(250, 205).At(Anchor.BottomLeft, -Space.Large, 3)).Width(190),
                Kit.Column(
                    4,
                    Kit.Label().Saying(UiTalkingHeadsManager.CharacterNameLUT[(int)CharacterType.Coach])
                        .FontSize(TextSize.Small).Coloured(Theme.Gold),
                    Kit.Body().As(out view.SpeechBubbleText)).Centred().Flex())
            .Height(190).Panelled().Named("Coach");
        // The top block has a fixed height, three rows of 104 plus the two gaps between them, so
        // the table beneath keeps its place while the rows are hidden.
        return Kit.Column(
            Space.Small,
            Kit.Label().Centred().As(out view.DivisionName),
            Kit.Stack(Kit.Column(Space.Tiny, top), Kit.Spinner(72).As(out view.Top3RanksLoadingSpinner))
                .Height((3 * c_rankRowHeight) + (2 * Space.Tiny)),
            Kit.Divider(),
            Kit.Stack(
                Kit.List(TournamentKit.LeaderboardRow, 120, view, viewSize: 700).As(out view.ScrollContent),
                Kit.Status("TournamentInfo_EmptyTable", view.Retry, "cup").As(out view.LeaderboardStatus)).Flex(),
            coach);
    }
}
