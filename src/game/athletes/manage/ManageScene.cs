/*
 * Builds the node tree of the team hub and wires it to UiTeamManagement, which fills it with the
 * user's data. Build adds the components first, because the helpers capture them in click handlers
 * and write finished labels, tabs and badges into their fields through out arguments. LineUp makes
 * the stage and athlete rows, PlayBook the grid of plays, DeckBar the deck tabs, and SwapPanel the
 * two pickers that open over the hub. The order in which rows and cards are made here decides
 * which slot of the team or book they show.
 */
namespace Gridvale.Athletes;

/// <summary>The layout of the team hub.</summary>
[Scene("ManageScreen")]
internal static class ManageScene
{
    /// <summary>
    /// With the gap this puts row tops 192 apart, and it leaves the tile inside a row 182 - 16 =
    /// 166.
    /// </summary>
    private const float c_rowHeight = 182;
    private const float c_rowGap = 10;
    private const float c_playWidth = 244;
    private const float c_swapCardWidth = 290;

    /// <summary>
    /// Decks is set before the body because Flash and DeckBar read it while the body's arguments
    /// are evaluated. Those arguments also fill the view's fields, which UiTeamManagement.OnStart
    /// needs.
    /// </summary>
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene);
        var view = screen.Add<UiTeamManagement>();
        screen.Add<HubSwipes>();
        view.Decks = screen.Root.Add(new DeckButtonsManager { TeamManagementScreen = view });
        view.AthleteSwap =
            SwapPanel<SelectCardPopupManager, UiAthleteCardPopulator>(screen, view, "Manage_Swap_Athlete", 550);
        // The lambda runs when Offer instantiates a holder, so Holder must be set before the first
        // LaunchPopup.
        view.AthleteSwap.Holder = new Template("AthleteChoice", root => AthleteChoice(root, view.AthleteSwap));
        view.PlaySwap = SwapPanel<SelectPlayPopupManager, UiPlayCard>(screen, view, "Manage_Swap_Play", 420);
        view.PlaySwap.Holder = new Template("PlayChoice", root => PlayChoice(root, view.PlaySwap));

        screen.Body.Column(
            Space.Small,
            Kit.Tabs(
                Kit.Tab("Manage_Team_Offence", view.ToggleOffensiveAthletes).As(out view.OffenseTab)
                    .Badged(out view.OffenseNotification),
                Kit.Tab("Manage_Team_Defense", view.ToggleDefensiveAthletes).As(out view.DefenseTab)
                    .Badged(out view.DefenseNotification),
                Kit.Tab("Manage_Playbook", view.TogglePlaybook).As(out view.PlaybookTab)
                    .Badged(out view.PlaybookNotification)),
            Kit.Stack(
                LineUp(view).As(out view.AthleteCardsParent),
                PlayBook(view).Hidden().As(out view.PlayBookCardsParent),
                Flash(view.Decks)).Flex(),
            DeckBar(view));
        TeamTutorial.AddToManage(scene, view);
    }

    private static Node LineUp(UiTeamManagement view)
    {
        // The last row has no gap below it: five rows take 5 * 192 - 10 = 950.
        var rows = Kit.Stack().Named("Rows").Height((AthleteTeam.SideSize * (c_rowHeight + c_rowGap)) - c_rowGap);
        for (int slot = 0; slot < AthleteTeam.SideSize; slot++)
        {
            // The screen deals its athletes to the cards from the last child to the first.
            var row = AthleteRow(view, slot).DockTop(c_rowHeight, new Edges(Top: slot * (c_rowHeight + c_rowGap)));
            rows.Holding(row);
            // Leaves slot 0 as the last child. DockTop places rows by offset, so they still read
            // from the top in slot order. OnStart reverses the cards it collects to undo this, so
            // the two steps must change together.
            row.SendToBack();
        }

        // Range takes a start and a count, so a side of five stands at places -2 to 2. The outer
        // athletes are 2 * 0.92 = 1.84 from the middle, 0.2 along z and turned by 14.
        var cast = Enumerable.Range(-2, AthleteTeam.SideSize)
            .Select(place => AthleteKit.TeamPose().Standing(place * 0.92f, z: 0.1f * Math.Abs(place), turn: place * 7)
                .Reacting(Poses.WinPoint));
        // The outline and share button belong to the cast's layer, since whatever stays in the
        // screen's own picture is drawn beneath the athletes.
        var stage = Kit.Stack(
            Kit.Wash("cards/sideline"),
            Kit.Wash("kit/glow", Colour.White.WithAlpha(0.55f))
                .With<TeamColorUIImage>(tint => tint.TeamColor = TeamColorTint.ColorChannel.PrimaryColor),
            OnLayerOfItsOwn(
                Kit.Stack(
                        AthleteKit.Stage(new Framing(1.33f, 1.5f), cast).DockBottom(316),
                        Kit.Picture("kit/round_outline", Theme.Line),
                        ShareKit.Button(ShareType.Team).Sized(84, 68)
                            .At(Anchor.BottomRight, -Space.Medium, Space.Small))
                    .Named("Cast").Fill(),
                Layers.Screen));
        return Kit.Column(Space.Small, stage.Flex(), rows).Named("LineUp");
    }

    /// <summary>
    /// Both components exist before their nodes, so that handlers can capture them and out
    /// arguments can fill them. Carrying then attaches them, which lets OnStart find the card by
    /// searching the tree.
    /// </summary>
    private static Node AthleteRow(UiTeamManagement view, int slot)
    {
        var card = new UiAthleteCardPopulator();
        var position = new UiTeamAthletePositionPopulator();
        // Appended in slot order by LineUp's loop, so this list needs no reversal, unlike the
        // cards.
        view.AthletePositionPopulators.Add(position);
        return Kit.Row(
                Space.Small,
                CardKit.Tile(card, c_rowHeight - 16),
                Kit.Column(
                    2,
                    Kit.Row(
                        Space.Tiny,
                        Kit.Label().Flex().As(out card.LastNameText),
                        CardKit.Stars(34).As(out card.StarPopulator),
                        Kit.RoundButton("swap", () => view.AthleteSwap.LaunchPopup(card), 54).Named("QuickSwap")),
                    CardKit.Stats(rowHeight: 46).As(out card.StatPopulator)).Flex(),
                PositionButton(view, position).Named($"Position{slot}"))
            .Padding(new Edges(Left: 8, Right: 26)).Panelled().Named($"Athlete{slot}")
            .OnClick(() => view.LaunchAthleteDetailsPopup(card)).Carrying(card);
    }

    /// <summary>
    /// The button starts without text. Its label, count, bolt and badge are set when the
    /// populator's Position is assigned.
    /// </summary>
    private static Node PositionButton(UiTeamManagement view, UiTeamAthletePositionPopulator position)
    {
        var button = Kit.SmallButton(null, ButtonStyle.Secondary, () => view.LaunchAthleteSelectionPopup(position));
        button.Coloured(Theme.Blue).FontSize(28).Sized(226, 124).As(out position.SelectPositionButton);
        position.SelectPositionButton.Node.Wrapping();
        button.Children[0].Column(
                0,
                Kit.Row(
                    Space.Tiny,
                    Kit.Icon("people", 34, Theme.Gold),
                    Kit.Label().FontSize(TextSize.Body).Coloured(Theme.Gold)
                        .As(out position.TotalOwnedCount)).Centred())
            .Centred().Padding(Space.Small, 0);
        return button
            .Holding(
                Kit.Icon("bolt", 52, StatColours.StatBoostedColor).At(Anchor.TopRight, 16, 14).Pulsing(1.2f)
                    .As(out position.BoostedIndicator))
            .Badged(out position.NewFlag).Carrying(position);
    }

    /// <summary>
    /// OnStart collects these twelve cards in the order made here, so the card of slot 5 shows
    /// PlayBook.GetPlay(5).
    /// </summary>
    private static Node PlayBook(UiTeamManagement view) => Kit.Column(
            Space.Small,
            Kit.Grid(
                4,
                c_playWidth * CardKit.PlayCardAspect,
                14,
                Enumerable.Range(0, 12).Select(slot => BookCard(view, slot))),
            Kit.Row(
                Space.Small,
                Kit.Icon("playbook", 56, Theme.Quiet),
                Kit.Label().Coloured(Theme.Quiet).Flex().As(out view.PlayBookText),
                Kit.Button("Manage_Playbook_Edit", ButtonStyle.Primary, view.EditPlayBook, "edit")
                    .As(out view.EditPlayBookButton))
            .Padding(Space.Small, 0).Flex())
        .Named("PlayBook");

    /// <summary>
    /// Slots from NumRegularPlays upwards get the bare card: they open the play's details but offer
    /// no quick swap.
    /// </summary>
    private static Node BookCard(UiTeamManagement view, int slot)
    {
        var node = CardKit.PlayCard(c_playWidth).Named($"Play{slot}").As(out UiPlayCard card);
        node.OnClick(() => view.LaunchPlaySelectionPopup(card));
        return slot >= Data.PlayBook.NumRegularPlays
            ? node
            : node.Holding(
                Kit.RoundButton("swap", () => view.PlaySwap.LaunchPopup(card), 54).Named("QuickSwap")
                    .At(Anchor.TopRight, -9, -76));
    }

    /// <summary>
    /// The picture covers the line-up even while transparent, so its image is no raycast target and
    /// touches reach the cards below.
    /// </summary>
    private static Node Flash(DeckButtonsManager decks)
    {
        // Over the line-up's own layer.
        var flash = OnLayerOfItsOwn(Kit.Picture("kit/round", Theme.Text), Layers.Screen + 1).Named("Flash").Faded(0)
            .With<Image>(image => image.RaycastTarget = false);
        decks.ManageScreen = flash.Add<Animator>();
        decks.ManageScreen.State(new Clip("Idle"));
        // Starts at an opacity of 0.35 and falls to 0 at 0.3, so nothing is left over the athletes
        // afterwards.
        decks.ManageScreen.Triggered(new Clip("ScreenFlash").Fade(flash, (0, 0.35f), (0.3f, 0)));
        return flash;
    }

    // The athletes breathe, so their picture changes every few frames. Laid on a layer of its own after the screen's,
    // it is drawn over the picture kept of the rest of the screen, which then stays kept while they move.
    private static Node OnLayerOfItsOwn(Node node, int sortOrder)
    {
        node.Add<Canvas>().SortOrder = sortOrder;
        // A nested canvas needs a raycaster of its own, or the share button on it would get no
        // touches.
        node.Add<TouchableRaycaster>();
        return node;
    }

    private static Node DeckBar(UiTeamManagement view)
    {
        var decks = view.Decks;
        var bar = Kit.Row(
            Space.Small,
            Kit.Caption("Manage_Decks"),
            Kit.Label().Flex().As(out view.RibbonText),
            DeckRow(decks, ZTUser.DeckTypes.Offense).As(out decks.OffenseButtonRow),
            DeckRow(decks, ZTUser.DeckTypes.Defense).As(out decks.DefenseButtonRow),
            DeckRow(decks, ZTUser.DeckTypes.Playbook).As(out decks.PlaybookButtonRow));
        decks.HideThingsIfDecksNotAvailable.Add(bar);
        return bar.Named("Decks").Height(72).Padding(Space.Small, 0);
    }

    /// <summary>
    /// Buttons are added by rising index, so TheButtons[i] belongs to deck i. The row starts
    /// hidden, and ShowTab calls Decks.UpdateVisibleButtons at each change of tab.
    /// </summary>
    private static Node DeckRow(DeckButtonsManager decks, ZTUser.DeckTypes type)
    {
        var row = new DeckSelectionButtonRow();
        var node = Kit.Row(
            Space.Tiny,
            Kit.RoundButton("info", row.OnRequirementButtonClicked, 64).Named("TeamRules")
                .As(out row.RequirementButton));
        for (int index = 0; index < ZTUser.NumDecks; index++)
        {
            var button = new DeckSelectionButton(decks, type, index);
            string letter = $"{DeckSelectionButton.LetterOf(index)}";
            var tab = Kit.Tab(null, button.DeckButtonPressed).Named($"Deck{letter}").Sized(124, 72).As(out button.Tab);
            // The tab was made without a key, so the letter goes straight into its labels,
            // inactive ones included, in case one is switched on later.
            tab.GetAllInChildren<SmartText>(includeInactive: true).ForEach(label => label.Text = letter);
            row.TheButtons.Add(button);
            node.Holding(tab.Carrying(button));
        }

        return node.Named($"{type}Decks").Hidden().Carrying(row);
    }

    private static TPopup SwapPanel<TPopup, TCard>(
        ScreenFrame screen, UiTeamManagement view, string titleKey, float cardHeight)
        where TPopup : SwapPopup<TCard>, new()
        where TCard : Component
    {
        var popup = screen.Add<TPopup>();
        popup.Swapped += view.Refresh;
        var panel = Kit.Panel(
            Kit.Row(
                Space.Small,
                Kit.Heading(titleKey).Flex(),
                Kit.RoundButton("close", popup.ClosePopup).Named("CloseSwap")),
            Kit.Scroll(Kit.Grid(3, cardHeight, Space.Small).Padding(0, Space.Small)).As(out popup.List));
        var margins = new Edges(Space.Margin, Space.Margin, Theme.TopFrameHeight + 60, Theme.NavigationHeight + 60);
        // One layer above the screen puts the panel over the cast's canvas. The dim block is added
        // before the panel so that it lies behind it, and it keeps touches from the hub.
        popup.Canvas = Kit.Canvas(screen.Root.Scene.Add(titleKey), Layers.Screen + 1)
            .Holding(Kit.Block(Theme.Dim).Blocking(), panel.Fill(margins).PoppingIn()).Hidden();
        return popup;
    }

    /// <summary>
    /// Runs once per holder, before an athlete is known. The handler captures the card and its
    /// athlete is read at the tap, so a reused holder picks whomever it shows by then.
    /// </summary>
    private static void AthleteChoice(Node root, SelectCardPopupManager popup)
    {
        var card = root.Add<UiAthleteCardPopulator>();
        root.OnClick(() => popup.SetNewCard(card)).Column(
            Space.Tiny,
            CardKit.AthleteFace(card, c_swapCardWidth).Badged(out card.NewNotification),
            CardKit.Stats(columns: 1, rowHeight: 33, gap: 0).Width(c_swapCardWidth).As(out card.StatPopulator));
    }

    private static void PlayChoice(Node root, SelectPlayPopupManager popup)
    {
        // As must come before Badged, which writes into the card that As has just set.
        root.Holding(CardKit.PlayCard(c_swapCardWidth).As(out UiPlayCard card).Badged(out card.NewNotification));
        root.OnClick(() => popup.SetNewCard(card));
    }
}
