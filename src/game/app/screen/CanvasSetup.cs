namespace Gridvale.App;

/// <summary>
/// Gives a screen's canvas the interface camera, so that it is drawn in that camera's turn: behind the heads-up display
/// and the popups, which lie over everything, and behind any camera of the scene's own that draws on the window.
/// </summary>
public sealed class CanvasSetup : Component
{
    /// <summary>
    /// Keeps a canvas that lies over everything as it is, for a scene whose own camera draws on the window.
    /// </summary>
    public bool UseSeperateCamera { get; set; }

    protected override void OnStart()
    {
        var canvas = Node.Require<Canvas>();
        bool isInCameraSpace = canvas.InWorld;
        if (AppManager.Exists && (!UseSeperateCamera || (isInCameraSpace && canvas.Camera is null)))
        {
            canvas.Camera = AppManager.Cameras.CameraUI;
        }
    }
}
