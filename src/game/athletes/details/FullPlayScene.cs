/*
 * Lays out the play details popup and wires its nodes to two components: UiPlayCard, which shows
 * the play itself, and UiPlayDetailsPopupManager, which fills the rest when it is enabled. The
 * athletes and the knowledge are columns stored together with their headings, so hiding one node
 * removes both. Outcome adds one row per key to the manager's list, which must be complete before
 * the manager writes to it by index.
 */
namespace Gridvale.Athletes;

/// <summary>The layout of a play's details.</summary>
[Scene(UiPlayCard.PopupName)]
internal static class FullPlayScene
{
    /// <summary>
    /// Runs from worst to best, which fixes each row's index in view.Outcomes. PopulateOutcomes
    /// uses that index for the pie's slices too, so reordering the keys would mislabel the chances.
    /// </summary>
    private static readonly string[] s_outcomeKeys =
        ["Details_Outcome_Turnover", "Details_Outcome_Stopped", "Details_Outcome_Success", "Details_Outcome_BigPlay"];

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, width: 1000);
        var view = popup.Add<UiPlayDetailsPopupManager>();
        var card = view.CardPopulator = popup.Add<UiPlayCard>();
        popup.Title.As(out card.PlayNameText);

        popup.Body.Column(
            Space.Medium,
            view.OwnerTag(),
            Kit.Row(
                Space.Large,
                CardKit.Diagram(card, 660, 500, scale: 1.4f).Holding(
                    Kit.Chip("Details_NotOwned", Theme.Bad).At(Anchor.TopLeft, 20, -14).As(out view.PlayNotOwnedFlag)),
                Kit.Column(
                    Space.Huge,
                    Kit.Stars(outOf: 3, size: 60).Centred().As(out card.RarityStars),
                    CardKit.Yards(card, 84),
                    Kit.Column(
                        0,
                        Kit.Label().FontSize(84).Centred().As(out view.RestText),
                        Kit.Label("Details_Rest").FontSize(TextSize.Small).Coloured(Theme.Quiet).Centred())).Flex()),
            Kit.Row(
                Space.Huge,
                CardKit.Odds(card, 240),
                Kit.Column(Space.Tiny, s_outcomeKeys.Select(key => Outcome(view, key)).Reverse()).Flex())
                .Padding(Space.Large, Space.Medium).Panelled(Theme.Raised),
            Kit.Column(
                Space.Small,
                Kit.Section().As(out view.TeamRatingsTitle),
                CardKit.PlayAthletes(card, 150, withOpponents: true))
                .As(out view.AthletesNode),
            Kit.Column(
                Space.Small,
                Kit.Section("Details_Knowledge"),
                CardKit.Knowledge(card, 48),
                Kit.Caption("Details_KnowledgeHint").Centred())
                .As(out view.KnowledgeNode));
    }

    private static Node Outcome(UiPlayDetailsPopupManager view, string key)
    {
        var line = Kit.Row(
            Space.Small,
            Kit.Picture("kit/circle").Sized(32).As(out Image swatch),
            Kit.Label(key).FontSize(TextSize.Body).Flex(),
            Kit.Caption().FontSize(28).As(out SmartText yards),
            Kit.Label().FontSize(TextSize.Body).Align(Anchor.Right).Width(104).As(out SmartText chance));
        // Reverse in Build reads its source forwards to the end before it yields, so rows are
        // added here from worst to best although the best is laid out first: Turnover gets index 0
        // and BigPlay index 3. Enumerating that sequence twice would add the rows twice.
        view.Outcomes.Add(new(swatch, chance, yards));
        return line.Height(54);
    }
}
