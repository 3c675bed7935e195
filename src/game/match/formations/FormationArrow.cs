namespace Gridvale.Match;

/// <summary>A route: a ribbon through two, three or four points, ending in a point or a blocking bar.</summary>
public sealed class FormationArrow : Graphic
{
    private const int c_lineSamples = 4;
    private const int c_curveSamples = 16;

    private float m_uvOffset;

    /// <summary>Any points between the first and the last are those that a Bézier curve bends towards.</summary>
    public IReadOnlyList<Vector2> Path
    {
        get;
        set
        {
            m_uvOffset = 0;
            SetShape(ref field, [.. value]);
        }
    } = [];

    public bool FlatHead { get; set => SetShape(ref field, value); }

    /// <summary>Half the width of the ribbon.</summary>
    public float Width { get; set => SetShape(ref field, value); } = 5;

    public float UVScale { get; set => SetShape(ref field, value); } = 1;

    public float ArrowHeadLength { get; set => SetShape(ref field, value); } = 6;

    /// <summary>How far the texture scrolls along the ribbon in each frame.</summary>
    public float AnimateSpeed { get; set; }

    public Sprite? Sprite { get; set => SetShape(ref field, value); }

    public override Texture? Texture => Sprite?.Texture;

    public float AnimateUV(float v) => (v * UVScale) - m_uvOffset;

    protected override void OnUpdate()
    {
        if (AnimateSpeed > 0)
        {
            m_uvOffset = Maths.Repeat(m_uvOffset + AnimateSpeed, 1 / UVScale);
            MarkVerticesDirty();
        }
    }

    protected override void FillMesh(UiMesh mesh)
    {
        if (Path.Count is < 2 or > 4)
        {
            return;
        }

        int samples = Path.Count == 2 ? c_lineSamples : c_curveSamples;
        var previous = Path[0] - (Path[1] - Path[0]);
        var heading = Vector2.Zero;
        for (int i = 0; i <= samples; i++)
        {
            float t = (float)i / samples;
            var point = PointAt(t);
            heading = (point - previous).Length() > 1e-5f ? Vector2.Normalize(point - previous) : Vector2.Zero;
            AddRung(mesh, point, heading * Width, t, joinsPrevious: i > 0);
            previous = point;
        }

        AddArrowHead(mesh, previous, heading);
    }

    /// <param name="t">From 0 at its start to 1 at its end.</param>
    public Vector2 PointAt(float t)
    {
        Span<Vector2> points = [.. Path];
        for (int count = points.Length - 1; count > 0; count--)
        {
            for (int i = 0; i < count; i++)
            {
                points[i] = Vector2.Lerp(points[i], points[i + 1], t);
            }
        }

        return points[0];
    }

    private void AddArrowHead(UiMesh mesh, Vector2 end, Vector2 heading)
    {
        var reach = heading * Width * 2;
        AddRung(mesh, end, reach, 1, joinsPrevious: false);
        if (FlatHead)
        {
            AddRung(mesh, end + reach, reach, 1, joinsPrevious: true);
            return;
        }

        int tip = mesh.AddVertex(end + (heading * ArrowHeadLength), Colour, new Vector2(0.5f, AnimateUV(1)));
        mesh.AddTriangle(tip - 2, tip - 4, tip);
        mesh.AddTriangle(tip - 3, tip - 1, tip);
        mesh.AddTriangle(tip - 4, tip - 3, tip);
    }

    /// <param name="reach">Along the ribbon, and as long as half the rung.</param>
    private void AddRung(UiMesh mesh, Vector2 centre, Vector2 reach, float t, bool joinsPrevious)
    {
        var side = new Vector2(reach.Y, -reach.X);
        int left = mesh.AddVertex(centre - side, Colour, new Vector2(0, AnimateUV(t)));
        mesh.AddVertex(centre + side, Colour, new Vector2(1, AnimateUV(t)));
        if (joinsPrevious)
        {
            mesh.AddTriangle(left - 2, left - 1, left);
            mesh.AddTriangle(left - 1, left, left + 1);
        }
    }
}
