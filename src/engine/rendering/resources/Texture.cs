namespace Gridvale.Engine;

/// <summary>How a texture is read between its pixels.</summary>
public enum TextureFilter
{
    Linear,
    Nearest,
    Mipmapped,
}

/// <summary>
/// A picture that is sent to the graphics device when first drawn. Row 0 and v = 0 are at the bottom.
/// </summary>
public class Texture : IDisposable
{
    private uint[]? m_pixels;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height)
    {
        Width = Math.Max(width, 0);
        Height = Math.Max(height, 0);
    }

    /// <summary>A texture that takes over pixels packed by <see cref="Colour.Pack"/>.</summary>
    public Texture(int width, int height, uint[] pixels)
        : this(width, height)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height);
        m_pixels = pixels;
    }

    public static Texture White { get; } = new(1, 1, [uint.MaxValue]) { Name = "white" };

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public TextureFilter Filter { get; set; }

    /// <summary>Whether coordinates beyond 0 to 1 tile the picture rather than smear its edge.</summary>
    public bool Repeats { get; set; }

    /// <summary>Shaders get the channels as stored. Otherwise they get the colour multiplied by its alpha.</summary>
    public bool IsData { get; init; }

    public bool IsDisposed { get; private set; }

    /// <summary>The packed pixels, with straight alpha. Call <see cref="Apply"/> after changing them.</summary>
    public Span<uint> Pixels => m_pixels ??= new uint[Width * Height];

    internal int Version { get; private set; }
    internal GpuObject? Gpu { get; set; }

    /// <summary>Reads a PNG or JPEG file; null if the bytes are neither.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file) => ImageCodec.Decode(file);

    public Colour GetPixel(int x, int y)
    {
        uint pixel = Pixels[(y * Width) + x];
        return Colour.FromBytes((byte)pixel, (byte)(pixel >> 8), (byte)(pixel >> 16), (byte)(pixel >> 24));
    }

    /// <summary>Has the pixels sent to the device again before they are next drawn.</summary>
    public void Apply() => Version++;

    /// <summary>Starts in the background any slow work that its first use in a material would have to wait for.</summary>
    public virtual void Prepare()
    {
    }

    /// <summary>
    /// Starts in the background what the first frame that shows it at its own size on the screen would wait for: a
    /// backdrop that fills the screen, say, which is costly to paint.
    /// </summary>
    public virtual void PrepareForScreen()
    {
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(this);

    /// <summary>Frees the device's copy now. Textures that are merely dropped are freed in time too.</summary>
    public void Dispose()
    {
        IsDisposed = true;
        Gpu?.Dispose();
        Gpu = null;
        GC.SuppressFinalize(this);
    }
}
