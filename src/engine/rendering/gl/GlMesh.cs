using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>
/// A mesh on the device, at the locations that mesh.glsl declares. Its vertices are laid side by side in one buffer,
/// in the order the triangles first use them, and indexed in 16 bits where they fit: the software renderer fetches
/// and shades vertices in runs of the index list, so a vertex is then met again while it is still at hand.
/// </summary>
internal sealed unsafe class GlMesh(GlDevice device) : GpuObject(device.Bin)
{
    private static readonly int s_stride = sizeof(Vertex);

    private readonly GL m_gl = device.Gl;
    private readonly uint m_array = device.Gl.GenVertexArray();
    private readonly uint m_vertices = device.Gl.GenBuffer();
    private readonly uint m_indices = device.Gl.GenBuffer();
    private uint m_indexCount;
    private GLEnum m_indexType;

    public int Version { get; set; } = -1;

    public void Upload(Mesh mesh, Vector3[] positions, Vector3[] normals)
    {
        var (order, indices) = FirstUseOrder(mesh.Indices, positions.Length);
        var vertices = new Vertex[order.Length];
        for (int i = 0; i < order.Length; i++)
        {
            int from = order[i];
            vertices[i] = new Vertex(
                positions[from], mesh.Colours.Length > 0 ? mesh.Colours[from] : Colour.White,
                At(mesh.Uvs, from), At(mesh.Extras, from), At(normals, from), At(mesh.BoneWeights, from));
        }

        m_gl.BindVertexArray(m_array);
        m_gl.BindBuffer(GLEnum.ArrayBuffer, m_vertices);
        m_gl.BufferData<Vertex>(GLEnum.ArrayBuffer, vertices, GLEnum.StaticDraw);
        Point(0, 3, Marshal.OffsetOf<Vertex>(nameof(Vertex.Position)), positions.Length);
        Point(1, 4, Marshal.OffsetOf<Vertex>(nameof(Vertex.Colour)), positions.Length);
        Point(2, 2, Marshal.OffsetOf<Vertex>(nameof(Vertex.Uv)), mesh.Uvs.Length);
        Point(3, 4, Marshal.OffsetOf<Vertex>(nameof(Vertex.Extra)), mesh.Extras.Length);
        Point(4, 3, Marshal.OffsetOf<Vertex>(nameof(Vertex.Normal)), normals.Length);
        Point(5, 4, Marshal.OffsetOf<Vertex>(nameof(Vertex.Weight)), mesh.BoneWeights.Length);
        Point(6, 4, Marshal.OffsetOf<Vertex>(nameof(Vertex.Weight)) + sizeof(Vector4), mesh.BoneWeights.Length);

        m_gl.BindBuffer(GLEnum.ElementArrayBuffer, m_indices);
        if (order.Length <= ushort.MaxValue + 1)
        {
            var narrow = new ushort[indices.Length];
            for (int i = 0; i < indices.Length; i++)
            {
                narrow[i] = (ushort)indices[i];
            }

            m_gl.BufferData<ushort>(GLEnum.ElementArrayBuffer, narrow, GLEnum.StaticDraw);
            m_indexType = GLEnum.UnsignedShort;
        }
        else
        {
            m_gl.BufferData<int>(GLEnum.ElementArrayBuffer, indices, GLEnum.StaticDraw);
            m_indexType = GLEnum.UnsignedInt;
        }

        m_indexCount = (uint)indices.Length;
    }

    public void Draw()
    {
        m_gl.BindVertexArray(m_array);
        m_gl.DrawElements(GLEnum.Triangles, m_indexCount, m_indexType, null);
    }

    public override void Delete()
    {
        m_gl.DeleteVertexArray(m_array);
        m_gl.DeleteBuffers([m_vertices, m_indices]);
    }

    /// <summary>
    /// Numbers the vertices in the order the index list first names them. Vertices that no triangle uses are left out,
    /// and the triangles stay in their order, so that what is drawn is the same.
    /// </summary>
    /// <returns>For each new number, the vertex it was; and the index list in the new numbers.</returns>
    internal static (int[] Order, int[] Indices) FirstUseOrder(int[] indices, int vertexCount)
    {
        var renumbered = new int[vertexCount];
        Array.Fill(renumbered, -1);
        var order = new List<int>(vertexCount);
        var remapped = new int[indices.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            ref int number = ref renumbered[indices[i]];
            if (number < 0)
            {
                number = order.Count;
                order.Add(indices[i]);
            }

            remapped[i] = number;
        }

        return ([.. order], remapped);
    }

    private static T At<T>(T[] values, int index)
        where T : unmanaged => values.Length > 0 ? values[index] : default;

    // An attribute that the mesh lacks is left off, so the shader reads its default.
    private void Point(uint location, int floats, nint offset, int count)
    {
        if (count == 0)
        {
            m_gl.DisableVertexAttribArray(location);
            return;
        }

        m_gl.EnableVertexAttribArray(location);
        m_gl.VertexAttribPointer(location, floats, GLEnum.Float, false, (uint)s_stride, (void*)offset);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Vertex(
        Vector3 position, Colour colour, Vector2 uv, Vector4 extra, Vector3 normal, BoneWeight weight)
    {
        public readonly Vector3 Position = position;
        public readonly Colour Colour = colour;
        public readonly Vector2 Uv = uv;
        public readonly Vector4 Extra = extra;
        public readonly Vector3 Normal = normal;
        public readonly BoneWeight Weight = weight;
    }
}
