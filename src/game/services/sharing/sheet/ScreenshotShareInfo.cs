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
}
