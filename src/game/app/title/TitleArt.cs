namespace Gridvale.App;

/// <summary>The stadium and the game's name, which stand still from the first frame of start-up to the title.</summary>
internal static class TitleArt
{
    public static ScreenFrame Screen(Scene scene)
    {
        var screen = Kit.Screen(scene, Backdrop.None, HudRoom.None);
        var stadium = Kit.Picture("shell/title_stadium").Sized(Theme.CanvasWidth, Theme.CanvasHeight).At(Anchor.Centre);
        screen.Root.Holding(Kit.Stack(Kit.Block(Theme.Night).With<NightUnlessCleared>(), stadium.Holding(Wordmark().At(Anchor.Top, 0, -170))));
        screen.Body.BringToFront();
        return screen;
    }

    public static Node Wordmark(int size = 212) => Kit.Column(
        gap: 0,
        Kit.Title().Saying("Gridvale").FontSize(size).Shadowed(),
        Kit.Strip(Theme.Gold, Kit.Label("Title_Tagline").Coloured(Theme.Night)).Padding(Space.Huge, 12).Hug());
}
