namespace Gridvale.Engine;

/// <summary>
/// Drawing as the game sees it. With no renderer attached every call succeeds and pictures come out blank.
/// </summary>
public static class Rendering
{
    /// <summary>The root canvases that are showing.</summary>
    public static List<ICanvasLayer> Canvases { get; } = [];

    public static bool IsAttached => Painter is not null;

    /// <summary>How many draw calls the last frame took, with those of cameras rendered on demand during it.</summary>
    public static int DrawCalls { get; private set; }

    internal static FramePainter? Painter { get; set; }
    internal static List<Camera> Cameras { get; } = [];
    internal static List<Renderer> Renderers { get; } = [];
    internal static List<EffectGraphic> Effects { get; } = [];
    internal static List<Light> Lights { get; } = [];

    /// <summary>Draws every enabled camera by depth, then the canvases that have no camera.</summary>
    /// <param name="isShown">
    /// Whether the frame is one of those shown one after another, in which the cameras that draw after the display may
    /// do so; a picture taken of the world draws every camera first.
    /// </param>
    public static void DrawFrame(bool isShown = false) => DrawCalls = Painter?.PaintFrame(isShown) ?? 0;

    /// <summary>
    /// Replaces the contents of one texture with another, through a pass of a material if one is given.
    /// </summary>
    public static void Blit(Texture source, RenderTexture destination, Material? material = null, int pass = 0) =>
        Painter?.Blit(source, destination, material, pass);

    /// <summary>The frame last drawn, or an area of it in display pixels.</summary>
    public static Texture CaptureScreen(Rect? area = null) =>
        ReadPixels(null, area ?? new Rect(Vector2.Zero, Display.Size));

    internal static Texture ReadPixels(RenderTexture? source, Rect area)
    {
        var copy = new Texture((int)area.Width, (int)area.Height);
        Painter?.Device.ReadPixels(source, (int)area.X, (int)area.Y, copy);
        foreach (ref uint pixel in copy.Pixels)
        {
            pixel = source is null ? pixel | 0xFF000000 : Straighten(pixel);
        }

        return copy;
    }

    private static uint Straighten(uint pixel)
    {
        uint alpha = pixel >> 24;
        uint Scale(int shift) => Math.Min(((pixel >> shift) & 255) * 255 / alpha, 255) << shift;
        return alpha is 0 or 255 ? pixel : Scale(0) | Scale(8) | Scale(16) | (alpha << 24);
    }
}
