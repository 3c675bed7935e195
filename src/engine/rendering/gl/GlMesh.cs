using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>A mesh on the device: a buffer for each attribute, at the locations that mesh.glsl declares.</summary>
internal sealed unsafe class GlMesh(GlDevice device) : GpuObject(device.Bin)
{
    private const int c_indexSlot = 6;

    private readonly GL m_gl = device.Gl;
    private readonly uint m_array = device.Gl.GenVertexArray();
    private readonly uint[] m_buffers = [.. Enumerable.Range(0, c_indexSlot + 1).Select(_ => device.Gl.GenBuffer())];
    private uint m_indexCount;

    public int Version { get; set; } = -1;

    public void Upload(Mesh mesh, Vector3[] positions, Vector3[] normals)
    {
        m_gl.BindVertexArray(m_array);
        Upload(0, positions);
        Upload(1, mesh.Colours.Length > 0 ? mesh.Colours : [.. positions.Select(_ => Colour.White)]);
        Upload(2, mesh.Uvs);
        Upload(3, mesh.Extras);
        Upload(4, normals);
        Upload(5, mesh.BoneWeights);
        m_gl.BindBuffer(GLEnum.ElementArrayBuffer, m_buffers[c_indexSlot]);
        m_gl.BufferData<int>(GLEnum.ElementArrayBuffer, mesh.Indices, GLEnum.StaticDraw);
        m_indexCount = (uint)mesh.Indices.Length;
    }

    public void Draw()
    {
        m_gl.BindVertexArray(m_array);
        m_gl.DrawElements(GLEnum.Triangles, m_indexCount, GLEnum.UnsignedInt, null);
    }

    public override void Delete()
    {
        m_gl.DeleteVertexArray(m_array);
        m_gl.DeleteBuffers(m_buffers);
    }

    // A value of more than four floats spills into the next location.
    private void Upload<T>(uint location, T[] values)
        where T : unmanaged
    {
        m_gl.BindBuffer(GLEnum.ArrayBuffer, m_buffers[location]);
        m_gl.BufferData<byte>(GLEnum.ArrayBuffer, MemoryMarshal.AsBytes(values.AsSpan()), GLEnum.StaticDraw);
        int floats = sizeof(T) / sizeof(float);
        for (int first = 0; first < floats; first += 4, location++)
        {
            if (values.Length == 0)
            {
                m_gl.DisableVertexAttribArray(location);
                continue;
            }

            m_gl.EnableVertexAttribArray(location);
            m_gl.VertexAttribPointer(
                location, Math.Min(floats, 4), GLEnum.Float, false, (uint)sizeof(T), (void*)(first * sizeof(float)));
        }
    }
}
