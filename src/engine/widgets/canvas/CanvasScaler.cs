namespace Gridvale.Engine;

/// <summary>The scale rule of a root canvas. Without one, the display's reference size just fits.</summary>
public class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set; } = Display.ReferenceSize;

    /// <summary>Pixels to a canvas unit on a target of this size. Asked many times a frame.</summary>
    public virtual float GetScale(Vector2 targetSize) => Fit(targetSize, ReferenceSize);

    internal static float Fit(Vector2 target, Vector2 reference) =>
        MathF.Min(target.X / reference.X, target.Y / reference.Y);
}
