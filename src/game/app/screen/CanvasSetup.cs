namespace Gridvale.App;

/// <summary>Gives a canvas the interface camera, which puts it behind whatever the scene's cameras draw.</summary>
public sealed class CanvasSetup : Component
{
    public bool UseSeperateCamera { get; set; }

    protected override void OnStart()
    {
        var canvas = Node.Require<Canvas>();
        if (!UseSeperateCamera || canvas.Camera is null)
        {
            canvas.Camera = AppManager.Cameras.CameraUI;
        }
    }
}
