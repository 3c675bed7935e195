namespace Gridvale.Engine;

/// <summary>One character at one size, in canvas units from the pen on the baseline.</summary>
/// <param name="Bounds">The quad to draw, a little larger than the ink; empty for a blank.</param>
/// <param name="Uv">The coordinates for that quad. They never change, whatever happens to the atlas.</param>
public readonly record struct Glyph(float Advance, Rect Bounds, Rect Uv)
{
    /// <summary>The same for every glyph of every font.</summary>
    public Texture Texture => Font.Texture;
}
