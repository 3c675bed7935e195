/*
 * Lays out the position editor and wires it to its controller, UiAthleteSelectionManager. Build
 * adds the controller to the screen first, then makes the widgets, and the As(out ...) calls put
 * them into the controller's fields as the tree is built. Starter makes the large card of the
 * athlete in the team, while BuildRow describes one bench row for the list, which the controller
 * fills through PopulateChild. Clicks on either go back to the same controller, or to the shared
 * details button.
 */
namespace Gridvale.Athletes;

/// <summary>The layout of the screen that edits one position.</summary>
[Scene("AthleteSelection")]
internal static class AthleteSelectionScene
{
    /// <summary>
    /// The card's height and the offset of the level-up banner follow from this width: the banner
    /// sits at -0.45 * 310 = -139.5.
    /// </summary>
    private const float c_starterWidth = 310;
    private const float c_rowHeight = 200;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
        // The controller has to exist before the layout, since the buttons below bind to its
        // methods and the widgets are stored in its fields.
        var view = screen.Add<UiAthleteSelectionManager>();
        var details = screen.Add<UiAthleteDetailsButton>();
        view.BackAnimation = screen.AddWayBack();
        // The row builder captures the controller and the details button, so a click in a row
        // reaches this screen's own pair.
        var row = new Template("BenchRow", root => BuildRow(root, view, details));

        screen.Body.Column(
            Space.Small,
            Kit.Header(
                    null,
                    view.OnBackButtonPressed,
                    Kit.RoundButton("back", () => view.StepPosition(-1), 76).Named("PreviousPosition"),
                    Kit.RoundButton("next", () => view.StepPosition(1), 76).Named("NextPosition"))
                .As(out view.BackButton).As(out view.PositionText),
            Starter(view, details),
            Kit.Row(
                    Space.Small,
                    Kit.Label("Manage_Bench"),
                    Kit.Caption("Manage_Owned"),
                    Kit.Caption().With<UiAthleteCountPopulator>().As(out view.OwnedCount),
                    Kit.Divider().Flex(),
                    EditorKit.SortButton(view.ChangeSortType).As(out view.SortText))
                .Padding(Space.Tiny, Space.Tiny),
            Kit.Stack(
                Kit.List(row, c_rowHeight, view, gap: 12, viewSize: 1400).As(out view.AthleteListParent),
                Kit.Empty("Manage_Bench_Empty", "recruit").Hidden().As(out view.EmptyListObject)).Flex());
        SelectionOverlayKit.Add(screen, view);
        TeamTutorial.AddToSelection(scene, view);
    }

    /// <summary>
    /// Fills CurrentAthleteInTeam, which PopulateAthletes later gives the starter. The card is a
    /// plain object while its widgets are made and joins the tree only at the end, through
    /// Carrying.
    /// </summary>
    private static Node Starter(UiAthleteSelectionManager view, UiAthleteDetailsButton details)
    {
        var card = view.CurrentAthleteInTeam = new UiAthleteCardPopulator();
        var face = CardKit.AthleteFace(card, c_starterWidth).Named("StarterDetails")
            .OnClick(() => details.OnButtonPressed(card));
        // LiveIn stands the model in the node of card.CardImage and then clears that field, so the
        // face must be laid out before this call.
        AthleteKit.LiveIn(card, Framing.Half);
        var slot = Kit.Stack(face, CardKit.LevelUpBurst(card, c_starterWidth, bannerY: -0.45f * c_starterWidth))
            .Sized(c_starterWidth, c_starterWidth * CardKit.AthleteCardAspect);
        // The clip moves the whole slot, burst included, from 0.8 of its size to full size while
        // it fades in. The controller plays it after a swap and after a change of position, so
        // both look alike.
        view.SwapAnimation = slot.Add(new ClipPlayer().Add(
            new Clip("Swap").Scale(slot, (0, 0.8f), (0.3f, 1, Ease.Overshoot)).Fade(slot, (0, 0.2f), (0.15f, 1))));

        // The second chip is both the background and the text of the legend bonus: hiding the
        // background when there is no bonus hides the text with it.
        var summary = Kit.Row(
            Space.Small,
            Kit.Chip("Manage_Starter", Theme.Gold),
            Kit.Chip(null, Theme.Blue).As(out view.LegendBonusBackground).As(out view.LegendBonusText),
            Kit.Spacer(),
            CardKit.Copies(card));
        var training = Kit.Row(
            Space.Large,
            CardKit.Skills(described: false).Flex().As(out card.SkillPopulator),
            CardKit.TrainButton(() => view.LevelUpButtonClicked(card), 220, 120).As(out card.LevelUpButtonPopulator));
        return Kit.Row(
                Space.Medium,
                slot,
                Kit.Column(
                    12,
                    summary,
                    CardKit.Stats(columns: 1, rowHeight: 50, longNames: true, gap: 4).As(out card.StatPopulator),
                    training.Height(128)).Flex())
            .Padding(new Edges(Space.Small, Space.Large, Space.Small, Space.Small))
            .Panelled(Theme.Panel, Theme.Gold).Named("Starter").Carrying(card);
    }

    /// <summary>
    /// The widgets stored in the card here are what PopulateChild relies on; it uses StatPopulator
    /// without a null check, so a row must keep its stats.
    /// </summary>
    private static void BuildRow(Node root, UiAthleteSelectionManager view, UiAthleteDetailsButton details)
    {
        // The tile is 16 shorter than its row, 200 - 16 = 184, which leaves a margin within the
        // panel.
        const float tile = c_rowHeight - 16;
        // The card sits on the row's root because PopulateChild looks for it on the node that the
        // list hands over.
        var card = root.Add<UiAthleteCardPopulator>();
        // A click on the row swaps its athlete in, as the swap button does, while the tile has a
        // click of its own that opens the details.
        root.Panelled().OnClick(() => view.SwapAthlete(card)).Sounding(SFXAudioKey.UI_Generic_Swipe1).Row(
                Space.Small,
                CardKit.Tile(card, tile).Named("Details").OnClick(() => details.OnButtonPressed(card)).Holding(
                    Kit.Badge().At(Anchor.TopRight, 6, -4)
                        .As(out card.NewNotification), CardKit.LevelUpBurst(card, tile)),
                Kit.Column(
                    Space.Tiny,
                    Kit.Row(
                        Space.Tiny,
                        Kit.Label().Flex().As(out card.LastNameText),
                        CardKit.Stars(34).As(out card.StarPopulator),
                        CardKit.Copies(card, 30)),
                    CardKit.Stats().As(out card.StatPopulator)).Flex(),
                Kit.Column(
                    12,
                    Kit.SmallButton("Manage_Swap", ButtonStyle.Secondary, () => view.SwapAthlete(card))
                        .Coloured(Theme.Blue).Sized(200, 68).Sounding(SFXAudioKey.UI_Generic_Swipe1),
                    CardKit.TrainButton(() => view.LevelUpButtonClicked(card), 200, 88)
                        .As(out card.LevelUpButtonPopulator)))
            .Padding(new Edges(Left: 8, Right: 24));
    }
}
