using System.Runtime.CompilerServices;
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

    // A change of screen leaves behind what the last screens placed in the atlas. Once the new one has shown for this
    // many of the game's frames, and the atlas has grown to its full square, what the screen has placed since it was
    // first drawn is moved into an atlas of its own size, if that is at most a quarter as tall.
    private const int c_framesToSettle = 60;
    private const int c_compaction = 4;

    // Pictures that have left the screen are kept up to this many screenfuls, those seen last first, so that going
    // back to the screen before costs nothing.
    private const int c_screensKept = 10;

    // Small things land between pixels; sampling a finer picture keeps them sharp wherever they fall.
    private const float c_oversampling = 1.42f;
    private const float c_oversampledBelow = 128;

    private static readonly Comparison<((VectorTexture, int), int Frame)> s_oldestFirst =
        static (a, b) => a.Frame.CompareTo(b.Frame);

    private static int s_sceneChanges;

    private readonly Dictionary<(object Source, int Level), InAtlas> m_inAtlas = [];
    private readonly List<((object Source, int Level) Key, InAtlas Entry)> m_moving = [];
    private readonly Dictionary<(VectorTexture Source, int Level), AlonePicture> m_alone = [];
    private readonly List<((VectorTexture Source, int Level) Key, int Frame)> m_byAge = [];
    private GlTexture? m_atlas;
    private SkylinePacker m_packer = new(0);
    private Placement m_white;
    private AtlasBox m_whiteBox;
    private int m_sceneChangesSeen;
    private int m_sceneFrame;
    private int? m_compactionFrame;
    private long m_alonePixels;
    private int m_frame;
    private int m_atlasFrame;
    private int m_nextTrimFrame;
    private bool m_needsLargeAtlas;
    private bool m_isFullAhead;
    private float m_windowScale = 1;

    /// <summary>
    /// Raised before the atlas is written over or moved to a larger texture, so that whatever refers to it can be drawn
    /// first.
    /// </summary>
    public event Action? Emptying;

    // A popup shows over its screen, which is still drawn, so only a screen that replaces another counts.
    static PictureCache() => Scenes.SceneLoaded += scene => s_sceneChanges += scene == Scenes.Active ? 1 : 0;

    public Placement White
    {
        get
        {
            _ = Atlas;
            return m_white;
        }
    }

    /// <summary>
    /// Whether pictures are being placed before the frame draws them, in the order in which it will. One that would
    /// not fit is then left to the frame, which empties the atlas for it once it has drawn what lies in it, and so is
    /// every new one after it: placed ahead into an emptied atlas, they would push out what the frame is still to draw
    /// from it, and lie elsewhere once it is placed again.
    /// </summary>
    internal bool PlacesAhead { get; set; }

    /// <summary>
    /// How many pictures were written into the atlas once the frame had begun to draw. Without a graphics card each
    /// of them may make the renderer finish all that it was given before the atlas can be written.
    /// </summary>
    internal int WrittenWhileDrawing { get; private set; }

    /// <summary>The pixels of the pictures that have textures of their own.</summary>
    internal long AlonePixels => m_alonePixels;

    internal static long PixelsKept => (long)c_screensKept * Display.Width * Display.Height;

    private GlTexture Atlas => m_atlas ?? StartAtlas();

    public void BeginFrame(float windowScale)
    {
        m_frame++;
        m_isFullAhead = false;
        if (m_sceneChangesSeen != s_sceneChanges)
        {
            m_sceneChangesSeen = s_sceneChanges;
            m_sceneFrame = m_frame;
            m_compactionFrame = Time.Frame + c_framesToSettle;
        }
        else if (Time.Frame >= m_compactionFrame)
        {
            m_compactionFrame = null;
            CompactAtlas();
        }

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
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(m_inAtlas, (glyph, level));
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.Frame = m_frame;
            return entry.Placement;
        }

        if (PlacesAhead && m_isFullAhead)
        {
            return m_white;
        }

        var (width, height) = WholePixels(glyph.Box.Size * MathF.Pow(2, level / 2f));
        if (AddToAtlas(Raster.Paint(width, height, border: 1, glyph.Paint, inBands: false)) is not { } added)
        {
            return m_white;
        }

        m_inAtlas[(glyph, level)] = added;
        return added.Placement;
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

        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(m_inAtlas, (picture, level));
        if (!Unsafe.IsNullRef(ref entry))
        {
            entry.Frame = m_frame;
            return entry.Placement;
        }

        if (PlacesAhead && m_isFullAhead)
        {
            return m_white;
        }

        var (width, height) = WholePixels(size);
        if (AddToAtlas(picture.Rasterise(width, height, border: 1)) is not { } added)
        {
            return m_white;
        }

        m_inAtlas[(picture, level)] = added;
        return added.Placement;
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
            // The trim's list grows here, in a frame that paints, rather than in one that only lets go.
            m_byAge.EnsureCapacity(m_alone.Count);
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

    /// <returns>None if it was placed ahead and did not fit.</returns>
    private InAtlas? AddToAtlas(Raster bordered)
    {
        var atlas = Atlas;
        if (!m_packer.TryPlace(bordered.Width, bordered.Height, out int x, out int y))
        {
            if (PlacesAhead)
            {
                m_isFullAhead = true;
                return null;
            }

            // An atlas that fills again at once is too small for the screen, and would be repainted every frame.
            m_needsLargeAtlas |= m_frame - m_atlasFrame < c_shortestAtlasLife;
            EmptyAtlas();
            return AddToAtlas(bordered);
        }

        while (y + bordered.Height > atlas.Height)
        {
            atlas = GrowAtlas();
        }

        WrittenWhileDrawing += device.DrawCalls > 0 ? 1 : 0;
        atlas.Write(x, y, bordered.Width, bordered.Height, bordered.Pixels);
        var box = new AtlasBox(x, y, bordered.Width, bordered.Height);
        return new InAtlas(box.PlacementIn(atlas), box, m_frame);
    }

    private GlTexture StartAtlas()
    {
        int side = m_needsLargeAtlas || m_windowScale > 0.6f ? c_maxSide : c_maxSide / 2;
        m_atlasFrame = m_frame;
        m_atlas = new GlTexture(device, side, c_firstHeight);
        m_packer = new SkylinePacker(side);
        var patch = AddToAtlas(Raster.Paint(2, 2, border: 1, canvas => canvas.Clear(SKColors.White), inBands: false))!.Value;
        m_white = new Placement(m_atlas, new Rect(patch.Placement.Uv.Centre, Vector2.Zero));
        m_whiteBox = patch.Box;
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
        foreach (var (key, entry) in m_inAtlas.ToList())
        {
            var placement = entry.Placement;
            m_inAtlas[key] = entry with { Placement = placement with { Texture = grown, Uv = Halved(placement.Uv) } };
        }

        m_white = m_white with { Texture = grown, Uv = Halved(m_white.Uv) };
        return grown;

        static Rect Halved(Rect uv) => new(uv.X, uv.Y / 2, uv.Width, uv.Height / 2);
    }

    /// <summary>
    /// Moves what was placed since the last change of screen into an atlas only as tall as it needs, and lets go of the
    /// rest, when the atlas is full and that makes it at most a quarter as tall. The pixels are copied, not painted
    /// again, so the screen pays only for the copies. What was let go is painted again if it is ever placed again.
    /// </summary>
    private void CompactAtlas()
    {
        // Where a picture lies decides, to a step of rounding, how it is sampled: it is moved only when the atlas is
        // full, as it would otherwise soon be emptied and each picture painted where it then lands.
        if (m_atlas is not { } old || old.Height < old.Width)
        {
            return;
        }

        // Packed in the order in which they lie, from the bottom, they keep their order and most of their shape.
        m_moving.Clear();
        foreach (var (key, entry) in m_inAtlas)
        {
            if (entry.Frame >= m_sceneFrame)
            {
                m_moving.Add((key, entry));
            }
        }

        m_moving.Sort(static (a, b) => a.Entry.Box.Y != b.Entry.Box.Y
            ? a.Entry.Box.Y.CompareTo(b.Entry.Box.Y)
            : a.Entry.Box.X.CompareTo(b.Entry.Box.X));
        var packer = new SkylinePacker(old.Width);
        int top = 0;
        var boxes = new (int X, int Y, int Width, int Height, int ToX, int ToY)[m_moving.Count + 1];
        for (int i = 0; i <= m_moving.Count; i++)
        {
            var from = i == 0 ? m_whiteBox : m_moving[i - 1].Entry.Box;
            if (!packer.TryPlace(from.Width, from.Height, out int x, out int y))
            {
                m_moving.Clear();
                return;
            }

            boxes[i] = (from.X, from.Y, from.Width, from.Height, x, y);
            top = Math.Max(top, y + from.Height);
        }

        int height = c_firstHeight;
        while (height < top)
        {
            height *= 2;
        }

        if (height * c_compaction > old.Height)
        {
            m_moving.Clear();
            return;
        }

        Emptying?.Invoke();
        var compacted = new GlTexture(device, old.Width, height);
        device.CopyParts(compacted, old, boxes);
        old.Dispose();
        m_atlas = compacted;
        m_packer = packer;
        m_inAtlas.Clear();
        for (int i = 0; i < m_moving.Count; i++)
        {
            var (key, entry) = m_moving[i];
            var box = entry.Box with { X = boxes[i + 1].ToX, Y = boxes[i + 1].ToY };
            m_inAtlas[key] = entry with { Placement = box.PlacementIn(compacted), Box = box };
        }

        m_whiteBox = m_whiteBox with { X = boxes[0].ToX, Y = boxes[0].ToY };
        m_white = new Placement(compacted, new Rect(m_whiteBox.PlacementIn(compacted).Uv.Centre, Vector2.Zero));
        m_moving.Clear();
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
    /// <remarks>It runs in frames that must allocate nothing, so it sorts in a list that it keeps.</remarks>
    private void Trim(long pixelsToKeep)
    {
        m_byAge.Clear();
        foreach (var (key, picture) in m_alone)
        {
            m_byAge.Add((key, picture.Frame));
        }

        m_byAge.Sort(s_oldestFirst);
        foreach (var (key, frame) in m_byAge)
        {
            if (pixelsToKeep == 0 || (m_alonePixels > pixelsToKeep && frame < m_frame - 1))
            {
                var texture = m_alone[key].Texture;
                m_alonePixels -= texture.Width * texture.Height;
                texture.Dispose();
                m_alone.Remove(key);
            }
        }

        m_byAge.Clear();
    }

    private record struct AlonePicture(GlTexture Texture, int Frame, bool IsOpaque);

    /// <summary>Where a picture lies in the atlas, with its border, and the last frame that placed it.</summary>
    private record struct InAtlas(Placement Placement, AtlasBox Box, int Frame);

    /// <summary>A picture's pixels in the atlas, its border of one pixel round it included.</summary>
    private readonly record struct AtlasBox(int X, int Y, int Width, int Height)
    {
        public Placement PlacementIn(GlTexture atlas)
        {
            var inner = new Rect(X, Y, Width, Height).Inflate(-1);
            var size = new Vector2(atlas.Width, atlas.Height);
            return new Placement(atlas, new Rect(inner.Min / size, inner.Size / size));
        }
    }
}
