namespace Gridvale.Ui;

/// <summary>The gaps between things, in canvas units.</summary>
public static class Space
{
    public const float Tiny = 8;
    public const float Small = 16;
    public const float Medium = 24;
    public const float Large = 32;
    public const float Huge = 48;

    /// <summary>The margin between a screen's content and its edge.</summary>
    public const float Margin = 30;
}
