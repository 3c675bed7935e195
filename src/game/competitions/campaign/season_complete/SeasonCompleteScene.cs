/*
 * Lays out the popup and hands its parts to a UiSeasonCompletePopupManager, which fills them in
 * OnStart and answers the Collect button. The popup is built as not closable, and the manager's
 * back handler collects as well, so leaving it by either way settles the reward.
 */
namespace Gridvale.Competitions;

/// <summary>The layout of the celebration of a perfect season.</summary>
[Scene("SeasonCompletePopup")]
internal static class SeasonCompleteScene
{
    public static void Build(Scene scene)
    {
        var popup = Kit.Popup(scene, "Campaign_SeasonComplete", closable: false);
        var view = popup.Add<UiSeasonCompletePopupManager>();
        view.BackAnimation = popup.Back;

        // The out arguments set the manager's fields while the tree is built. A part removed here
        // leaves its field null, and OnStart writes to the background, the trophy and both texts
        // without checking.
        popup.Body.Column(
            Space.Medium,
            Kit.Stack(
                Kit.Picture().As(out view.BackgroundImage),
                Kit.Rays(Theme.Gold.WithAlpha(0.55f), 760).At(Anchor.Centre, 0, 170),
                Kit.Picture().Sized(280, 366).At(Anchor.Centre, 0, 170).As(out view.Trophy).PoppingIn(0.25f),
                SquadKit.Poses(view.AthletePopulators, new Framing(1.35f, 1.75f), Poses.WinCheer).DockBottom(430))
                .Height(760).Clipping(),
            Kit.Title().Coloured(Theme.Gold).As(out view.SeasonTitle),
            Kit.Body("Campaign_SeasonCompleteText").Coloured(Theme.Quiet).Centred(),
            Kit.Panel(Kit.Title().As(out view.RewardText)).PoppingIn(0.6f),
            Kit.Button("Campaign_Collect", ButtonStyle.Primary, view.OnCollectPressed).Width(620).Named("Collect"));
        popup.Root.Holding(Confetti.Shower());
    }
}
