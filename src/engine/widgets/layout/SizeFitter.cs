/*
 * Runs in both layout passes, measuring its own node and resizing it on each axis switched on.
 */
namespace Gridvale.Engine;

/// <summary>Gives its node the size that the node's elements prefer.</summary>
public sealed class SizeFitter : LayoutController
{
    public bool FitsWidth { get; set => SetLayout(ref field, value); }
    public bool FitsHeight { get; set => SetLayout(ref field, value); }

    protected internal override bool ArrangesChildren => false;

    protected internal override void Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal ? FitsWidth : FitsHeight)
        {
            // A negative preferred size means no wish, so it becomes 0.
            Node.SetSize(axis, MathF.Max(Layout.Measure(Node, axis).Preferred, 0));
        }
    }
}
