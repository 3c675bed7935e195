namespace Melvon.UI;

/// <summary>The type settings of one rich text.</summary>
public sealed record FontData
{
    /// <summary>The largest size at which anything is drawn, whatever the markup asks for.</summary>
    public const int SizeLimit = 300;

    public static FontData Default { get; } = new();

    public Font Font { get; init; } = Font.Body;
    public FontStyle FontStyle { get; init; }
    public bool BestFit { get; init; }
    public bool AlignByGeometry { get; init; }
    public bool RichText { get; init; } = true;
    public float LineSpacing { get; init; } = 1;

    /// <summary>Draws letters as capitals, leaving the text and its markup as they are.</summary>
    public bool Capitals { get; init; }

    /// <summary>A point of <see cref="Anchor"/>. The bottom row sets the text a whole ascent low.</summary>
    public Vector2 Alignment { get; init; } = Anchor.TopLeft;

    /// <summary>Whether lines break at the box's width rather than run past it.</summary>
    public bool Wraps { get; init; } = true;

    /// <summary>
    /// Whether best fit over wrapped text also shrinks until no word is broken, for short names that read wrong in
    /// pieces. Without it only the height is tried, and a word too wide for the box is broken where it overflows.
    /// </summary>
    public bool KeepsWords { get; init; }

    /// <summary>Whether lines below the box are left out rather than drawn.</summary>
    public bool Truncates { get; init; } = true;

    public int FontSize { get; init => field = Limit(value); } = 14;
    public int MinSize { get; init => field = Limit(value); } = 10;
    public int MaxSize { get; init => field = Limit(value); } = 40;

    internal static int Limit(float size) => (int)Math.Clamp(size, 0, SizeLimit);
}
