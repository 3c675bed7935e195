namespace Gridvale.App;

/// <summary>Keeps the interface camera, for the canvases that must be drawn under a scene's own cameras.</summary>
public sealed class CameraManager : Component
{
    private const float c_belowEveryOtherCamera = -100;

    public Camera CameraUI { get; private set; } = null!;

    protected override void OnWake() =>
        CameraUI = Node.Add(new Camera { LayerMask = 0, Depth = c_belowEveryOtherCamera, Background = Theme.Night });

    protected override void OnStart()
    {
        var area = Display.SafeArea;
        Log.Debug($"[CAMERA MANAGER] iPhoneX Safe Area {area.X}, {area.Y}, {area.Width}, {area.Height}. "
            + $"Screen: {Display.Width},{Display.Height}");
        if (AppManager.Cameras != this)
        {
            Node.Destroy();
        }
    }
}
