/*
 * Builds the athlete details popup and hands its parts to the components that fill it. Build adds
 * the manager and the card populator to the popup, then lays out the body; As(out ...) stores a
 * node in a field of one of them, and Biography and Dream do the same for their sections. No
 * athlete data is read here. The manager's Populate writes through these fields without null
 * checks, so they must be assigned before it runs.
 */
namespace Gridvale.Athletes;

/// <summary>The layout of an athlete's details.</summary>
[Scene(UiAthleteDetailsButton.PopupName)]
internal static class FullAthleteScene
{
    /// <summary>
    /// Shared by the card face and the level-up burst that it holds, so that the two keep the same
    /// width.
    /// </summary>
    private const float c_cardWidth = 410;

    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, width: 1000);
        var view = popup.Add<UiAthleteDetailsPopupManager>();
        // Must be set before the body is built: Biography passes view.CardPopulator to
        // CardKit.Copies and assigns its LegendBonusText, which would throw on null.
        var card = view.CardPopulator = popup.Add<UiAthleteCardPopulator>();
        // The popup's own title serves as the position label, and Populate gives it a key to
        // translate.
        popup.Title.As(out view.Position);

        popup.Body.Column(
            Space.Medium,
            Kit.Row(
                Space.Large,
                CardKit.AthleteFace(card, c_cardWidth).Holding(CardKit.LevelUpBurst(card, c_cardWidth)),
                Biography(view).Flex()),
            CardKit.Stats(columns: 1, rowHeight: 50, longNames: true, gap: 2).As(out card.StatPopulator),
            CardKit.Skills().As(out card.SkillPopulator),
            Dream(view).As(out view.DreamNode),
            Kit.Row(
                    Space.Small,
                    Kit.Amount("training").Coloured(Theme.Night).Width(230).As(out view.TrainingPoints),
                    Kit.Amount("silver").Coloured(Theme.Night).Width(250).As(out view.Silver),
                    Kit.Spacer(),
                    CardKit.TrainButton(view.LevelUpButtonClicked, 340, 116).As(out card.LevelUpButtonPopulator))
                .Padding(new Edges(Right: 12)).As(out view.TrainingNode));
    }

    private static Node Biography(UiAthleteDetailsPopupManager view)
    {
        // Created before the column because the facts below store their labels in its fields;
        // Carrying then attaches it to the finished column.
        var bio = view.BioPopulator = new UiAthleteBioPopulator();
        return Kit.Column(
                Space.Small,
                view.OwnerTag(),
                Kit.Row(
                    Space.Small,
                    Fact("Details_Height", Value().As(out bio.Height)),
                    Fact("Details_Weight", Value().As(out bio.Weight))).Evenly(),
                Fact("Details_Major", Value().As(out bio.Major)),
                Fact("Details_Hometown", Value().As(out bio.Hometown)),
                Fact("Details_Copies", CardKit.Copies(view.CardPopulator, TextSize.Label)).As(out view.DuplicatesNode),
                Kit.Row(
                    Space.Small,
                    Kit.Picture("cards/legend").Sized(56),
                    Kit.Body("Details_LegendBonus").FontSize(28).Coloured(Theme.Gold).Flex()
                        .As(out view.CardPopulator.LegendBonusText)))
            .Carrying(bio);

        static Node Value() => Kit.Label();

        static Node Fact(string key, Node value) => Kit.Picture("kit/round_small", Theme.Night.WithAlpha(0.55f))
            .Column(-2, Kit.Caption(key).FontSize(TextSize.Tiny), value).Padding(Space.Small, 10);
    }

    /// <summary>
    /// The condition label is held by the bar itself. Build stores the whole row as DreamNode, so
    /// one switch hides picture, text and bar when there is no dream.
    /// </summary>
    private static Node Dream(UiAthleteDetailsPopupManager view) => Kit.Row(
            Space.Medium,
            Kit.Picture("cards/dream").Sized(88),
            Kit.Column(
                Space.Tiny,
                Kit.Row(
                    Space.Small,
                    Kit.Label("Details_Dream").FontSize(TextSize.Body).Flex(),
                    Kit.Caption("Details_DreamReward").FontSize(TextSize.Tiny)),
                Kit.Body().FontSize(TextSize.Small).As(out view.DreamFlavor),
                Kit.Bar(Theme.Blue.Lighten(0.15f), height: 44).As(out view.DreamBar)
                    .Holding(Kit.Label().FontSize(28).Centred().As(out view.DreamCondition))).Flex())
        .Padding(Space.Medium, Space.Small).Panelled(Theme.Raised).Named("Dream");
}
