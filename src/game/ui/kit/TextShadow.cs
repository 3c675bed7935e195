namespace Gridvale.Ui;

/// <summary>Draws its label's letters twice: dark and a little low, then as they are.</summary>
public sealed class TextShadow : MeshModifier
{
    private const float c_dropPerSize = 0.06f;

    protected override void Modify(UiMesh mesh)
    {
        var drop = new Vector3(0.5f, -1, 0) * c_dropPerSize * Node.Require<SmartText>().Generator.FittedSize;
        var letters = mesh.Vertices.ToArray();
        foreach (ref var vertex in mesh.Vertices)
        {
            vertex.Position += drop;
            vertex.Colour = Theme.Night.WithAlpha(0.7f * vertex.Colour.A);
        }

        for (int i = 0; i < letters.Length; i += 4)
        {
            mesh.AddQuad(letters[i], letters[i + 1], letters[i + 2], letters[i + 3]);
        }
    }
}
