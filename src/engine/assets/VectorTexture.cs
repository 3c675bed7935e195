using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>
/// An SVG picture. It has no pixels of its own: the renderer rasterises it at the size at which it is drawn, so its
/// coordinates always run from 0 to 1 and nothing that uses it need hear of atlases or of the window's scale.
/// </summary>
internal sealed class VectorTexture : Texture
{
    private readonly Job<SKPicture?> m_drawing;
    private Job<Raster>? m_prepared;
    private (int Width, int Height) m_preparedSize;
    private bool m_wasHandedOver;
    private (Rect Area, bool IsClear)? m_clearing;
    private ulong[]? m_solid;

    // How far beyond an area, in the picture's own pixels, its edge may be blurred in when drawn at another size.
    private const int c_bleed = 3;

    // The side of the coarse map of where a picture is solid, and how many of its cells a soft edge may reach.
    private const int c_solidMapSide = 64;
    private const int c_solidMapBleed = 2;

    public VectorTexture(string svg, Vector2 size, bool isSliced)
        : base((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y))
    {
        IsSliced = isSliced;
        m_drawing = new Job<SKPicture?>(() => Drawings.Of(svg));

        // A screen names dozens of pictures as it is built; they are parsed side by side while it goes on.
        if (Rendering.IsAttached)
        {
            m_drawing.Start();
        }
    }

    public bool IsSliced { get; }

    /// <summary>
    /// Whether nothing is painted within a part of the picture, or so near it that filtering could bring it in: a
    /// frame's middle, say, which need not be drawn at all. With nothing to draw on, no picture is read to know.
    /// </summary>
    public bool IsClearWithin(Rect uv)
    {
        if (!Rendering.IsAttached)
        {
            return false;
        }

        if (m_clearing?.Area != uv)
        {
            m_clearing = (uv, IsClear(Raster.Paint(Width, Height, border: 0, Paint, inBands: false), uv));
        }

        return m_clearing.Value.IsClear;
    }

    /// <summary>
    /// Whether every pixel within a part of the picture, and so near it that filtering could bring it in, is wholly
    /// opaque: a panel's middle, say, which hides whatever lies beneath it. It errs towards no.
    /// </summary>
    public bool IsSolidWithin(Rect uv)
    {
        if (!Rendering.IsAttached || Repeats || uv.Min.X < 0 || uv.Min.Y < 0 || uv.Max.X > 1 || uv.Max.Y > 1)
        {
            return false;
        }

        // One small painting of the picture answers every later question about it.
        var solid = m_solid ??= SolidMap(Raster.Paint(
            Math.Min(Width, c_solidMapSide), Math.Min(Height, c_solidMapSide), border: 0, Paint, inBands: false));
        var (width, height) = (Math.Min(Width, c_solidMapSide), Math.Min(Height, c_solidMapSide));
        int left = (int)MathF.Floor(uv.Min.X * width);
        int right = Math.Min((int)MathF.Ceiling(uv.Max.X * width), width - 1);
        int bottom = (int)MathF.Floor(uv.Min.Y * height);
        int top = Math.Min((int)MathF.Ceiling(uv.Max.Y * height), height - 1);
        ulong row = (right - left == 63 ? ulong.MaxValue : ((1UL << (right - left + 1)) - 1)) << left;
        for (int y = bottom; y <= top; y++)
        {
            if ((solid[y] & row) != row)
            {
                return false;
            }
        }

        return true;
    }

    public override void Prepare() => PrepareAt(Width, Height, inBands: false);

    /// <summary>
    /// Paints it as the renderer will, in bands, so that its pixels are those of a picture painted when first drawn.
    /// </summary>
    public override void PrepareForScreen()
    {
        if (Rendering.IsAttached)
        {
            var (width, height) = PictureCache.PixelsAtOwnSize(this, Display.Scale);
            PrepareAt(width, height, inBands: true);
        }
    }

    /// <summary>
    /// The picture painted at this size. What was prepared is handed over once and not kept: the renderer keeps the
    /// texture made of it, and an athlete's skins would otherwise be held twice for the whole game. A picture prepared
    /// for the screen and first asked for at another size is let go, as the screen did not draw it as foreseen.
    /// </summary>
    public Raster Rasterise(int width, int height, int border)
    {
        if (m_prepared is { } prepared && (width, height, border) == (m_preparedSize.Width, m_preparedSize.Height, 0))
        {
            (m_prepared, m_wasHandedOver) = (null, true);
            return prepared.Take();
        }

        if (m_preparedSize != (Width, Height))
        {
            m_prepared = null;
        }

        return Raster.Paint(width, height, border, Paint, inBands: true);
    }

    private void PrepareAt(int width, int height, bool inBands)
    {
        if (Rendering.IsAttached && m_prepared is null && !m_wasHandedOver)
        {
            m_preparedSize = (width, height);
            m_prepared = new Job<Raster>(() => Raster.Paint(width, height, border: 0, Paint, inBands));
            m_prepared.Start();
        }
    }

    /// <summary>A row of bits for each row of the raster: those set are opaque, and so are their neighbours.</summary>
    private static ulong[] SolidMap(Raster raster)
    {
        var opaque = new ulong[raster.Height];
        for (int y = 0; y < raster.Height; y++)
        {
            var pixels = raster.Pixels.AsSpan(y * raster.Width, raster.Width);
            for (int x = 0; x < raster.Width; x++)
            {
                opaque[y] |= pixels[x] >> 24 == 255 ? 1UL << x : 0;
            }
        }

        var solid = new ulong[raster.Height];
        for (int y = 0; y < raster.Height; y++)
        {
            ulong all = ulong.MaxValue >> (64 - raster.Width);
            for (int dy = -c_solidMapBleed; dy <= c_solidMapBleed; dy++)
            {
                // Beyond the picture's edge counts as clear, as a sampler clamped there would blend in its border.
                ulong near = y + dy >= 0 && y + dy < raster.Height ? opaque[y + dy] : 0;
                all &= near;
                for (int dx = 1; dx <= c_solidMapBleed; dx++)
                {
                    all &= (near << dx) & (near >> dx);
                }
            }

            solid[y] = all;
        }

        return solid;
    }

    private static bool IsClear(Raster raster, Rect uv)
    {
        int left = Math.Max((int)MathF.Floor(uv.Min.X * raster.Width) - c_bleed, 0);
        int right = Math.Min((int)MathF.Ceiling(uv.Max.X * raster.Width) + c_bleed, raster.Width);
        int bottom = Math.Max((int)MathF.Floor(uv.Min.Y * raster.Height) - c_bleed, 0);
        int top = Math.Min((int)MathF.Ceiling(uv.Max.Y * raster.Height) + c_bleed, raster.Height);
        for (int y = bottom; y < top; y++)
        {
            foreach (uint pixel in raster.Pixels.AsSpan((y * raster.Width) + left, Math.Max(right - left, 0)))
            {
                if (pixel >> 24 != 0)
                {
                    return false;
                }
            }
        }

        return true;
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
