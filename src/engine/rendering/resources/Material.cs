namespace Gridvale.Engine;

/// <summary>A shader with its values and the way its pixels are blended and tested. Made to blend by alpha.</summary>
public sealed class Material : MaterialValues
{
    public const string MainTextureName = "_MainTex";
    public const string ColourName = "_Colour";
    public const string StencilName = "_Stencil";

    private readonly SortedSet<string> m_keywords = new(StringComparer.Ordinal);

    public Material(Shader shader)
    {
        Shader = shader;
        Colour = Colour.White;
    }

    /// <summary>What widgets are drawn with unless they name another. Shared: clone it to change it.</summary>
    public static Material Ui { get; } = new(Shader.Ui);

    /// <summary>Adds a widget's light to what lies behind it. Shared: clone it to change it.</summary>
    public static Material UiAdditive { get; } = new(Shader.Ui) { Blend = BlendMode.Additive };

    public Shader Shader { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;
    public CullMode Cull { get; set; }
    public bool DepthTest { get; set; } = true;
    public bool DepthWrite { get; set; }
    public StencilMode Stencil { get; set; }

    /// <summary>Meshes are drawn by ascending order, and within one order the opaque ones first.</summary>
    public int Order { get; set; }

    /// <summary>Any number: the ids in use by one camera are mapped onto the stencil buffer's eight bits.</summary>
    public int StencilId
    {
        get => (int)GetFloat(StencilName);
        set => SetFloat(StencilName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Colour Colour
    {
        get => GetColour(ColourName);
        set => SetColour(ColourName, value);
    }

    /// <summary>The enabled keywords as preprocessor lines.</summary>
    internal string Defines { get; private set; } = "";

    /// <summary>A material for solids: opaque, writing depth, with back faces left out.</summary>
    public static Material Solid(Shader shader) =>
        new(shader) { Blend = BlendMode.Opaque, DepthWrite = true, Cull = CullMode.Back };

    public void SetKeyword(string keyword, bool enabled)
    {
        if (enabled ? m_keywords.Add(keyword) : m_keywords.Remove(keyword))
        {
            Defines = string.Concat(m_keywords.Select(name => $"#define {name}\n"));
        }
    }

    /// <summary>Takes everything but the shader from another material.</summary>
    public void CopyFrom(Material other)
    {
        CopyValuesFrom(other);
        (Blend, Cull, DepthTest, DepthWrite) = (other.Blend, other.Cull, other.DepthTest, other.DepthWrite);
        (Stencil, Order, Defines) = (other.Stencil, other.Order, other.Defines);
        m_keywords.IntersectWith(other.m_keywords);
        m_keywords.UnionWith(other.m_keywords);
    }

    public Material Clone()
    {
        var clone = new Material(Shader);
        clone.CopyFrom(this);
        return clone;
    }
}
