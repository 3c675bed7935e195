namespace Gridvale.Athletes;

/// <summary>
/// What is drawn of a model. It has no meshes until it has been dressed, nor ever without a renderer.
/// </summary>
public sealed class AthleteFigure : Component
{
    private const string c_expressionProp = "_Expression";
    private const string c_blinkProp = "_Blink";
    private const string c_helmetProp = "_UnderHelmet";

    private readonly List<(ModelPart Part, SkinnedMeshRenderer Renderer)> m_parts = [];
    private bool m_isRevealed;

    internal Rig Rig { get; set; } = null!;

    public void Reveal()
    {
        m_isRevealed = Rendering.IsAttached;
        foreach (var (part, renderer) in m_parts.Where(_ => m_isRevealed))
        {
            renderer.Mesh = part.Sculpting.Result;
        }
    }

    public void CastInBronze()
    {
        foreach (var (part, renderer) in m_parts.Where(entry => entry.Part.Finish != Finish.Shadow))
        {
            renderer.Material = ModelPart.MaterialOf(Finish.Bronze);
            renderer.Enabled = part.Finish != Finish.Glass;
        }
    }

    /// <summary>A part that is not skinned moves with the node that it is put under.</summary>
    internal Node Add(ModelPart part, Node parent, bool isSkinned = true)
    {
        var renderer = parent.AddChild(part.Name).Add(
            new SkinnedMeshRenderer
            {
                Material = ModelPart.MaterialOf(part.Finish),
                Bones = isSkinned ? Rig.Bones : [],
            });
        m_parts.Add((part, renderer));
        return renderer.Node;
    }

    /// <summary>Hands the face its expression. Dressing replaces every value, so this is due after it too.</summary>
    internal void ShowExpression()
    {
        var face = m_parts[0].Renderer.Values;
        face.SetVector(c_expressionProp, Rig.Expression);
        face.SetFloat(c_blinkProp, Rig.Blink);
        face.SetFloat(c_helmetProp, Node.Require<AthleteModelComponent>().Helmet.ActiveSelf ? 1 : 0);
    }

    protected override void OnLateUpdate()
    {
        if (m_isRevealed)
        {
            ShowExpression();
        }
    }
}
