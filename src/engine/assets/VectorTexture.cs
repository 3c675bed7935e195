using SkiaSharp;
using Svg.Skia;

namespace Gridvale.Engine;

/// <summary>
/// An SVG picture. It has no pixels of its own: the renderer rasterises it at the size at which it is drawn, so its
/// coordinates always run from 0 to 1 and nothing that uses it need hear of atlases or of the window's scale.
/// </summary>
internal sealed class VectorTexture(string svg, Vector2 size, bool isSliced)
    : Texture((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y))
{
    private SKSvg? m_drawing;

    public bool IsSliced => isSliced;

    /// <summary>Paints the picture over the unit square, with y down.</summary>
    public void Paint(SKCanvas canvas)
    {
        if (m_drawing is null)
        {
            m_drawing = new SKSvg();
            m_drawing.FromSvg(svg);
        }

        if (m_drawing.Picture is { } picture)
        {
            canvas.Scale(1 / picture.CullRect.Width, 1 / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }
}
