using System.Runtime.InteropServices;

namespace Gridvale.App;

/// <summary>A shade over its whole rectangle, with a soft window round each of the parts that it lights.</summary>
public sealed class Spotlight : Graphic
{
    private const float c_feather = 14;
    private const float c_radius = 22;
    private const int c_cornerSegments = 5;

    private List<Rect> m_windows = [];
    private List<Rect> m_measured = [];

    /// <summary>They may lie on any canvas, and are followed as they move.</summary>
    public IReadOnlyList<Light> Lights { get; set; } = [];

    public bool IsLit(Vector2 displayPoint)
    {
        var point = Canvas!.FromDisplay(displayPoint, Node);
        return m_windows.Exists(window => window.Contains(point));
    }

    protected override void OnLateUpdate()
    {
        m_measured.Clear();
        for (int i = 0; i < Lights.Count; i++)
        {
            if (Lights[i].Find() is { } part && AreaOf(part) is { } area)
            {
                AddWindow(area.Inflate(Lights[i].Margin + c_feather));
            }
        }

        if (!CollectionsMarshal.AsSpan(m_measured).SequenceEqual(CollectionsMarshal.AsSpan(m_windows)))
        {
            (m_windows, m_measured) = (m_measured, m_windows);
            MarkVerticesDirty();
        }
    }

    protected override void FillMesh(UiMesh mesh)
    {
        var whole = m_windows.Aggregate(Node.Rect, (all, window) => all.Union(window));
        var edges = m_windows.Append(whole).SelectMany(rect => (float[])[rect.Bottom, rect.Top]).Order().ToList();
        foreach (var (bottom, top) in edges.Zip(edges.Skip(1)))
        {
            float left = whole.Left;
            foreach (var window in m_windows.Where(rect => rect.Bottom < top && rect.Top > bottom).OrderBy(rect => rect.X))
            {
                mesh.AddQuad(Rect.FromCorners(new(left, bottom), new(window.Left, top)), Colour);
                left = window.Right;
            }

            mesh.AddQuad(Rect.FromCorners(new(left, bottom), new(whole.Right, top)), Colour);
        }

        m_windows.ForEach(window => SoftenEdge(mesh, window));
    }

    /// <summary>A group with no size of its own is as large as what it holds.</summary>
    private Rect? AreaOf(Node part)
    {
        if (!part.ActiveInHierarchy || part.GetInParent<Canvas>() is not { } canvas)
        {
            return null;
        }

        if (!part.Rect.IsEmpty)
        {
            var area = part.WorldRect;
            return Rect.FromCorners(Here(area.Min), Here(area.Max));
        }

        Rect? all = null;
        for (int i = 0; i < part.Children.Count; i++)
        {
            all = AreaOf(part.Children[i]) is { } child ? all?.Union(child) ?? child : all;
        }

        return all;

        Vector2 Here(Vector2 world) => Canvas!.FromDisplay(canvas.ToDisplay(new Vector3(world, 0)), Node);
    }

    // Windows that touch become one, so that neither's soft edge crosses the other.
    private void AddWindow(Rect window)
    {
        for (int i = 0; i < m_measured.Count; i++)
        {
            if (m_measured[i].Overlaps(window))
            {
                var joined = window.Union(m_measured[i]);
                m_measured.RemoveAt(i);
                AddWindow(joined);
                return;
            }
        }

        m_measured.Add(window);
    }

    private void SoftenEdge(UiMesh mesh, Rect window)
    {
        const float reach = c_radius + c_feather;
        const int points = 4 * (c_cornerSegments + 1);
        Vector2[] corners = [Anchor.TopRight, Anchor.TopLeft, Anchor.BottomLeft, Anchor.BottomRight];
        int first = mesh.VertexCount;
        for (int point = 0; point < points; point++)
        {
            var (corner, segment) = Math.DivRem(point, c_cornerSegments + 1);
            var (sine, cosine) = MathF.SinCos((corner + ((float)segment / c_cornerSegments)) * MathF.PI / 2);
            var (centre, outward) = (window.Inflate(-reach).At(corners[corner]), new Vector2(cosine, sine));
            int clear = mesh.AddVertex(centre + (outward * c_radius), Colour.WithAlpha(0));
            int dark = mesh.AddVertex(centre + (outward * reach), Colour);
            int tip = mesh.AddVertex(window.At(corners[corner]), Colour);
            int nextClear = first + (3 * ((point + 1) % points));
            mesh.AddTriangle(clear, dark, nextClear + 1);
            mesh.AddTriangle(clear, nextClear + 1, nextClear);
            mesh.AddTriangle(dark, tip, nextClear + 1);
        }
    }

    /// <summary>A part to light, found anew each frame, and how far beyond it the light reaches.</summary>
    public sealed record Light(Func<Node?> Find, float Margin = 8);
}
