/*
 * Builds the shots that finish a drive: runs and dives over the line, celebrations, and the two
 * halves of a kick. Where no Ball is given, the default leaves it with athlete A throughout.
 * BowlOver and Spike start from another shot and replace what differs. Kick ends with the ball
 * still in the air, and KickArrives takes it up through Incoming, once for a good kick and once
 * for a wide one.
 */
using static Gridvale.Match.BallKey;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// Crossing the line, making the most of it, and kicking for goal.
internal static partial class Shots
{
    private static IEnumerable<(string, Shot)> Scores() =>
    [
        ("WalkIn", WalkIn()), ("PylonDive", PylonDive()), ("Plunge", Plunge()), ("BowlOver", BowlOver()),
        ("Spike", Spike()), ("Celebration", Celebration()),
        ("Kick", Kick()), ("KickGood", KickArrives(0.8f, Cue.Score(1.15f))), ("KickWide", KickArrives(4.6f, Cue.Stop(1.15f))),
    ];

    /// <summary>
    /// He reaches z 0, the goal line, at the climax. The score cue at 0.95 lies in the slow
    /// stretch, 0.8 to 1.04, so it comes 1.28 s into the clip.
    /// </summary>
    private static Shot WalkIn() => new(Mark.GoalLine, 1.6f)
    {
        A = new Role((0, 0, -6), (0.9f, 0, 0), (1.6f, 0.2f, 3.8f)).Holds(Role.Own, Cover.Arms, 0.6f),
        B = new Role((0, -2.8f, -6), (0.8f, -1, -2), (1.35f, -0.5f, -0.4f), (2, -0.5f, -0.4f)).Does(Role.Own, 0.8f),
        Cameras = [new((5, 28), (7.5f, 5.6f), (1.6f, 0.9f)), new((175, 140), (5.6f, 6.2f), (2.4f, 1.3f))],
        Climax = 0.9f,
        Cues = [new(0, MatchSound.RunningBuild), Cue.Score(0.95f)],
    };

    private static Shot PylonDive() => new(Mark.Pylon, 1.6f)
    {
        A = new Role((0, -3.2f, -5.6f), (0.8f, -1.2f, -1.2f), (1.45f, -0.5f, 0.9f), (2, -0.5f, 0.9f)).Does(Role.Own, 0.8f),
        B = new Role((0, -7, -2), (0.95f, -2.8f, -1.4f), (1.5f, -1.5f, -1.2f), (2, -1.5f, -1.2f)).Does(Role.Own, 0.95f),
        Cameras = [new((25, 50), (7.5f, 6), (0.7f, 1.2f)), new((110, 45), (7, 6.2f), (1.5f, 1))],
        FollowBall = new((0.4f, 0), (0.8f, 0.4f, Ease.InOut)),
        Climax = 0.82f,
        Cues = [new(0, MatchSound.RunningBuild), Cue.Score(0.95f), Cue.Cut(1.15f)],
    };

    private static Shot Plunge() => new Shot(Mark.GoalLine, 1.6f)
    {
        A = new Role((0, 0, -5.2f), (0.8f, 0, -0.9f), (1.45f, 0, 1.4f), (2, 0, 1.4f)).Does(Role.Own, 0.8f),
        Cameras = [new((-6, 14), (8, 5.8f), (0.8f, 1.2f)), new((180, 160), (5.5f, 6), (3.4f, 2.4f))],
        Climax = 0.82f,
        Cues = [new(0, MatchSound.TackleNoGrunting), Cue.Score(0.95f), Cue.Cut(1.15f)],
    }.WithLinemen(-1, 1, drive: 0.6f, apart: 0.9f);

    /// <summary>
    /// Replacing the cues drops Breakaway's build-up, cut and gain; if the gain stayed, its crowd
    /// and banner would come on top of the score's.
    /// </summary>
    private static Shot BowlOver() => Truck() with
    {
        Mark = Mark.GoalLine,
        Seconds = 1.6f,
        Cues = [new(0, MatchSound.PreRunning), Cue.Hit(c_meeting), Cue.Score(1.05f)],
    };

    /// <summary>
    /// B moves only his arms from 0.2, while he still runs. The whole body waits until he stops at
    /// 0.9, or his legs would leave the gait too soon.
    /// </summary>
    private static Shot Celebration() => new(Mark.EndZone, 2.1f)
    {
        A = Standing(0, 0, 180).Holds(Role.Own, Cover.Whole),
        B = new Role((0, -3.4f, 2.6f), (0.9f, -1, 1.7f), (3, -1, 1.7f)).Facing((0.5f, 110), (1, 170))
            .Holds(Role.Own, Cover.Arms, 0.2f).Holds(Role.Own, Cover.Whole, 0.9f),
        Attackers = [new Role((0, 4.6f, 3), (1.2f, 1.1f, 2.2f), (3, 1.1f, 2.2f)).Facing((0.7f, 260), (1.3f, 190)).Holds(Poses.WinCheer, Cover.Arms)],
        Cameras = [new((155, 195), (6, 4.6f), (0.6f, 0.8f)), new((205, 170), (4.4f, 5.8f), (0.7f, 1))],
        Cues = [new(0.1f, MatchSound.Lightning)],
    };

    /// <summary>
    /// The impact cue shares its time with the first bounce. The last bounce, at 2.3, lies past the
    /// end at 2.1, so the ball is still moving when the shot ends.
    /// </summary>
    private static Shot Spike() => Celebration() with
    {
        A = Standing(0, 0, 180).Does(Role.Own, 0.55f).Holds(Poses.WinFlex, Cover.Whole, 1.3f),
        Ball = [WithA(0), WithA(0.52f), Bounce(0.58f, -0.25f, -0.8f), Bounce(1.7f, -1.1f, -0.2f), Bounce(2.3f, -1.9f, 0.2f)],
        Cues = [new(0.58f, MatchSound.Impact, "turf", Shake: 1)],
    };

    /// <summary>
    /// Thrown sets the last key at 0.9 + 0.5 + 0.8 = 2.2, beyond the shot's 1.4, so the ball is in
    /// flight at the end. The new Point aims it 8 m up instead of 1.8.
    /// </summary>
    private static Shot Kick() => new Shot(Mark.Scrimmage, 0.9f + Outbound)
    {
        A = new Role((0, -1.3f, -8.6f), (0.7f, -0.25f, -6.5f), (1, -0.1f, -6.3f), (2, -0.1f, -6.3f)).Facing((0, 25), (0.9f, 0)).Does(Role.Own, 0.9f),
        B = Standing(0.72f, -6, -90).Holds(Role.Own, Cover.Whole),
        Ball = [At(0, 0, 0.15f, -6), At(0.9f, 0, 0.15f, -6), Thrown(0.9f) with { Point = new(0, 8, -4) }],
        Cameras = [new((235, 195), (6, 6), (1, 1.5f))],
        FollowB = new((0, 0.3f)),
        FollowBall = new((0.9f, 0), (0.9f + Outbound, 0.5f, Ease.InOut)),
        Climax = 0.9f,
        Cues = [new(0, MatchSound.Heartbeat), new(0.9f, MatchSound.Kick, "turf", Shake: 0.4f)],
    }.WithLinemen(-1.2f, 1.2f, drive: -0.5f);

    /// <summary>
    /// The ball passes the mark at 0.95 and lands a fifth wider, so 4.6 comes down at 5.52. The
    /// outcome is not worked out from x; the caller must make the two agree.
    /// </summary>
    private static Shot KickArrives(float x, Cue outcome) => new(Mark.Uprights, 2)
    {
        Ball = [Incoming, At(Inbound + 0.15f, x, 7, 0), Bounce(2, x * 1.2f, 5)],
        Cameras = [new((186, 178), (24, 21), (2, 2.5f))],
        FollowBall = new((0, 0.1f), (0.6f, 0.15f), (1.1f, 0.7f, Ease.InOut), (2, 0.6f)),
        Cues = [new(0, MatchSound.SlowedCrowd1), outcome],
    };
}
