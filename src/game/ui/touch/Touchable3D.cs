namespace Gridvale.Ui;

/// <summary>Tells when the pointer is pressed on a solid, which a box in its node's space stands for.</summary>
public sealed class Touchable3D : Component
{
    public event Action? OnClick;

    public Vector3 Centre { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The camera that draws the solid on the display; the main one if unset.</summary>
    public Camera? Camera { get; set; }

    protected override void OnUpdate()
    {
        if (Input.Touch is { Phase: TouchPhase.Began } touch
            && (Camera ?? Camera.Main) is { } camera
            && IsCrossed(
                Node.ToLocal(camera.ScreenToWorld(touch.Position, camera.Near)),
                Node.ToLocal(camera.ScreenToWorld(touch.Position, camera.Far))))
        {
            OnClick?.Invoke();
        }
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
