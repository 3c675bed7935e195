using Silk.NET.OpenGL;

namespace Gridvale.Engine;

/// <summary>Draws the meshes that a camera sees: solids from near to far, then the rest from far to near.</summary>
internal sealed class MeshPainter(GlDevice device)
{
    private const int c_stencilValues = 255;

    private static readonly Vector3 s_plainLight = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));

    private readonly List<Entry> m_queue = [];
    private readonly Dictionary<int, int> m_stencilValues = [];
    private readonly Matrix4x4[] m_bones = new Matrix4x4[Mesh.MaxBones];

    /// <summary>Whether the last camera left anything in the stencil buffer.</summary>
    public bool UsedStencil => m_stencilValues.Count > 0;

    public void Paint(Camera camera, in Matrix4x4 worldToClip)
    {
        var view = camera.WorldToView;
        m_stencilValues.Clear();
        foreach (var renderer in Rendering.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: not null, Material: { } material } seen && camera.Sees(seen.Node.Layer))
            {
                float distance = Vector3.Transform(seen.Node.Position, view).Z;
                int stage = material.Stencil == StencilMode.Write ? 0 : material.Blend == BlendMode.Opaque ? 1 : 2;
                m_queue.Add(new Entry((material.Order, stage, stage == 2 ? -distance : distance, m_queue.Count), seen));
            }
        }

        m_queue.Sort(static (a, b) => a.Place.CompareTo(b.Place));
        foreach (var (_, renderer) in m_queue)
        {
            if (device.Use(renderer.Material!, renderer.Values) is { } program)
            {
                program.Set("u_worldToClip", worldToClip);
                program.Set("u_worldToView", view);
                program.Set("u_cameraPosition", camera.Node.Position);
                SetLight(program, Light.For(renderer.Node.Layer));
                Draw(program, renderer, renderer.Mesh!, renderer.Material!);
            }
        }

        m_queue.Clear();
    }

    private static void SetLight(GlProgram program, Light? light)
    {
        program.Set("u_lightDirection", -light?.Node.Forward ?? s_plainLight);
        program.Set("u_lightColour", light?.Colour.ToVector().AsVector3() * light?.Intensity ?? new Vector3(0.7f));
        program.Set("u_ambient", light?.Ambient.ToVector().AsVector3() ?? new Vector3(0.4f));
    }

    private void Draw(GlProgram program, MeshRenderer renderer, Mesh mesh, Material material)
    {
        int boneCount = (renderer as SkinnedMeshRenderer)?.Pose(mesh, m_bones) ?? 0;
        program.Set("u_boneCount", boneCount);
        program.Set("u_bones", m_bones.AsSpan(0, boneCount));
        program.Set("u_localToWorld", renderer.Node.LocalToWorld);
        device.SetBlend(material.Blend);
        device.SetDepth(material.DepthTest, material.DepthWrite);
        device.SetCull(material.Cull, (boneCount > 0 ? m_bones[0] : renderer.Node.LocalToWorld).GetDeterminant() < 0);
        SetStencil(material, renderer.Values);
        renderer.Realise(device, mesh).Draw();
        device.DrawCalls++;
    }

    // Ids grow without end, but few are on screen at once: each takes the next free value when it is first met.
    private void SetStencil(Material material, MaterialValues values)
    {
        if (material.Stencil == StencilMode.Off)
        {
            device.SetStencil(StencilFunction.Always);
            return;
        }

        int id = values.TryGetVector(Material.StencilName, out var own) ? (int)own.X : material.StencilId;
        m_stencilValues.TryAdd(id, (m_stencilValues.Count % c_stencilValues) + 1);
        var (test, onPass) = material.Stencil switch
        {
            StencilMode.Write => (StencilFunction.Always, StencilOp.Replace),
            StencilMode.Inside => (StencilFunction.Equal, StencilOp.Keep),
            _ => (StencilFunction.Notequal, StencilOp.Keep),
        };
        device.SetStencil(test, m_stencilValues[id], onPass);
    }

    private readonly record struct Entry((int Order, int Stage, float Distance, int Arrival) Place, MeshRenderer Renderer);
}
