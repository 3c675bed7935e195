using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>
/// What a canvas draws in one frame, back to front. Target space is pixels from the lower left corner of the window,
/// or of the camera's texture, after division by w.
/// </summary>
public sealed class DrawList
{
    private readonly List<UiVertex> m_vertices = [];
    private readonly List<int> m_indices = [];
    private readonly List<DrawItem> m_items = [];
    private readonly Stack<DrawItem> m_masks = [];
    private readonly List<bool> m_hiddenTriangles = [];
    private readonly List<Range> m_piecesOf = [];
    private readonly List<Rect> m_pieces = [];

    public int Count => m_items.Count;

    internal ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(m_items);

    public void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
        m_items.Clear();
        m_masks.Clear();
        ClearHidden();
    }

    /// <summary>
    /// Copies a mesh of triangles into the list. No texture means white; the clip is in target space.
    /// </summary>
    public void Add(
        ReadOnlySpan<UiVertex> vertices,
        ReadOnlySpan<int> indices,
        in Matrix4x4 toTarget,
        Texture? texture,
        Material? material,
        Colour tint,
        Rect? clip = null)
    {
        if (!indices.IsEmpty && tint.A > 0)
        {
            m_items.Add(Store(vertices, indices, toTarget, texture, clip) with { Material = material, Tint = tint });
        }
    }

    /// <summary>Confines what follows to the solid part of a shape, which is not itself shown. Masks nest.</summary>
    public void PushMask(
        ReadOnlySpan<UiVertex> vertices,
        ReadOnlySpan<int> indices,
        in Matrix4x4 toTarget,
        Texture? texture,
        Rect? clip = null)
    {
        var shape = Store(vertices, indices, toTarget, texture, clip) with { MaskStep = 1 };
        m_items.Add(shape);
        m_masks.Push(shape);
    }

    public void PopMask()
    {
        var shape = m_masks.Pop();
        m_items.Add(shape with { MaskStep = -1, MaskDepth = shape.MaskDepth + 1 });
    }

    internal ReadOnlySpan<UiVertex> VerticesOf(in DrawItem item) =>
        CollectionsMarshal.AsSpan(m_vertices)[item.Vertices];

    internal ReadOnlySpan<int> IndicesOf(in DrawItem item) => CollectionsMarshal.AsSpan(m_indices)[item.Indices];

    /// <summary>Whether a triangle, counted through the whole list, lies under something opaque drawn later.</summary>
    internal bool IsHidden(int triangle) => triangle < m_hiddenTriangles.Count && m_hiddenTriangles[triangle];

    /// <summary>The areas of the target, in whole pixels, that an item is drawn in; none means all its clip.</summary>
    internal ReadOnlySpan<Rect> PiecesOf(int item) =>
        item < m_piecesOf.Count ? CollectionsMarshal.AsSpan(m_pieces)[m_piecesOf[item]] : [];

    internal void Hide(int triangle)
    {
        while (m_hiddenTriangles.Count <= triangle)
        {
            m_hiddenTriangles.Add(false);
        }

        m_hiddenTriangles[triangle] = true;
    }

    internal void SetPieces(int item, ReadOnlySpan<Rect> pieces)
    {
        while (m_piecesOf.Count <= item)
        {
            m_piecesOf.Add(default);
        }

        m_piecesOf[item] = m_pieces.Count..(m_pieces.Count + pieces.Length);
        m_pieces.AddRange(pieces);
    }

    internal void ClearHidden()
    {
        m_hiddenTriangles.Clear();
        m_piecesOf.Clear();
        m_pieces.Clear();
    }

    private DrawItem Store(
        ReadOnlySpan<UiVertex> vertices,
        ReadOnlySpan<int> indices,
        in Matrix4x4 toTarget,
        Texture? texture,
        Rect? clip)
    {
        var item = new DrawItem
        {
            Vertices = m_vertices.Count..(m_vertices.Count + vertices.Length),
            Indices = m_indices.Count..(m_indices.Count + indices.Length),
            ToTarget = toTarget,
            Texture = texture ?? Texture.White,
            Tint = Colour.White,
            Clip = clip,
            MaskDepth = m_masks.Count,
        };
        m_vertices.AddRange(vertices);
        m_indices.AddRange(indices);
        return item;
    }
}
