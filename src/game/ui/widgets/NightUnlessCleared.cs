namespace Gridvale.Ui;

/// <summary>
/// Paints a patch of night only where the window is not already night. The interface camera clears the whole window
/// to it each frame, and painting it again would only fill a screen of pixels for nothing; should that camera clear
/// less than the window, or some other colour, the patch is painted as before.
/// </summary>
public sealed class NightUnlessCleared : Component
{
    protected override void OnLateUpdate()
    {
        var camera = AppManager.Exists ? AppManager.Cameras.CameraUI : null;
        bool isCleared = camera is { IsActiveAndEnabled: true, Clear: ClearMode.Colour }
            && camera.Viewport == Rect.Unit && camera.Background == Theme.Night;
        var image = Node.Require<Image>();
        image.Tint = image.Tint with { A = isCleared ? 0 : 1 };
    }
}
