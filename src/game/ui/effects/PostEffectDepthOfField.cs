/*
 * Turns the focus settings into shader values, then either shows the focus or blurs the frame. The
 * blur works on a smaller copy, first across and then down, and the last pass combines that copy
 * with the sharp frame. The two temporary textures are taken and released within one call.
 */
namespace Melvon.Graphics;

/// <summary>Blurs what lies nearer or farther than the focus.</summary>
public sealed class PostEffectDepthOfField() : PostEffectBase("depth-of-field")
{
    /// <summary>By how much the blurred copy is smaller than the frame.</summary>
    public enum Quality
    {
        High = 1,
        Medium = 2,
        Low = 4,
    }

    /// <summary>
    /// The values are sent as the shader's pass numbers, so their order must match the shader.
    /// </summary>
    private enum Pass
    {
        BlurAmount,
        Shrink,
        BlurAcross,
        BlurDown,
        Combine,
        Visualise,
    }

    public bool VisualizeFocus { get; set; }
    public bool HighResolution { get; set; }
    public Quality BlurQuality { get; set; } = Quality.Medium;

    /// <summary>What to focus on; without it, whatever lies <see cref="FocalLength"/> ahead.</summary>
    public Node? FocalTransform { get; set; }

    public float FocalLength { get; set; } = 10;
    public float FocalSize { get; set => field = Math.Clamp(value, 0, 2); } = 0.05f;
    public float Aperture { get; set => field = MathF.Max(value, 0); } = 11.5f;
    public float MaxBlurSize { get; set => field = MathF.Max(value, 0.1f); } = 2;

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        material.SetVector("_CurveParams", new Vector4(1, FocalSize, Aperture / 10, FocalDistance()));
        if (VisualizeFocus)
        {
            Rendering.Blit(source, source, material, (int)Pass.BlurAmount);
            Rendering.Blit(source, destination, material, (int)Pass.Visualise);
        }
        else
        {
            Blur(source, destination, material);
        }
    }

    /// <summary>
    /// Gives the focus as a fraction of the camera's depth. Without a live target, a length of 10
    /// between planes at 1 and 101 gives 9 / 100 = 0.09.
    /// </summary>
    private float FocalDistance()
    {
        var camera = Node.Require<Camera>();
        return FocalTransform.IsAlive()
            ? camera.WorldToViewport(FocalTransform.Position).Z / camera.Far
            : (FocalLength - camera.Near) / (camera.Far - camera.Near);
    }

    private void Blur(RenderTexture source, RenderTexture destination, Material material)
    {
        float blurWidth = MaxBlurSize * (HighResolution ? 2 : 1);
        // The quality is the divisor: Medium makes 960 by 540 from 1920 by 1080. The floor of 1
        // keeps a tiny frame from giving a size of zero.
        int width = Math.Max(source.Width / (int)BlurQuality, 1);
        int height = Math.Max(source.Height / (int)BlurQuality, 1);
        var low = RenderTexture.GetTemporary(width, height, format: source.Format);
        var spare = RenderTexture.GetTemporary(width, height, format: source.Format);

        material.SetVector("_Offsets", new Vector4(0, blurWidth, 0.1f, blurWidth));
        // Half a pixel of the frame in the first two parts, and half a pixel of the small copy in
        // the last two.
        material.SetVector("_PixelSize", new Vector4(0.5f) / new Vector4(source.Width, source.Height, width, height));
        Rendering.Blit(source, low, material, (int)Pass.Shrink);
        // Each pass reads one texture and writes the other, so the finished blur ends up in low.
        Rendering.Blit(low, spare, material, (int)Pass.BlurAcross);
        Rendering.Blit(spare, low, material, (int)Pass.BlurDown);

        material.SetTexture("_LowRez", low);
        // Scales the width by the true size ratio: 2 * 1920 / 960 = 4. Multiplying the float first
        // keeps the division from rounding down.
        material.SetVector("_Offsets", new Vector4(blurWidth * source.Width / width));
        Rendering.Blit(source, destination, material, (int)Pass.Combine);
        // The material outlives this call, so it must let go of the texture before that returns to
        // the pool.
        material.SetTexture("_LowRez", null);

        RenderTexture.ReleaseTemporary(low);
        RenderTexture.ReleaseTemporary(spare);
    }
}
