namespace Gridvale.App;

/// <summary>The layout of the title screen.</summary>
[Scene("Title")]
internal static class TitleScene
{
    public static void Build(Scene scene)
    {
        var screen = TitleArt.Screen(scene);
        var view = screen.Add<UiTitleManager>();
        view.CloudConflictChecker = screen.Add<CloudConflictChecker>();
        view.ContinueButton = screen.Root.Add(new UiChangeSceneButton { TargetScene = "Campus" });

        // The athletes come in a frame after the rest: the title shows without waiting for their first picture, the
        // costliest of its drawing, which a stage laid at no opacity is spared.
        screen.Body.Holding(
            Athletes(view).At(Anchor.Centre, 0, -130).FadingIn(1f / AppManager.FrameRate),
            Kit.RoundButton("settings", () => AppManager.TransitionManager.ShowPopup("TitleSettingsPopup"), 88)
                .Named("Settings").At(Anchor.TopRight),
            Kit.Stack(KickOff(view)).DockBottom(140, new Edges(Bottom: 130)).FadingIn(),
            Kit.SmallButton("Misc_RestoreProfile", ButtonStyle.Dark, UiTitleManager.RestoreProfilePressed)
                .FontSize(TextSize.Small).At(Anchor.BottomLeft, 10).As(out view.RestoreProfileButton),
            Kit.Caption().Saying(Parameters.AppVersion).At(Anchor.BottomRight, -10, 20));
    }

    // Every few seconds the button hops or nudges, one or the other at random, to say where the game begins.
    private static Node KickOff(UiTitleManager view)
    {
        var button = Kit.Button("Title_KickOff", ButtonStyle.Primary, view.ContinueButtonPressed).Named("Continue")
            .FontSize(TextSize.Title).Sized(580, 140);
        var animator = view.KickOffAnimator = button.Add<Animator>();
        animator.Triggered(new Clip("Hop").Scale(button, (0, 1), (0.18f, 1.07f, Ease.Out), (0.5f, 1, Ease.InOut)));
        animator.Triggered(new Clip("Nudge").Turn(button, (0, 0), (0.1f, 2.5f), (0.2f, -2.5f), (0.3f, 1.5f), (0.4f, 0)));
        button.Add(new TriggerOnStart { Triggers = ["Hop", "Nudge"], Repeat = true, Delay = 3 });
        return button;
    }

    private static Node Athletes(UiTitleManager view) => AthleteKit.Stage(
            new Framing(1.02f, 2.3f),
            AthleteKit.Floodlight(pitch: 26, turn: 40),
            AthleteKit.TeamPose(Poses.Quarterback, helmet: true, ball: true).As(out view.AthleteA)
                .Standing(-0.26f).With<AthleteLookAtCamera>().Reacting(Poses.WinFist),
            AthleteKit.TeamPose(Poses.ArmsFolded).As(out view.AthleteB)
                .Standing(0.62f, z: 0.9f).With<AthleteLookAtCamera>().Reacting())
        .Sized(Theme.CanvasWidth, 1120);
}
