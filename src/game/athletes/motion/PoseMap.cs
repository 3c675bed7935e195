/*
 * Turns a way of posing into the name of an animator state from Poses, or null when the way is
 * none of the four listed. Only the Position case looks at the athlete's position.
 */
namespace Gridvale.Athletes;

/// <summary>Chooses a pose for an athlete whose appearance names none.</summary>
public static class PoseMap
{
    public static string? GetPose(ModelPoseMap pose, AthletePosition position) => pose switch
    {
        ModelPoseMap.Card => Rng.Cosmetic.Pick(Poses.Cards),
        ModelPoseMap.Match => Poses.Match,
        ModelPoseMap.Story => Poses.Story,
        ModelPoseMap.Position => PoseOf(position),
        _ => null,
    };

    /// <summary>
    /// A position outside the ten listed falls back to a random card pose, so asking by position
    /// gives a name whatever the value.
    /// </summary>
    private static string PoseOf(AthletePosition position) => position switch
    {
        AthletePosition.QB => Poses.Quarterback,
        AthletePosition.RB => Poses.RunningBack,
        AthletePosition.WR => Poses.Receiver,
        AthletePosition.TE => Poses.TightEnd,
        AthletePosition.C => Poses.Centre,
        AthletePosition.MLB => Poses.Linebacker,
        AthletePosition.OLB => Poses.Rusher,
        AthletePosition.CB => Poses.Cornerback,
        AthletePosition.S => Poses.Safety,
        AthletePosition.DT => Poses.DefensiveTackle,
        _ => Rng.Cosmetic.Pick(Poses.Cards),
    };
}
