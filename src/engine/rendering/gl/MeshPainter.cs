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
    private Matrix4x4 m_worldToClip;
    private int m_next;

    private enum Turn
    {
        Stencil,
        Solid,
        Translucent,
    }

    /// <summary>Queues a camera's meshes, and draws those that come before the translucent ones of order 0.</summary>
    public void PaintSolids(Camera camera, in Matrix4x4 worldToClip)
    {
        (m_worldToClip, m_next) = (worldToClip, 0);
        m_queue.Clear();
        var view = camera.WorldToView;
        foreach (var renderer in Rendering.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: not null, Material: { } material } seen
                && camera.Sees(seen.Node.Layer))
            {
                var turn = TurnOf(material);
                float distance = Vector3.Transform(seen.Node.Position, view).Z * (turn == Turn.Translucent ? -1 : 1);
                m_queue.Add(new Entry((material.Order, turn, distance, m_queue.Count), seen));
            }
        }

        m_queue.Sort(static (a, b) => a.CompareTo(b));
        while (m_next < m_queue.Count && m_queue[m_next].Place is ( < 0, _, _, _) or (0, not Turn.Translucent, _, _))
        {
            PaintNext(camera);
        }
    }

    public void PaintTheRest(Camera camera)
    {
        while (m_next < m_queue.Count)
        {
            PaintNext(camera);
        }

        m_queue.Clear();
    }

    /// <summary>Clears what meshes have left in the stencil buffer, which canvases need for their masks.</summary>
    public void ReleaseStencil()
    {
        if (m_stencilValues.Count > 0)
        {
            m_stencilValues.Clear();
            device.ClearStencil();
        }
    }

    private static Turn TurnOf(Material material) => material switch
    {
        { Stencil: StencilMode.Write } => Turn.Stencil,
        { Blend: BlendMode.Opaque or BlendMode.Invisible } => Turn.Solid,
        _ => Turn.Translucent,
    };

    private static void SetLight(GlProgram program, Light? light)
    {
        program.Set("u_lightDirection", -light?.Node.Forward ?? s_plainLight);
        program.Set("u_lightColour", light?.Colour.ToVector().AsVector3() * light?.Intensity ?? new Vector3(0.7f));
        program.Set("u_ambient", light?.Ambient.ToVector().AsVector3() ?? new Vector3(0.4f));
    }

    private static Mesh MeshFor(MeshRenderer renderer, Camera camera)
    {
        var mesh = renderer.Mesh!;
        if (mesh.Coarse is null)
        {
            return mesh;
        }

        float distance = Vector3.Transform(renderer.Node.Position, camera.WorldToView).Z;
        float unitsInView = 2 * camera.HalfHeightAt(distance) / renderer.Node.WorldScale.Y;
        float pixelsPerUnit = camera.PixelRect.Height / unitsInView * camera.Detail;
        while (mesh.Coarse is { } coarse && pixelsPerUnit < mesh.CoarseBelow)
        {
            mesh = coarse;
        }

        return mesh;
    }

    private void PaintNext(Camera camera)
    {
        var renderer = m_queue[m_next++].Renderer;
        if (device.Use(renderer.Material!, renderer.Values) is { } program)
        {
            program.Set("u_worldToClip", m_worldToClip);
            program.Set("u_worldToView", camera.WorldToView);
            program.Set("u_cameraPosition", camera.Node.Position);
            SetLight(program, Light.For(renderer.Node.Layer));
            Draw(program, renderer, MeshFor(renderer, camera), renderer.Material!);
        }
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

    private readonly record struct Entry(
        (int Order, Turn Turn, float Distance, int Arrival) Place, MeshRenderer Renderer)
    {
        // As the places' own order, but with the turn compared as the number it is: a tuple compares an enum through
        // the runtime's generic helper, which the ahead-of-time code of the published game calls with both sides
        // boxed, in every comparison of every frame's sort.
        public int CompareTo(Entry other) =>
            Place.Order != other.Place.Order ? Place.Order.CompareTo(other.Place.Order)
            : Place.Turn != other.Place.Turn ? ((int)Place.Turn).CompareTo((int)other.Place.Turn)
            : Place.Distance != other.Place.Distance ? Place.Distance.CompareTo(other.Place.Distance)
            : Place.Arrival.CompareTo(other.Place.Arrival);
    }
}
