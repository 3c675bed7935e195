namespace Melvon.UI;

/// <summary>The tags of the rich-text markup.</summary>
public enum TagType
{
    Bold,
    Italic,
    Scale,
    Color,
    Image,
    LessThan,
    GreaterThan,
    ColorRichText,
}

/// <summary>Whether a tag opens a style, closes one or stands alone.</summary>
public enum TagMode
{
    Opening,
    Closing,
    SelfClosing,
}

/// <summary>One recognised tag, by its indices in the text.</summary>
public readonly record struct Tag(TagType Type, TagMode Mode, int TagStart, int AttributeStart, int ContentStart)
{
    public override string ToString() =>
        $"[Tag type={Type} mode={Mode} tagStart={TagStart} attributeStart={AttributeStart} " +
        $"contentStart={ContentStart}]";
}
