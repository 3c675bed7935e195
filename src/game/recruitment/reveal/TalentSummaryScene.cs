/*
 * Lays out the summary screen and hands its parts to a UiTalentTakeoverSummary. The scroll area
 * starts empty: the view gets the column as the parent for its cards and a template that runs
 * BuildCard for the contents of each one. The Continue button calls the view's ContinueTapped.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the summary of a draw.</summary>
[Scene("TalentTakeoverSummary")]
internal static class TalentSummaryScene
{
    // Narrow enough for a fourth row to peep in, which shows that a long draw scrolls.
    private const float c_cardWidth = 288;

    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var view = screen.Add<UiTalentTakeoverSummary>();
        view.NextSceneButton = screen.Add<UiChangeSceneButton>();
        view.RecruitedCardPrefab = new Template("Card", BuildCard);
        view.InputDelayLength = 0.6f;

        // The input shield comes last so that it lies over the button and the scroll area and
        // catches their taps while it is active. Its negative fill carries it across the screen's
        // margin to the edges.
        screen.Body.Column(
            Space.Medium,
            Kit.Glow(Theme.Blue.WithAlpha(0.5f), 1500),
            Kit.Title("Talent_Summary_Title").FontSize(104).Shadowed().PoppingIn(),
            Kit.Body("Talent_Summary_Hint").Coloured(Theme.Quiet).Centred(),
            Kit.Stack(Kit.Scroll(Kit.Column(Space.Medium).Padding(0, Space.Medium).As(out view.RecruitedCardsParent)))
                .Flex().As(out view.Panel),
            Kit.Button("Talent_Continue", ButtonStyle.Primary, view.ContinueTapped).Width(520).Named("Continue"),
            Kit.Stack().Named("InputShield").Fill(-Space.Margin).Blocking().As(out view.InputShield))
            .Centred();
    }

    /// <summary>
    /// The new strip and the duplicate strip share one box of fixed size, so the view is expected
    /// to show one of them at a time, and the card keeps its height whichever it is. The VIP icon
    /// is anchored to the corner instead of taking a row in the column.
    /// </summary>
    private static void BuildCard(Node root)
    {
        var card = root.Add<UIGachaSummaryCardUI>();
        root.Column(
            Space.Tiny,
            RecruitKit.Folder(c_cardWidth).As(out card.Folder),
            Kit.Stack(
                Kit.Strip(Theme.Good.Darken(0.08f), Kit.Label("Common_New")).As(out card.NewNode),
                Kit.Strip(
                    Theme.Raised,
                    Kit.Icon("duplicate", 36),
                    Kit.Label().FontSize(TextSize.Small).As(out card.DupePointsText))
                    .Padding(Space.Tiny, 0).As(out card.DuplicateNode))
                .Sized(c_cardWidth - Space.Small, 56),
            Kit.Icon("vip", 80).At(Anchor.TopRight, 8, 12).As(out card.VipNode));
    }
}
