namespace Gridvale.Engine;

/// <summary>Up to four bones that move a vertex, by their places in the renderer's list, and their shares.</summary>
public readonly record struct BoneWeight(Vector4 Bones, Vector4 Weights)
{
    public static BoneWeight Of(int bone) => new(new Vector4(bone, 0, 0, 0), Vector4.UnitX);
}

/// <summary>
/// A named displacement of vertices, and perhaps of their normals. A shape that leaves many vertices still keeps only
/// those it moves, with their places; one that moves nearly all keeps a displacement for every vertex, which is smaller.
/// </summary>
public sealed class BlendShape
{
    /// <summary>From a displacement for every vertex (and perhaps every normal).</summary>
    public BlendShape(string name, Vector3[] positions, Vector3[]? normals = null)
        : this(name, positions, normals, normals is not null, positions, normals)
    {
    }

    private BlendShape(
        string name,
        ReadOnlySpan<Vector3> positions,
        ReadOnlySpan<Vector3> normals,
        bool hasNormals,
        Vector3[]? wholePositions,
        Vector3[]? wholeNormals)
    {
        Name = name;
        int count = Math.Max(positions.Length, normals.Length);
        int moved = 0;
        for (int i = 0; i < count; i++)
        {
            moved += At(positions, i) != Vector3.Zero || (hasNormals && At(normals, i) != Vector3.Zero) ? 1 : 0;
        }

        // A place costs four bytes beside each kept vertex's twelve or twenty-four.
        int perVertex = hasNormals ? 24 : 12;
        if ((long)moved * (perVertex + 4) >= (long)count * perVertex)
        {
            Moves = wholePositions ?? positions.ToArray();
            Turns = hasNormals ? wholeNormals ?? normals.ToArray() : null;
            return;
        }

        var (vertices, moves, turns) = (new int[moved], new Vector3[moved], hasNormals ? new Vector3[moved] : null);
        for (int i = 0, k = 0; k < moved; i++)
        {
            var (move, turn) = (At(positions, i), hasNormals ? At(normals, i) : Vector3.Zero);
            if (move != Vector3.Zero || turn != Vector3.Zero)
            {
                (vertices[k], moves[k]) = (i, move);
                if (turns is not null)
                {
                    turns[k] = turn;
                }

                k++;
            }
        }

        (Vertices, Moves, Turns) = (vertices, moves, turns);
    }

    /// <summary>
    /// From a displacement for every vertex and every normal that the caller goes on to use for something else, such
    /// as a buffer of its own: the shape keeps copies of what it needs, and only those.
    /// </summary>
    public static BlendShape Copied(string name, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals) =>
        new(name, positions, normals, hasNormals: true, wholePositions: null, wholeNormals: null);

    public string Name { get; }

    /// <summary>The places of the vertices moved, in rising order, or null if every vertex has a displacement.</summary>
    public int[]? Vertices { get; }

    /// <summary>The displacement of each of <see cref="Vertices"/>, or of every vertex.</summary>
    public Vector3[] Moves { get; }

    /// <summary>The change of the normals of those vertices, if the shape turns them.</summary>
    public Vector3[]? Turns { get; }

    /// <summary>Adds the shape's displacements of vertices, at a share of their full length, to those given.</summary>
    public void AddMovesTo(Span<Vector3> positions, float share) => Add(positions, Moves, share);

    /// <summary>Adds the shape's changes of normals, at a share of their full length, to those given.</summary>
    public void AddTurnsTo(Span<Vector3> normals, float share)
    {
        if (Turns is not null)
        {
            Add(normals, Turns, share);
        }
    }

    private void Add(Span<Vector3> into, Vector3[] deltas, float share)
    {
        if (Vertices is null)
        {
            for (int i = 0; i < Math.Min(into.Length, deltas.Length); i++)
            {
                into[i] += deltas[i] * share;
            }

            return;
        }

        for (int k = 0; k < Vertices.Length && Vertices[k] < into.Length; k++)
        {
            into[Vertices[k]] += deltas[k] * share;
        }
    }

    private static Vector3 At(ReadOnlySpan<Vector3> values, int i) => i < values.Length ? values[i] : Vector3.Zero;
}

/// <summary>
/// Triangles whose fronts run clockwise. Any array but the positions and indices may be left empty. Call
/// <see cref="Apply"/> after changing a mesh that has been drawn.
/// </summary>
public sealed class Mesh
{
    public const int MaxBones = 48;

    public string Name { get; set; } = "";
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] Uvs { get; set; } = [];
    public Colour[] Colours { get; set; } = [];

    /// <summary>Four numbers a vertex for the shader's own use.</summary>
    public Vector4[] Extras { get; set; } = [];

    public int[] Indices { get; set; } = [];
    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, the matrix from the mesh's space into that bone's space at rest.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    public List<BlendShape> BlendShapes { get; } = [];

    /// <summary>
    /// A lighter mesh with the same bones and blend shapes, drawn instead when this one would be small. It may have a
    /// lighter one of its own, for smaller still.
    /// </summary>
    public Mesh? Coarse { get; set; }

    /// <summary>The pixels to a unit below which <see cref="Coarse"/> is drawn.</summary>
    public float CoarseBelow { get; set; }

    internal int Version { get; private set; }
    internal GpuObject? Gpu { get; set; }

    /// <summary>A rectangle about the origin in the x-y plane, facing the viewer (towards -z).</summary>
    public static Mesh Quad(float width = 1, float height = 1)
    {
        Vector2[] corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        return new Mesh
        {
            Positions = [.. corners.Select(c => new Vector3((c.X - 0.5f) * width, (c.Y - 0.5f) * height, 0))],
            Normals = [.. corners.Select(_ => -Vector3.UnitZ)],
            Uvs = corners,
            Indices = [0, 1, 2, 2, 3, 0],
        };
    }

    /// <summary>The place of the named blend shape, or -1.</summary>
    public int FindBlendShape(string name) => BlendShapes.FindIndex(shape => shape.Name == name);

    public void Apply() => Version++;
}
