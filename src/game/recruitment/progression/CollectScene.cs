/*
 * Lays out the screen and hands its parts to a UiCollectManager, which then decides what is seen.
 */
namespace Gridvale.Recruitment;

/// <summary>The layout of the screen that shows a draw's cards one at a time.</summary>
[Scene("Collect")]
internal static class CollectScene
{
    public static void Build(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.Spotlight, HudRoom.None);
        var view = screen.Add<UiCollectManager>();

        // Both cards share one stack and start hidden, because the manager shows at most one of
        // them at a time. The two buttons take turns as well: Next gives way to Close on the last
        // card.
        screen.Body.Column(
            Space.Large,
            CelebrationKit.Headline("Collect_Title"),
            Kit.Heading().Coloured(Theme.Quiet).Centred().As(out view.ItemCountText),
            Kit.Stack(
                CelebrationKit.Halo(Theme.Gold),
                CardKit.AthleteCard(600).PoppingIn().Hidden().As(out view.AthleteCard),
                CardKit.PlayCard(600).PoppingIn().Hidden().As(out view.PlayCard))
                .Height(1040),
            Kit.Button("Collect_Next", ButtonStyle.Primary, view.NextOnClick).Width(520).As(out view.NextButton),
            Kit.Button("Collect_Close", ButtonStyle.Primary, view.CloseOnClick).Width(520).As(out view.CloseButton))
            .Centred();
    }
}
