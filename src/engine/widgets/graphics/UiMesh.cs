using System.Runtime.InteropServices;

namespace Gridvale.Engine;

/// <summary>A widget's triangles, in its own space.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> m_vertices = [];
    private readonly List<int> m_indices = [];

    /// <summary>May be changed in place.</summary>
    public Span<UiVertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_indices);
    public int VertexCount => m_vertices.Count;
    public bool IsEmpty => m_indices.Count == 0;

    public void Clear()
    {
        m_vertices.Clear();
        m_indices.Clear();
    }

    /// <returns>The new vertex's index.</returns>
    public int AddVertex(UiVertex vertex)
    {
        m_vertices.Add(vertex);
        return m_vertices.Count - 1;
    }

    public int AddVertex(Vector2 position, Colour colour, Vector2 uv = default) =>
        AddVertex(new UiVertex(position, colour, uv));

    public void AddTriangle(int a, int b, int c)
    {
        m_indices.Add(a);
        m_indices.Add(b);
        m_indices.Add(c);
    }

    /// <summary>The corners go round the quad, in either direction.</summary>
    public void AddQuad(UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        // One at a time: a list of them would be a new array for every quad of every frame.
        int first = AddVertex(a);
        AddVertex(b);
        AddVertex(c);
        AddVertex(d);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    public void AddQuad(Rect rect, Colour colour, Rect uv = default) => AddQuad(
        new UiVertex(rect.Min, colour, uv.Min),
        new UiVertex(rect.At(Anchor.TopLeft), colour, uv.At(Anchor.TopLeft)),
        new UiVertex(rect.Max, colour, uv.Max),
        new UiVertex(rect.At(Anchor.BottomRight), colour, uv.At(Anchor.BottomRight)));

    public Rect MeasureBounds()
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var vertex in Vertices)
        {
            min = Vector2.Min(min, vertex.Position.XY());
            max = Vector2.Max(max, vertex.Position.XY());
        }

        return m_vertices.Count == 0 ? default : Rect.FromCorners(min, max);
    }
}
