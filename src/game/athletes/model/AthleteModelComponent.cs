namespace Gridvale.Athletes;

/// <summary>The root of an athlete model: whom it shows, its helmet, hair and ball, and its build.</summary>
public sealed class AthleteModelComponent : Component
{
    public Node Helmet = null!;
    public Node Hair = null!;
    public Node Ball = null!;
    public Node BallLocator = null!;
    public Node HeadLocator = null!;

    private float[]? m_animatorParams;
    private bool m_ballVisible;

    public AthleteDefinition? AthleteDefinition { get; set; }
    public List<BoneTransform> InitialBoneTransforms { get; } = [];
    public Animator Animator => field ??= Node.Require<Animator>();
    public int AthleteId => AthleteDefinition?.Id ?? -1;
    public string AthleteName => AthleteDefinition?.FullName ?? "";
    public AthletePosition Position => AthleteDefinition?.Position ?? AthletePosition.END;

    /// <summary>The hair shows only while the helmet is off.</summary>
    public bool HelmetVisible
    {
        get;
        set
        {
            field = value;
            ShowHelmet(value);
            ShowHair(!value);
        }
    }

    public bool BallVisible
    {
        get => Ball.ActiveSelf;
        set => ShowBall(m_ballVisible = value);
    }

    /// <param name="animParams">A weight for each layer of the animator. The first is ignored.</param>
    public void Initialise(AthleteDefinition? definition, IEnumerable<float> animParams)
    {
        AthleteDefinition = definition;
        m_animatorParams = [.. animParams];
        ApplyAnimationParams();
    }

    public void ShowHelmet(bool show) => Helmet.SetActive(show);

    public void ShowHair(bool show) => Hair.SetActive(show);

    public void ShowBall(bool show) => Ball.SetActive(show);

    /// <summary>Undoes what the Show methods did.</summary>
    public void ResetShown() => (HelmetVisible, BallVisible) = (HelmetVisible, m_ballVisible);

    public void SetTrigger(string name) => Animator.SetTrigger(name);

    public void ApplyAnimationParams()
    {
        for (int layer = 1; layer < Math.Min(m_animatorParams?.Length ?? 0, Animator.Layers.Count); layer++)
        {
            Animator.SetLayerWeight(layer, m_animatorParams![layer]);
        }
    }

    public void ResetBones()
    {
        foreach (var (bone, position, rotation, scale) in InitialBoneTransforms)
        {
            if (bone.IsAlive())
            {
                (bone.LocalPosition, bone.LocalRotation, bone.LocalScale) = (position, rotation, scale);
            }
        }
    }

    protected override void OnDisable() => ResetBones();

    /// <summary>The rest pose of one bone.</summary>
    public readonly record struct BoneTransform(Node Bone, Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
