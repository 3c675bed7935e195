namespace Melvon.Social;

/// <summary>What to capture for a share, and what to send with it.</summary>
public sealed record ScreenshotShareInfo
{
    public Rect ScreenshotAreaZeroToOne { get; init; } = Rect.Unit;

    /// <summary>The width over the height to trim the area to; 0 or less for none.</summary>
    public float ConstrainAspectRatio { get; init; }

    public string TwitterShareText { get; init; } = "";

    public string ShareLink { get; init; } = "";

    /// <summary>The start of the picture's file name.</summary>
    public string? LocalStorageName { get; init; }

    /// <summary>The pixels to capture of a screen, trimmed about their middle.</summary>
    public Rect AreaOn(Vector2 screen)
    {
        var size = ScreenshotAreaZeroToOne.Size * screen;
        if (ConstrainAspectRatio > 0)
        {
            size = Vector2.Min(size, new Vector2(size.Y * ConstrainAspectRatio, size.X / ConstrainAspectRatio));
        }

        return new Rect((ScreenshotAreaZeroToOne.Centre * screen) - (size / 2), size);
    }
}
