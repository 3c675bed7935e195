/*
 * Adds a strip to each outline edge of a mesh, running from the edge's own colour to full
 * transparency at Width outside it. Outline finishes its search before any strip is added, so the
 * strips never count as edges themselves.
 */
namespace Gridvale.Match;

/// <summary>Fades an opaque mesh out along its outline, which would otherwise show as stairs.</summary>
public sealed class FeatheredEdges : MeshModifier
{
    public float Width { get; set => SetShape(ref field, value); } = 2;

    protected override void Modify(UiMesh mesh)
    {
        foreach (var ((from, to), inner) in Outline(mesh.Indices))
        {
            var (a, b) = (mesh.Vertices[from], mesh.Vertices[to]);
            var outward = new Vector3(b.Position.Y - a.Position.Y, a.Position.X - b.Position.X, 0);
            if (outward != Vector3.Zero)
            {
                // The perpendicular may point either way, depending on the winding; if it leans
                // towards the third corner it is turned round.
                float side = Vector3.Dot(outward, mesh.Vertices[inner].Position - a.Position) > 0 ? -1 : 1;
                outward = Vector3.Normalize(outward) * side * Width;
                mesh.AddQuad(a, b, Faded(b, outward), Faded(a, outward));
            }
        }
    }

    /// <summary>The edges that only one triangle has, each with that triangle's third corner.</summary>
    private static Dictionary<(int, int), int> Outline(ReadOnlySpan<int> indices)
    {
        var edges = new Dictionary<(int, int), int>();
        for (int i = 0; i < indices.Length; i++)
        {
            var triangle = indices.Slice(i - (i % 3), 3);
            var (a, b) = (indices[i], triangle[(i + 1) % 3]);
            var edge = (Math.Min(a, b), Math.Max(a, b));
            // A second triangle with the same edge removes it, whichever way it runs, thanks to
            // the sorted key. Triangles 0,1,2 and 2,1,3 lose edge 1-2 and keep the other four.
            if (!edges.Remove(edge))
            {
                edges[edge] = triangle[(i + 2) % 3];
            }
        }

        return edges;
    }

    private static UiVertex Faded(UiVertex vertex, Vector3 outward) =>
        vertex with { Position = vertex.Position + outward, Colour = vertex.Colour.WithAlpha(0) };
}
