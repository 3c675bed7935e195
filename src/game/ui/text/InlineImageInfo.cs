namespace Melvon.UI;

/// <summary>One picture of an <see cref="InlineImageSet"/> and how it sits in a line.</summary>
public sealed record InlineImageInfo(string Key, Sprite Image)
{
    /// <summary>The font size at which the sprite shows at its own size.</summary>
    public int MatchingFontSize { get; init; } = 10;

    /// <summary>The point of the picture, in fractions of it, that lies at the pen on the baseline.</summary>
    public Vector2 Pivot { get; init; }

    public int AdvanceOffset { get; init; } = 2;

    /// <summary>Whether the picture takes the colour of the text around it.</summary>
    public bool Colorize { get; init; }

    public float GetSpriteWidth(int fontSize) => Image.Size.X * fontSize / MatchingFontSize;

    /// <summary>The picture's place relative to the pen.</summary>
    public Rect GetBounds(int fontSize)
    {
        var size = Image.Size * fontSize / MatchingFontSize;
        return new Rect(-size * Pivot, size);
    }
}
