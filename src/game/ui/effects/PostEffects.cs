namespace Melvon.Graphics;

/// <summary>Sits on a camera that has image effects, and lends them render textures by name.</summary>
public sealed class PostEffects : Component
{
    private readonly Dictionary<string, RenderTexture> m_renderTextures = [];

    public int NumRenderTargets => m_renderTextures.Count;

    /// <summary>The texture kept under a name until it is released; a new one if none is.</summary>
    public RenderTexture GetRenderTexture(
        string name,
        int width,
        int height,
        int depthBuffer = 0,
        RenderTextureFormat format = RenderTextureFormat.Colour8,
        int antiAliasing = 1)
    {
        if (m_renderTextures.GetValueOrDefault(name) is not { IsDisposed: false } texture)
        {
            texture = RenderTexture.GetTemporary(width, height, depthBuffer, antiAliasing, format);
            m_renderTextures[name] = texture;
        }

        return texture;
    }

    public void ReleaseRenderTexture(string name)
    {
        if (m_renderTextures.Remove(name, out var texture))
        {
            RenderTexture.ReleaseTemporary(texture);
        }
    }

    protected override void OnDisable() => m_renderTextures.Keys.ToList().ForEach(ReleaseRenderTexture);
}
