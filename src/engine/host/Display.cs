namespace Gridvale.Engine;

/// <summary>The part of the window that the game draws in, in pixels from its lower left corner.</summary>
public static class Display
{
    /// <summary>The size that screens are laid out for, in canvas units.</summary>
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

    /// <summary>Set by the host, which keeps it portrait: a wide window gets bars at its sides.</summary>
    public static Vector2 Size { get; set; } = ReferenceSize / 2;

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Pixels to a canvas unit, when the reference size just fits.</summary>
    public static float Scale => MathF.Min(Size.X / ReferenceSize.X, Size.Y / ReferenceSize.Y);

    /// <summary>How long the player must leave the window alone for <see cref="IdleFrameRate"/> to apply.</summary>
    public const float IdleAfterSeconds = 3;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// A lower rate for a screen whose motion is only for show, once nobody has touched the window for a while. Null
    /// keeps the target rate.
    /// </summary>
    public static int? IdleFrameRate { get; set; }

    /// <summary>The rate that the host keeps to now.</summary>
    public static int FrameRate => IdleFrameRate is { } idle && Input.SecondsUntouched >= IdleAfterSeconds
        ? Math.Min(idle, TargetFrameRate)
        : TargetFrameRate;

    public static string GraphicsDeviceName { get; set; } = "none";

    /// <summary>
    /// While set, a frame is drawn only once this much of a second has passed since the last one drawn, and the frames
    /// between only step the world: for a time when it has more to do than to show.
    /// </summary>
    public static int? DrawRate { get; set; }

    private static double s_lastDrawn = double.NegativeInfinity;

    internal static bool IsDrawDue()
    {
        if (DrawRate is { } rate && Time.PreciseReal - s_lastDrawn < (1.0 / rate) - 0.002)
        {
            return false;
        }

        s_lastDrawn = Time.PreciseReal;
        return true;
    }
}
