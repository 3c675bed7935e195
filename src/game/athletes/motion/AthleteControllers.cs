namespace Gridvale.Athletes;

/// <summary>Teaches a model's animator the parameters of the scenes that celebrate an athlete.</summary>
public static class AthleteControllers
{
    public const string IdlePoseValue = "IdlePose";
    public const string PoseValue = "Pose";
    public const string PoseTrigger = "Celebrate";

    private const string c_choosing = "choosing";
    private const float c_fade = 0.25f;

    private static readonly string[] s_idles = [Poses.Idle, Poses.HandsOnHips, Poses.ArmsFolded];

    private static readonly string[] s_cheers =
        [Poses.WinFlex, Poses.WinPoint, Poses.WinFist, Poses.WinCheer, Poses.WinClap, Poses.Dance];

    public static int IdlePoseCount => s_idles.Length;
    public static int TriggerPoseCount => s_cheers.Length;

    /// <summary>
    /// On "Reset", a new recruit ("IsNew") celebrates and a duplicate stands by, each in its "Index" way.
    /// </summary>
    public static Node ForReveal(this Node model)
    {
        var choosing = Choice(model, "Reset");
        Branch(choosing, s_cheers, animator => animator.GetFlag("IsNew") ? animator.GetInteger("Index") : -1);
        Branch(choosing, s_idles, animator => animator.GetInteger("Index") % s_idles.Length);
        return model;
    }

    /// <summary>
    /// Stands in its <see cref="IdlePoseValue"/> until the trigger starts the cheer of its pose value.
    /// </summary>
    public static Node ForStarUp(this Node model)
    {
        Branch(Choice(model, PoseTrigger), s_cheers, animator => animator.GetInteger(PoseValue), c_fade);
        var first = model.Require<Animator>().Base.Find(Poses.Idle)!;
        foreach (var (index, idle) in s_idles.Index().Skip(1))
        {
            first.When(animator => animator.GetInteger(IdlePoseValue) == index, idle);
        }

        return model;
    }

    /// <summary>
    /// On "Reset", strikes the pose of its "Position". With "IsStatue" it does so at once, and keeps still.
    /// </summary>
    public static Node ForLegend(this Node model)
    {
        var animator = model.Require<Animator>();
        var choosing = Choice(model, "Reset");
        for (var position = AthletePosition.QB; position < AthletePosition.END; position++)
        {
            var (index, pose) = ((int)position, PoseMap.GetPose(ModelPoseMap.Position, position)!);
            var living = animator.Base.Find(pose)!;
            string frozen = $"{pose}_statue";
            animator.Base.State(frozen, () => new Clip(frozen).Drive((_, weight) => living.Clip.Sample(0, weight)));
            animator.AnyState.When(a => a.GetFlag("IsStatue") && a.GetInteger("Position") == index, frozen);
            choosing.When(a => a.GetInteger("Position") == index, pose, c_fade);
        }

        return model;
    }

    /// <summary>Casts the model in bronze. Dress it with its materials skipped.</summary>
    public static Node AsStatue(this Node model)
    {
        model.Require<AthleteFigure>().CastInBronze();
        return model.ForLegend();
    }

    // A state with no tracks: the athlete holds the last pose for the frame that it takes to choose the next.
    private static AnimatorState Choice(Node model, string trigger)
    {
        var animator = model.Require<Animator>();
        animator.AnyState.On(trigger, c_choosing);
        return animator.State(new Clip(c_choosing));
    }

    private static void Branch(AnimatorState from, string[] poses, Func<Animator, int> choose, float fade = 0)
    {
        foreach (var (index, pose) in poses.Index())
        {
            from.When(animator => choose(animator) == index, pose, fade);
        }
    }
}
