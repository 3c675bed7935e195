/*
 * Drives a shader that fades text by each vertex's position in it. Modify and ModifySubMesh scale
 * the character indices that SmartText stored to fractions of the text, and Refresh passes the
 * matching fade range to the material, which the label uses while this effect is enabled.
 */
namespace Melvon.UI;

/// <summary>Sweeps its node's text in and out again, character by character, as the offset runs from 0 to 1.</summary>
public class SmartTextFadeFX : MeshModifier, ISubMeshModifier
{
    public SmartTextFadeFX()
        : this("text-fade")
    {
    }

    protected SmartTextFadeFX(string shaderName) => Material = new Material(Shader.Get(shaderName));

    /// <summary>In characters.</summary>
    public float FadeInLength { get; set => Change(ref field, value); } = 4;

    /// <summary>In characters.</summary>
    public float FadeOutLength { get; set => Change(ref field, value); } = 4;

    public float FadeOffset { get; set => Change(ref field, Maths.Clamp01(value)); }

    /// <summary>The offset at which the whole text shows.</summary>
    public float FullyVisibleOffset => (FadeInLength + Count) / (FadeInLength + FadeOutLength + (2 * Count));

    protected Material Material { get; }

    private SmartText Label => field ??= Node.Require<SmartText>();

    /// <summary>
    /// At least 1 because it is a divisor, and 1 without a node because the setters already call
    /// Refresh then.
    /// </summary>
    private int Count => Node is null ? 1 : Math.Max(Label.Generator.CharacterCount, 1);

    public void Refresh()
    {
        float count = Count;
        // With 8 characters and both lengths 4, span is 2 and end runs from 0 to 3. At offset 0.5
        // the range holds -0.5 and 1, which leaves the whole text between the two ramps.
        float span = ((FadeInLength + FadeOutLength) / count) + 1;
        float end = FadeOffset * (span + 1);
        Material.SetVector(
            "_fadeRange",
            new Vector4(end - span, count / FadeOutLength, end - (FadeInLength / count), count / FadeInLength));
    }

    public void ModifySubMesh(SubmeshVertexHelper images)
    {
        foreach (var mesh in images.SubMeshes.Values.Where(_ => Enabled))
        {
            Modify(mesh);
        }
    }

    protected override void Modify(UiMesh mesh)
    {
        foreach (ref var vertex in mesh.Vertices)
        {
            // Divides in place, so it expects a mesh freshly filled with indices.
            vertex.Uv1.X /= Count;
        }

        Refresh();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Label.Material = Material;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Label.Material = null;
    }

    private void Change(ref float part, float value)
    {
        part = value;
        Refresh();
    }
}
