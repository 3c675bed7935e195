using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>Draws a <see cref="DrawList"/>, joining neighbours that need the same state into one draw call.</summary>
internal sealed unsafe class CanvasPainter
{
    private const int c_maskPass = 1;
    private const float c_largeFlatArea = 256 * 256;

    private readonly GlDevice m_device;
    private readonly GL m_gl;
    private readonly uint m_array;
    private readonly uint m_vertexBuffer;
    private readonly List<Vertex> m_vertices = [];
    private readonly List<int> m_indices = [];
    private Vector4[] m_placed = new Vector4[256];
    private Vector2[] m_uvs = new Vector2[256];
    private Batch m_batch;
    private Rect m_area;
    private Vector2 m_shift;
    private bool m_isDepthTested;

    public CanvasPainter(GlDevice device)
    {
        m_device = device;
        m_gl = device.Gl;
        m_array = m_gl.GenVertexArray();
        m_vertexBuffer = m_gl.GenBuffer();
        m_gl.BindVertexArray(m_array);
        m_gl.BindBuffer(GLEnum.ArrayBuffer, m_vertexBuffer);
        m_gl.BindBuffer(GLEnum.ElementArrayBuffer, m_gl.GenBuffer());
        Describe(0, 4, GLEnum.Float, nameof(Vertex.Position));
        Describe(1, 4, GLEnum.UnsignedByte, nameof(Vertex.Colour));
        Describe(2, 2, GLEnum.Float, nameof(Vertex.Uv));
        Describe(3, 2, GLEnum.Float, nameof(Vertex.Uv1));
        Describe(4, 2, GLEnum.Float, nameof(Vertex.Offset));
        device.Pictures.Emptying += Flush;
    }

    /// <summary>Draws into the device's current target, and nowhere outside the area.</summary>
    public void Paint(DrawList list, Rect area, Vector2 shift, bool isDepthTested) =>
        Paint(list, area, shift, isDepthTested, 0, list.Count);

    /// <summary>Draws the items from one to another, the last not included.</summary>
    public void Paint(DrawList list, Rect area, Vector2 shift, bool isDepthTested, int from, int end)
    {
        (m_area, m_shift, m_isDepthTested) = (area, shift, isDepthTested);
        var items = list.Items;
        for (int index = from; index < end; index++)
        {
            Add(list, items[index], list.PiecesOf(index));
        }

        Flush();
        m_device.SetScissor(area);
    }

    /// <summary>
    /// Places the pictures of the items from one to another as drawing them within the area would, in the same order,
    /// and draws nothing. Where a picture lies in the atlas decides, to a step of rounding, how it is sampled, so a
    /// frame drawn in pieces places first what drawing it whole would place, and in that order.
    /// </summary>
    public void Place(DrawList list, Rect area, Vector2 shift, int from, int end)
    {
        (m_area, m_shift) = (area, shift);
        var items = list.Items;
        m_device.Pictures.PlacesAhead = true;
        try
        {
            for (int index = from; index < end; index++)
            {
                if (items[index].Texture is VectorTexture || items[index].Texture == Font.Texture)
                {
                    _ = Prepare(list, items[index]);
                }
            }
        }
        finally
        {
            m_device.Pictures.PlacesAhead = false;
        }
    }

    private static Vector2 OnScreen(Vector4 point) => new Vector2(point.X, point.Y) / Math.Max(point.W, 1e-4f);

    private static bool Encloses(Rect outer, Rect inner) =>
        Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);

    private void Describe(uint location, int count, GLEnum type, string field)
    {
        m_gl.EnableVertexAttribArray(location);
        m_gl.VertexAttribPointer(
            location, count, type, type != GLEnum.Float, (uint)sizeof(Vertex), (void*)Marshal.OffsetOf<Vertex>(field));
    }

    /// <param name="pieces">The only parts of the target to draw it in, as the rest is hidden by what follows.</param>
    private void Add(DrawList list, in DrawItem item, ReadOnlySpan<Rect> pieces)
    {
        if (Prepare(list, item) is not var (texture, isOpaque, clip, bounds)
            || IsAllHidden(list, item.Indices.Start.Value / 3, list.IndicesOf(item).Length / 3))
        {
            return;
        }

        var vertices = list.VerticesOf(item);
        var material = item.Material ?? Material.Ui;
        bool hasOwnShader = material.Shader != Shader.Ui;

        // A picture with no gap in it, laid on whole, hides what lies beneath without reading it. So does a large area
        // of flat opaque colour, such as the ground, though small ones stay in the batch that blends.
        bool isLargeFlat = item.Texture == Texture.White && bounds.Width * bounds.Height >= c_largeFlatArea;
        bool covers = (isOpaque || isLargeFlat) && material == Material.Ui && Covers(vertices, item.Tint);
        var blend = covers ? BlendMode.Opaque : material.Blend;
        if (pieces.IsEmpty)
        {
            AddIn(list, item, clip, bounds, texture, blend);
        }

        foreach (var piece in pieces)
        {
            if (clip.Intersect(piece) is { IsEmpty: false } part && (hasOwnShader || bounds.Overlaps(part)))
            {
                AddIn(list, item, part, bounds, texture, blend);
            }
        }
    }

    /// <summary>
    /// Places an item on the target and maps it onto its picture, unless it lies wholly outside its clip; what is hidden
    /// still takes its place among the pictures, which then lie where they did, and keeps its own.
    /// </summary>
    private (GlTexture Texture, bool IsOpaque, Rect Clip, Rect Bounds)? Prepare(DrawList list, in DrawItem item)
    {
        var vertices = list.VerticesOf(item);
        bool hasOwnShader = (item.Material ?? Material.Ui).Shader != Shader.Ui;
        var bounds = Transform(vertices, item.ToTarget * Matrix4x4.CreateTranslation(m_shift.X, m_shift.Y, 0));
        var clip = item.Clip is { } own ? new Rect(own.Min + m_shift, own.Size).Intersect(m_area) : m_area;
        if (clip.IsEmpty || (!hasOwnShader && !bounds.Overlaps(clip)))
        {
            return null;
        }

        var (texture, isOpaque) = MapUvs(item.Texture, vertices, list.IndicesOf(item), hasOwnShader);
        return (texture, isOpaque, clip, bounds);
    }

    /// <summary>Adds a mesh, placed and mapped, to the batch that draws within the clip.</summary>
    private void AddIn(DrawList list, in DrawItem item, Rect clip, Rect bounds, GlTexture texture, BlendMode blend)
    {
        var vertices = list.VerticesOf(item);
        var indices = list.IndicesOf(item);
        var material = item.Material ?? Material.Ui;
        bool hasOwnShader = material.Shader != Shader.Ui;
        var toTarget = item.ToTarget * Matrix4x4.CreateTranslation(m_shift.X, m_shift.Y, 0);
        int firstTriangle = item.Indices.Start.Value / 3;

        // A mesh that neither its own clip nor the batch's would cut can join the batch as it stands.
        if (!hasOwnShader && m_indices.Count > 0 && Encloses(clip, bounds) && Encloses(m_batch.Clip, bounds))
        {
            clip = m_batch.Clip;
        }

        var batch = new Batch(
            texture,
            material,
            clip,
            item.MaskDepth,
            item.MaskStep,
            hasOwnShader ? toTarget : Matrix4x4.Identity,
            blend);
        if (batch != m_batch)
        {
            Flush();
            m_batch = batch;
        }

        for (int i = 0; i < indices.Length; i++)
        {
            if (!list.IsHidden(firstTriangle + (i / 3)))
            {
                m_indices.Add(m_vertices.Count + indices[i]);
            }
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            m_vertices.Add(new Vertex
            {
                Position = hasOwnShader ? new Vector4(vertices[i].Position, 1) : m_placed[i],
                Colour = (vertices[i].Colour * item.Tint).Pack(),
                Uv = m_uvs[i],
                Uv1 = vertices[i].Uv1,
                Offset = vertices[i].Offset,
            });
        }
    }

    private static bool IsAllHidden(DrawList list, int firstTriangle, int triangles)
    {
        if (triangles == 0)
        {
            return false;
        }

        for (int triangle = firstTriangle; triangle < firstTriangle + triangles; triangle++)
        {
            if (!list.IsHidden(triangle))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fills <see cref="m_placed"/> and returns the bounds on screen.</summary>
    private Rect Transform(ReadOnlySpan<UiVertex> vertices, in Matrix4x4 toTarget)
    {
        if (m_placed.Length < vertices.Length)
        {
            m_placed = new Vector4[vertices.Length * 2];
            m_uvs = new Vector2[vertices.Length * 2];
        }

        var (min, max) = (new Vector2(1e9f), new Vector2(-1e9f));
        for (int i = 0; i < vertices.Length; i++)
        {
            m_placed[i] = Vector4.Transform(vertices[i].Position, toTarget);
            var point = OnScreen(m_placed[i]);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.FromCorners(min, max);
    }

    private static bool Covers(ReadOnlySpan<UiVertex> vertices, Colour tint)
    {
        foreach (ref readonly var vertex in vertices)
        {
            if ((vertex.Colour * tint).Pack() < 0xFF000000)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Fills <see cref="m_uvs"/> with coordinates in the texture that is really to be drawn, and says whether that
    /// texture is opaque throughout.
    /// </summary>
    private (GlTexture Texture, bool IsOpaque) MapUvs(
        Texture texture, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, bool alone)
    {
        if (texture == Font.Texture)
        {
            return (MapGlyphs(vertices), false);
        }

        var placement = texture switch
        {
            VectorTexture picture => PlacePicture(picture, vertices, indices, alone || picture.Repeats),
            _ when texture == Texture.White && !alone => m_device.Pictures.White,
            _ => new Placement(m_device.Realise(texture), Rect.Unit),
        };
        for (int i = 0; i < vertices.Length; i++)
        {
            m_uvs[i] = placement.Uv.At(vertices[i].Uv);
        }

        return (placement.Texture, placement.IsOpaque);
    }

    private Placement PlacePicture(
        VectorTexture picture, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, bool alone)
    {
        var density = Vector2.Zero;
        for (int i = 0; i < indices.Length && density == Vector2.Zero; i += 3)
        {
            density = PixelsPerUv(vertices, indices[i], indices[i + 1], indices[i + 2]) / picture.Size;
        }

        // The stretched middle of a sliced picture says nothing of how large its corners are.
        float pixelsPerUnit = picture.IsSliced ? Math.Min(density.X, density.Y) : Math.Max(density.X, density.Y);
        var placement = m_device.Pictures.Place(picture, pixelsPerUnit, alone);
        if (alone)
        {
            placement.Texture.Bind(picture.Filter, picture.Repeats);
        }

        return placement;
    }

    private GlTexture MapGlyphs(ReadOnlySpan<UiVertex> vertices)
    {
        // Should the atlas fill up half way, the earlier glyphs went with it and are placed once more.
        var atlas = m_device.Pictures.White.Texture;
        PlaceGlyphs(vertices);
        if (atlas != m_device.Pictures.White.Texture)
        {
            PlaceGlyphs(vertices);
        }

        return m_device.Pictures.White.Texture;
    }

    private void PlaceGlyphs(ReadOnlySpan<UiVertex> vertices)
    {
        GlyphShape? current = null;
        var area = default(Rect);
        for (int i = 0; i < vertices.Length; i++)
        {
            var glyph = GlyphShape.At(vertices[i].Uv);
            if (glyph is null || glyph.Box.IsEmpty)
            {
                m_uvs[i] = Vector2.Zero;
                continue;
            }

            if (glyph != current && i + 2 < vertices.Length)
            {
                var density = PixelsPerUv(vertices, i, i + 1, i + 2) / glyph.Box.Size;
                area = m_device.Pictures.Place(glyph, Math.Max(density.X, density.Y)).Uv;
                current = glyph;
            }

            m_uvs[i] = area.At(vertices[i].Uv - glyph.Uv.Min);
        }
    }

    /// <summary>How many pixels one unit of u, and of v, spans in a triangle; zero if it has no area.</summary>
    private Vector2 PixelsPerUv(ReadOnlySpan<UiVertex> vertices, int a, int b, int c)
    {
        var origin = OnScreen(m_placed[a]);
        var (first, second) = (OnScreen(m_placed[b]) - origin, OnScreen(m_placed[c]) - origin);
        var (firstUv, secondUv) = (vertices[b].Uv - vertices[a].Uv, vertices[c].Uv - vertices[a].Uv);
        float area = MathF.Abs(Vector2.Cross(firstUv, secondUv));
        var alongU = (first * secondUv.Y) - (second * firstUv.Y);
        var alongV = (second * firstUv.X) - (first * secondUv.X);
        var density = new Vector2(alongU.Length(), alongV.Length()) / area;
        return area > 1e-9f && float.IsFinite(density.X + density.Y) ? density : Vector2.Zero;
    }

    private void Flush()
    {
        bool isMask = m_batch.MaskStep != 0;
        if (m_indices.Count > 0
            && m_device.Use(m_batch.Material, main: m_batch.Texture, pass: isMask ? c_maskPass : 0) is { } program)
        {
            program.Set("u_localToClip", m_batch.ToTarget * m_device.TargetToClip(m_isDepthTested));
            m_device.SetBlend(isMask ? BlendMode.Invisible : m_batch.Blend);
            m_device.SetDepth(m_isDepthTested && m_batch.Material.DepthTest, write: false);
            m_device.SetCull(m_batch.Material.Cull);
            m_device.SetScissor(m_batch.Clip);
            m_device.SetStencil(
                isMask || m_batch.MaskDepth > 0 ? StencilFunction.Equal : StencilFunction.Always,
                m_batch.MaskDepth,
                m_batch.MaskStep switch { > 0 => StencilOp.Incr, < 0 => StencilOp.Decr, _ => StencilOp.Keep });
            Submit();
        }

        m_vertices.Clear();
        m_indices.Clear();
    }

    private void Submit()
    {
        m_gl.BindVertexArray(m_array);
        m_gl.BindBuffer(GLEnum.ArrayBuffer, m_vertexBuffer);
        m_gl.BufferData<Vertex>(GLEnum.ArrayBuffer, CollectionsMarshal.AsSpan(m_vertices), GLEnum.StreamDraw);
        m_gl.BufferData<int>(GLEnum.ElementArrayBuffer, CollectionsMarshal.AsSpan(m_indices), GLEnum.StreamDraw);
        m_gl.DrawElements(GLEnum.Triangles, (uint)m_indices.Count, GLEnum.UnsignedInt, null);
        m_device.DrawCalls++;
    }

    private readonly record struct Batch(
        GlTexture Texture,
        Material Material,
        Rect Clip,
        int MaskDepth,
        int MaskStep,
        Matrix4x4 ToTarget,
        BlendMode Blend)
    {
        // Every draw is matched with the batch before it. The equality made for a record compares an enum through
        // the runtime's generic helper, which the ahead-of-time code of the published game calls with both sides
        // boxed: some kilobytes a frame.
        public bool Equals(Batch other) =>
            ReferenceEquals(Texture, other.Texture) && ReferenceEquals(Material, other.Material)
            && Clip == other.Clip && MaskDepth == other.MaskDepth && MaskStep == other.MaskStep
            && ToTarget == other.ToTarget && Blend == other.Blend;

        public override int GetHashCode() =>
            HashCode.Combine(Texture, Material, Clip, MaskDepth, MaskStep, ToTarget, (int)Blend);
    }

    private struct Vertex
    {
        public Vector4 Position;
        public uint Colour;
        public Vector2 Uv;
        public Vector2 Uv1;
        public Vector2 Offset;
    }
}
