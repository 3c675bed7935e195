using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>
/// Finds what the canvases drawn into one target need not fill, since something opaque drawn later covers it: a
/// panel over a backdrop, or over the middle of its own shadow. A triangle that lies wholly under such a rectangle is
/// dropped; a large mesh that one hides in good part is drawn only around it, in pieces cut by the scissor, so that
/// every pixel that shows comes out exactly as before.
/// </summary>
internal sealed class CanvasOcclusion
{
    // Smaller rectangles than this hide too little to be worth looking under.
    private const float c_leastCover = 48 * 48;
    private const int c_mostCovers = 24;

    // A mesh is cut in pieces only where that spares this share of the screen, into no more pieces than this, and
    // only by a cover that spares a share of its own for each piece that it adds: every piece is one more draw.
    private const float c_leastSaving = 1 / 12f;
    private const int c_mostPieces = 8;
    private const float c_sparedByAPiece = 1 / 32f;

    // Pixels whose centres fall this near an edge might go either way, and are taken to be outside.
    private const float c_edge = 1 / 64f;

    private readonly List<Rect> m_covers = [];
    private readonly List<Rect> m_pieces = [];
    private readonly List<Rect> m_cut = [];
    private readonly List<(Rect Cover, float Overlap)> m_overlaps = [];
    private Vector2[] m_placed = new Vector2[256];

    /// <summary>Marks in each list what those after it, and what follows in its own, hide.</summary>
    public void Find(List<DrawList> lists, int count, Rect area, Vector2 shift)
    {
        if (count > 0)
        {
            Find(lists, (0, 0), (count - 1, lists[count - 1].Count), area, shift);
        }
    }

    /// <summary>
    /// Marks what hides what among the items from one list's item to another's, the last of them not included, as
    /// though no others were drawn.
    /// </summary>
    public void Find(List<DrawList> lists, (int List, int Item) first, (int List, int Item) end, Rect area, Vector2 shift)
    {
        m_covers.Clear();
        float screen = area.Width * area.Height;
        for (int list = end.List; list >= first.List; list--)
        {
            var items = lists[list].Items;
            int from = list == first.List ? first.Item : 0;
            for (int index = (list == end.List ? end.Item : items.Length) - 1; index >= from; index--)
            {
                Look(lists[list], index, items[index], area, shift, screen);
            }
        }
    }

    /// <summary>The pixels whose centres lie inside a rectangle, as a rectangle of whole pixels.</summary>
    private static Rect CentresWithin(Rect box) => Centres(box, c_edge);

    /// <summary>The pixels whose centres might lie inside a rectangle.</summary>
    private static Rect CentresNear(Rect box) => Centres(box, -c_edge);

    /// <param name="inward">How far inside its edges a centre must be to count.</param>
    private static Rect Centres(Rect box, float inward)
    {
        var (low, high) = (box.Min - new Vector2(0.5f - inward), box.Max - new Vector2(0.5f + inward));
        var min = new Vector2(MathF.Ceiling(low.X), MathF.Ceiling(low.Y));
        var max = new Vector2(MathF.Floor(high.X) + 1, MathF.Floor(high.Y) + 1);
        return Rect.FromCorners(min, Vector2.Max(min, max));
    }

    /// <summary>What the scissor keeps of a clip: the pixels between its rounded edges.</summary>
    private static Rect Scissored(Rect clip) => Rect.FromCorners(Vector2.Round(clip.Min), Vector2.Round(clip.Max));

    private static bool Encloses(Rect outer, Rect inner) => inner.IsEmpty
        || (Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max));

    private static float AreaOf(Rect box) => box.IsEmpty ? 0 : box.Width * box.Height;

    private static bool IsOpaque(in UiVertex vertex, Colour tint) => (vertex.Colour * tint).Pack() >= 0xFF000000;

    private void Look(DrawList list, int index, in DrawItem item, Rect area, Vector2 shift, float screen)
    {
        // A mask's shape draws no colour, and what a mask confines does not fill its rectangle.
        var material = item.Material ?? Material.Ui;
        if (item.MaskStep != 0 || material.Shader != Shader.Ui)
        {
            return;
        }

        var vertices = list.VerticesOf(item);
        var indices = list.IndicesOf(item);
        var clip = item.Clip is { } own ? new Rect(own.Min + shift, own.Size).Intersect(area) : area;
        if (clip.IsEmpty || indices.Length < 3)
        {
            return;
        }

        Place(vertices, item.ToTarget * Matrix4x4.CreateTranslation(shift.X, shift.Y, 0));
        int firstTriangle = item.Indices.Start.Value / 3;
        int triangles = indices.Length / 3;
        var shown = default(Rect?);
        int shownTriangles = 0;
        for (int triangle = 0; triangle < triangles; triangle++)
        {
            var box = BoundsOf(indices.Slice(triangle * 3, 3));
            if (IsCovered(CentresNear(box)))
            {
                list.Hide(firstTriangle + triangle);
            }
            else
            {
                shown = shown?.Union(box) ?? box;
                shownTriangles++;
            }
        }

        if (shown is not { } bounds)
        {
            return;
        }

        // Only a single rectangle is sure to fill what its bounds enclose; a sparser mesh is cut by its triangles.
        if (shownTriangles <= 2)
        {
            CutAround(list, index, CentresNear(bounds).Intersect(Scissored(clip)), screen);
        }

        if (item.MaskDepth == 0 && material == Material.Ui && item.Texture != Font.Texture)
        {
            AddCovers(list, item, vertices, indices, firstTriangle, Scissored(clip));
        }
    }

    private void Place(ReadOnlySpan<UiVertex> vertices, in Matrix4x4 toTarget)
    {
        if (m_placed.Length < vertices.Length)
        {
            m_placed = new Vector2[vertices.Length * 2];
        }

        for (int i = 0; i < vertices.Length; i++)
        {
            var point = Vector4.Transform(vertices[i].Position, toTarget);
            m_placed[i] = new Vector2(point.X, point.Y) / Math.Max(point.W, 1e-4f);
        }
    }

    private Rect BoundsOf(ReadOnlySpan<int> triangle)
    {
        var (a, b, c) = (m_placed[triangle[0]], m_placed[triangle[1]], m_placed[triangle[2]]);
        return Rect.FromCorners(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
    }

    private bool IsCovered(Rect pixels)
    {
        foreach (var cover in m_covers)
        {
            if (Encloses(cover, pixels))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws a large mesh only outside the covers that hide much of it, if a few pieces will do.</summary>
    private void CutAround(DrawList list, int index, Rect pixels, float screen)
    {
        if (AreaOf(pixels) < c_leastSaving * screen)
        {
            return;
        }

        m_pieces.Clear();
        m_pieces.Add(pixels);
        m_overlaps.Clear();
        foreach (var cover in m_covers)
        {
            float overlap = AreaOf(cover.Intersect(pixels));
            if (overlap >= c_leastCover)
            {
                m_overlaps.Add((cover, overlap));
            }
        }

        // The covers that hide most go first, each only where what it spares pays for the pieces it adds.
        m_overlaps.Sort(static (a, b) => b.Overlap.CompareTo(a.Overlap));
        foreach (var (cover, overlap) in m_overlaps)
        {
            m_cut.Clear();
            foreach (var piece in m_pieces)
            {
                Subtract(piece, cover, m_cut);
            }

            if (m_cut.Count <= c_mostPieces && overlap >= (m_cut.Count - m_pieces.Count) * c_sparedByAPiece * screen)
            {
                m_pieces.Clear();
                m_pieces.AddRange(m_cut);
            }
        }

        float left = 0;
        foreach (var piece in m_pieces)
        {
            left += AreaOf(piece);
        }

        if (AreaOf(pixels) - left >= c_leastSaving * screen)
        {
            // Wholly hidden, it is drawn in one piece with no pixels.
            ReadOnlySpan<Rect> nothing = [Rect.FromCorners(pixels.Min, pixels.Min)];
            list.SetPieces(index, m_pieces.Count == 0 ? nothing : CollectionsMarshal.AsSpan(m_pieces));
        }
    }

    /// <summary>Adds what is left of a rectangle of whole pixels once another is taken out: up to four bands.</summary>
    private static void Subtract(Rect from, Rect hole, List<Rect> into)
    {
        var cut = hole.Intersect(from);
        if (cut.IsEmpty)
        {
            into.Add(from);
            return;
        }

        Add(Rect.FromCorners(from.Min, new Vector2(from.Max.X, cut.Min.Y)));
        Add(Rect.FromCorners(new Vector2(from.Min.X, cut.Max.Y), from.Max));
        Add(Rect.FromCorners(new Vector2(from.Min.X, cut.Min.Y), new Vector2(cut.Min.X, cut.Max.Y)));
        Add(Rect.FromCorners(new Vector2(cut.Max.X, cut.Min.Y), new Vector2(from.Max.X, cut.Max.Y)));

        void Add(Rect band)
        {
            if (!band.IsEmpty)
            {
                into.Add(band);
            }
        }
    }

    /// <summary>Takes each opaque, upright rectangle of a mesh as a cover for what came before it.</summary>
    private void AddCovers(
        DrawList list, in DrawItem item, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> indices, int firstTriangle,
        Rect scissor)
    {
        for (int start = 0; start + 6 <= indices.Length; start += 6)
        {
            var quad = indices.Slice(start, 6);
            int triangle = firstTriangle + (start / 3);
            if (list.IsHidden(triangle) || list.IsHidden(triangle + 1) || !IsRectangle(quad, out var box))
            {
                continue;
            }

            var pixels = CentresWithin(box).Intersect(scissor);
            if (AreaOf(pixels) < c_leastCover || !IsSolid(item, vertices, quad))
            {
                continue;
            }

            if (m_covers.Count < c_mostCovers)
            {
                m_covers.Add(pixels);
            }
            else
            {
                int smallest = 0;
                for (int i = 1; i < m_covers.Count; i++)
                {
                    smallest = AreaOf(m_covers[i]) < AreaOf(m_covers[smallest]) ? i : smallest;
                }

                if (AreaOf(m_covers[smallest]) < AreaOf(pixels))
                {
                    m_covers[smallest] = pixels;
                }
            }
        }
    }

    /// <summary>Whether two triangles are the halves of one upright rectangle on the target.</summary>
    private bool IsRectangle(ReadOnlySpan<int> quad, out Rect box)
    {
        box = BoundsOf(quad[..3]).Union(BoundsOf(quad[3..]));
        foreach (int vertex in quad)
        {
            var point = m_placed[vertex];
            bool onX = MathF.Abs(point.X - box.Min.X) < c_edge || MathF.Abs(point.X - box.Max.X) < c_edge;
            bool onY = MathF.Abs(point.Y - box.Min.Y) < c_edge || MathF.Abs(point.Y - box.Max.Y) < c_edge;
            if (!onX || !onY)
            {
                return false;
            }
        }

        // Both halves must have area, each half the rectangle's, and meet along a diagonal: two that share a side
        // leave a quarter of the rectangle open, and one triangle twice leaves half.
        float whole = AreaOf(box);
        return whole > 0 && MathF.Abs(TriangleArea(quad[..3]) - (whole / 2)) < whole * 1e-3f
            && MathF.Abs(TriangleArea(quad[3..]) - (whole / 2)) < whole * 1e-3f
            && FacesAcross(Unshared(quad[..3], quad[3..]), Unshared(quad[3..], quad[..3]), box);
    }

    /// <summary>Whether two corners of a rectangle are opposite ones.</summary>
    private bool FacesAcross(int a, int b, Rect box) => a >= 0 && b >= 0
        && MathF.Abs(MathF.Abs(m_placed[a].X - m_placed[b].X) - box.Width) < c_edge
        && MathF.Abs(MathF.Abs(m_placed[a].Y - m_placed[b].Y) - box.Height) < c_edge;

    private float TriangleArea(ReadOnlySpan<int> triangle)
    {
        var (a, b, c) = (m_placed[triangle[0]], m_placed[triangle[1]], m_placed[triangle[2]]);
        return MathF.Abs(Vector2.Cross(b - a, c - a)) / 2;
    }

    /// <summary>The one corner of a triangle that the other does not have, or -1 if it has none or several.</summary>
    private int Unshared(ReadOnlySpan<int> triangle, ReadOnlySpan<int> other)
    {
        int unshared = -1;
        foreach (int a in triangle)
        {
            bool found = false;
            foreach (int b in other)
            {
                found |= Vector2.DistanceSquared(m_placed[a], m_placed[b]) < c_edge * c_edge;
            }

            if (!found)
            {
                if (unshared >= 0)
                {
                    return -1;
                }

                unshared = a;
            }
        }

        return unshared;
    }

    /// <summary>Whether every pixel that a rectangle of a mesh lays down is wholly opaque.</summary>
    private static bool IsSolid(in DrawItem item, ReadOnlySpan<UiVertex> vertices, ReadOnlySpan<int> quad)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (int vertex in quad)
        {
            if (!IsOpaque(vertices[vertex], item.Tint))
            {
                return false;
            }

            (min, max) = (Vector2.Min(min, vertices[vertex].Uv), Vector2.Max(max, vertices[vertex].Uv));
        }

        return item.Texture switch
        {
            _ when item.Texture == Texture.White => true,
            VectorTexture picture => Vector2.LessThanAll(min, max) && picture.IsSolidWithin(Rect.FromCorners(min, max)),
            _ => false,
        };
    }
}
