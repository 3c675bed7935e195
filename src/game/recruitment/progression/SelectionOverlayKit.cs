/*
 * Adds the level-up and the legend overlay to the selection screen, both hidden. Add creates the
 * two views, gives them the shared card parent and the selection manager, and builds their nodes;
 * the nodes are made by Overlay, and their contents fill the views' fields as they are laid out.
 */
namespace Gridvale.Recruitment;

/// <summary>The layouts of the athlete selection screen's two overlays.</summary>
internal static class SelectionOverlayKit
{
    public static void Add(ScreenFrame screen, UiAthleteSelectionManager selection)
    {
        var cards = screen.Body.Add<AthleteUICardParent>();
        var levelUp = new UiLevelUpPopupManager { TeamCardParent = cards, AthleteSelectionManager = selection };
        var legend = new UiLegendPopupManager { TeamCardParent = cards, AthleteSelectionManager = selection };
        screen.Root.Holding(
            Overlay(levelUp, [Kit.Title().As(out levelUp.LevelText), .. levelUp.Stats.Select(Stat)]),
            Overlay(
                legend,
                Kit.Title("StarAchieved_Legend"),
                Kit.Row(Space.Tiny, Enumerable.Range(0, (int)AthleteRarity.END).Select(_ => Star(legend))).Centred(),
                Kit.Heading().Coloured(Theme.Gold).Centred().As(out legend.PrestigePointsText)));
    }

    /// <summary>
    /// The overlay starts hidden and carries its view, whose ClosePopup is what the button calls.
    /// The dim layer comes before the panel so that it lies behind it.
    /// </summary>
    private static Node Overlay(UiSelectionOverlay view, params IEnumerable<Node> content) => Kit.Stack(
        Kit.Block(Theme.Dim).Blocking(),
        Kit.Panel(content).Holding(Kit.Button("Common_Button_OK", ButtonStyle.Primary, view.ClosePopup).Width(420))
            .Padding(Space.Huge).Width(820).At(Anchor.Centre).PoppingIn())
        .Named("Overlay").Carrying(view).Hidden();

    /// <summary>
    /// Writes the three texts into the given object, which reaches the view only because both refer
    /// to the same StatTexts.
    /// </summary>
    private static Node Stat(UiLevelUpPopupManager.StatTexts stat) => Kit.Row(
        Space.Medium,
        Kit.Label(ZTUtilities.GetLongStyleString(stat.Style, translate: false))
            .Coloured(StatColours.Of(stat.Style)).Flex(),
        Kit.Label().Coloured(Theme.Quiet).As(out stat.Old),
        Kit.Icon("arrow_right", 36, Theme.Quiet),
        Kit.Heading().As(out stat.Current),
        Kit.Label().Coloured(Theme.Good).Width(90).Align(Anchor.Right).As(out stat.Difference));

    private static Node Star(UiLegendPopupManager view)
    {
        var star = Kit.Picture("icons/star_plain").Sized(130).As(out Image outline)
            .Holding(Kit.Picture("icons/star").Fill(14).As(out Image fill));
        // Stars are listed in the order they are built, from left to right, with the fill before
        // the outline.
        view.Stars.Add((fill, outline));
        return star;
    }
}
