/*
 * Brings up SDL video, a window and its OpenGL context, then hands the engine a painter that draws
 * through them. The constructor goes in a fixed order: driver hint and video start, context
 * attributes, size, window, context, and last the device and painter, which need the context.
 * Dispose detaches the painter before it destroys what the painter draws with. Failures to start
 * video or to make the window or context surface as a HostException.
 */
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Gridvale.Engine;

/// <summary>
/// An SDL window with an OpenGL 3.3 context, attached as the engine's renderer for as long as it lives.
/// </summary>
internal sealed unsafe class GlWindow : IDisposable
{
    private const string c_noDisplay =
        "No display was found: start the game from a graphical desktop, or set DISPLAY to a running X server.";

    private const string c_noOpenGl =
        "OpenGL 3.3 is not available: update the graphics driver, or on Linux install Mesa (libgl1-mesa-dri).";

    // SDL's state belongs to the process, which may hold several copies of the engine.
    private static readonly object s_processLock = AppDomain.CurrentDomain;

    private readonly SDL_GLContextState* m_context;

    /// <param name="drivers">SDL's video drivers, in order of preference; null for its own choice.</param>
    /// <param name="chooseSize">Asked once the display is known.</param>
    public GlWindow(string title, string? drivers, Func<Vector2> chooseSize, SDL_WindowFlags flags)
    {
        lock (s_processLock)
        {
            // This comes before any window or context exists, because the software renderer reads
            // its thread count as it starts.
            RendererThreads.Apply();
            StartVideo(drivers);
            // The size is asked for only now because a caller may measure the desktop, which SDL
            // can do only once video has started.
            var size = chooseSize();
            Handle = SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            m_context = Handle is null ? null : SDL_GL_CreateContext(Handle);
            if (m_context is null)
            {
                // The error is read before Dispose, whose own SDL calls could replace it. Dispose
                // takes the same lock again, which the thread holding it may do.
                string reason = SDL_GetError() ?? "";
                Dispose();
                throw new HostException(c_noOpenGl, reason);
            }
        }

        Device = new GlDevice(name => SDL_GL_GetProcAddress(name));
        Display.GraphicsDeviceName = Device.Gl.GetStringS(StringName.Renderer);
        Rendering.Painter = new FramePainter(Device);
    }

    public SDL_Window* Handle { get; }
    public GlDevice Device { get; }

    public void Dispose()
    {
        // World.Draw is cleared as well, since the host's callback would otherwise still draw into
        // a window that is gone.
        World.Draw = null;
        Rendering.Painter = null;
        lock (s_processLock)
        {
            SDL_GL_DestroyContext(m_context);
            SDL_DestroyWindow(Handle);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        }
    }

    private static void StartVideo(string? drivers)
    {
        if (drivers is not null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, drivers);
        }

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new HostException(c_noDisplay, SDL_GetError() ?? "");
        }

        // SDL applies these attributes when a window and its context are created, so they must be
        // set before SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }
}
