/*
 * Builds six shots of a runner meeting a tackler, athlete B, in the open field. Each method
 * supplies the two roles, the cue for the meeting and the cameras; Breakaway adds the climax, the
 * camera's glance at the tackler, the crowd and one more athlete for each side. The routes are
 * written around c_meeting with times of their own, so they have to be moved along with it.
 * BowlOver is built on Truck as well.
 */
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// A runner, athlete A, beats his man.
internal static partial class Shots
{
    /// <summary>
    /// Slow motion runs from 0.1 before this to 0.14 after it, so from 0.7 to 0.94.
    /// </summary>
    private const float c_meeting = 0.8f;

    private static IEnumerable<(string, Shot)> Runs() =>
    [
        ("Juke", Juke()), ("Spin", Spin()), ("Hurdle", Hurdle()), ("StiffArm", StiffArm()), ("Truck", Truck()), ("Outrun", Outrun()),
    ];

    private static Shot Breakaway(Role runner, Role tackler, Cue meeting, params CameraMove[] cameras) => new(Mark.OpenField, 2)
    {
        A = runner,
        B = tackler,
        Attackers = [Running(-3.4f, -10, 0.3f, 4.6f)],
        Defenders = [Running(3.6f, -11, -0.8f, 5.2f)],
        Cameras = cameras,
        FollowB = new((0, 0), (c_meeting, 0.4f, Ease.InOut), (1.4f, 0, Ease.InOut)),
        Climax = c_meeting,
        Cues = [new(0, MatchSound.RunningBuild), meeting, Cue.Cut(c_meeting), Cue.Gain(1.05f)],
    };

    /// <summary>
    /// The runner is given no move: his feint is all route and facing, right to x 0.7 and then
    /// left, while the tackler halts on the right.
    /// </summary>
    private static Shot Juke() => Breakaway(
        new Role((0, 0, -4), (0.5f, 0.7f, -1.5f), (0.85f, -0.7f, 0), (1.25f, -1.3f, 2.2f), (2, -1, 7.2f))
            .Facing((0, 10), (0.4f, 15), (0.7f, -30), (1.3f, 0)),
        new Role((0, 0.2f, 4), (c_meeting, 0.6f, 0.9f), (1.3f, 1, -0.6f), (2, 1, -0.6f)).Does(Role.Own, c_meeting),
        new(c_meeting, MatchSound.SlowedCrowd1),
        new((-38, -12), (7.5f, 5.6f), (1.6f, 1)),
        new((172, 215), (5.5f, 6.4f), (2.2f, 1.4f)));

    /// <summary>
    /// Going from 0 to -360 is one full turn to the left, which ends facing downfield again.
    /// </summary>
    private static Shot Spin() => Breakaway(
        new Role((0, 0, -4.2f), (0.55f, 0.1f, -1.2f), (0.85f, 0.95f, -0.1f), (1.2f, 1.4f, 1.5f), (2, 1.3f, 6.6f))
            .Facing((0.5f, 0), (1.15f, -360, Ease.InOut)),
        new Role((0, -0.6f, 4.2f), (c_meeting, -0.15f, 0.7f), (1.3f, -0.1f, -0.9f), (2, -0.1f, -0.9f)).Does(Role.Own, c_meeting),
        new(c_meeting, MatchSound.SlowedCrowd2),
        new((55, 10), (7, 5.6f), (1.2f, 1.1f)),
        new((190, 130), (5.5f, 6.4f), (2.6f, 1.4f)));

    private static Shot Hurdle() => Breakaway(
        Running(0, -5, 0, 6.2f).Does(Role.Own, c_meeting),
        new Role((0, 3.6f, 1.6f), (0.5f, 1.2f, 0.5f), (0.9f, 0, 0), (2, 0, 0)).Does(Role.Own, 0.45f),
        new(c_meeting, MatchSound.SlowedCrowd1),
        new((-40, -10), (7, 5.6f), (0.6f, 0.8f)),
        new((-100, -25), (7.5f, 6), (0.8f, 1.1f)));

    /// <summary>
    /// Only the arms are taken over, at full weight from 0.54 to 1.11 between fades of 0.14, so the
    /// legs keep running.
    /// </summary>
    private static Shot StiffArm() => Breakaway(
        Running(0, -4.4f, 0.2f, 5.6f).Holds(Role.Own, Cover.Arms, 0.4f, 1.25f),
        new Role((0, -3.4f, -0.6f), (c_meeting, -0.55f, 0.7f), (1.3f, -1.3f, 1.5f), (2, -1.3f, 1.5f))
            .Facing((0, 60), (c_meeting, 125)).Does(Role.Own, c_meeting),
        Cue.Hit(c_meeting, MatchSound.Tackle2),
        new((32, 5), (7, 5.6f), (1.3f, 1)),
        new((195, 150), (5.4f, 6.2f), (1.8f, 1.4f)));

    /// <summary>
    /// The fixed facing of 165 keeps the tackler turned to the runner while he is driven back;
    /// without it he would face the way he moves.
    /// </summary>
    private static Shot Truck() => Breakaway(
        new Role((0, 0, -4.6f), (c_meeting, 0, -0.3f), (1.2f, 0.5f, 1.2f), (2, 0.9f, 5.8f)).Holds(Role.Own, Cover.Trunk, 0.45f, 1.15f),
        new Role((0, -0.8f, 3), (c_meeting, -0.15f, 0.6f), (1.3f, -0.9f, 1.9f), (2, -0.9f, 1.9f))
            .Facing((0, 165)).Does(Role.Own, c_meeting),
        Cue.Hit(c_meeting),
        new((85, 15), (7.5f, 5.6f), (1, 1)),
        new((150, 75), (5.6f, 6.4f), (1.9f, 1.1f)));

    private static Shot Outrun() => Breakaway(
        Running(0, -5.6f, 0.3f, 7.4f),
        new Role((0, -3, -4.6f), (c_meeting, -0.75f, -0.9f), (1.35f, 0.1f, 0.8f), (2, 0.1f, 0.8f)).Does(Role.Own, c_meeting),
        new(c_meeting, MatchSound.SlowedCrowd2),
        new((-8, 22), (7, 5.2f), (1.5f, 0.8f)),
        new((70, 15), (6.8f, 5.6f), (0.8f, 1.3f)));
}
