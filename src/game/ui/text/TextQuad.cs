namespace Melvon.UI;

/// <summary>A glyph or an inline image, placed. <paramref name="CharIndex"/> counts both, in drawing order.</summary>
public readonly record struct TextQuad(Rect Bounds, Rect Uv, Texture Texture, Colour Colour, int CharIndex);
