namespace Gridvale.Ui;

/// <summary>The type scale, in canvas units.</summary>
public static class TextSize
{
    /// <summary>The least that can be read in a half-size window; no label shrinks below it.</summary>
    public const int Tiny = 26;
    public const int Small = 30;
    public const int Body = 34;
    public const int SmallButton = 36;
    public const int Label = 40;
    public const int Button = 46;
    public const int Heading = 52;
    public const int Title = 72;
    public const int Hero = 120;
}
