namespace Gridvale.Athletes;

/// <summary>The layout of the popup that explains the team rating.</summary>
[Scene("StatPopup")]
internal static class StatScene
{
    private const float c_barRow = 36;

    private static IEnumerable<int> Side => Enumerable.Range(0, AthleteTeam.SideSize);

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Stats_Title", width: 1030, height: 1600);
        var view = popup.Add<UiTeamStatsPopupManager>();
        popup.Title.Parent!.Holding(
            Kit.RoundButton("help", view.OnHelpButtonPressed).Named("Help").At(Anchor.Left, 20, 3));

        popup.Body.Column(
            Space.Medium,
            Kit.Tabs(
                Kit.Tab("Manage_Team_Offence", view.OnOffenseTabPressed).As(out view.OffenseTab),
                Kit.Tab("Manage_Team_Defense", view.OnDefenseTabPressed).As(out view.DefenseTab),
                Kit.Tab("Stats_Team", view.OnTeamTabPressed).As(out view.TeamTab)),
            Kit.Stack(
                OffencePane(view).As(out view.Offense),
                DefencePane(view).Hidden().As(out view.Defense),
                TeamPane(view).Hidden().As(out view.Team)).Flex(),
            HelpPane(view).Hidden().As(out view.Tutorial));
#if DEBUG
        UiTeamStatsPopupColorsInjector.Gather(popup.Add<UiTeamStatsPopupColorsInjector>(), view);
#endif
    }

    private static Node OffencePane(UiTeamStatsPopupManager view) => Kit.Column(
        Space.Small,
        Kit.Row(
            Space.Small,
            Kit.Column(12, Side.Select(slot => Attacker(view).Named($"Attacker{slot}"))).Width(600),
            Kit.Column(10, Enumerable.Range(0, PlayBook.NumRegularPlays).Select(_ => Play(view))).Flex()),
        Kit.Caption("Stats_Hint").Centred());

    private static Node Attacker(UiTeamStatsPopupManager view)
    {
        var row = new UiPlayOffenseStatsPopulator();
        view.PlayOffensePopulators.Add(row);
        return Bars(row, countsPlays: true).Height(232).OnClick(row.OnPlayerPressed);
    }

    private static Node DefencePane(UiTeamStatsPopupManager view)
    {
        var team = new UiPopulateTeam();
        return Kit.Column(Space.Small, Side.Select(_ => Defender())).Carrying(team);

        Node Defender()
        {
            var row = new UiPlayOffenseStatsPopulator();
            view.PlayDefensePopulators.Add(row);
            var tile = CardKit.AthleteTile(236).As(out UiAthleteCardPopulator card);
            team.Defenders.Add(card);
            return Kit.Row(Space.Small, tile, Bars(row, countsPlays: false).Height(236).Flex());
        }
    }

    private static Node Bars(UiPlayOffenseStatsPopulator row, bool countsPlays)
    {
        var title = Kit.Row(
            Space.Small,
            Kit.Label().FontSize(TextSize.Body).Coloured(Theme.Gold).As(out row.Position),
            Kit.Label().FontSize(TextSize.Body).Flex().As(out row.PlayerName));
        var outline = Kit.Picture("kit/round_frame", Theme.Gold.WithAlpha(0)).Fill();
        row.Outline = outline.Add(new UiImageColorAnimator { TargetColor = Theme.Gold });
        return Kit.Column(4, title.Holding(countsPlays ? [Kit.Caption("Stats_Plays").FontSize(TextSize.Tiny)] : []))
            .Holding(
                Enum.GetValues<PlayStats.TeamPlayStyle>().Select(style => Bar(row, (AthleteStyle)style, countsPlays)))
            .Centred().Padding(20, 0).Panelled(Theme.Night.WithAlpha(0.6f)).Holding(outline).Carrying(row);
    }

    private static Node Bar(UiPlayOffenseStatsPopulator row, AthleteStyle style, bool countsPlays)
    {
        var bar = new UiPlayOffenseBarPopulator();
        var colour = StatColours.Of(style);
        row.Bars.Add(bar);
        var grown = Kit.Stack().Plated(Colour.Lerp(Theme.Panel, colour, 0.25f)).Sized(0, 26).At(Anchor.Left).Holding(
            Kit.Stack().Plated(colour, sheen: true).As(out bar.BarFull),
            Glow().As(out bar.GlowAnimator),
            Kit.Label().FontSize(28).Sized(64, c_barRow).At(Anchor.Right, 74).As(out bar.ValueText));
        return Kit.Row(
                Space.Tiny,
                Kit.Label(ZTUtilities.GetShortStyleString(style, translate: false)).FontSize(28).Coloured(colour)
                    .Width(48),
                Kit.Stack(grown.As(out bar.BarRootTransform)).Height(c_barRow).Flex())
            .Holding(countsPlays ? [Kit.Label().FontSize(28).Centred().Width(48).As(out bar.Play)] : [])
            .Carrying(bar);
    }

    private static Node Glow() => Kit.Stack().Plated(Colour.White.WithAlpha(0)).With<UiImageColorAnimator>();

    private static Node Play(UiTeamStatsPopupManager view)
    {
        var row = new UiPlayStatsPopulator();
        view.PlaysPopulators.Add(row);
        return Kit.Column(
                10,
                Kit.Row(
                    Space.Tiny,
                    Kit.Label().FontSize(28).As(out row.PlayStyle),
                    Kit.Label().FontSize(28).Flex().As(out row.PlayName)),
                Kit.Row(4, Share(), Share(), Share()).Padding(6, 0))
            .Height(142).Centred().Padding(Space.Small, 0).Panelled(Theme.Night.WithAlpha(0.6f)).Carrying(row);

        Node Share()
        {
            var share = Kit.Stack(
                Glow().As(out UiImageColorAnimator glow),
                Kit.Label().FontSize(TextSize.Tiny).Coloured(Theme.Night).Centred().Fill(Edges.Symmetric(-12, 0))
                    .As(out SmartText text));
            row.PlayersContributions.Add(
                new(share.Plated(Theme.Quiet).Height(48).Require<LayoutElement>(), text, glow));
            return share;
        }
    }

    private static Node TeamPane(UiTeamStatsPopupManager view)
    {
        var team = new UiPopulateTeam();
        return Kit.Column(
                Space.Small,
                Kit.Column(
                        0,
                        Kit.Wash("kit/glow", Theme.Blue.WithAlpha(0.8f)),
                        Kit.Title().FontSize(TextSize.Hero).As(out view.GlobalTeamRating),
                        Kit.Caption("Stats_Overall").Centred())
                    .Centred().Flex(),
                Kit.Row(
                    Space.Small,
                    Ratings("Manage_Team_Offence", view.AttackersAvgRatings, team.Attackers),
                    Ratings("Manage_Team_Defense", view.DefendersAvgRatings, team.Defenders)).Evenly())
            .Carrying(team);
    }

    private static Node Ratings(string key, List<UiStatsTeamPlayerPopulator> rows, List<UiAthleteCardPopulator> cards)
    {
        return Kit.Column(12, Side.Select(_ => Rating()).Prepend(Kit.Section(key)));

        Node Rating()
        {
            var row = new UiStatsTeamPlayerPopulator();
            var tile = CardKit.AthleteTile(164).As(out UiAthleteCardPopulator card);
            rows.Add(row);
            cards.Add(card);
            return Kit.Row(
                    Space.Small,
                    tile,
                    Kit.Column(
                        -4,
                        Kit.Caption().FontSize(TextSize.Tiny).As(out row.Position),
                        Kit.Label().FontSize(TextSize.Body).As(out row.Name),
                        Kit.Heading().Coloured(Theme.Gold).As(out row.RatingValue)).Flex())
                .Padding(Space.Tiny, Space.Tiny).Panelled(Theme.Night.WithAlpha(0.6f)).Carrying(row);
        }
    }

    private static Node HelpPane(UiTeamStatsPopupManager view) => Kit.Column(
            Space.Huge,
            Kit.Icon("ratings", 160),
            Kit.Heading("Stats_Help_Title").Centred(),
            Kit.Body().FontSize(38).As(out view.TutorialText),
            Kit.Button("Stats_Help_Close", ButtonStyle.Primary, view.CloseTutorial).Width(400))
        .Centred().Padding(72, 0).Panelled(Theme.Panel, Colour.Clear).Blocking().Fill(Space.Tiny).Named("HelpPane")
        .FadingIn();
}
