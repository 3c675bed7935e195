/*
 * Caches the uploaded copy on the mesh itself, so that renderers sharing a mesh share its upload.
 */
namespace Gridvale.Engine;

/// <summary>Draws a mesh at its node.</summary>
public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    internal virtual GlMesh Realise(GlDevice device, Mesh mesh)
    {
        // A copy tied to another device's bin is replaced, not reused.
        if (mesh.Gpu is not GlMesh copy || !copy.BelongsTo(device.Bin))
        {
            mesh.Gpu = copy = new GlMesh(device);
        }

        if (copy.Version != mesh.Version)
        {
            copy.Upload(mesh, mesh.Positions, mesh.Normals);
            copy.Version = mesh.Version;
        }

        return copy;
    }
}
