namespace Gridvale.Ui;

/// <summary>Keeps a solid lined up behind a widget, at the depth that it already has.</summary>
public sealed class Position3DInUI : Component
{
    public Node? AnchorTransform;

    private Vector2? m_lastPosition;

    /// <summary>The camera that draws the solid; the main one if unset.</summary>
    public Camera? Camera { get; set; }

    protected override void OnUpdate()
    {
        if (AnchorTransform?.GetInParent<Canvas>() is not { } canvas || (Camera ?? Camera.Main) is not { } camera)
        {
            return;
        }

        var pixel = canvas.ToDisplay(AnchorTransform.Position);
        if (pixel != m_lastPosition)
        {
            m_lastPosition = pixel;
            Node.Position = camera.ScreenToWorld(pixel, camera.WorldToViewport(Node.Position).Z);
        }
    }
}
