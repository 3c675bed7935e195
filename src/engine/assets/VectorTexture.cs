using SkiaSharp;
using Svg.Skia;

namespace Gridvale.Engine;

/// <summary>
/// An SVG picture. It has no pixels of its own: the renderer rasterises it at the size at which it is drawn, so its
/// coordinates always run from 0 to 1 and nothing that uses it need hear of atlases or of the window's scale.
/// </summary>
internal sealed class VectorTexture : Texture
{
    private readonly Job<SKPicture?> m_drawing;
    private Job<Raster>? m_prepared;

    public VectorTexture(string svg, Vector2 size, bool isSliced)
        : base((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y))
    {
        IsSliced = isSliced;
        m_drawing = new Job<SKPicture?>(() => Record(svg));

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

    // The parser's model of the document is far larger than the drawing, and only the drawing is kept.
    private static SKPicture? Record(string svg)
    {
        using var parsed = SKSvg.CreateFromSvg(svg);
        if (parsed.Picture is not { } picture)
        {
            return null;
        }

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    private void Paint(SKCanvas canvas)
    {
        if (m_drawing.Result is { } picture)
        {
            canvas.Scale(1 / picture.CullRect.Width, 1 / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }
    }
}
