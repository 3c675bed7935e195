namespace Gridvale.Athletes;

/// <summary>Five athletes on one stage, in a wedge with the first of them in front.</summary>
public static class SquadKit
{
    public static Node Stage(Func<Node> member, Framing? framing = null) => AthleteKit.Stage(
        framing ?? Framing.Full,
        member().Standing(0),
        member().Standing(-0.74f, 0.6f, turn: -10),
        member().Standing(0.74f, 0.6f, turn: 10),
        member().Standing(-1.5f, 1.2f, turn: -20),
        member().Standing(1.5f, 1.2f, turn: 20));

    /// <summary>A stage of pose widgets, which it adds to the list.</summary>
    public static Node Poses(List<UiAthleteTeamPosePopulator> places, Framing? framing = null, string? pose = null) =>
        Stage(() => AthleteKit.TeamPose(pose).With<UiAthleteTeamPosePopulator>(places.Add), framing);
}
