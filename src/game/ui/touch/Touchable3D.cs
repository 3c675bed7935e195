namespace Gridvale.Ui;

/// <summary>
/// Tells when the pointer is pressed on a solid, which a box in its node's space stands for. A press that a widget
/// takes, such as a button or a popup's shade over the solid, is that widget's alone.
/// </summary>
public sealed class Touchable3D : Component
{
    public event Action? OnClick;

    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The camera that draws the solid; the main one if unset.</summary>
    public Camera? Camera { get; set; }

    /// <summary>
    /// The widget that shows what <see cref="Camera"/> draws into a texture, stretched over its rectangle. Unset, the
    /// camera draws on the display.
    /// </summary>
    public Node? Picture { get; set; }

    protected override void OnUpdate()
    {
        if (Input.Touch is { Phase: TouchPhase.Began } touch
            && !IsTakenByAWidget(touch.Position)
            && (Camera ?? Camera.Main) is { } camera
            && LineOfSight(camera, touch.Position) is var (near, far)
            && IsCrossed(Node.ToLocal(near), Node.ToLocal(far)))
        {
            OnClick?.Invoke();
        }
    }

    // Widgets are drawn over what a camera shows on the display, and over a picture of it only when drawn later.
    private bool IsTakenByAWidget(Vector2 pixel) => !PointerEvents.Enabled
        || (Raycaster.HitTest(pixel) is { } widget
            && (Picture?.Get<Graphic>() is not { } picture || Raycaster.IsInFront(widget, picture)));

    // The points of the world that show at a pixel of the display, at the camera's nearest and farthest.
    private (Vector3 Near, Vector3 Far)? LineOfSight(Camera camera, Vector2 pixel)
    {
        if (Picture is null)
        {
            return (camera.ScreenToWorld(pixel, camera.Near), camera.ScreenToWorld(pixel, camera.Far));
        }

        var rect = Picture.Rect;
        if (Picture.GetInParent<Canvas>()?.FromDisplay(pixel, Picture) is not { } place || !rect.Contains(place))
        {
            return null;
        }

        // The texture takes the picture's shape, so the picture stands for the camera's whole view.
        var across = ((2 * (place - rect.Min) / rect.Size) - Vector2.One)
            * new Vector2(rect.Width / rect.Height, 1);
        Vector3 At(float distance) => camera.Node.Position
            + Vector3.Transform(new Vector3(across * camera.HalfHeightAt(distance), distance), camera.Node.Rotation);
        return (At(camera.Near), At(camera.Far));
    }

    // The line is inside the box where it is between the two faces of every axis at once.
    private bool IsCrossed(Vector3 from, Vector3 to)
    {
        var low = (Centre - (Size / 2) - from) / (to - from);
        var high = (Centre + (Size / 2) - from) / (to - from);
        var (enters, leaves) = (Vector3.Min(low, high), Vector3.Max(low, high));
        return MathF.Max(MathF.Max(enters.X, enters.Y), MathF.Max(enters.Z, 0))
            <= MathF.Min(MathF.Min(leaves.X, leaves.Y), MathF.Min(leaves.Z, 1));
    }
}
