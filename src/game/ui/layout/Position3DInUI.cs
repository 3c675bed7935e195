namespace Gridvale.Ui;

/// <summary>
/// Keeps a solid lined up behind a widget: whenever the widget moves on screen, the solid moves along the camera's
/// ray through it, to the point of that ray nearest to where it stood, so it keeps its depth. Parent the solid to
/// the camera to keep it there while the camera moves.
/// </summary>
public sealed class Position3DInUI : Component
{
    public Node? AnchorTransform;

    private Vector3? m_lastPosition;

    /// <summary>The camera that films the solid; the camera of the nearest canvas above the anchor if unset.</summary>
    public Camera? Camera { get; set; }

    protected override void OnLateUpdate()
    {
        if (AnchorTransform?.GetInParent<Canvas>() is not { } canvas
            || (Camera ??= canvas.Camera) is not { } camera
            || AnchorOnRay(canvas, camera) is not { } anchor
            || (m_lastPosition is { } last && Vector3.DistanceSquared(anchor, last) < 1e-10f))
        {
            return;
        }

        m_lastPosition = anchor;
        var eye = camera.Node.Position;
        var ray = anchor - eye;
        float lengthSquared = ray.LengthSquared();
        Node.Position = lengthSquared < float.Epsilon
            ? eye
            : eye + (ray * (Vector3.Dot(Node.Position - eye, ray) / lengthSquared));
    }

    /// <summary>
    /// The anchor itself on a canvas in the camera's world; on a canvas laid over the display, the point a unit
    /// along the view that shows where the anchor does.
    /// </summary>
    private Vector3? AnchorOnRay(Canvas canvas, Camera camera) => canvas.Root.InWorld
        ? AnchorTransform!.Position
        : camera.IsOrthographic
            ? null
            : camera.ScreenToWorld(canvas.ToDisplay(AnchorTransform!.Position), 1);
}
