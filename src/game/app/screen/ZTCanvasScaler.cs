namespace Gridvale.App;

/// <summary>Scales a canvas to the window. A very tall window scales as if it were only as tall as the cap.</summary>
public sealed class ZTCanvasScaler : CanvasScaler
{
    public enum ScreenMatchMode
    {
        MatchWidthOrHeight,
        Expand,
        Shrink,
    }

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>From 0, which follows the width, to 1, which follows the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Height over width; 0 for no cap.</summary>
    public float MaxAspectRatio { get; set; } = 1.8f;

    public override float GetScale(Vector2 targetSize)
    {
        float tallest = MaxAspectRatio > 0 ? MaxAspectRatio * MathF.Max(targetSize.X, 1) : targetSize.Y;
        var fit = new Vector2(targetSize.X, MathF.Min(targetSize.Y, tallest)) / ReferenceSize;
        return MatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(fit.X, fit.Y),
            ScreenMatchMode.Shrink => MathF.Max(fit.X, fit.Y),
            _ => MathF.Pow(2, Maths.Lerp(MathF.Log2(fit.X), MathF.Log2(fit.Y), MatchWidthOrHeight)),
        };
    }
}
