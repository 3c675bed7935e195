using SkiaSharp;
using Svg.Skia;

namespace Gridvale.Engine;

/// <summary>
/// An SVG picture. It has no pixels of its own: the renderer rasterises it at the size at which it is drawn, so its
/// coordinates always run from 0 to 1 and nothing that uses it need hear of atlases or of the window's scale.
/// </summary>
internal sealed class VectorTexture : Texture
{
    // The parser owns its picture, and must be kept for as long as that is.
    private readonly Job<SKSvg> m_drawing;
    private Job<Raster>? m_prepared;

    public VectorTexture(string svg, Vector2 size, bool isSliced)
        : base((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y))
    {
        IsSliced = isSliced;
        m_drawing = new Job<SKSvg>(() => SKSvg.CreateFromSvg(svg));

        // A screen names dozens of pictures as it is built; they are parsed side by side while it goes on.
        if (Rendering.IsAttached)
        {
            m_drawing.Start();
        }
    }

    public bool IsSliced { get; }

    public override void Prepare()
    {
        if (Rendering.IsAttached && m_prepared is null)
        {
            m_prepared = new Job<Raster>(() => Raster.Paint(Width, Height, border: 0, Paint, inBands: false));
            m_prepared.Start();
        }
    }

    public Raster Rasterise(int width, int height, int border) =>
        m_prepared is not null && (width, height, border) == (Width, Height, 0)
            ? m_prepared.Result
            : Raster.Paint(width, height, border, Paint, inBands: true);

    private void Paint(SKCanvas canvas)
    {
        if (m_drawing.Result.Picture is { } picture)
        {
            canvas.Scale(1 / picture.CullRect.Width, 1 / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }
}
