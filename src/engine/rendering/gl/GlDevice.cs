using System.Collections.Concurrent;
using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>The OpenGL context: its targets, its state and the programs and textures made for it.</summary>
internal sealed partial class GlDevice
{
    private readonly Dictionary<(Shader, string, int), GlProgram?> m_programs = [];
    private readonly uint m_emptyArray;
    private readonly Material m_copyTexels = new(Shader.Get("copy-texels"));
    private RenderTexture? m_target;
    private Rect? m_scissor;

    public GlDevice(Func<string, nint> findFunction)
    {
        Gl = GL.GetApi(findFunction);
        Gl.FrontFace(FrontFaceDirection.CW);
        Gl.DepthFunc(DepthFunction.Lequal);
        Gl.Disable(EnableCap.Dither);
        m_emptyArray = Gl.GenVertexArray();
        Pictures = new PictureCache(this);

        // The first call of each of the driver's functions looks it up, which allocates. Deleting the name 0 does
        // nothing, and looks up those that run as things are let go, so that a frame that only lets go of something
        // allocates nothing.
        Gl.DeleteTexture(0);
        Gl.DeleteFramebuffer(0);
        Gl.DeleteRenderbuffer(0);
        Gl.DeleteVertexArray(0);
        Gl.DeleteBuffer(0);
    }

    public GL Gl { get; }
    public ConcurrentQueue<GpuObject> Bin { get; } = new();
    public PictureCache Pictures { get; }
    public int DrawCalls { get; set; }

    /// <summary>The display. Frames are drawn here and copied to the window, so they can be read at any time.</summary>
    public RenderTexture Screen { get; private set; } = new(Display.Width, Display.Height);

    /// <summary>The depth of the camera whose image effects are running.</summary>
    public (RenderTexture? Source, Vector4 Range) SceneDepth { get; set; }

    public Vector2 TargetSize => (m_target ?? Screen).Size;

    public void BeginFrame()
    {
        if (Screen.Width != Display.Width || Screen.Height != Display.Height)
        {
            Screen.Dispose();
            Screen = new RenderTexture(Display.Width, Display.Height);
        }

        Pictures.BeginFrame(Display.Scale);
        while (Bin.TryDequeue(out var waste))
        {
            waste.Delete();
        }

        HeapTrim.Tick();
    }

    /// <summary>Copies the screen into the window, with its lower left corner at a pixel and bars round it.</summary>
    public void Present(Vector2 corner, Colour bars)
    {
        uint screen = TargetOf(Screen).ReadBuffer;
        var (x, y, width, height) = ((int)corner.X, (int)corner.Y, Screen.Width, Screen.Height);
        SetScissor(null);
        Gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        ClearBound(bars);
        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, screen);
        Gl.BlitFramebuffer(
            0, 0, width, height, x, y, x + width, y + height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    /// <summary>
    /// From target space to OpenGL's. Without depth, nothing can be cut by the near or the far plane.
    /// </summary>
    public Matrix4x4 TargetToClip(bool withDepth)
    {
        float depth = withDepth ? 1 : 0;
        return Matrix4x4.CreateScale(2 / TargetSize.X, 2 / TargetSize.Y, 2 * depth)
            * Matrix4x4.CreateTranslation(-1, -1, -depth);
    }

    /// <summary>Directs drawing at the whole of a texture, or of the screen.</summary>
    public void SetTarget(RenderTexture? target)
    {
        m_target = target;
        m_scissor = null;
        RestoreTarget();
        Gl.Viewport(0, 0, (uint)TargetSize.X, (uint)TargetSize.Y);
    }

    public void SetScissor(Rect? area)
    {
        m_scissor = area;
        Toggle(EnableCap.ScissorTest, area is not null);
        if (area is { } box)
        {
            var (min, max) = (Vector2.Round(box.Min), Vector2.Round(box.Max));
            var size = Vector2.Max(max - min, Vector2.Zero);
            Gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        }
    }

    /// <summary>Clears depth and stencil, and the colours too if one is given.</summary>
    public void ClearBound(Colour? colour)
    {
        var mask = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        Gl.DepthMask(true);
        if (colour is var (r, g, b, a))
        {
            Gl.ColorMask(true, true, true, true);
            Gl.ClearColor(r * a, g * a, b * a, a);
            mask |= ClearBufferMask.ColorBufferBit;
        }

        Gl.Clear(mask);
    }

    public void ClearStencil() => Gl.Clear(ClearBufferMask.StencilBufferBit);

    /// <summary>Readies a material's program, values and textures; null if its shader is broken.</summary>
    public GlProgram? Use(Material material, MaterialValues? overrides = null, GlTexture? main = null, int pass = 0)
    {
        if (ProgramOf(material, pass) is not { } program)
        {
            return null;
        }

        Gl.UseProgram(program.Handle);
        program.SetValues(material, overrides);
        program.Set("u_time", Time.Now);
        program.Set("u_targetSize", new Vector4(TargetSize, 1 / TargetSize.X, 1 / TargetSize.Y));
        BindSamplers(program, material, overrides, main);
        return program;
    }

    /// <summary>The compiled variant of a material's shader; null if it is broken.</summary>
    public GlProgram? ProgramOf(Material material, int pass = 0)
    {
        var key = (material.Shader, material.Defines, pass);
        if (!m_programs.TryGetValue(key, out var program))
        {
            m_programs[key] = program = GlProgram.Compile(Gl, material.Shader, material.Defines, pass);
        }

        return program;
    }

    public void SetBlend(BlendMode blend)
    {
        bool shows = blend != BlendMode.Invisible;
        Gl.ColorMask(shows, shows, shows, shows);
        Toggle(EnableCap.Blend, shows && blend != BlendMode.Opaque);
        var (source, destination) = blend switch
        {
            BlendMode.Additive => (GLEnum.One, GLEnum.One),
            BlendMode.Multiply => (GLEnum.DstColor, GLEnum.OneMinusSrcAlpha),
            _ => (GLEnum.One, GLEnum.OneMinusSrcAlpha),
        };

        // Light and shade cover nothing, so they leave the target's alpha as it is.
        bool covers = blend == BlendMode.Alpha;
        Gl.BlendFuncSeparate(source, destination, covers ? source : GLEnum.Zero, covers ? destination : GLEnum.One);
    }

    public void SetDepth(bool test, bool write)
    {
        Toggle(EnableCap.DepthTest, test || write);
        Gl.DepthFunc(test ? DepthFunction.Lequal : DepthFunction.Always);
        Gl.DepthMask(write);
    }

    public void SetCull(CullMode cull, bool mirrored = false)
    {
        Toggle(EnableCap.CullFace, cull != CullMode.None);
        Gl.CullFace((cull == CullMode.Back) != mirrored ? TriangleFace.Back : TriangleFace.Front);
    }

    public void SetStencil(StencilFunction test, int reference = 0, StencilOp onPass = StencilOp.Keep)
    {
        Toggle(EnableCap.StencilTest, test != StencilFunction.Always || onPass != StencilOp.Keep);
        Gl.StencilFunc(test, reference, 0xFF);
        Gl.StencilOp(StencilOp.Keep, StencilOp.Keep, onPass);
    }

    /// <summary>Covers an area of the current target with a texture, through a material's pass.</summary>
    public void DrawOver(Rect area, Texture source, Material material, int pass, BlendMode blend)
    {
        if (Use(material, main: Realise(source), pass: pass) is not { } program)
        {
            return;
        }

        program.Set("u_depthRange", SceneDepth.Range);
        SetBlend(blend);
        SetDepth(test: false, write: false);
        SetCull(CullMode.None);
        SetStencil(StencilFunction.Always);
        Gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        Gl.BindVertexArray(m_emptyArray);
        Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        Gl.Viewport(0, 0, (uint)TargetSize.X, (uint)TargetSize.Y);
        DrawCalls++;
    }

    public void ReadPixels(RenderTexture? source, int x, int y, Texture into)
    {
        if (Realise(source ?? Screen) is not GlTarget target)
        {
            return;
        }

        Gl.BindFramebuffer(GLEnum.ReadFramebuffer, target.ReadBuffer);
        Gl.ReadPixels(x, y, (uint)into.Width, (uint)into.Height, GLEnum.Rgba, GLEnum.UnsignedByte, into.Pixels);
    }

    private void Toggle(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }

    private void RestoreTarget()
    {
        var target = m_target is { IsDisposed: false } ? m_target : Screen;
        Gl.BindFramebuffer(GLEnum.Framebuffer, TargetOf(target).BeginDrawing());
        SetScissor(m_scissor);
    }
}
