namespace Gridvale.Engine;

/// <summary>
/// What a camera saw when it last drew into its target: where its meshes' bones and nodes fell on the target, and
/// everything else that decides their look. A picture that nothing has visibly changed since can stay as it is.
/// </summary>
internal sealed class SightRecord
{
    // Nearer than this, in pixels of the target, and a point has not visibly moved.
    private const float c_visibleShift = 0.5f;

    // How far along each axis of a bone or a node a point is followed, in its own units, so that turns count too.
    private const float c_reach = 0.25f;

    private static readonly Vector3[] s_marks =
        [Vector3.Zero, new(c_reach, 0, 0), new(0, c_reach, 0), new(0, 0, c_reach)];

    // The parts of a figure share its bones, which are followed once for them all.
    private readonly HashSet<Node[]> m_followed = new(ReferenceEqualityComparer.Instance);
    private List<Vector2> m_drawn = [];
    private List<Vector2> m_seen = [];
    private int m_drawnHash;
    private bool m_isDrawn;

    /// <summary>
    /// Whether the camera would draw a different picture now, in which case this one becomes the picture drawn. It
    /// always would with image effects, canvases or effects in its world, or a shader that follows the time.
    /// </summary>
    public bool Changed(Camera camera, GlDevice device)
    {
        var hash = new HashCode();
        hash.Add(device);
        hash.Add(camera.Target);
        hash.Add(camera.LayerMask);
        hash.Add(camera.Clear);
        hash.Add(camera.Background);
        hash.Add(camera.Viewport);
        bool isLive = HasLiveParts(camera);
        var toTarget = camera.WorldToTarget;
        m_seen.Clear();
        m_followed.Clear();
        foreach (var renderer in Rendering.Renderers)
        {
            if (renderer is MeshRenderer { Mesh: { } mesh, Material: { } material } seen
                && camera.Sees(seen.Node.Layer))
            {
                isLive |= !Add(ref hash, seen, mesh, material) || device.ProgramOf(material) is { FollowsTime: true };
                if (seen is SkinnedMeshRenderer { Bones.Length: > 0 } skinned)
                {
                    hash.Add(skinned.ShapeVersion);
                    if (m_followed.Add(skinned.Bones))
                    {
                        foreach (var bone in skinned.Bones)
                        {
                            Mark(bone.LocalToWorld, toTarget);
                        }
                    }
                }
                else
                {
                    Mark(seen.Node.LocalToWorld, toTarget);
                }
            }
        }

        int seenHash = hash.ToHashCode();
        if (!isLive && m_isDrawn && seenHash == m_drawnHash && !HasMoved())
        {
            return false;
        }

        (m_drawn, m_seen, m_drawnHash, m_isDrawn) = (m_seen, m_drawn, seenHash, true);
        return true;
    }

    private static bool HasLiveParts(Camera camera)
    {
        foreach (var component in camera.Node.ComponentSpan)
        {
            if (component is IImageEffect && component.IsActiveAndEnabled)
            {
                return true;
            }
        }

        foreach (var layer in Rendering.Canvases)
        {
            if (layer.Camera == camera)
            {
                return true;
            }
        }

        foreach (var effect in Rendering.Effects)
        {
            if (effect.Canvas is null && camera.Sees(effect.Node.Layer))
            {
                return true;
            }
        }

        return false;
    }

    /// <returns>False if a texture may have changed unseen.</returns>
    private static bool Add(ref HashCode hash, MeshRenderer renderer, Mesh mesh, Material material)
    {
        hash.Add(renderer);
        hash.Add(mesh);
        hash.Add(mesh.Version);
        hash.Add(material);
        hash.Add(material.Shader);
        hash.Add(material.Defines);
        hash.Add((material.Blend, material.Cull, material.DepthTest, material.DepthWrite));
        hash.Add((material.Stencil, material.Order));
        if (Light.For(renderer.Node.Layer) is { } light)
        {
            hash.Add(light);
            hash.Add((light.Colour, light.Intensity, light.Ambient, light.Node.Forward));
        }

        return material.AddTo(ref hash) & renderer.Values.AddTo(ref hash);
    }

    private void Mark(in Matrix4x4 toWorld, in Matrix4x4 toTarget)
    {
        foreach (var mark in s_marks)
        {
            var placed = Vector4.Transform(Vector3.Transform(mark, toWorld), toTarget);
            m_seen.Add(new Vector2(placed.X, placed.Y) / Math.Max(placed.W, 1e-4f));
        }
    }

    private bool HasMoved()
    {
        if (m_seen.Count != m_drawn.Count)
        {
            return true;
        }

        for (int i = 0; i < m_seen.Count; i++)
        {
            if (Vector2.DistanceSquared(m_seen[i], m_drawn[i]) > c_visibleShift * c_visibleShift)
            {
                return true;
            }
        }

        return false;
    }
}
