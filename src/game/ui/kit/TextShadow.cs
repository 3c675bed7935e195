/*
 * Appends a copy of each letter's quad, then turns the earlier vertices into the shadow, so the
 * copies draw over it.
 */
namespace Gridvale.Ui;

/// <summary>Draws its label's letters twice: dark and a little low, then as they are.</summary>
public sealed class TextShadow : MeshModifier
{
    private const float c_dropPerSize = 0.06f;

    protected override void Modify(UiMesh mesh)
    {
        var drop = new Vector3(0.5f, -1, 0) * c_dropPerSize * Node.Require<SmartText>().Generator.FittedSize;
        // Taken before the loop, because AddQuad lengthens the mesh; it also marks where the
        // shadow's vertices end.
        int count = mesh.VertexCount;
        for (int i = 0; i < count; i += 4)
        {
            mesh.AddQuad(mesh.Vertices[i], mesh.Vertices[i + 1], mesh.Vertices[i + 2], mesh.Vertices[i + 3]);
        }

        foreach (ref var vertex in mesh.Vertices[..count])
        {
            vertex.Position += drop;
            vertex.Colour = Theme.Night.WithAlpha(0.7f * vertex.Colour.A);
        }
    }
}
