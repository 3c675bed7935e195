/*
 * Draws a shade with rounded, gold-rimmed holes over the lit parts. Each late update measures
 * those parts in this node's space, joins overlapping windows and asks for a new mesh only if the
 * result differs from the last. FillMesh then lays shade in horizontal bands around the windows,
 * and AddRim closes their corners and draws the gold. The bands rely on the windows being
 * disjoint, which AddWindow ensures.
 */
using System.Runtime.InteropServices;

namespace Gridvale.App;

/// <summary>A shade over its whole rectangle, with a gold-rimmed window round each part that it lights.</summary>
public sealed class Spotlight : Graphic
{
    private const float c_margin = 12;
    private const float c_radius = 26;
    private const int c_cornerSegments = 5;

    // There is no multisampling, so the rim fades over two units on either side.
    private static readonly (float Inset, float Gold)[] s_rim = [(0, 0), (2, 1), (5, 1), (7, 0)];

    private List<Rect> m_windows = [];
    private List<Rect> m_measured = [];

    /// <summary>They may lie on any canvas, and are followed as they move.</summary>
    public IReadOnlyList<Light> Lights { get; set; } = [];

    protected override void OnLateUpdate()
    {
        m_measured.Clear();
        for (int i = 0; i < Lights.Count; i++)
        {
            if (Lights[i].Find() is { } part && AreaOf(part) is { } area)
            {
                // Clipped to the shade after the margin is added, so that no band reaches past its
                // edge.
                AddWindow(area.Inflate(c_margin).Intersect(Node.Rect));
            }
        }

        // The lists are swapped, not copied: m_windows holds what the mesh is built from, and the
        // old list is cleared and refilled next frame.
        if (!CollectionsMarshal.AsSpan(m_measured).SequenceEqual(CollectionsMarshal.AsSpan(m_windows)))
        {
            (m_windows, m_measured) = (m_measured, m_windows);
            MarkVerticesDirty();
        }
    }

    protected override void FillMesh(UiMesh mesh)
    {
        var whole = Node.Rect;
        // No window starts or ends inside a band. With a whole from 0 to 100 and one window from
        // 20 to 60, the edges are 0, 20, 60, 100: the middle band gets a quad on either side of
        // the window, the others one across the full width.
        var edges = m_windows.Append(whole).SelectMany(rect => (float[])[rect.Bottom, rect.Top]).Order().ToList();
        foreach (var (bottom, top) in edges.Zip(edges.Skip(1)))
        {
            float left = whole.Left;
            var crossed = m_windows.Where(rect => rect.Bottom < top && rect.Top > bottom);
            foreach (var window in crossed.OrderBy(rect => rect.X))
            {
                mesh.AddQuad(Rect.FromCorners(new(left, bottom), new(window.Left, top)), Colour);
                left = window.Right;
            }

            mesh.AddQuad(Rect.FromCorners(new(left, bottom), new(whole.Right, top)), Colour);
        }

        m_windows.ForEach(window => AddRim(mesh, window));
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
            // A child without an area leaves the total as it was; if none has one, the result
            // stays null and no window is cut.
            all = AreaOf(part.Children[i]) is { } child ? all?.Union(child) ?? child : all;
        }

        return all;

        Vector2 Here(Vector2 world) => Canvas!.FromDisplay(canvas.ToDisplay(new Vector3(world, 0)), Node);
    }

    // Windows that touch become one, so that neither's rim crosses the other.
    private void AddWindow(Rect window)
    {
        for (int i = 0; i < m_measured.Count; i++)
        {
            if (m_measured[i].Overlaps(window))
            {
                var joined = window.Union(m_measured[i]);
                m_measured.RemoveAt(i);
                // The union may now reach windows that neither half touched, so it goes through
                // the list again. Each repeat follows a removal, so this ends.
                AddWindow(joined);
                return;
            }
        }

        m_measured.Add(window);
    }

    private void AddRim(UiMesh mesh, Rect window)
    {
        // Six points to a corner make 24, each adding five vertices: the window's sharp corner,
        // then one for each of the four rings.
        const int points = 4 * (c_cornerSegments + 1);
        Vector2[] corners = [Anchor.TopRight, Anchor.TopLeft, Anchor.BottomLeft, Anchor.BottomRight];
        int first = mesh.VertexCount;
        for (int point = 0; point < points; point++)
        {
            var (corner, segment) = Math.DivRem(point, c_cornerSegments + 1);
            var (sine, cosine) = MathF.SinCos((corner + ((float)segment / c_cornerSegments)) * MathF.PI / 2);
            var centre = window.Inflate(-c_radius).At(corners[corner]);
            int tip = mesh.AddVertex(window.At(corners[corner]), Colour);
            // The remainder leads the last point back to the first, which closes the rim.
            int nextTip = first + ((s_rim.Length + 1) * ((point + 1) % points));
            // Fills the shade between the sharp corner and the arc, which the bands leave open.
            mesh.AddTriangle(tip, tip + 1, nextTip + 1);
            foreach (var (ring, (inset, gold)) in s_rim.Index())
            {
                // The outermost ring has the shade's own colour, so the gold blends out of it. The
                // gold's opacity is twice the shade's, up to 1, so both fade together: a shade at
                // 0.25 gives gold at 0.5.
                var colour = ring == 0 ? Colour : Theme.Gold.WithAlpha(gold * MathF.Min(2 * Colour.A, 1));
                int here = mesh.AddVertex(centre + (new Vector2(cosine, sine) * (c_radius - inset)), colour);
                if (ring > 0)
                {
                    mesh.AddTriangle(here - 1, here, nextTip + ring + 1);
                    mesh.AddTriangle(here - 1, nextTip + ring + 1, nextTip + ring);
                }
            }
        }
    }

    /// <summary>A part to light, found anew each frame.</summary>
    public sealed record Light(Func<Node?> Find);
}
