namespace Melvon.Core;

/// <summary>Copies part of the screen into a texture.</summary>
public sealed class Screenshot : Singleton<Screenshot>
{
    /// <param name="screenshotAreaZeroToOne">In fractions of the screen.</param>
    /// <param name="constrainAspectRatio">The width over the height to crop to; 0 for no crop.</param>
    /// <param name="callback">Takes the texture, once this frame has been drawn.</param>
    public void GetScreenShot(Rect screenshotAreaZeroToOne, float constrainAspectRatio, Action<Texture>? callback)
    {
        StartRoutine(Capture());

        IEnumerator Capture()
        {
            yield return Wait.EndOfFrame;
            var area = screenshotAreaZeroToOne.Transform(Matrix4x4.CreateScale(new Vector3(Display.Size, 1)));
            callback?.Invoke(Rendering.CaptureScreen(Crop(area, constrainAspectRatio)));
        }
    }

    private static Rect Crop(Rect area, float aspectRatio)
    {
        if (aspectRatio <= 0)
        {
            return area;
        }

        var size = Vector2.Min(area.Size, new Vector2(area.Height * aspectRatio, area.Width / aspectRatio));
        return new Rect(area.Centre - (size / 2), size);
    }
}
