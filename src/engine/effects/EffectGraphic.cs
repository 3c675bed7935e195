namespace Gridvale.Engine;

/// <summary>
/// Flat shapes that are made anew for every frame. Under a canvas they are drawn in tree order, masked and faded like
/// any widget, in canvas units. Anywhere else the cameras of their layer draw them, turned to face the lens.
/// </summary>
public abstract class EffectGraphic : Graphic
{
    private static readonly UiMesh s_shapes = new();

    protected EffectGraphic() => RaycastTarget = false;

    /// <summary>Whether it adds its light to what lies behind, as sparks do.</summary>
    public bool IsAdditive
    {
        get => Material?.Blend == BlendMode.Additive;
        set => Material = value ? Material.UiAdditive : null;
    }

    internal void DrawInWorld(DrawList list, Camera camera) =>
        Submit(list, camera.WorldToTarget, camera.Node.Rotation, Tint, null);

    protected internal override void Draw(in CanvasPen pen) =>
        Submit(pen.List, pen.WorldToTarget, Canvas!.Root.Node.Rotation, pen.Tint, pen.Clip);

    /// <summary>Adds the frame's shapes in world space; the two axes span the plane that faces the viewer.</summary>
    protected abstract void AddShapes(UiMesh mesh, Vector3 right, Vector3 up);

    protected override void FillMesh(UiMesh mesh)
    {
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Rendering.Effects.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Rendering.Effects.Remove(this);
    }

    private void Submit(DrawList list, in Matrix4x4 worldToTarget, Quaternion facing, Colour tint, Rect? clip)
    {
        s_shapes.Clear();
        AddShapes(s_shapes, Vector3.Transform(Vector3.UnitX, facing), Vector3.Transform(Vector3.UnitY, facing));
        tint *= Colour * (Material?.Colour ?? Colour.White);
        list.Add(s_shapes.Vertices, s_shapes.Indices, worldToTarget, Texture, Material, tint, clip);
    }
}
