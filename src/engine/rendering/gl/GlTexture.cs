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

    protected GL Gl { get; }

    public void Write(int x, int y, int width, int height, ReadOnlySpan<uint> pixels)
    {
        Gl.BindTexture(TextureTarget.Texture2D, Handle);
        Gl.TexSubImage2D(
            GLEnum.Texture2D, 0, x, y, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
        MarkChanged();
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

    protected void MarkChanged() => m_mipmapsAreStale = true;

    private void Set(GLEnum parameter, GLEnum value) => Gl.TexParameter(GLEnum.Texture2D, parameter, (int)value);
}
