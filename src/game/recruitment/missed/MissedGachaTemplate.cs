/*
 * Builds the missed-draw alert and its rows, and hands the widgets that are filled later to their
 * populators through out parameters. Build adds the populator before the layout, because the list
 * takes it as its view and its fields receive the list and the frame. BuildRow puts an athlete
 * line and a play line into each row, so that one template serves both kinds of entry.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the missed-draw alert.</summary>
internal static class MissedGachaTemplate
{
    public static Template Template { get; } = new("MissedDraw", Build);

    private static void Build(Node root)
    {
        var view = root.Add<MissedGachaPopupPopulator>();
        root.Panelled().Width(Theme.PopupWidth).At(Anchor.Centre).Column(
            Space.Medium,
            Kit.Stack(Kit.Rays(Theme.Gold.WithAlpha(0.3f), 420), Kit.Picture("recruit/binoculars").Sized(200))
                .Height(180),
            Kit.Title("MissedDraw_Title"),
            Kit.Body("MissedDraw_Text").Coloured(Theme.Quiet).Centred(),
            Kit.Stack(
                Kit.List(new Template("Card", BuildRow), rowSize: 96, view, gap: Space.Tiny).As(out view.ScrollContent))
                .As(out view.ListFrame),
            GenericAlertScene.CloseButton("MissedDraw_Close"))
            .Padding(40);
    }

    private static void BuildRow(Node root)
    {
        var row = root.Add<UiMissedGachaEntryPopulator>();
        // Both entries must exist before the lines are built, since their fields are the out
        // targets. The chained assignment stores each one in the row and in a local.
        var (athlete, play) = (row.AthleteEntry, row.PlayEntry) = (new UiMissedAthleteEntry(), new UiMissedPlayEntry());
        root.Panelled(Theme.Raised, Colour.Clear).Holding(
            Line(out athlete.PositionText, out athlete.NameText, out athlete.Notification)
                .Holding(RecruitKit.RarityStars(40).As(out athlete.StarPopulator)).Carrying(athlete),
            Line(out play.CategoryText, out play.PlayNameText, out play.Notification)
                .Holding(Kit.Label().As(out play.YardsText), Kit.Caption("Recruit_AverageYards")).Carrying(play));
    }

    private static Node Line(out SmartText kind, out SmartText name, out UINotify badge) => Kit.Row(
        Space.Small,
        Kit.Strip(Theme.Night, Kit.Label().FontSize(TextSize.Body).As(out kind)).Padding(0, Space.Tiny).Width(108),
        Kit.Label().As(out name),
        Kit.Badge().As(out badge),
        Kit.Spacer())
        .Padding(Space.Medium, 0);
}
