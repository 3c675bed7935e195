namespace Gridvale.Athletes;

/// <summary>How much of an athlete a picture shows.</summary>
/// <param name="Centre">The height, in metres, that is in the middle of the picture.</param>
/// <param name="Height">The metres from the bottom of the picture to its top.</param>
public readonly record struct Framing(float Centre, float Height)
{
    public static Framing Head { get; } = new(1.685f, 0.46f);
    public static Framing Bust { get; } = new(1.6f, 0.64f);
    public static Framing Half { get; } = new(1.44f, 1.25f);

    /// <summary>Head to foot, with room for raised arms.</summary>
    public static Framing Full { get; } = new(1.06f, 2.4f);
}
