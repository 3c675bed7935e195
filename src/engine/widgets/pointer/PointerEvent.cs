namespace Gridvale.Engine;

/// <summary>The pointer as a handler sees it, in display pixels.</summary>
/// <param name="Delta">Its movement in this frame.</param>
/// <param name="PressPosition">Where the button last went down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>Its place in a widget's own space.</summary>
    public Vector2 In(Node node) => node.GetInParent<Canvas>()?.FromDisplay(Position, node) ?? default;
}
