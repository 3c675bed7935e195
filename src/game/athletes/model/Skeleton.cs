namespace Gridvale.Athletes;

/// <summary>The bones of the trunk and of the right side. Those of the left follow, in the same order.</summary>
internal enum Bone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    Collar,
    Shoulder,
    Elbow,
    Forearm,
    Wrist,
    Fingers,
    FingerTips,
    Index,
    IndexTip,
    Thumb,
    Thigh,
    Knee,
    Ankle,
}

/// <summary>The athlete at rest, in metres: facing +z, arms out with palms down, right hand towards +x.</summary>
internal static class Skeleton
{
    public const int SideCount = Bone.Ankle - Bone.Head;
    public const int Count = (int)Bone.Ankle + 1 + SideCount;

    /// <summary>Heads are a little larger than life, so that faces can be told apart on a small card.</summary>
    public const float HeadScale = 1.14f;

    private static readonly Vector3 s_headCentre = new(0, 1.682f, 0.012f);

    private static readonly (Bone Parent, Vector3 Place)[] s_bones =
    [
        (Bone.Hips, new(0, 0.95f, 0)),
        (Bone.Hips, new(0, 1.07f, 0)),
        (Bone.Spine, new(0, 1.24f, 0)),
        (Bone.Chest, new(0, 1.5f, -0.02f)),
        (Bone.Neck, new(0, 1.61f, -0.01f)),
        (Bone.Chest, new(0.06f, 1.43f, -0.01f)),
        (Bone.Collar, new(0.215f, 1.405f, -0.01f)),
        (Bone.Shoulder, new(0.505f, 1.405f, -0.01f)),
        (Bone.Elbow, new(0.63f, 1.405f, -0.01f)),
        (Bone.Forearm, new(0.765f, 1.405f, -0.01f)),
        (Bone.Wrist, new(0.865f, 1.405f, -0.01f)),
        (Bone.Fingers, new(0.912f, 1.405f, -0.01f)),
        (Bone.Wrist, new(0.865f, 1.405f, 0.026f)),
        (Bone.Index, new(0.912f, 1.405f, 0.026f)),
        (Bone.Wrist, new(0.795f, 1.398f, 0.018f)),
        (Bone.Hips, new(0.105f, 0.92f, 0)),
        (Bone.Thigh, new(0.105f, 0.51f, 0)),
        (Bone.Knee, new(0.105f, 0.09f, 0)),
    ];

    public static Matrix4x4[] BindPoses { get; } = MakeBindPoses();

    public static Vector3 RestOf(Bone bone) => s_bones[(int)bone].Place;

    /// <summary>Where a bone rests in its parent.</summary>
    public static Vector3 OffsetOf(Bone bone) => RestOf(bone) - RestOf(s_bones[(int)bone].Parent);

    public static Vector3 FromHead(Vector3 point) => s_headCentre + (point * HeadScale);

    public static Vector3 ToHead(Vector3 point) => (point - s_headCentre) / HeadScale;

    public static int IndexOf(Bone bone, bool left) => (int)bone + (left && bone > Bone.Head ? SideCount : 0);

    public static BoneWeight On(Bone bone) => BoneWeight.Of((int)bone);

    /// <summary>
    /// Weights down a line of up to four bones; each share is how far a point has passed into the next.
    /// </summary>
    public static BoneWeight Chain(Bone first, params ReadOnlySpan<(Bone Bone, float Share)> rest)
    {
        var (bones, weights) = On(first);
        for (int i = 0; i < rest.Length; i++)
        {
            weights *= 1 - rest[i].Share;
            (bones[i + 1], weights[i + 1]) = ((int)rest[i].Bone, rest[i].Share);
        }

        return new BoneWeight(bones, weights);
    }

    public static BoneWeight Mirrored(BoneWeight weight)
    {
        var bones = weight.Bones;
        for (int i = 0; i < 4; i++)
        {
            bones[i] = IndexOf((Bone)bones[i], left: true);
        }

        return weight with { Bones = bones };
    }

    public static Node[] Build(Node root)
    {
        var nodes = new Node[Count];
        for (int index = 0; index < Count; index++)
        {
            bool left = index >= s_bones.Length;
            var bone = (Bone)(left ? index - SideCount : index);
            int parent = IndexOf(s_bones[(int)bone].Parent, left);
            string side = bone <= Bone.Head ? "" : left ? "Left" : "Right";
            nodes[index] = (index == 0 ? root : nodes[parent]).AddChild($"{side}{bone}Bone");
            nodes[index].LocalPosition = RestOf(index) - (index == 0 ? Vector3.Zero : RestOf(parent));
        }

        return nodes;
    }

    private static Vector3 RestOf(int index) =>
        index < s_bones.Length ? s_bones[index].Place : s_bones[index - SideCount].Place * new Vector3(-1, 1, 1);

    private static Matrix4x4[] MakeBindPoses()
    {
        var poses = new Matrix4x4[Count];
        for (int index = 0; index < Count; index++)
        {
            poses[index] = Matrix4x4.CreateTranslation(-RestOf(index));
        }

        return poses;
    }
}
