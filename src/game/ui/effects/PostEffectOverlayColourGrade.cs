/*
 * Passes the overlay and grading settings to one shader each frame, and picks the pass from Mode.
 * The blend is chosen by a shader keyword, which stays on the kept material and so is switched
 * only when the setting changes.
 */
using OverlayBlendMode = Melvon.Graphics.PostEffectScreenOverlaySettings.OverlayBlendMode;

namespace Melvon.Graphics;

/// <summary>Lays a picture over the frame, grades its colours, or both.</summary>
public sealed class PostEffectOverlayColourGrade() : PostEffectBase("overlay-grade")
{
    /// <summary>
    /// Must match the keyword that is on in the material. It starts as None, so no keyword is set
    /// until another blend is chosen.
    /// </summary>
    private OverlayBlendMode m_lastOverlayBlend;

    /// <summary>The values are the shader's passes.</summary>
    public enum OverlayMode
    {
        OverlayAndColourGrade,
        ColourGrade,
        Overlay,
    }

    public OverlayMode Mode { get; set; }
    public PostEffectScreenOverlaySettings OverlaySettings { get; } = new();
    public PostEffectColourGradingSettings ColourGradeSettings { get; } = new();

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        material.SetVector("_UV_Transform", new Vector4(1, 0, 0, 1));
        material.SetFloat("_Intensity", OverlaySettings.Intensity);
        material.SetTexture("_Overlay", OverlaySettings.Texture);
        // With no table to look up, a strength of 0 goes to the shader whatever Blend says.
        material.SetFloat("_Blend", ColourGradeSettings.LUT is null ? 0 : ColourGradeSettings.Blend);
        material.SetTexture("_LookupTex", ColourGradeSettings.LUT);
        if (OverlaySettings.BlendMode != m_lastOverlayBlend)
        {
            // The old keyword goes off before the field forgets it; otherwise two blends would be
            // on together.
            material.SetKeyword(m_lastOverlayBlend.ToString(), enabled: false);
            m_lastOverlayBlend = OverlaySettings.BlendMode;
            material.SetKeyword(m_lastOverlayBlend.ToString(), enabled: true);
        }

        Rendering.Blit(source, destination, material, (int)Mode);
    }
}
