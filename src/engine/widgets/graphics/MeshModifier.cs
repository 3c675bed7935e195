namespace Gridvale.Engine;

/// <summary>Changes the mesh of the graphic on its node, each time that is filled.</summary>
public abstract class MeshModifier : Component
{
    protected internal abstract void Modify(UiMesh mesh);

    /// <summary>Stores a value that the modification depends on.</summary>
    protected void SetShape<T>(ref T part, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(part, value))
        {
            part = value;
            MarkVerticesDirty();
        }
    }

    protected void MarkVerticesDirty()
    {
        foreach (var component in Node is null ? [] : Node.ComponentSpan)
        {
            (component as Graphic)?.MarkVerticesDirty();
        }
    }

    protected override void OnEnable() => MarkVerticesDirty();

    protected override void OnDisable() => MarkVerticesDirty();
}
