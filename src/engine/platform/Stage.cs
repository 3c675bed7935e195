namespace Gridvale.Engine;

/// <summary>The portrait part of a window that the game is shown in.</summary>
internal static class Stage
{
    private const float c_widest = 9f / 16;
    private const float c_narrowest = 9f / 21;

    /// <summary>In whole pixels from the window's lower left corner.</summary>
    public static Rect Within(Vector2 window)
    {
        var size = Vector2.Min(window, new Vector2(window.Y * c_widest, window.X / c_narrowest));
        size = Vector2.Max(Vector2.Round(size), Vector2.One);
        return new Rect(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>The size of a window that leaves room for its frame on a desktop of this height.</summary>
    public static Vector2 WindowFor(float desktopHeight)
    {
        float steps = MathF.Floor(Math.Clamp(desktopHeight * 0.92f, 480, Display.ReferenceSize.Y) / 16);
        return new Vector2(9, 16) * steps;
    }
}
