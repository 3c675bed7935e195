/*
 * Assembles an athlete model from a skeleton, an animator and the parts of the wardrobe. The
 * public templates share one private Build and differ only in the clothes and skin they pass. The
 * rig comes first because skinned parts take their bones from it, and AthleteModelComponent
 * receives the nodes that are shown, hidden or located later.
 */
namespace Gridvale.Athletes;

/// <summary>Puts an athlete model together.</summary>
public static class AthleteTemplate
{
    public static Template Template { get; } = new("Athlete", Build);

    /// <summary>The same model in plain clothes, for the people who never take the field.</summary>
    public static Template InPlainClothes { get; } = new(
        "Person", root => Build(root, Wardrobe.Jacket, Wardrobe.Hands));

    [Template(ModelHelpers.AthletePath)]
    public static void Build(Node root) => Build(root, Wardrobe.Uniform, Wardrobe.Arms);

    private static void Build(Node root, ModelPart clothes, ModelPart skin)
    {
        var rig = new Rig(Skeleton.Build(root));
        AthleteMotion.Build(root.Add<Animator>(), rig);
        var figure = root.Add(new AthleteFigure { Rig = rig });
        // The head must be the first part added: AthleteFigure.ShowExpression writes to part 0.
        figure.Add(Wardrobe.Head, root);
        figure.Add(clothes, root);
        figure.Add(skin, root);
        rig.Shadow = figure.Add(Wardrobe.Shadow, root, isSkinned: false);
        rig.Trophy = figure.Add(Wardrobe.Trophy, rig[Bone.Chest], isSkinned: false).Hidden();

        var model = root.Add<AthleteModelComponent>();
        model.Hair = root.AddChild("Hair");
        model.Helmet = root.AddChild("Helmet").Hidden();
        figure.Add(Wardrobe.Shell, model.Helmet);
        figure.Add(Wardrobe.Fittings, model.Helmet);
        model.BallLocator = rig.BallLocator = rig[Bone.Wrist].AddChild("BallLocator");
        model.Ball = figure.Add(Wardrobe.Ball, model.BallLocator, isSkinned: false).Hidden();
        model.HeadLocator = rig[Bone.Head].AddChild("HeadLocator");
        model.HeadLocator.LocalPosition = Skeleton.FromHead(Vector3.Zero) - Skeleton.RestOf(Bone.Head);
        // Records the rest pose that ResetBones restores when the model is disabled.
        model.InitialBoneTransforms.AddRange(rig.Bones.Select(
            bone => new AthleteModelComponent.BoneTransform(
                bone, bone.LocalPosition, bone.LocalRotation, bone.LocalScale)));

        // The index is the part's place in Wardrobe.Optional, so reordering that list changes
        // which visibility entry controls it. The name's prefix picks the holder, so hair and
        // helmet parts vanish with their group.
        foreach (var (index, part) in Wardrobe.Optional.Index())
        {
            var holder = part.Name.StartsWith("Hair", StringComparison.Ordinal) ? model.Hair
                : part.Name.StartsWith("Helmet", StringComparison.Ordinal) ? model.Helmet : root;
            figure.Add(part, holder).Hidden().Add(new AthleteModelVisibleToggle { Index = index });
        }
    }
}
