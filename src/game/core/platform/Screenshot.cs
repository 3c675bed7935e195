using System.Globalization;

namespace Melvon.Core;

/// <summary>Copies part of the screen into a texture.</summary>
public sealed class Screenshot : Singleton<Screenshot>
{
    /// <param name="screenshotAreaZeroToOne">In fractions of the screen.</param>
    /// <param name="constrainAspectRatio">The width over the height to crop to; 0 for no crop.</param>
    /// <param name="callback">Takes the texture, which it then owns, once this frame has been drawn.</param>
    public void GetScreenShot(Rect screenshotAreaZeroToOne, float constrainAspectRatio, Action<Texture>? callback)
    {
        StartRoutine(Capture());

        IEnumerator Capture()
        {
            yield return Wait.EndOfFrame;
            var area = screenshotAreaZeroToOne.Transform(Matrix4x4.CreateScale(new Vector3(Display.Size, 1)));
            area = Crop(area, constrainAspectRatio);
            Log.Debug(string.Create(
                CultureInfo.InvariantCulture,
                $"DoScreenShot captures pixels... x: {area.Left} to {area.Right}, y: {area.Bottom} to {area.Top}\n"
                + $" -> Texture size is {area.Width} by {area.Height}"));
            var texture = Rendering.CaptureScreen(area);
            if (callback is null)
            {
                texture.Dispose();
            }
            else
            {
                callback(texture);
            }
        }
    }

    /// <summary>The largest part of the area, about its middle, with the width over the height given.</summary>
    public static Rect Crop(Rect area, float aspectRatio)
    {
        float ratio = area.Width / area.Height;
        if (aspectRatio <= 0 || aspectRatio == ratio)
        {
            return area;
        }

        bool tooTall = aspectRatio > ratio;
        var size = tooTall
            ? new Vector2(area.Width, area.Width / aspectRatio)
            : new Vector2(area.Height * aspectRatio, area.Height);
        var (side, before, after) = tooTall ? ("height", area.Height, size.Y) : ("width", area.Width, size.X);
        Log.Debug(string.Create(
            CultureInfo.InvariantCulture,
            $"Constrain ratio from {ratio} to {aspectRatio} : {side} {before} to {after}"));
        return new Rect(area.Centre - (size / 2), size);
    }
}
