using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>A texture on the device.</summary>
internal unsafe class GlTexture : GpuObject
{
    private (TextureFilter, bool)? m_sampling;
    private bool m_mipmapsAreStale = true;

    public GlTexture(GlDevice device, int width, int height, InternalFormat format = InternalFormat.Rgba8)
        : base(device.Bin)
    {
        Gl = device.Gl;
        (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
        Handle = Gl.GenTexture();
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        var (layout, type) = format == InternalFormat.Depth24Stencil8
            ? (PixelFormat.DepthStencil, PixelType.UnsignedInt248)
            : (PixelFormat.Rgba, PixelType.UnsignedByte);
        Gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0, layout, type, null);
        Bind(TextureFilter.Linear, repeats: false);
    }

    public uint Handle { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The version of the source texture that was last sent.</summary>
    public int Version { get; set; } = -1;

    /// <summary>How many times its pixels were written or drawn into, so that a copy of what it showed can be checked.</summary>
    public int Changes { get; private set; }

    protected GL Gl { get; }

    public void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        Gl.TexSubImage2D(
            GLEnum.Texture2D, 0, x, y, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        MarkChanged();
    }

    /// <summary>
    /// Replaces the whole picture. Its mipmaps, if asked for, are averaged here: the device's own way can stall a
    /// software renderer for a tenth of a second each time it meets a new kind of texture.
    /// </summary>
    public void WriteWhole(ReadOnlySpan<uint> pixels, bool withMipmaps)
    {
        Write(0, 0, Width, Height, pixels);
        if (!withMipmaps)
        {
            return;
        }

        // Each level is halved from the one above it, the first straight from the picture, which is never copied.
        var (width, height) = (Width, Height);
        var level = pixels;
        for (int index = 1; width > 1 || height > 1; index++)
        {
            uint[] half = Halve(level, width, height, out width, out height);
            Gl.TexImage2D(
                TextureTarget.Texture2D, index, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, (ReadOnlySpan<uint>)half);
            level = half;
        }

        m_mipmapsAreStale = false;
    }

    /// <summary>The next smaller level of a mipmap chain: each pixel the mean of the two by two beneath it.</summary>
    internal static uint[] Halve(ReadOnlySpan<uint> source, int width, int height, out int halfWidth, out int halfHeight)
    {
        (halfWidth, halfHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        uint[] half = new uint[halfWidth * halfHeight];
        for (int y = 0; y < halfHeight; y++)
        {
            int above = 2 * y * width;
            int below = Math.Min((2 * y) + 1, height - 1) * width;
            for (int x = 0; x < halfWidth; x++)
            {
                var (left, right) = (2 * x, Math.Min((2 * x) + 1, width - 1));
                half[(y * halfWidth) + x] = Mean(
                    source[above + left], source[above + right], source[below + left], source[below + right]);
            }
        }

        return half;
    }

    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        uint mean = 0;
        for (int shift = 0; shift < 32; shift += 8)
        {
            uint sum = ((a >> shift) & 255) + ((b >> shift) & 255) + ((c >> shift) & 255) + ((d >> shift) & 255);
            mean |= ((sum + 2) / 4) << shift;
        }

        return mean;
    }

    public void Bind(TextureFilter filter, bool repeats)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (filter == TextureFilter.Mipmapped && m_mipmapsAreStale)
        {
            Gl.GenerateMipmap(TextureTarget.Texture2D);
            m_mipmapsAreStale = false;
        }

        if (m_sampling == (filter, repeats))
        {
            return;
        }

        m_sampling = (filter, repeats);
        var magnify = filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        Set(GLEnum.TextureMagFilter, magnify);
        Set(GLEnum.TextureMinFilter, filter == TextureFilter.Mipmapped ? GLEnum.LinearMipmapNearest : magnify);
        Set(GLEnum.TextureWrapS, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(GLEnum.TextureWrapT, repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
    }

    public override void Delete() => Gl.DeleteTexture(Handle);

    protected void MarkChanged()
    {
        m_mipmapsAreStale = true;
        Changes++;
    }

    private void Set(GLEnum parameter, GLEnum value) => Gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
