using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Gridvale.Engine;

/// <summary>Runs the world in a desktop window, with the mouse, the keyboard and the sound device.</summary>
public sealed unsafe partial class WindowHost : IDisposable
{
    private const int c_pausedWaitMilliseconds = 100;

    private static readonly Colour s_bars = Colour.FromRgb(0x050912);

    private readonly GlWindow m_window;
    private readonly AudioDevice? m_audio;
    private Rect m_stage;
    private Vector2 m_pixels;

    /// <param name="size">Null for the largest portrait window that suits the display.</param>
    /// <exception cref="HostException">There is no display, or no OpenGL 3.3.</exception>
    public WindowHost(string title, Vector2? size = null)
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to choose, SDL would settle for a driver that shows nothing.
        m_window = new GlWindow(
            title,
            OperatingSystem.IsLinux() ? "x11,wayland" : null,
            () => size ?? Stage.WindowFor(DesktopHeight()),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(m_window.Handle, 180, 320);
        SDL_GL_SetSwapInterval(1);
        m_audio = AudioDevice.Open();
        Host.OpenLink = link => SDL_OpenURL(link.AbsoluteUri);
        World.Draw = Draw;
        FitStage();
    }

    /// <summary>False when no sound device could be opened, and the game runs silent.</summary>
    public bool HasSound => m_audio is not null;

    /// <summary>Steps the world until it quits.</summary>
    public void Run()
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        while (!Host.HasQuit)
        {
            TakeEvents();
            if (Host.IsPaused && !Host.IsQuitting)
            {
                SDL_WaitEventTimeout(null, c_pausedWaitMilliseconds);
                continue;
            }

            var now = clock.Elapsed;
            FitStage();
            World.Step((float)(now - last).TotalSeconds);
            last = now;

            var spare = now + TimeSpan.FromSeconds(1.0 / Math.Max(Display.FrameRate, 1)) - clock.Elapsed;
            if (spare > TimeSpan.Zero)
            {
                SDL_DelayNS((ulong)spare.TotalNanoseconds);
            }
        }
    }

    public void Dispose()
    {
        m_audio?.Dispose();
        m_window.Dispose();
    }

    private static float DesktopHeight()
    {
        SDL_Rect desktop;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop) ? desktop.h : 1080;
    }

    // Only a change of the window's size sets the display's: a picture taken at a multiple of it sets a larger size
    // for a frame or two, and gives it back itself.
    private void FitStage()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(m_window.Handle, &width, &height);
        var pixels = new Vector2(width, height);
        if (pixels != m_pixels)
        {
            m_pixels = pixels;
            m_stage = Stage.Within(m_pixels);
            Display.Size = m_stage.Size;
        }
    }

    // A frame drawn at another size than the stage's is being taken as a picture, and is not shown.
    private void Draw()
    {
        bool isShown = Display.Size == m_stage.Size;
        Rendering.DrawFrame(isShown);
        if (isShown)
        {
            m_window.Device.Present(m_stage.Min, s_bars);
            SDL_GL_SwapWindow(m_window.Handle);
        }
    }
}
