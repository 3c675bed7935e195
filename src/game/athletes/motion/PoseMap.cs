namespace Gridvale.Athletes;

/// <summary>Chooses a pose for an athlete whose appearance names none.</summary>
public static class PoseMap
{
    private static readonly string[][] s_byPosition =
    [
        [Poses.Quarterback],
        [Poses.RunningBack],
        [Poses.Receiver],
        [Poses.TightEnd],
        [Poses.Centre],
        [Poses.Linebacker],
        [Poses.Rusher],
        [Poses.Cornerback],
        [Poses.Safety],
        [Poses.DefensiveTackle],
    ];

    public static string? GetPose(ModelPoseMap pose, AthletePosition position) => pose switch
    {
        ModelPoseMap.Position when (uint)position < s_byPosition.Length => Rng.Cosmetic.Pick(s_byPosition[(int)position]),
        ModelPoseMap.Card or ModelPoseMap.Position => Rng.Cosmetic.Pick(Poses.Cards),
        ModelPoseMap.Match => Poses.Match,
        ModelPoseMap.Story => Poses.Story,
        _ => null,
    };
}
