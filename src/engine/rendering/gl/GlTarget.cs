using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>A render texture on the device. A multisampled one is drawn aside and resolved when it is read.</summary>
internal sealed class GlTarget : GlTexture
{
    private readonly List<uint> m_renderbuffers = [];
    private readonly uint m_drawBuffer;
    private readonly SharedDepth? m_depth;
    private bool m_isResolved = true;

    public GlTarget(GlDevice device, RenderTexture texture)
        : base(device, texture.Width, texture.Height, FormatOf(texture))
    {
        ReadBuffer = m_drawBuffer = CreateFramebuffer();
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, Handle, 0);
        if (texture.DepthBits > 0)
        {
            m_depth = SharedWith(device, texture)?.Share()
                ?? new SharedDepth(new GlTexture(device, Width, Height, InternalFormat.Depth24Stencil8));
            Gl.FramebufferTexture2D(
                GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Texture2D, Depth!.Handle, 0);
        }

        device.ClearBound(Colour.Clear);
        int samples = Math.Min(texture.Samples, Gl.GetInteger(GLEnum.MaxSamples));
        if (samples > 1)
        {
            m_drawBuffer = CreateFramebuffer();
            AttachMultisampled(GLEnum.ColorAttachment0, FormatOf(texture), samples);
            if (Depth is not null)
            {
                AttachMultisampled(GLEnum.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);
            }

            device.ClearBound(Colour.Clear);
        }
    }

    public uint ReadBuffer { get; }
    public GlTexture? Depth => m_depth?.Texture;
    public bool NeedsResolving => !m_isResolved;

    /// <summary>How many targets draw with its depth, itself among them, until it is deleted.</summary>
    public int DepthUsers => m_depth?.Users ?? 0;

    /// <summary>The framebuffer to draw into. Asking for it counts as changing the picture.</summary>
    public uint BeginDrawing()
    {
        m_isResolved = m_drawBuffer == ReadBuffer;
        MarkChanged();
        return m_drawBuffer;
    }

    /// <summary>Leaves other framebuffers bound; the device puts its own back.</summary>
    public void Resolve(bool withDepth)
    {
        var mask = ClearBufferMask.ColorBufferBit | (withDepth ? ClearBufferMask.DepthBufferBit : 0);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, m_drawBuffer);
        Gl.BindFramebuffer(GLEnum.DrawFramebuffer, ReadBuffer);
        Gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, mask, BlitFramebufferFilter.Nearest);
        m_isResolved = true;
    }

    public override void Delete()
    {
        base.Delete();
        m_depth?.Leave();
        m_renderbuffers.ForEach(Gl.DeleteRenderbuffer);
        Gl.DeleteFramebuffer(ReadBuffer);
        if (m_drawBuffer != ReadBuffer)
        {
            Gl.DeleteFramebuffer(m_drawBuffer);
        }
    }

    /// <summary>
    /// The depth of the target that a texture shares it with, if both are on this device, of one size and drawn with one
    /// sample a pixel: depth is cleared before each picture and never read after it, so two targets that are drawn
    /// one after the other need only one.
    /// </summary>
    private SharedDepth? SharedWith(GlDevice device, RenderTexture texture) =>
        texture is { Samples: <= 1, SharesDepthWith: { Samples: <= 1, Gpu: GlTarget other } }
            && other.BelongsTo(device.Bin) && (other.Width, other.Height) == (Width, Height)
            ? other.m_depth
            : null;

    private static InternalFormat FormatOf(RenderTexture texture) =>
        texture.Format == RenderTextureFormat.HalfFloat ? InternalFormat.Rgba16f : InternalFormat.Rgba8;

    private uint CreateFramebuffer()
    {
        uint framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        return framebuffer;
    }

    private void AttachMultisampled(GLEnum attachment, InternalFormat format, int samples)
    {
        uint buffer = Gl.GenRenderbuffer();
        m_renderbuffers.Add(buffer);
        Gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        Gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        Gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
    }

    /// <summary>A depth and stencil texture, deleted when the last target that draws with it is.</summary>
    private sealed class SharedDepth(GlTexture texture)
    {
        public GlTexture Texture => texture;
        public int Users { get; private set; } = 1;

        public SharedDepth Share()
        {
            Users++;
            return this;
        }

        public void Leave()
        {
            if (--Users == 0)
            {
                texture.Dispose();
            }
        }
    }
}
