/*
 * Choreographs six shots in which defender A ends the play, keyed by the names that SetUp looks up
 * in Shots.All. Four of them only supply routes and cameras: Sack, Chase and Stuff go straight to
 * Collision, Strip and Punch through Fumble, which reworks a Collision shot so that the ball comes
 * loose. Recovery is built alone, because it starts from wherever the ball was last seen. Route
 * keys are time, metres across and metres downfield from the shot's mark, and both men's routes
 * must meet at the contact time handed to Collision.
 */
using static Gridvale.Match.BallKey;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// A defender, athlete A, wins the play.
internal static partial class Shots
{
    /// <summary>
    /// These names join those of the other lists in one dictionary, so a name used twice makes
    /// building Shots.All throw.
    /// </summary>
    private static IEnumerable<(string, Shot)> Stops() =>
    [
        ("Sack", Sack()), ("Chase", Chase()), ("Stuff", Stuff()), ("Strip", Strip()), ("Punch", Punch()), ("Recovery", Recovery()),
    ];

    /// <summary>
    /// The lone ball key keeps the ball in B's hand throughout, since a last key holds from its
    /// time onwards. FollowB slides the camera's subject from 92% of the way towards the carrier to
    /// 55% at contact, so that both men are in frame for the hit.
    /// </summary>
    private static Shot Collision(float time, Role tackler, Role carrier, params CameraMove[] cameras) =>
        new(Mark.Scrimmage, time + 1.1f)
        {
            A = tackler.Does(Role.Own, time),
            B = carrier.Does(Role.Own, time),
            Ball = [WithB(0)],
            Cameras = cameras,
            FollowB = new((0, 0.92f), (time, 0.55f, Ease.InOut)),
            Climax = time,
            Cues = [new(0, MatchSound.PreRunning), Cue.Hit(time), Cue.Stop(time + 0.2f), Cue.Cut(time + 0.45f)],
        };

    /// <summary>
    /// At 1.1 the tackler is at (0.5, -4.1) and the carrier at (0, -4.8), some 0.86 m apart;
    /// changing the contact time means moving that key in both routes.
    /// </summary>
    private static Shot Sack() => Collision(
        1.1f,
        new Role((0, 3, 0.6f), (0.6f, 2, -2.2f), (1.1f, 0.5f, -4.1f), (1.6f, -0.1f, -5.3f), (3, -0.1f, -5.3f)),
        new Role((0, 0, -3), (0.6f, 0, -4.8f), (1.1f, 0, -4.8f), (1.6f, -1, -5.5f), (3, -1, -5.5f))
            .Facing((0.7f, 0), (1.1f, 35)).Holds(Poses.DropBack, Cover.Trunk).Holds(Poses.Quarterback, Cover.Whole, 0.6f),
        new((200, 150), (7, 6.2f), (2, 1.6f)),
        new((150, 95), (7.5f, 6.6f), (1, 2))).WithLinemen(-1.6f, 0.4f, drive: -0.8f);

    private static Shot Chase() => Collision(
        1.1f,
        new Role((0, -5.6f, 0.4f), (0.6f, -4.6f, -2.4f), (1.1f, -3.7f, -4.5f), (1.6f, -3.2f, -5.8f), (3, -3.2f, -5.8f)),
        new Role((0, 0.4f, -4.2f), (0.7f, -2.4f, -5.2f), (1.1f, -3.3f, -5.2f), (1.6f, -2.4f, -5.9f), (3, -2.4f, -5.9f))
            .Facing((0, -110), (0.7f, -90), (1.1f, -35)),
        new((140, 190), (7.5f, 6.2f), (1.8f, 1.5f)),
        new((215, 240), (8.5f, 6.6f), (1, 2))).WithLinemen(-2.2f, 0, drive: -0.8f);

    /// <summary>
    /// The carrier is met at z -0.4, short of the mark, and driven back to -1.3. With apart at 0.5
    /// the linemen at -1.5 and 2.2 move to -2 and 2.7 over two seconds, which widens the gap.
    /// </summary>
    private static Shot Stuff() => Collision(
        0.8f,
        new Role((0, 0.9f, 4.4f), (0.8f, 0.45f, 0.5f), (1.3f, 0.6f, -0.9f), (3, 0.6f, -0.9f)),
        new Role((0, 0.3f, -4.2f), (0.8f, 0.3f, -0.4f), (1.3f, -0.1f, -1.3f), (3, -0.1f, -1.3f)).Facing((0, 0)),
        new((170, 135), (7, 6.4f), (2.6f, 1.8f)),
        new((200, 215), (6.5f, 6.2f), (1.2f, 2.4f))).WithLinemen(-1.5f, 2.2f, drive: 0.5f, apart: 0.5f);

    private static Shot Strip() => Fumble(
        new Role((0, 1.2f, 4.6f), (0.8f, 0.2f, 0.7f), (1.3f, 0.2f, -0.7f), (3, 0.2f, -0.7f)),
        new Role((0, 0, -4.4f), (0.8f, 0, -0.2f), (1.3f, -0.6f, -1), (3, -0.6f, -1)).Facing((0, 0)),
        Bounce(1.7f, 1.6f, -1.2f),
        new((135, 110), (7.5f, 7), (1.2f, 1.5f)),
        new((40, 105), (7.5f, 7), (1.8f, 1.3f)));

    private static Shot Punch() => Fumble(
        new Role((0, -4, 2.4f), (0.8f, -0.7f, 0.4f), (1.3f, 0.5f, 0.1f), (3, 0.5f, 0.1f)),
        new Role((0, -0.4f, -4.4f), (0.8f, 0, -0.1f), (1.3f, 0.8f, -0.6f), (3, 0.8f, -0.6f)).Facing((0.5f, 0), (0.9f, -55)),
        Bounce(1.7f, 1.8f, 1.4f),
        new((25, 55), (7.5f, 7), (1, 1.5f)),
        new((150, 70), (7, 7), (2, 1.3f)));

    /// <summary>
    /// Routes passed in must meet at 0.8, since the contact time is fixed here.
    /// </summary>
    private static Shot Fumble(Role tackler, Role carrier, BallKey landing, params CameraMove[] cameras)
    {
        const float hit = 0.8f;
        // A, B, the cameras, FollowB and Climax stay as Collision set them. Two keys with B hold
        // the ball until 0.83, just after the hit; from there it flies to the landing key, whose
        // time also ends the shot. Cues are replaced whole, so the running sound has to be listed
        // again.
        return Collision(hit, tackler, carrier, cameras) with
        {
            Mark = Mark.OpenField,
            Seconds = landing.Time,
            Ball = [WithB(0), WithB(hit + 0.03f), landing],
            FollowBall = new((hit, 0), (1.4f, 0.45f, Ease.InOut)),
            Cues = [new(0, MatchSound.PreRunning), Cue.Hit(hit, MatchSound.Fumble), Cue.Stop(hit + 0.25f) with { Sound = MatchSound.CrowdSlomoFail }],
        };
    }

    /// <summary>
    /// Mark.Ball puts the origin under the ball's last position, so the routes converge on it. A's
    /// grip starts to close at 0.78 and is full at 0.9, the time of his key.
    /// </summary>
    private static Shot Recovery() => new(Mark.Ball, 1.4f)
    {
        A = new Role((0, 1.4f, 5.4f), (0.65f, 1.2f, 2.2f), (1.2f, 1.1f, 0.9f), (3, 1.1f, 0.9f)).Does(Role.Own, 0.6f),
        B = new Role((0, -4.6f, 1), (0.9f, -1.4f, 0.4f), (1.4f, -0.5f, 0.3f), (3, -0.5f, 0.3f)).Does(Role.Own, 0.9f),
        Ball = [Incoming, Bounce(0.55f, 0.8f, -0.3f), WithA(0.9f)],
        Cameras = [new((185, 155), (9.5f, 6), (0.8f, 1.6f)), new((165, 195), (9.5f, 6.2f), (2, 1.4f))],
        FollowBall = new((0, 0.85f), (1, 0.6f)),
        Cues = [new(0, MatchSound.Catch2), new(0.9f, MatchSound.Tackle2, "turf", Shake: 0.5f)],
    };
}
