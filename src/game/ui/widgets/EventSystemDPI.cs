namespace Gridvale.Ui;

/// <summary>
/// Scales the distance that makes a press a drag to the display, so that a drag needs as much of the window at any
/// size. It sits on the root object, which outlives every scene, and gives the authored distance back when it goes.
/// </summary>
public sealed class EventSystemDPI : Component
{
    private int? m_authoredThreshold;
    private Vector2 m_scaledFor;

    protected override void OnStart()
    {
        m_authoredThreshold = PointerEvents.DragThreshold;
        Scale();
    }

    // A window can be resized, as a phone's screen cannot.
    protected override void OnUpdate()
    {
        if (Display.Size != m_scaledFor)
        {
            Scale();
        }
    }

    protected override void OnDestroy()
    {
        if (m_authoredThreshold is { } authored)
        {
            PointerEvents.DragThreshold = authored;
        }
    }

    private void Scale()
    {
        m_scaledFor = Display.Size;
        PointerEvents.DragThreshold = ZTUtilities.ConvertScreenPixelDistance(m_authoredThreshold!.Value);
    }
}
