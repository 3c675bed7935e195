namespace Gridvale.Engine;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private Material? m_ownMaterial;

    /// <summary>Often shared with other renderers: change <see cref="Values"/> to affect this one alone.</summary>
    public Material? Material { get; set; }

    /// <summary>Values that take the place of the material's, for this renderer only.</summary>
    public MaterialValues Values { get; } = new();

    /// <summary>The material, first replaced by a copy that no other renderer has.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (Material is null || Material != m_ownMaterial)
            {
                Material = m_ownMaterial = Material?.Clone() ?? new Material(Shader.Unlit);
            }

            return Material;
        }
    }

    protected override void OnEnable() => Rendering.Renderers.Add(this);

    protected override void OnDisable() => Rendering.Renderers.Remove(this);
}
