using SDL;

namespace Gridvale.Engine;

/// <summary>The real renderer with no display, for tools and tests. Use it only on the thread that made it.</summary>
public sealed class OffscreenHost : IDisposable
{
    private readonly GlWindow m_window;

    /// <param name="drawEveryFrame">False leaves drawing to <see cref="Capture"/>, which is far quicker.</param>
    public OffscreenHost(int width = 540, int height = 960, bool drawEveryFrame = false)
    {
        Display.Size = new Vector2(width, height);

        // Elsewhere SDL has no offscreen OpenGL, and a window that is never shown serves instead.
        string? driver = OperatingSystem.IsLinux() ? "offscreen" : null;
        m_window = new GlWindow("", driver, () => new Vector2(16), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        World.Draw = drawEveryFrame ? DrawAndWait : null;
    }

    /// <summary>Draws the world as it stands, and reads the picture back.</summary>
    public Texture Capture()
    {
        Rendering.DrawFrame();
        return Rendering.CaptureScreen();
    }

    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Capture().EncodePng());
    }

    public void Dispose() => m_window.Dispose();

    // With no window to present to, nothing else makes the driver finish a frame.
    private void DrawAndWait()
    {
        Rendering.DrawFrame(isShown: true);
        m_window.Device.Gl.Finish();
    }
}
