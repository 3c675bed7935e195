namespace Gridvale.Athletes;

/// <summary>What the team's editing screens share.</summary>
internal static class EditorKit
{
    /// <summary>Eases the screen in, and out again before it goes back.</summary>
    public static UiBackAfterAnimation AddWayBack(this ScreenFrame screen)
    {
        var back = screen.Add<UiBackAfterAnimation>();
        var animator = screen.Root.Add(new Animator { IgnoresTimeScale = true });
        animator.State(new Clip("Enter").Fade(screen.Body, (0, 0), (Theme.Ease, 1))).On("Exit", "Exit");
        animator.State(
            new Clip("Exit").Fade(screen.Body, (0, 1), (Theme.Ease / 2, 0)).AtEnd(back.OutAnimationFinished));
        return back;
    }

    /// <summary>Its label, which the controller sets, names the order in force.</summary>
    public static Node SortButton(Action onClick) =>
        Kit.SmallButton(null, ButtonStyle.Secondary, onClick, "sort").FontSize(TextSize.Body).Sized(300, 72)
            .Named("Sort");
}
