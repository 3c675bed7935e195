namespace Gridvale.Engine;

/// <summary>Values for a shader's uniforms, by name. Uniforms that have none are zero, and samplers white.</summary>
public class MaterialValues
{
    private readonly Dictionary<string, Vector4> m_vectors = [];
    private readonly Dictionary<string, Texture> m_textures = [];

    public bool Has(string name) => m_vectors.ContainsKey(name) || m_textures.ContainsKey(name);

    public void SetFloat(string name, float value) => m_vectors[name] = new Vector4(value, 0, 0, 0);

    public void SetVector(string name, Vector4 value) => m_vectors[name] = value;

    public void SetColour(string name, Colour value) => m_vectors[name] = value.ToVector();

    public void SetTexture(string name, Texture? value)
    {
        if (value is null)
        {
            m_textures.Remove(name);
        }
        else
        {
            m_textures[name] = value;
        }
    }

    public float GetFloat(string name) => GetVector(name).X;

    public Vector4 GetVector(string name) => m_vectors.GetValueOrDefault(name);

    public Colour GetColour(string name)
    {
        var value = GetVector(name);
        return new Colour(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(string name) => m_textures.GetValueOrDefault(name);

    public void Clear()
    {
        m_vectors.Clear();
        m_textures.Clear();
    }

    /// <summary>Replaces every value with those of another set.</summary>
    public void CopyValuesFrom(MaterialValues other)
    {
        if (other == this)
        {
            return;
        }

        Clear();
        foreach (var (name, value) in other.m_vectors)
        {
            m_vectors[name] = value;
        }

        foreach (var (name, value) in other.m_textures)
        {
            m_textures[name] = value;
        }
    }

    internal bool TryGetVector(string name, out Vector4 value) => m_vectors.TryGetValue(name, out value);

    /// <summary>
    /// Adds every value to a hash, to steps of 1/256, finer than a colour's channel shows, or exactly, and every
    /// texture with the version of its pixels. False if a texture may be drawn into with no new version, as a camera's
    /// target is.
    /// </summary>
    internal bool AddTo(ref HashCode hash, bool exactly = false)
    {
        foreach (var (name, value) in m_vectors)
        {
            hash.Add(name);
            hash.Add(exactly ? value : Vector4.Round(value * 256));
        }

        bool isKnown = true;
        foreach (var (name, texture) in m_textures)
        {
            hash.Add(name);
            hash.Add(texture);
            hash.Add(texture.Version);
            isKnown &= texture is not RenderTexture;
        }

        return isKnown;
    }
}
