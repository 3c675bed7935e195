namespace Gridvale.App;

/// <summary>The stadium and the game's name, which stand still from the first frame of start-up to the title.</summary>
internal static class TitleArt
{
    private const string c_stadium = "shell/title_stadium";

    public static ScreenFrame Screen(Scene scene)
    {
        // The stadium fills the screen, and is the costliest picture of the first frame: it is painted while the
        // managers are made, rather than by the frame that shows it.
        Sprites.Get(c_stadium).Texture.PrepareForScreen();
        var screen = Kit.Screen(scene, Backdrop.None, HudRoom.None);
        var stadium = Kit.Picture(c_stadium).Sized(Theme.CanvasWidth, Theme.CanvasHeight).At(Anchor.Centre);
        screen.Root.Holding(Kit.Stack(Kit.Block(Theme.Night).With<NightUnlessCleared>(), stadium.Holding(Wordmark().At(Anchor.Top, 0, -170))));
        screen.Body.BringToFront();
        return screen;
    }

    public static Node Wordmark(int size = 212) => Kit.Column(
        gap: 0,
        Kit.Title().Saying("Gridvale").FontSize(size).Shadowed(),
        Kit.Strip(Theme.Gold, Kit.Label("Title_Tagline").Coloured(Theme.Night)).Padding(Space.Huge, 12).Hug());
}
