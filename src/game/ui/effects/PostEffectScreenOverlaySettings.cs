namespace Melvon.Graphics;

/// <summary>A picture laid over the whole frame.</summary>
public sealed class PostEffectScreenOverlaySettings
{
    /// <summary>Each name is also the shader's keyword for that blend.</summary>
    public enum OverlayBlendMode
    {
        None,
        Additive,
        ScreenBlend,
        Multiply,
        Overlay,
        AlphaBlend,
    }

    public OverlayBlendMode BlendMode { get; set; }
    public float Intensity { get; set; } = 1;
    public Texture? Texture { get; set; }
}
