namespace Melvon.UI;

/// <summary>Everything but the words that decides how a text is laid out. Lengths are canvas units.</summary>
public readonly record struct TextSettings(FontData Data, Colour Colour, Vector2 Extents, Vector2 Pivot);
