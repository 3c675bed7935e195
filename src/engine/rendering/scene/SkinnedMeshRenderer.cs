namespace Gridvale.Engine;

/// <summary>
/// Draws a mesh shaped by its blend shapes and then bent by bones. With bones, its own pose is unused.
/// </summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    private const float c_fullWeight = 100;

    private readonly Dictionary<int, float> m_weights = [];
    private GlMesh? m_shaped;
    private Mesh? m_shapedFrom;

    /// <summary>In the order of the mesh's bind poses.</summary>
    public Node[] Bones
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value.Length, Mesh.MaxBones);
            field = value;
        }
    } = [];

    /// <summary>Counts the changes of weight.</summary>
    internal int ShapeVersion { get; private set; }

    /// <summary>In per cent.</summary>
    public float GetBlendShapeWeight(int index) => m_weights.GetValueOrDefault(index);

    /// <summary>
    /// In per cent. Shapes are mixed on the processor when a weight changes: bones suit movement better.
    /// </summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        if (weight == GetBlendShapeWeight(index))
        {
            return;
        }

        m_shapedFrom = null;
        ShapeVersion++;
        m_weights[index] = weight;
        if (weight == 0)
        {
            m_weights.Remove(index);
        }
    }

    /// <summary>Fills in the matrix from the mesh to the world for each bone, and says how many there are.</summary>
    internal int Pose(Mesh mesh, Span<Matrix4x4> bones)
    {
        int count = mesh.BoneWeights.Length == 0 ? 0 : Math.Min(Bones.Length, mesh.BindPoses.Length);
        for (int i = 0; i < count; i++)
        {
            bones[i] = mesh.BindPoses[i] * Bones[i].LocalToWorld;
        }

        return count;
    }

    internal override GlMesh Realise(GlDevice device, Mesh mesh)
    {
        if (m_weights.Count == 0)
        {
            return base.Realise(device, mesh);
        }

        if (m_shaped is null || !m_shaped.BelongsTo(device.Bin))
        {
            m_shaped = new GlMesh(device);
        }

        if (m_shapedFrom != mesh || m_shaped.Version != mesh.Version)
        {
            var positions = Mix(mesh, mesh.Positions, (shape, into, share) => shape.AddMovesTo(into, share));
            m_shaped.Upload(mesh, positions, Mix(mesh, mesh.Normals, (shape, into, share) => shape.AddTurnsTo(into, share)));
            (m_shapedFrom, m_shaped.Version) = (mesh, mesh.Version);
        }

        return m_shaped;
    }

    protected override void OnDestroy() => m_shaped?.Dispose();

    private delegate void AddShape(BlendShape shape, Span<Vector3> into, float share);

    private Vector3[] Mix(Mesh mesh, Vector3[] rest, AddShape add)
    {
        Vector3[] mixed = [.. rest];
        foreach (var (index, weight) in m_weights)
        {
            if ((uint)index < mesh.BlendShapes.Count)
            {
                add(mesh.BlendShapes[index], mixed, weight / c_fullWeight);
            }
        }

        return mixed;
    }
}
