/*
 * Builds the hall and the list as two siblings in one screen, with the list hidden at first. The
 * building methods hand their nodes to UiLegendListManager through its fields, and that component
 * does the switching and filling later. Each position card carries its own position and labels,
 * which a press passes on to the manager. The list gets its whole pool of hidden cards here,
 * because the manager only reuses cards and makes none.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the hall of legends: a card for each position, and the legends of the one pressed.</summary>
[Scene("HallOfLegends")]
internal static class HallOfLegendsScene
{
    private const float c_cardWidth = 320;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.Top);
        var view = screen.Add<UiLegendListManager>();
        screen.Body.Holding(Hall(view).As(out view.HallOfLegendsRoot), List(view).Hidden().As(out view.LegendListRoot));
    }

    private static Node Hall(UiLegendListManager view) => Kit.Column(
        Space.Medium,
        Kit.Header("Legend_Hall"),
        Kit.Stack(Kit.Glow(Theme.Gold.WithAlpha(0.3f), 620), CampusPicture.Hall(), Festive.Glitter(700, 260)).Flex(),
        Kit.Body("Legend_Explained").Centred(),
        Kit.Row(
            Space.Medium,
            Side(view, "Legend_Offence", AthletePosition.QB),
            Side(view, "Legend_Defence", AthletePosition.MLB))
            .Evenly())
        .Named("Hall").FadingIn();

    /// <summary>
    /// Counts up from the first position, so the positions of a side must have consecutive values
    /// in AthletePosition, beginning with QB for one side and MLB for the other.
    /// </summary>
    private static Node Side(UiLegendListManager view, string key, AthletePosition first) =>
        Kit.Column(Space.Small, Kit.Section(key))
            .Holding(Enumerable.Range(0, AthleteTeam.SideSize).Select(index => PositionCard(view, first + index)));

    private static Node PositionCard(UiLegendListManager view, AthletePosition position)
    {
        // The card travels with the node and is also what the click hands over, so its position
        // and label fields must be set for the list to get its heading and contents.
        var card = new UiLegendLongCardPopulator { Position = position };
        // Taken once while the scene is built: the laurel, the colours and the badge do not follow
        // later changes to the collection.
        var legends = AppManager.User.AthleteCollection.OfPosition(position).Where(owned => owned.IsLegend).ToList();
        var honour = legends.Count > 0 ? Theme.Gold : Theme.Line;
        string initials = ZTUtilities.GetPositionStringShort(position, translate: false);
        var node = Kit.Row(
            Space.Small,
            Kit.Stack(
                Kit.Picture("campus/laurel").Faded(legends.Count > 0 ? 1 : 0.2f),
                Kit.Label(initials).FontSize(TextSize.Tiny).Centred())
                .Sized(120),
            Kit.Label().FontSize(TextSize.Body).WrappingWords().Flex().As(out card.PositionText),
            Kit.Label().Coloured(legends.Count > 0 ? Theme.Gold : Theme.Quiet).As(out card.NumText))
            .Padding(new Edges(Space.Small, Space.Medium)).Height(152).Panelled(Theme.Panel, honour)
            .Named($"Legends{position}").Carrying(card).Badged(out var badge)
            .OnClick(() => view.AthletePositionPressed(card)).OnClick(badge.Hide);
        // One unseen legend is enough for the badge. A press hides it, and filling the list marks
        // the legends as seen, so it does not come back for them at the next build.
        if (legends.Exists(legend => !legend.SeenLegend))
        {
            badge.ShowNew();
        }

        return node;
    }

    private static Node List(UiLegendListManager view)
    {
        // Sized by all the athletes of the fullest position, not just its legends, because the
        // manager matches cards to the whole sorted list by index. With positions of 4, 9 and 6
        // athletes there are 9 cards.
        int most = Enum.GetValues<AthletePosition>()
            .Max(position => AppManager.User.AthleteCollection.CountAthletesOfPosition(position));
        // The face's height plus 64 for the bonus line below it. The face uses the same width
        // constant, so the two change together.
        float rowHeight = (c_cardWidth * CardKit.AthleteCardAspect) + 64;
        var cards = Kit.Grid(3, rowHeight, Space.Medium, Enumerable.Range(0, most).Select(_ => Legend()));
        // The header starts without a key, as the manager writes the heading when a position is
        // pressed.
        var header = Kit.Header(null, view.BackButtonPressed).As(out view.PositionHeadingText);
        return Kit.Column(
            Space.Medium,
            header,
            Kit.Stack(Kit.Scroll(cards), EmptyPlinth().As(out view.EmptyNotice)).Flex())
            .Named("LegendList").FadingIn();
    }

    private static Node EmptyPlinth() => Kit.Column(
        Space.Small,
        Kit.Picture("campus/laurel").Sized(480, 496).Faded(0.25f),
        Kit.Picture("campus/plinth").Sized(520, 225),
        Kit.Body("Legend_NoneYet").Centred())
        .Centred();

    /// <summary>
    /// Starts hidden and carries its populator, by which the manager finds it among the list's
    /// children.
    /// </summary>
    private static Node Legend()
    {
        var card = new UiAthleteCardPopulator();
        return Kit.Column(
            Space.Tiny,
            CardKit.AthleteFace(card, c_cardWidth),
            Kit.Label("Legend_CardBonus").FontSize(TextSize.Body).Coloured(Theme.Gold).Centred()
                .As(out card.LegendBonusText))
            .Named("Legend").Carrying(card).Hidden();
    }
}
