using System.Buffers;
using Silk.NET.OpenGL;

namespace Gridvale.Engine;

internal sealed partial class GlDevice
{
    private static readonly Texture s_blank = new(1, 1);

    private readonly GlTexture[] m_units = new GlTexture[32];

    /// <summary>The device's copy of a texture, brought up to date.</summary>
    public GlTexture Realise(Texture texture)
    {
        var copy = texture switch
        {
            { IsDisposed: true } or { Width: 0 } or { Height: 0 } => Uploaded(s_blank),
            RenderTexture target => Resolved(target),
            VectorTexture picture => Pictures.Whole(picture),
            _ => Uploaded(texture),
        };
        copy.Bind(texture.Filter, texture.Repeats);
        return copy;
    }

    /// <summary>Copies the colours of one target into another of the same size, whatever the scissor.</summary>
    /// <remarks>
    /// It is drawn, one texel to each pixel, rather than blitted: a software renderer copies a blit on the calling
    /// thread once everything drawn before it is finished, where a draw takes its turn among its workers.
    /// </remarks>
    public void CopyPicture(RenderTexture source, RenderTexture destination)
    {
        var (target, scissor) = (m_target, m_scissor);
        SetTarget(destination);
        DrawOver(new Rect(Vector2.Zero, destination.Size), source, m_copyTexels, 0, BlendMode.Opaque);
        SetTarget(target);
        SetScissor(scissor);
    }

    /// <summary>Copies the whole of one texture into the lower left corner of another, at least as large.</summary>
    public void CopyInto(GlTexture destination, GlTexture source)
    {
        uint framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, source.Handle, 0);
        Gl.BindTexture(TextureTarget.Texture2D, destination.Handle);
        Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)source.Width, (uint)source.Height);
        Gl.DeleteFramebuffer(framebuffer);
        RestoreTarget();
    }

    /// <summary>Copies rectangles of one texture into another, each to a place of its own.</summary>
    public void CopyParts(
        GlTexture destination,
        GlTexture source,
        ReadOnlySpan<(int X, int Y, int Width, int Height, int ToX, int ToY)> parts)
    {
        uint framebuffer = Gl.GenFramebuffer();
        Gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, source.Handle, 0);
        Gl.BindTexture(TextureTarget.Texture2D, destination.Handle);
        foreach (var (x, y, width, height, toX, toY) in parts)
        {
            Gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, toX, toY, x, y, (uint)width, (uint)height);
        }

        Gl.DeleteFramebuffer(framebuffer);
        RestoreTarget();
    }

    private static uint Premultiply(uint pixel)
    {
        uint alpha = pixel >> 24;
        uint Scale(int shift) => ((((pixel >> shift) & 255) * alpha) + 127) / 255 << shift;
        return Scale(0) | Scale(8) | Scale(16) | (alpha << 24);
    }

    private void BindSamplers(GlProgram program, Material material, MaterialValues? overrides, GlTexture? main)
    {
        // Realising a texture disturbs the bindings, so all are realised before any is bound.
        for (int unit = 0; unit < program.Samplers.Count; unit++)
        {
            m_units[unit] = program.Samplers[unit] switch
            {
                Material.MainTextureName when main is not null => main,
                "u_depth" when SceneDepth.Source is { } scene => Resolved(scene).Depth!,
                var name => Realise(overrides?.GetTexture(name) ?? material.GetTexture(name) ?? Texture.White),
            };
        }

        for (int unit = program.Samplers.Count - 1; unit >= 0; unit--)
        {
            Gl.ActiveTexture(TextureUnit.Texture0 + unit);
            Gl.BindTexture(TextureTarget.Texture2D, m_units[unit].Handle);
        }
    }

    private GlTarget TargetOf(RenderTexture texture)
    {
        if (texture.Gpu is GlTarget known && known.BelongsTo(Bin))
        {
            return known;
        }

        Gl.Disable(EnableCap.ScissorTest);
        var target = new GlTarget(this, texture);
        texture.Gpu = target;
        RestoreTarget();
        return target;
    }

    private GlTarget Resolved(RenderTexture texture)
    {
        var target = TargetOf(texture);
        if (target.NeedsResolving)
        {
            Gl.Disable(EnableCap.ScissorTest);
            target.Resolve(withDepth: texture == SceneDepth.Source);
            RestoreTarget();
        }

        return target;
    }

    private GlTexture Uploaded(Texture texture)
    {
        if (texture.Gpu is not GlTexture copy || !copy.BelongsTo(Bin))
        {
            texture.Gpu = copy = new GlTexture(this, texture.Width, texture.Height);
        }

        if (copy.Version != texture.Version)
        {
            var source = texture.Pixels;
            uint[] pixels = ArrayPool<uint>.Shared.Rent(source.Length);
            for (int i = 0; i < source.Length; i++)
            {
                pixels[i] = texture.IsData ? source[i] : Premultiply(source[i]);
            }

            copy.WriteWhole(pixels.AsSpan(0, source.Length), texture.Filter == TextureFilter.Mipmapped);
            copy.Version = texture.Version;
            ArrayPool<uint>.Shared.Return(pixels);
        }

        return copy;
    }
}
