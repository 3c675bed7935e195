namespace Gridvale.Engine;

/// <summary>States a node's size to its layout group, over whatever its graphic would ask. Negative means no say.</summary>
public class LayoutElement : Component, ILayoutElement
{
    public float MinWidth { get; set => Set(ref field, value); } = -1;
    public float MinHeight { get; set => Set(ref field, value); } = -1;
    public float PreferredWidth { get; set => Set(ref field, value); } = -1;
    public float PreferredHeight { get; set => Set(ref field, value); } = -1;
    public float FlexibleWidth { get; set => Set(ref field, value); } = -1;
    public float FlexibleHeight { get; set => Set(ref field, value); } = -1;

    /// <summary>The node keeps its own anchors and takes no room in its group.</summary>
    public bool IgnoreLayout { get; set => Set(ref field, value); }

    public int LayoutPriority => 1;

    public virtual LayoutSize Measure(Axis axis) => axis == Axis.Horizontal
        ? new LayoutSize(MinWidth, PreferredWidth, FlexibleWidth)
        : new LayoutSize(MinHeight, PreferredHeight, FlexibleHeight);

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    private void MarkDirty()
    {
        Layout.MarkDirty(Node);
        Layout.MarkDirty(Node?.Parent);
    }

    private void Set<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (!part.Equals(value))
        {
            part = value;
            MarkDirty();
        }
    }
}
