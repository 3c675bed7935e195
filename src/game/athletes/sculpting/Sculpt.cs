using static Gridvale.Athletes.Solids;

namespace Gridvale.Athletes;

/// <summary>
/// A mesh in the making. It is laid down in patches, each a grid that closes round on itself, with the skin, paint and
/// texture map that are set at the time.
/// </summary>
/// <param name="detail">1 for close-ups; less for fewer rows and columns.</param>
internal sealed class Sculpt(float detail)
{
    /// <summary>The detail of the lightest meshes, for athletes whose heads are a few dozen pixels tall.</summary>
    public const float Distant = 0.25f;

    // A part's lists grow to megabytes, and a list that grows leaves each smaller copy behind as garbage, most of it
    // on the large-object heap, whose collections stop the game. A thread hands the emptied lists of the sculpt that
    // it last finished to its next one, holding them only weakly in between, so that they go once sculpting is over.
    [ThreadStatic]
    private static WeakReference<Lists>? t_spare;

    private readonly Lists m_lists = Lists.Take();

    public Func<Vector3, BoneWeight> Skin { get; set; } = _ => Skeleton.On(Bone.Head);

    /// <summary>A colour for a point and its place in the patch. What it means is up to the part's shader.</summary>
    public Func<Vector3, Vector2, Colour> Paint { get; set; } = (_, _) => Colour.White;

    public Func<Vector3, Vector2, Vector2> Map { get; set; } = (_, grid) => grid;

    /// <summary>What keeps the light out of creases.</summary>
    public Solid? Shade { get; set; }

    /// <summary>Points are given about the middle of the head, which is drawn larger than life.</summary>
    public bool InHeadSpace { get; set; }

    /// <summary>
    /// Whether the mesh is drawn so small that its tiny triangles would cost more, each shading a whole block of
    /// pixels, than the few pixels of outline that they add.
    /// </summary>
    public bool IsDistant => detail <= Distant;

    public void Painted(Colour colour) => Paint = (_, _) => colour;

    /// <param name="surface">The point at a share of the way round, and of the way along.</param>
    /// <param name="smoothAs">The solid whose normals it takes, if not its own.</param>
    public void Patch(int columns, int rows, Func<float, float, Vector3> surface, Solid? smoothAs = null)
    {
        columns = Math.Max(2 * (int)MathF.Round(columns * detail / 2), 4);
        rows = Math.Max((int)MathF.Round(rows * detail), Math.Min(rows, 4));
        Lay(columns, rows, surface, smoothAs);
    }

    private void Lay(int columns, int rows, Func<float, float, Vector3> surface, Solid? smoothAs)
    {
        var grid = new Vector3[rows + 1, columns];
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                grid[row, column] = surface((float)column / columns, (float)row / rows);
            }
        }

        bool isInsideOut = IsInsideOut(grid);
        AddQuads(columns, rows, isInsideOut);
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var point = grid[row, column % columns];
                var normal = smoothAs?.Normal(point) ?? NormalAt(grid, row, column) * (isInsideOut ? -1 : 1);
                Add(point, normal, new Vector2((float)column / columns, (float)row / rows));
            }
        }
    }

    /// <summary>Wraps a solid that can all be seen from its centre, and is about as large as the radii.</summary>
    public void Blob(int columns, int rows, Solid solid, Vector3 centre, Vector3 radii) => Patch(
        columns,
        rows,
        (u, v) => solid.Surface(centre, Raised(Around(u), (v - 0.5f) * MathF.PI) * radii, 1.5f * radii.Length()),
        solid);

    /// <summary>
    /// A rod along a smooth path, with a radius for each share of the way. The section can be flattened.
    /// </summary>
    public void Tube(
        int columns, int rows, IReadOnlyList<Vector3> path, Func<float, float> radius, Vector3? side = null)
    {
        var across = side ?? LeastTravelled(path);

        // Seen from afar, a rod is a few pixels thick, and a triangle's section shows it as well as a round one. The
        // triangle is drawn round a wider circle, so that it is as broad on average as the rod. A flat strip keeps its
        // four sides, or its broad face would become a ridge, shaded as if it faced sideways.
        bool isTriangular = IsDistant && across.Length() <= 2;
        float swell = isTriangular ? MathF.PI / (1.5f * MathF.Sqrt(3)) : 1;
        Vector3 Surface(float u, float v)
        {
            var tangent = Vector3.Normalize(Along(path, v + 0.01f) - Along(path, v - 0.01f));
            var first = Vector3.Normalize(Vector3.Cross(tangent, across));
            var second = Vector3.Cross(first, tangent) * across.Length();
            var (sin, cos) = MathF.SinCos(u * MathF.Tau);
            return Along(path, v) + (((first * cos) + (second * sin)) * radius(v) * swell);
        }

        if (isTriangular)
        {
            Lay(3, Math.Max((int)MathF.Round(rows * detail), Math.Min(rows, 3)), Surface, null);
        }
        else
        {
            Patch(columns, rows, Surface);
        }
    }

    /// <summary>Lays down the patches of the model's right side, and their mirror image on its left.</summary>
    public void Paired(Action rightSide)
    {
        var (firstVertex, firstIndex) = (m_lists.Vertices.Count, m_lists.Indices.Count);
        rightSide();
        int added = m_lists.Vertices.Count - firstVertex;
        int lastIndex = m_lists.Indices.Count - 1;
        m_lists.Vertices.EnsureCapacity(m_lists.Vertices.Count + added);
        for (int i = firstVertex; i < firstVertex + added; i++)
        {
            m_lists.Vertices.Add(m_lists.Vertices[i].Mirrored());
        }

        // The mirror image winds the other way round.
        for (int i = lastIndex; i >= firstIndex; i--)
        {
            m_lists.Indices.Add(m_lists.Indices[i] + added);
        }
    }

    /// <summary>Moves everything so far to the model's other side.</summary>
    public void Flip()
    {
        for (int i = 0; i < m_lists.Vertices.Count; i++)
        {
            m_lists.Vertices[i] = m_lists.Vertices[i].Mirrored();
        }

        m_lists.Indices.Reverse();
    }

    /// <summary>The finished mesh. The sculpt is spent: its lists go to the next sculpt on this thread.</summary>
    public Mesh ToMesh(string name, IEnumerable<Warp> warps)
    {
        int count = m_lists.Vertices.Count;
        var (positions, normals, uvs) = (new Vector3[count], new Vector3[count], new Vector2[count]);
        var (colours, extras, weights) = (new Colour[count], new Vector4[count], new BoneWeight[count]);
        for (int i = 0; i < count; i++)
        {
            var vertex = m_lists.Vertices[i];
            (positions[i], normals[i], uvs[i]) = (vertex.Position, vertex.Normal, vertex.Uv);
            (colours[i], weights[i]) = (vertex.Colour, vertex.Weight);
            extras[i] = new Vector4(vertex.Sculpted, vertex.Openness);
        }

        var mesh = new Mesh
        {
            Name = name,
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colours = colours,
            Extras = extras,
            BoneWeights = weights,
            Indices = [.. m_lists.Indices],
            BindPoses = Skeleton.BindPoses,
        };
        m_lists.GiveBack();
        mesh.BlendShapes.AddRange(warps.Select(warp => warp.ShapeOf(mesh)));
        return mesh;
    }

    private static Vector3 LeastTravelled(IReadOnlyList<Vector3> path)
    {
        var extent = path.Aggregate(Vector3.Max) - path.Aggregate(Vector3.Min);
        return extent.X <= MathF.Min(extent.Y, extent.Z) ? Vector3.UnitX
            : extent.Y <= extent.Z ? Vector3.UnitY : Vector3.UnitZ;
    }

    private static Vector3 AreaAt(Vector3[,] grid, int row, int column)
    {
        var (lastRow, columns) = (grid.GetLength(0) - 1, grid.GetLength(1));
        var round = grid[row, (column + 1) % columns] - grid[row, (column + columns - 1) % columns];
        var along = grid[Math.Min(row + 1, lastRow), column % columns] - grid[Math.Max(row - 1, 0), column % columns];
        return Vector3.Cross(round, along);
    }

    private static Vector3 NormalAt(Vector3[,] grid, int row, int column)
    {
        var area = AreaAt(grid, row, column);

        // A row that has closed to a point has no direction of its own.
        area = area.Length() > 1e-8f ? area : AreaAt(grid, row == 0 ? 1 : row - 1, column);
        return area == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(area);
    }

    private static bool IsInsideOut(Vector3[,] grid)
    {
        var centre = grid.Cast<Vector3>().Aggregate(Vector3.Add) / grid.Length;
        float volume = 0;
        for (int row = 0; row < grid.GetLength(0); row++)
        {
            for (int column = 0; column < grid.GetLength(1); column++)
            {
                volume += Vector3.Dot(AreaAt(grid, row, column), grid[row, column] - centre);
            }
        }

        return volume < 0;
    }

    private void AddQuads(int columns, int rows, bool reversed)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                int corner = m_lists.Vertices.Count + (row * (columns + 1)) + column;
                int opposite = corner + columns + 2;
                var (next, last) = reversed ? (opposite - 1, corner + 1) : (corner + 1, opposite - 1);
                m_lists.Indices.Add(corner);
                m_lists.Indices.Add(next);
                m_lists.Indices.Add(opposite);
                m_lists.Indices.Add(corner);
                m_lists.Indices.Add(opposite);
                m_lists.Indices.Add(last);
            }
        }
    }

    private void Add(Vector3 point, Vector3 normal, Vector2 grid)
    {
        var position = InHeadSpace ? Skeleton.FromHead(point) : point;
        m_lists.Vertices.Add(new(
            position, normal, Map(point, grid), Paint(point, grid), point, OpennessAt(point, normal), Skin(position)));
    }

    private float OpennessAt(Vector3 point, Vector3 normal)
    {
        if (Shade is null)
        {
            return 1;
        }

        float step = InHeadSpace ? 0.012f : 0.03f;
        float Clearance(float distance) => Maths.Clamp01(Shade(point + (normal * distance)) / distance);
        return 0.2f + (0.4f * Clearance(step)) + (0.4f * Clearance(2.6f * step));
    }

    private sealed class Lists
    {
        public List<Vertex> Vertices { get; } = [];
        public List<int> Indices { get; } = [];

        public static Lists Take()
        {
            if (t_spare is { } spare && spare.TryGetTarget(out var lists))
            {
                spare.SetTarget(null!);
                return lists;
            }

            return new Lists();
        }

        public void GiveBack()
        {
            Vertices.Clear();
            Indices.Clear();
            if (t_spare is { } spare)
            {
                spare.SetTarget(this);
            }
            else
            {
                t_spare = new WeakReference<Lists>(this);
            }
        }
    }

    /// <param name="Sculpted">Where it was put, before any blend shape: the shader paints by this.</param>
    private readonly record struct Vertex(
        Vector3 Position,
        Vector3 Normal,
        Vector2 Uv,
        Colour Colour,
        Vector3 Sculpted,
        float Openness,
        BoneWeight Weight)
    {
        public Vertex Mirrored()
        {
            var flip = V(-1, 1, 1);
            return this with
            {
                Position = Position * flip,
                Normal = Normal * flip,
                Sculpted = Sculpted * flip,
                Weight = Skeleton.Mirrored(Weight),
            };
        }
    }
}
