namespace Melvon.UI;

/// <summary>The inline images of one text, as a mesh for each texture.</summary>
public sealed class SubmeshVertexHelper
{
    public Dictionary<Texture, UiMesh> SubMeshes { get; } = [];

    /// <summary>Empties the meshes but keeps them, since a label mostly shows the same icons again.</summary>
    public void Clear()
    {
        foreach (var mesh in SubMeshes.Values)
        {
            mesh.Clear();
        }
    }

    public UiMesh MeshFor(Texture texture) =>
        SubMeshes.TryGetValue(texture, out var mesh) ? mesh : SubMeshes[texture] = new UiMesh();
}
