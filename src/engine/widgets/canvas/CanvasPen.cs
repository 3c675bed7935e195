namespace Gridvale.Engine;

/// <summary>What a graphic draws with: its place on the target, and the tint and clip that it inherits.</summary>
public readonly record struct CanvasPen(DrawList List, Matrix4x4 WorldToTarget, Matrix4x4 ToTarget, Colour Tint, Rect? Clip)
{
    /// <summary>Draws a mesh that is given in the graphic's own space.</summary>
    public void Draw(UiMesh mesh, Texture? texture, Material? material = null) =>
        List.Add(mesh.Vertices, mesh.Indices, ToTarget, texture, material, Tint, Clip);
}
