namespace Gridvale.Athletes;

public sealed partial class AthleteFactory
{
    private const float c_fullWeight = 100;

    private readonly float[] m_layerValues = new float[AnimLayerNames.Count];

    /// <summary>The animator's layers, in order. All but the first change the skeleton to suit a build.</summary>
    public static IReadOnlyList<string> AnimLayerNames => AthleteMotion.LayerNames;

    public static int GetLayerIndex(string name) => Math.Max(AnimLayerNames.ToList().IndexOf(name), 0);

    public static void HideObjects(Node model, IReadOnlyList<bool> modelVisibilities, bool removeHidden)
    {
        foreach (var toggle in model.GetAllInChildren<AthleteModelVisibleToggle>(includeInactive: true))
        {
            if ((uint)toggle.Index >= modelVisibilities.Count)
            {
                Log.Warning("Model Visibility Index Out of Bounds");
            }
            else if (removeHidden && !modelVisibilities[toggle.Index])
            {
                toggle.Node.Destroy();
            }
            else
            {
                toggle.Node.SetActive(modelVisibilities[toggle.Index]);
            }
        }
    }

    /// <returns>Whether a pose was started.</returns>
    public static bool Pose(Node model, ModelPoseMap pose, AthletePosition position, AthleteAppearance appearance)
    {
        string? state = appearance.GetPoseAnim(pose) is { Length: > 0 } own ? own : PoseMap.GetPose(pose, position);
        if (state is null || model.Get<Animator>() is not { } animator)
        {
            return false;
        }

        animator.Play(state);
        return true;
    }

    /// <summary>Shapes the face and the body, and works out the layer weights that the model is then given.</summary>
    public void SetBlendShapes(Node model, IReadOnlyList<Vector2> shapeParams, bool helmetVisible)
    {
        model.Get<AthleteFigure>()?.Reveal();

        // Hidden parts are shaped too: a screen may dress a model before showing it, or take its helmet off later.
        var renderers = model.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true);
        Array.Clear(m_layerValues);
        foreach (var option in BlendShapeMap.Options.Where(option => (uint)option.PropertyId < shapeParams.Count))
        {
            var value = shapeParams[option.PropertyId];
            value.X = helmetVisible && option.Name == BlendShapeMap.EarDepth ? 0 : value.X;
            foreach (var (index, parameter) in option.Params.Index())
            {
                float weight = option.WeightOf(index, value);
                if (parameter.Animation is { } layerName)
                {
                    ref float layer = ref m_layerValues[GetLayerIndex(layerName)];
                    layer = MathF.Max(layer, weight);
                }

                foreach (var renderer in renderers.Where(renderer => option.Covers(renderer.Node.Name)))
                {
                    if (parameter.FindIn(renderer.Mesh) is >= 0 and var shape)
                    {
                        renderer.SetBlendShapeWeight(shape, weight * c_fullWeight);
                    }
                }
            }
        }
    }
}
