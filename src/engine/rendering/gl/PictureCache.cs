using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gridvale.Engine;

/// <summary>Where a rasterised picture lies: its unit square maps onto <paramref name="Uv"/>.</summary>
/// <param name="IsOpaque">Whether every pixel of it covers what lies beneath, so that it needs no blending.</param>
internal readonly record struct Placement(GlTexture Texture, Rect Uv, bool IsOpaque = false);

/// <summary>
/// Rasterises glyphs and SVG pictures at the sizes at which they are drawn, in steps of half an octave. Small ones
/// share one atlas, with a white patch, so that most of a screen is a single draw call. The atlas is packed as a square
/// of the side that the window calls for, but its texture is only as tall as what has been packed, doubling as it
/// fills, so that it holds little more memory than its pictures.
/// </summary>
internal sealed class PictureCache(GlDevice device)
{
    private const int c_maxSide = 4096;
    private const int c_firstHeight = 256;
    private const int c_maxEnlargedSide = 1024;
    private const int c_finestSteppedGlyphLevel = 13;
    private const int c_largestGlyphLevel = 16;
    private const int c_framesBetweenTrims = 60;
    private const int c_shortestAtlasLife = 300;

    // Pictures that have left the screen are kept up to this many screenfuls, those seen last first, so that going
    // back to the screen before costs nothing.
    private const int c_screensKept = 10;

    // Small things land between pixels; sampling a finer picture keeps them sharp wherever they fall.
    private const float c_oversampling = 1.42f;
    private const float c_oversampledBelow = 128;

    private readonly Dictionary<(object Source, int Level), Placement> m_inAtlas = [];
    private readonly Dictionary<(VectorTexture Source, int Level), AlonePicture> m_alone = [];
    private GlTexture? m_atlas;
    private SkylinePacker m_packer = new(0);
    private Placement m_white;
    private long m_alonePixels;
    private int m_frame;
    private int m_atlasFrame;
    private int m_nextTrimFrame;
    private bool m_needsLargeAtlas;
    private float m_windowScale = 1;

    /// <summary>
    /// Raised before the atlas is written over or moved to a larger texture, so that whatever refers to it can be drawn
    /// first.
    /// </summary>
    public event Action? Emptying;

    public Placement White
    {
        get
        {
            _ = Atlas;
            return m_white;
        }
    }

    /// <summary>The pixels of the pictures that have textures of their own.</summary>
    internal long AlonePixels => m_alonePixels;

    internal static long PixelsKept => (long)c_screensKept * Display.Width * Display.Height;

    private GlTexture Atlas => m_atlas ?? StartAtlas();

    public void BeginFrame(float windowScale)
    {
        m_frame++;
        if (windowScale != m_windowScale)
        {
            m_windowScale = windowScale;
            EmptyAtlas();
            Trim(0);
        }
        else if (Time.Frame >= m_nextTrimFrame)
        {
            // Counted in the game's frames rather than in those drawn, so that a screen that draws seldom still lets
            // go of the pictures the last ones left behind.
            m_nextTrimFrame = Time.Frame + c_framesBetweenTrims;
            if (m_alonePixels > PixelsKept)
            {
                Trim(PixelsKept);
            }
        }
    }

    public Placement Place(GlyphShape glyph, float pixelsPerEm)
    {
        float wanted = pixelsPerEm * (pixelsPerEm < c_oversampledBelow / 2 ? c_oversampling : 1);
        int level = (int)MathF.Ceiling(2 * MathF.Log2(Math.Clamp(wanted, 8, c_maxSide)));

        // Large letters would soon fill the atlas, so they move in whole octaves.
        level = level > c_finestSteppedGlyphLevel ? Math.Min(level + (level % 2), c_largestGlyphLevel) : level;
        if (!m_inAtlas.TryGetValue((glyph, level), out var placement))
        {
            var (width, height) = WholePixels(glyph.Box.Size * MathF.Pow(2, level / 2f));
            placement = AddToAtlas(Raster.Paint(width, height, border: 1, glyph.Paint, inBands: false));
            m_inAtlas[(glyph, level)] = placement;
        }

        return placement;
    }

    /// <param name="alone">Whether it must have a texture to itself, to tile or to suit a shader.</param>
    public Placement Place(VectorTexture picture, float pixelsPerUnit, bool alone)
    {
        int level = LevelFor(picture, pixelsPerUnit, m_windowScale);
        var size = SizeAt(picture, level, m_windowScale);

        int side = Atlas.Width;
        if (alone || size.X * size.Y > side * side / 48 || Math.Max(size.X, size.Y) > side / 3)
        {
            var own = Alone(picture, level, size);
            return new Placement(own.Texture, Rect.Unit, own.IsOpaque);
        }

        if (!m_inAtlas.TryGetValue((picture, level), out var placement))
        {
            var (width, height) = WholePixels(size);
            placement = AddToAtlas(picture.Rasterise(width, height, border: 1));
            m_inAtlas[(picture, level)] = placement;
        }

        return placement;
    }

    /// <summary>A picture at its own size in pixels, for a material.</summary>
    public GlTexture Whole(VectorTexture picture) => Alone(picture, int.MaxValue, picture.Size).Texture;

    /// <summary>
    /// The pixels that a picture drawn at its own size is painted with, alone, in a window of this scale, so that it
    /// can be painted before the frame that draws it.
    /// </summary>
    internal static (int Width, int Height) PixelsAtOwnSize(VectorTexture picture, float windowScale) =>
        WholePixels(SizeAt(picture, LevelFor(picture, windowScale, windowScale), windowScale));

    private static Vector2 SizeAt(VectorTexture picture, int level, float windowScale) =>
        picture.Size * windowScale * MathF.Pow(2, level / 2f);

    private static (int Width, int Height) WholePixels(Vector2 size) =>
        (Math.Clamp((int)MathF.Round(size.X), 1, c_maxSide), Math.Clamp((int)MathF.Round(size.Y), 1, c_maxSide));

    // Level 0 is the picture's own size in the window. Large ones move in whole octaves, as they are dear to paint.
    private static int LevelFor(VectorTexture picture, float pixelsPerUnit, float windowScale)
    {
        float longest = Math.Max(picture.Width, picture.Height);
        float largest = Math.Max(2, c_maxEnlargedSide / (longest * windowScale));
        float scale = Math.Clamp(pixelsPerUnit / windowScale, 1 / 16f, largest);
        return longest * pixelsPerUnit < c_oversampledBelow
            ? (int)MathF.Ceiling((2 * MathF.Log2(scale * c_oversampling)) - 0.01f)
            : 2 * (int)MathF.Ceiling(MathF.Log2(scale) - 0.25f);
    }

    private AlonePicture Alone(VectorTexture picture, int level, Vector2 size)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(m_alone, (picture, level), out bool known);
        entry.Frame = m_frame;
        if (!known)
        {
            var (width, height) = WholePixels(size);
            m_alonePixels += width * height;
            entry.Texture = new GlTexture(device, width, height);
            var pixels = picture.Rasterise(width, height, border: 0).Pixels;
            entry.Texture.WriteWhole(pixels, picture.Filter == TextureFilter.Mipmapped);
            entry.IsOpaque = !picture.Repeats && IsOpaque(pixels);
        }

        return entry;
    }

    private static bool IsOpaque(ReadOnlySpan<uint> pixels)
    {
        foreach (uint pixel in pixels)
        {
            if (pixel < 0xFF000000)
            {
                return false;
            }
        }

        return true;
    }

    private Placement AddToAtlas(Raster bordered)
    {
        var atlas = Atlas;
        if (!m_packer.TryPlace(bordered.Width, bordered.Height, out int x, out int y))
        {
            // An atlas that fills again at once is too small for the screen, and would be repainted every frame.
            m_needsLargeAtlas |= m_frame - m_atlasFrame < c_shortestAtlasLife;
            EmptyAtlas();
            return AddToAtlas(bordered);
        }

        while (y + bordered.Height > atlas.Height)
        {
            atlas = GrowAtlas();
        }

        atlas.Write(x, y, bordered.Width, bordered.Height, bordered.Pixels);
        var inner = new Rect(x, y, bordered.Width, bordered.Height).Inflate(-1);
        var size = new Vector2(atlas.Width, atlas.Height);
        return new Placement(atlas, new Rect(inner.Min / size, inner.Size / size));
    }

    private GlTexture StartAtlas()
    {
        int side = m_needsLargeAtlas || m_windowScale > 0.6f ? c_maxSide : c_maxSide / 2;
        m_atlasFrame = m_frame;
        m_atlas = new GlTexture(device, side, c_firstHeight);
        m_packer = new SkylinePacker(side);
        var patch = AddToAtlas(Raster.Paint(2, 2, border: 1, canvas => canvas.Clear(SKColors.White), inBands: false));
        m_white = new Placement(m_atlas, new Rect(patch.Uv.Centre, Vector2.Zero));
        return m_atlas;
    }

    /// <summary>
    /// Moves the atlas into a texture of twice the height, where what it holds keeps its pixels: only the vertical
    /// coordinates of each placement halve, which is exact, so that it is drawn exactly as before.
    /// </summary>
    private GlTexture GrowAtlas()
    {
        var old = m_atlas!;
        Emptying?.Invoke();
        var grown = new GlTexture(device, old.Width, old.Height * 2);
        device.CopyInto(grown, old);
        old.Dispose();
        m_atlas = grown;
        foreach (var (key, placement) in m_inAtlas.ToList())
        {
            m_inAtlas[key] = placement with { Texture = grown, Uv = Halved(placement.Uv) };
        }

        m_white = m_white with { Texture = grown, Uv = Halved(m_white.Uv) };
        return grown;

        static Rect Halved(Rect uv) => new(uv.X, uv.Y / 2, uv.Width, uv.Height / 2);
    }

    private void EmptyAtlas()
    {
        if (m_atlas is null)
        {
            return;
        }

        Emptying?.Invoke();
        m_atlas.Dispose();
        m_atlas = null;
        m_inAtlas.Clear();
        Font.RaiseRebuilt();
    }

    /// <summary>Drops pictures, those longest unseen first. What the last frame showed goes only if all must.</summary>
    private void Trim(long pixelsToKeep)
    {
        foreach (var (key, (texture, frame, _)) in m_alone.OrderBy(pair => pair.Value.Frame).ToList())
        {
            if (pixelsToKeep == 0 || (m_alonePixels > pixelsToKeep && frame < m_frame - 1))
            {
                m_alonePixels -= texture.Width * texture.Height;
                texture.Dispose();
                m_alone.Remove(key);
            }
        }
    }

    private record struct AlonePicture(GlTexture Texture, int Frame, bool IsOpaque);
}
