/*
 * Checks which camera draws the interface and how cut-outs at the window's edges move it. Cut-outs
 * are set on the camera manager by hand and count only once UseSafe is on; after a few frames the
 * panels are measured and compared with those taken before. Panels and AssertInset hold the
 * measuring and the arithmetic for the hubs, while the campaign map is compared through its own
 * viewport. Rectangles have their origin at the bottom left, so the bottom cut-out raises the
 * minimum and the top one lowers the maximum.
 */
namespace Gridvale.Journeys;

public class SafeAreaTests
{
    /// <summary>
    /// Four different widths, so that an edge mistaken for another shows up in the numbers.
    /// </summary>
    private static readonly Edges s_cutouts = new(Left: 20, Right: 10, Top: 60, Bottom: 30);

    [Fact]
    public void ScreensAreDrawnByTheInterfaceCameraAndTheMatchStaysOverItsStadium()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            Exhibition.Launch(player);
            Assert.Same(AppManager.Cameras.CameraUI, ScreenCanvas("Campus").Camera);
            // Holds if the display has no canvas above it, and also if that canvas has no camera.
            Assert.Null(AppManager.HUD.Node.GetInParent<Canvas>()?.Camera);

            Exhibition.Begin(player, seed: 3, Exhibition.League[0], Exhibition.League[1]);
            // The match's canvas is the exception: it has no camera of its own.
            Assert.Null(ScreenCanvas("Match").Camera);
        });

        static Canvas ScreenCanvas(string scene) =>
            Scenes.Loaded.Single(loaded => loaded.Name == scene).Root
                .GetInChildren<CanvasSetup>()!.Node.Require<Canvas>();
    }

    [Fact]
    public void CutOutsMoveTheHudTheScreensAndTheCameraOnlyOnceTheSafeAreaIsMeasured()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.Wait(1);
            var cameras = AppManager.Cameras;
            int changes = 0;
            // Counts the event from here on, so the test can tell one change from a repeated
            // announcement.
            cameras.SafeAreaChanged += () => changes++;
            var whole = Panels("Campus");

            // The desktop's design: the window's cut-outs are not even measured.
            cameras.Cutouts = s_cutouts;
            player.Step(3);
            // Cut-outs alone must change neither area and raise no event.
            Assert.Equal((default, default, 0), (cameras.SafeArea, cameras.NormalisedSafeArea, changes));
            Assert.Equal(whole, Panels("Campus"));
            Assert.Equal(Rect.Unit, cameras.CameraUI.Viewport);

            cameras.UseSafe = true;
            player.Step(3);
            // In a window of 1000 by 2000 this would run from (20, 30) to (990, 1940).
            var safe = Rect.FromCorners(new(20, 30), Display.Size - new Vector2(10, 60));
            Assert.Equal((safe, 1), (cameras.SafeArea, changes));
            Assert.Equal(safe, cameras.CameraUI.PixelRect);

            var (frame, bar, body) = Panels("Campus");
            Assert.Equal(safe.Top, frame.Top, tolerance: 0.5f);
            Assert.Equal(safe.Bottom, bar.Bottom, tolerance: 0.5f);
            AssertInset(whole.Body, body);

            // A screen that opens later starts inside the safe area.
            player.GoTo("ManageScreen");
            // Campus's body serves as the measure for this screen too, which relies on both having
            // the same body in a whole window.
            AssertInset(whole.Body, Panels("ManageScreen").Body);
            player.Step(3);
            // Neither the new screen nor further frames may raise the event again.
            Assert.Equal(1, changes);
        });
    }

    [Fact]
    public void TheCampaignMapShowsTheSameStretchOfRoadInsideTheSafeArea()
    {
        using var journey = new Journey();
        journey.Play(player =>
        {
            player.StartAtCampus();
            player.GoToPlayTab("Campaign");
            player.Wait(1);
            var viewport = Scenes.Find<CampaignViewport>()!;
            var whole = Sight.AreaOf(viewport.Node);

            AppManager.Cameras.Cutouts = s_cutouts;
            AppManager.Cameras.UseSafe = true;
            player.Step(3);

            var window = Sight.AreaOf(viewport.Node);
            var safe = AppManager.Cameras.SafeArea;
            // Both corners inside means the whole window is inside; half a unit is allowed for
            // rounding.
            Assert.True(safe.Inflate(0.5f).Contains(window.Min) && safe.Inflate(0.5f).Contains(window.Max), $"{window}");
            // The width gives up exactly the side cut-outs, 20 + 10 = 30.
            Assert.Equal(whole.Width - s_cutouts.Left - s_cutouts.Right, window.Width, tolerance: 0.5f);

            // However much room the cut-outs leave, the window shows the map's whole view from top to bottom.
            var view = Sight.AreaOf(viewport.View);
            Assert.Equal(window.Bottom, view.Bottom, tolerance: 0.5f);
            Assert.Equal(window.Top, view.Top, tolerance: 0.5f);
            // An orthographic size is half the height a camera sees, so the view must be twice as
            // high.
            Assert.Equal(2 * viewport.Camera.OrthographicSize, viewport.View.Size.Y);
        });
    }

    private static (Rect Frame, Rect Bar, Rect Body) Panels(string screen)
    {
        var zones = Scenes.FindAll<IPhoneXSafeZone>().Select(zone => zone.Node).ToList();
        // Single throws unless exactly one zone fits. Frame and Bar are sought across the loaded
        // scenes, but Body needs its screen's name to tell it from another's.
        Rect Of(string name, string? scene = null) => Sight.AreaOf(
            zones.Single(node => node.Name == name && (scene is null || node.Scene.Name == scene)));
        return (Of("Frame"), Of("Bar"), Of("Body", screen));
    }

    // The body keeps its margins, counted from the safe area's edges instead of the window's.
    private static void AssertInset(Rect whole, Rect inside)
    {
        // A body from (0, 0) to (400, 800) would be expected from (20, 30) to (390, 740).
        var expected = Rect.FromCorners(
            whole.Min + new Vector2(s_cutouts.Left, s_cutouts.Bottom),
            whole.Max - new Vector2(s_cutouts.Right, s_cutouts.Top));
        Assert.Equal(expected.Min.X, inside.Min.X, tolerance: 0.5f);
        Assert.Equal(expected.Min.Y, inside.Min.Y, tolerance: 0.5f);
        Assert.Equal(expected.Max.X, inside.Max.X, tolerance: 0.5f);
        Assert.Equal(expected.Max.Y, inside.Max.Y, tolerance: 0.5f);
    }
}
