/*
 * Builds the node trees of the offensive cards and wires each to its own MatchPlayCard. The card
 * object is made first, since As(out ...) writes the parts into its fields while the tree is put
 * together. OnTable makes the two cards of the table; InPlaybook and SpecialTeams differ in their
 * faces and share Entry for the highlight, the overlay and the click. Fields that a face does not
 * fill keep their defaults.
 */
using static Gridvale.Match.MatchKit;

namespace Gridvale.Match;

/// <summary>
/// The three sizes of offensive card: the one on the table, and the play book's large and small ones.
/// </summary>
internal static class PlayCardLayout
{
    /// <summary>
    /// Width and Height also place the popout, which is 24 narrower than the card.
    /// </summary>
    public const float Width = 764;
    public const float Height = 280;

    /// <summary>
    /// The number of pips built for a card; a longer cooldown would still show only eight.
    /// </summary>
    private const int c_longestCooldown = 8;

    private static readonly Template s_popoutRow = new("PopoutEntry", BuildPopoutRow);

    public static Node OnTable(bool isOpponent)
    {
        var card = new MatchPlayCard();
        var face = Kit.Stack(
            Halo(Colour.Black.WithAlpha(0.6f)),
            Halo(Theme.Gold, 52).Hidden().As(out card.ClashWonGlow),
            Tile(Theme.Panel),
            Kit.Picture("kit/round_outline").As(out Graphic outline),
            Kit.Strip(
                    Theme.Quiet,
                    Words(null, TextSize.Small, Theme.Night.WithAlpha(0.6f)).As(out card.PlayStyleText),
                    Words(null, TextSize.Small, Theme.Night).As(out card.LongStyleText))
                .Padding(Space.Small, 4).At(Anchor.TopLeft, 32, -30).As(out Graphic chip),
            Kit.Heading().FontSize(76).Sized(450, 96).At(Anchor.Left, 28, 10).As(out card.PlayNameText),
            Yards(card, 72).At(Anchor.BottomLeft, 28, 14),
            Group("Odds", 250, 20, CardKit.Pie(204).As(out card.PieChart).Holding(Spinner(card))),
            Words(null, TextSize.Small).Put(250, 40, 248, -110).As(out card.ChanceText));
        // ShowDefinition recolours these for the play's category, so the chip's Quiet is only a
        // starting colour.
        card.StyleColoured = [outline, chip];

        var node = Kit.Stack().Put(Width, Height, isOpponent ? CardTable.PlaySeatX : 0);
        // The opponent's card gets no popout and no click handler, and its InfoPopout stays null.
        if (isOpponent)
        {
            return node.Named("OpponentPlay").Holding(face).Having(card).Having(new CardExit { Face = face }).Hidden();
        }

        face.Holding(Kit.Icon("info", 40, Theme.Quiet).At(Anchor.Top, 90, -30));
        // The popout is held before the face so that the face is drawn over it. The look has no
        // sound of its own because the popout's Toggle plays one.
        return node.Named("CurrentPlay").Holding(Popout(card), face).OnClick(card.PlayClicked)
            .With<ControlLook>(look => (look.Face, look.Sound) = (face, null))
            .Moveable().Having(card).Having(new CardExit { Face = face }).Hidden();
    }

    public static Node InPlaybook(int index)
    {
        // IsPlaybookEntry makes a click choose the play instead of toggling a popout, and cuts the
        // chance down to a bare percentage.
        var card = new MatchPlayCard { IsPlaybookEntry = true };
        var face = Kit.Stack(
            Tile(Theme.Raised),
            Kit.Label().Sized(370, 52).At(Anchor.TopLeft, 20, -10).As(out card.PlayNameText),
            Slab(Theme.Quiet).Sized(72, 40).At(Anchor.TopRight, -20, -16).As(out Graphic chip)
                .Holding(Words(null, TextSize.Small, Theme.Night).As(out card.PlayStyleText)),
            Tile(Theme.Turf.Darken(0.4f)).Sized(190, 150).At(Anchor.BottomLeft, 16, 16)
                .Holding(FormationKit.Card(176, 132).As(out card.Formation)),
            Kit.Column(-8, Number(card, 56), Unit(card).Centred()).Centred().Put(130, 110, 24, -12),
            Pips(c_longestCooldown, 12, Theme.Gold, out card.Pips).Centred().Put(130, 14, 24, -84),
            Group(
                "Odds",
                168,
                -26,
                CardKit.Pie(144).As(out card.PieChart).Holding(Kit.Picture("kit/circle", Theme.Night).Sized(80)),
                Words(null, TextSize.Small).Put(76, 40).As(out card.ChanceText)));
        card.StyleColoured = [chip];
        return Entry(card, face, index);
    }

    public static Node SpecialTeams(int index)
    {
        // There is no formation, style chip, pip or chance text here: those fields stay null or
        // empty and are passed over when the play is shown.
        var card = new MatchPlayCard { IsPlaybookEntry = true };
        var face = Kit.Stack(
            Tile(Theme.Raised),
            Words(null, TextSize.Body).DockTop(48, new Edges(8, 8, 8)).As(out card.PlayNameText),
            Kit.Row(
                    Space.Small,
                    Kit.Column(-8, Number(card, 48), Unit(card).Centred()).Centred(),
                    CardKit.Pie(88).As(out card.PieChart))
                .Centred().DockBottom(100, new Edges(Bottom: 10)));
        return Entry(card, face, index);
    }

    /// <summary>
    /// The index only names the node; a click sends PlaybookIndex, which comes from the play set on
    /// the card. The overlay is added after the face's own content so that it covers it.
    /// </summary>
    private static Node Entry(MatchPlayCard card, Node face, int index) => face
        .Holding(
            Frame(Theme.Gold).Fill(-3).Hidden().As(out card.SelectedPlayHighlight),
            Tile(Theme.Panel.WithAlpha(0.8f)).Hidden().As(out card.PlayDisabledOverlay).Holding(
                Kit.Strip(
                        Theme.Night,
                        Kit.Icon("clock", 32, Theme.Quiet),
                        Words(null, TextSize.Small).As(out card.DisabledReasonText))
                    .Padding(Space.Small, Space.Tiny).At(Anchor.Centre, 0, -22)))
        .Named($"Play{index}").OnClick(card.PlayClicked).Having(card);

    /// <summary>
    /// ShowPlay hides the last caption for kicks worth points, which have no average.
    /// </summary>
    private static Node Yards(MatchPlayCard card, int size) => Kit.Row(
        Space.Tiny,
        Number(card, size),
        Kit.Gap(4),
        Unit(card).FontSize(TextSize.Small),
        Kit.Caption("Match_Play_OnAverage").As(out card.AverageGainText));

    private static Node Number(MatchPlayCard card, int size) =>
        Words(null, size).With<ValueTickerText>().As(out card.YardageText);

    /// <summary>
    /// The key is a starting value; ShowPlay swaps it for points on scoring kicks.
    /// </summary>
    private static Node Unit(MatchPlayCard card) =>
        Kit.Caption("Play_Yards").FontSize(TextSize.Tiny).As(out card.YardageUnitText);

    /// <summary>
    /// The needle stays hidden until SetSpinnerAngle gets an angle of 0 or more.
    /// </summary>
    private static Node Spinner(MatchPlayCard card) => Kit.Stack(
        Kit.Picture("kit/circle", Theme.Night).Sized(56),
        Kit.Picture("match/needle").Fill(-6).Hidden().As(out card.PieChartSpinner));

    private static Node Popout(MatchPlayCard card)
    {
        var popout = card.InfoPopout = new MatchPlayCardPopout { RowTemplate = s_popoutRow };
        var list = Kit.Stack(Kit.Scroll(Kit.Column(0).As(out popout.Rows)).Fill(new Edges(28, 28, 10, 10)))
            .Panelled(Theme.Night).Fill(new Edges(Bottom: -20)).Hidden().As(out popout.ScrollView);
        var node = Kit.Stack(list).Named("Popout").Having(popout);
        // The popout's OnWake takes this offset, 280 + 16 = 296, as its deployed place; tucked, it
        // sits at 146, within the card's height. The 150 equals the popout's tucked height.
        return node.Place(Anchor.Bottom, new Vector2(0, Height + 16), new Vector2(Width - 24, 150));
    }

    private static void BuildPopoutRow(Node root)
    {
        var entry = root.Add<MatchPlayCardPopoutEntry>();
        // Has to stay RowHeight, since FinaliseEntries works out the panel's height from it; the
        // column adds no gap between rows.
        root.Height(MatchPlayCardPopout.RowHeight).Row(
            Space.Tiny,
            Kit.Column(
                    -6,
                    Kit.Label().FontSize(TextSize.Small).As(out entry.Heading),
                    Kit.Caption().FontSize(TextSize.Tiny).As(out entry.PlayerName))
                .Align(Anchor.Left).Flex(),
            Kit.Caption().As(out entry.Description));
    }
}
