namespace Gridvale.Engine;

/// <summary>Sizes or places rectangles whenever the layout under its node is dirty: all widths, then all heights.</summary>
public abstract class LayoutController : Component
{
    /// <summary>True if it places its node's children; false if it only sizes its own node.</summary>
    protected internal virtual bool ArrangesChildren => true;

    protected internal abstract void Arrange(Axis axis);

    /// <summary>Stores a value that the arrangement depends on.</summary>
    protected void SetLayout<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
        {
            part = value;
            MarkDirty();
        }
    }

    protected virtual void MarkDirty() => Layout.MarkDirty(Node);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => Layout.MarkDirty(Node);

    protected internal override void OnRectChanged() => MarkDirty();

    protected internal override void OnChildrenChanged() => MarkDirty();
}
