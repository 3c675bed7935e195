namespace Gridvale.Engine;

/// <summary>How a render texture stores its colours.</summary>
public enum RenderTextureFormat
{
    Colour8,
    HalfFloat,
}

/// <summary>
/// A texture that cameras and image effects draw into. It keeps alpha, so it can be laid over others.
/// </summary>
public sealed class RenderTexture(
    int width,
    int height,
    int depthBits = 24,
    int samples = 1,
    RenderTextureFormat format = RenderTextureFormat.Colour8) : Texture(width, height)
{
    private const int c_maxSpares = 24;

    private static readonly List<RenderTexture> s_spares = [];

    // A screen's effects and stages lend themselves textures of their own sizes, which the next screen seldom shares.
    static RenderTexture() => Scenes.SceneLoaded += _ => DisposeSpares();

    /// <summary>0 for no depth and stencil buffer.</summary>
    public int DepthBits => depthBits;

    /// <summary>Samples a pixel; 4 smooths the edges of solids.</summary>
    public int Samples => samples;

    public RenderTextureFormat Format => format;

    /// <summary>
    /// Counts the pictures that cameras have drawn into it or that it took over from another, so that what is made
    /// from one can be kept until the next.
    /// </summary>
    public int PicturesDrawn { get; internal set; }

    /// <summary>Whether a camera has drawn into it since it was made.</summary>
    internal bool HoldsPicture => PicturesDrawn > 0;

    /// <summary>
    /// A texture into which it is never drawn at the same time, and whose depth it may share on the device, if it is
    /// there already.
    /// </summary>
    internal RenderTexture? SharesDepthWith { get; init; }

    /// <summary>Whether another has the same size, depth, samples and format, and could stand in for it.</summary>
    internal bool IsLike(RenderTexture other) =>
        (Width, Height, DepthBits, Samples, Format)
        == (other.Width, other.Height, other.DepthBits, other.Samples, other.Format);

    /// <summary>
    /// Shows the picture drawn into another like it, which gets this one's in return, as the two trade their device
    /// textures; nothing is copied. It counts as a picture drawn.
    /// </summary>
    internal void TakePicture(RenderTexture other)
    {
        if (other == this || other.Gpu is null || !IsLike(other))
        {
            return;
        }

        (Gpu, other.Gpu) = (other.Gpu, Gpu);
        PicturesDrawn += 1;
    }

    /// <summary>Lends a texture with undefined contents until <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(
        int width,
        int height,
        int depthBits = 0,
        int samples = 1,
        RenderTextureFormat format = RenderTextureFormat.Colour8)
    {
        for (int i = s_spares.Count - 1; i >= 0; i--)
        {
            var spare = s_spares[i];
            if ((spare.Width, spare.Height, spare.DepthBits, spare.Samples, spare.Format)
                == (width, height, depthBits, samples, format))
            {
                s_spares.RemoveAt(i);
                spare.Filter = TextureFilter.Linear;
                return spare;
            }
        }

        return new RenderTexture(width, height, depthBits, samples, format);
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (texture.IsDisposed || s_spares.Contains(texture))
        {
            return;
        }

        s_spares.Add(texture);
        if (s_spares.Count > c_maxSpares)
        {
            s_spares[0].Dispose();
            s_spares.RemoveAt(0);
        }
    }

    private static void DisposeSpares()
    {
        s_spares.ForEach(spare => spare.Dispose());
        s_spares.Clear();
    }

    /// <summary>Copies what has been drawn into a plain texture; blank when no renderer is attached.</summary>
    public Texture ReadPixels() => Rendering.ReadPixels(this, new Rect(0, 0, Width, Height));
}
