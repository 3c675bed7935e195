/*
 * Lays out the play book editor and wires it to UiPlaySelectionManager. Build adds the controller,
 * gives it its way back and then makes the header, the list and the footer with the count and the
 * confirm button. BuildRow describes one play's row, and EquipControl the pair of buttons in it
 * that adds or removes the play.
 */
namespace Gridvale.Athletes;

/// <summary>The layout of the play book editor.</summary>
[Scene("PlaySelection")]
internal static class PlaySelectionScene
{
    private const float c_rowHeight = 216;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Night, HudRoom.Top);
        var view = screen.Add<UiPlaySelectionManager>();
        // This must come before the header, which binds its back button to a method of this very
        // object.
        view.BackAnimation = screen.AddWayBack();
        var row = new Template("PlayRow", root => BuildRow(root, view));

        // The header's back button goes straight to the exit animation and so drops the choice;
        // only the confirm button passes through ClosePopup, which stores it.
        screen.Body.Column(
            Space.Small,
            Kit.Header(
                "Manage_Playbook",
                view.BackAnimation.OnBackButtonPressed,
                EditorKit.SortButton(view.ChangeSortType).As(out view.SortText)),
            Kit.Stack(
                Kit.List(row, c_rowHeight, view, gap: 12, viewSize: 1900).As(out view.PlayListParent),
                Kit.Empty("Playbook_Empty", "playbook").Hidden().As(out view.EmptyListObject)).Flex(),
            Kit.Row(
                    Space.Medium,
                    Kit.Icon("playbook", 72, Theme.Quiet),
                    Kit.Column(
                        0,
                        Kit.Heading().As(out view.EquipCountText),
                        Kit.Caption().Coloured(Theme.Gold).As(out view.WarningText)).Flex(),
                    Kit.Button("Playbook_Confirm", ButtonStyle.Primary, view.ClosePopup, "tick").Width(340))
                .Height(148).Padding(Space.Large, 0).Panelled(Theme.Raised));
    }

    private static void BuildRow(Node root, UiPlaySelectionManager view)
    {
        // PopulateChild fetches this card from the row's root and sets its EquipButton too, so a
        // row needs both.
        var card = root.Add(new UiPlayCard { UseShortPlayStyle = true });
        root.Panelled().OnClick(() => view.LaunchDetailsPopup(card)).Row(
                Space.Small,
                CardKit.Diagram(card, 256, c_rowHeight - 24)
                    .Holding(Kit.Badge().At(Anchor.TopLeft, 6, -6).As(out card.NewNotification)),
                Kit.Column(
                    Space.Tiny,
                    Kit.Label().As(out card.PlayNameText),
                    CardKit.PlayAthletes(card),
                    Kit.Row(Space.Small, CardKit.Knowledge(card).Width(200), CardKit.Cooldown(card))).Flex(),
                Kit.Column(4, CardKit.Odds(card, 110), CardKit.Yards(card, 40)).Width(120),
                EquipControl(card, () => view.SwapPlay(card)))
            .Padding(new Edges(Left: 12, Right: 28));
    }

    /// <summary>
    /// Both buttons run the same toggle, and SwapPlay works out from its own list whether to add or
    /// remove. They lie on top of each other with the second hidden at first; the controller then
    /// sets Equipped on the control.
    /// </summary>
    private static Node EquipControl(UiPlayCard card, Action toggle)
    {
        var control = card.EquipButton = new UiPlayCardEquipButtonPopulator();
        return Kit.Stack(
                Choice("Playbook_Add", "plus", ButtonStyle.Secondary).As(out control.EquipButton),
                Choice("Playbook_InBook", "tick", ButtonStyle.Positive).Hidden().As(out control.UnequipButton))
            .Sized(146, 128).Carrying(control);

        Node Choice(string key, string icon, ButtonStyle style)
        {
            var button = Kit.SmallButton(key, style, toggle, icon).FontSize(28).Height(128);
            // Restacks the button's first child as a column, so that icon and label fit a narrow,
            // tall button.
            button.Children[0].Column(4).Centred().Padding(Space.Tiny, 0);
            return button;
        }
    }
}
