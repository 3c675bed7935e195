/*
 * Sets up the values that the chosen tonemapper needs, then draws the frame with its pass.
 * UserCurve bakes its curve into a texture that is kept until the curve is replaced. The adaptive
 * types first shrink the frame to one pixel of brightness and blend that into a pixel kept between
 * frames. Disabling the effect drops that pixel, so adaptation starts afresh.
 */
namespace Melvon.Graphics;

/// <summary>
/// Brings a bright frame into the display's range, by a fixed curve or by adapting to it as an eye does.
/// </summary>
public sealed class PostEffectTonemapping() : PostEffectBase("tonemapping")
{
    private const float c_least = 0.001f;
    private const int c_curveTexels = 256;
    private const string c_adaptedName = "AdaptedLuminance";

    private Texture? m_curveTexture;
    private bool m_hasAdapted;

    public enum TonemapperType
    {
        SimpleReinhard,
        UserCurve,
        Hable,
        Photographic,
        OptimizedHejiDawson,
        AdaptiveReinhard,
        AdaptiveReinhardAutoWhite,
    }

    public enum AdaptiveTexSize
    {
        Square16 = 16,
        Square32 = 32,
        Square64 = 64,
        Square128 = 128,
        Square256 = 256,
        Square512 = 512,
        Square1024 = 1024,
    }

    /// <summary>
    /// These are the shader's pass numbers. Their order differs from TonemapperType, so Render maps
    /// one to the other.
    /// </summary>
    private enum Pass
    {
        AdaptiveReinhard,
        Measure,
        Adapt,
        FirstAdapt,
        UserCurve,
        Hable,
        SimpleReinhard,
        HejiDawson,
        Photographic,
        ShrinkKeepingPeak,
        AdaptiveAutoWhite,
    }

    public TonemapperType Type { get; set; } = TonemapperType.Photographic;
    public AdaptiveTexSize AdaptiveTextureSize { get; set; } = AdaptiveTexSize.Square256;
    public bool UsingLDRBuffers { get; set; } = true;
    public float White { get; set; } = 2;
    public float ExposureAdjustment { get; set => field = MathF.Max(value, c_least); } = 1.5f;
    public float MiddleGrey { get; set => field = MathF.Max(value, c_least); } = 0.4f;
    public float AdaptionSpeed { get; set => field = MathF.Max(value, c_least); } = 1.5f;

    /// <summary>Brightness out over brightness in, for <see cref="TonemapperType.UserCurve"/>.</summary>
    public Curve RemapCurve
    {
        get;
        // Dropping the texture makes SetCurve bake the new curve on its next call.
        set => (field, m_curveTexture) = (value, null);
    } = new((0, 0), (2, 1));

    private RenderTextureFormat Format => UsingLDRBuffers ? RenderTextureFormat.Colour8 : RenderTextureFormat.HalfFloat;

    protected override void Render(RenderTexture source, RenderTexture destination, Material material)
    {
        // This one type gets half the exposure: the default 1.5 becomes 0.75.
        float exposure = Type == TonemapperType.OptimizedHejiDawson ? ExposureAdjustment / 2 : ExposureAdjustment;
        material.SetFloat("_ExposureAdjustment", exposure);
        if (Type == TonemapperType.UserCurve)
        {
            SetCurve(material);
        }
        else if (Type >= TonemapperType.AdaptiveReinhard)
        {
            Adapt(source, material);
        }

        var pass = Type switch
        {
            TonemapperType.SimpleReinhard => Pass.SimpleReinhard,
            TonemapperType.UserCurve => Pass.UserCurve,
            TonemapperType.Hable => Pass.Hable,
            TonemapperType.Photographic => Pass.Photographic,
            TonemapperType.OptimizedHejiDawson => Pass.HejiDawson,
            TonemapperType.AdaptiveReinhard => Pass.AdaptiveReinhard,
            _ => Pass.AdaptiveAutoWhite,
        };
        Rendering.Blit(source, destination, material, (int)pass);
    }

    protected override void OnDisable()
    {
        Node.Get<PostEffects>()?.ReleaseRenderTexture(c_adaptedName);
        // The kept pixel has just been released, so the next Adapt must not blend with it.
        m_hasAdapted = false;
    }

    private void SetCurve(Material material)
    {
        // A curve without length counts as 1 long, which avoids dividing by zero below.
        float range = RemapCurve.Duration > 0 ? RemapCurve.Duration : 1;
        // The query is lazy and runs only when a texture is made. With a range of 2, texel 0
        // samples the curve at 0 and texel 255 at 2.
        var texels = Enumerable.Range(0, c_curveTexels)
            .Select(i => RemapCurve.Evaluate(range * i / (c_curveTexels - 1)))
            .Select(level => new Colour(level, level, level).Pack());
        m_curveTexture ??= new Texture(c_curveTexels, 1, [.. texels]) { IsData = true };
        // Takes brightness to a place along the texture: with a range of 2, a brightness of 2
        // becomes 1, its far end.
        material.SetFloat("_RangeScale", 1 / range);
        material.SetTexture("_Curve", m_curveTexture);
    }

    private void Adapt(RenderTexture source, Material material)
    {
        int size = (int)AdaptiveTextureSize;
        var level = RenderTexture.GetTemporary(size, size, format: Format);
        Rendering.Blit(source, level);
        // Only the first halving measures. From 256 there are eight, to 128 and on down to 1;
        // sizes that are powers of two end exactly there.
        for (var pass = Pass.Measure; level.Width > 1; pass = Pass.ShrinkKeepingPeak)
        {
            level = Redraw(level, level.Width / 2, material, pass);
        }

        // Asked for by name rather than as a temporary, because it must still hold last frame's
        // result.
        var adapted = PostEffects.GetRenderTexture(c_adaptedName, 1, 1, format: Format);
        material.SetFloat("_AdaptionSpeed", AdaptionSpeed);
        material.SetVector("_HdrParams", new Vector4(new Vector3(MiddleGrey), White * White));
        material.SetTexture("_SmallTex", adapted);
        // The pass has the kept pixel bound as an input, so it draws to a temporary that is copied
        // back afterwards. The first time there is no earlier result to blend with, hence
        // FirstAdapt.
        level = Redraw(level, 1, material, m_hasAdapted ? Pass.Adapt : Pass.FirstAdapt);
        Rendering.Blit(level, adapted);
        RenderTexture.ReleaseTemporary(level);
        m_hasAdapted = true;
    }

    /// <summary>
    /// Takes ownership of the texture it is given and releases it, so callers must go on with the
    /// returned one alone.
    /// </summary>
    private RenderTexture Redraw(RenderTexture temporary, int size, Material material, Pass pass)
    {
        var next = RenderTexture.GetTemporary(size, size, format: Format);
        Rendering.Blit(temporary, next, material, (int)pass);
        RenderTexture.ReleaseTemporary(temporary);
        return next;
    }
}
