/*
 * Builds the shots that open a play. In HandOff, Toss and Keeper athlete A receives the ball
 * within the shot, with a fixed Catch pose; in Pocket and RollOut he is the passer, and the ball
 * leaves for the next shot. WithLinemen is the last call on each. Ball keys and athletes' moves
 * are timed separately, so a change to one has to be matched in the other.
 */
using static Gridvale.Match.BallKey;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// How plays begin.
internal static partial class Shots
{
    private static IEnumerable<(string, Shot)> Snaps() =>
    [
        ("HandOff", HandOff()), ("Toss", Toss()), ("Keeper", Keeper()), ("Pocket", Pocket()), ("RollOut", RollOut()),
    ];

    /// <summary>
    /// The ball leaves B at 0.62 and is with A at 0.74; the time between counts as flight, because
    /// the keys name different athletes. A's catch starts at 0.3 but takes his arms only from 0.42,
    /// and his legs run on.
    /// </summary>
    private static Shot HandOff() => new Shot(Mark.Scrimmage, 1.45f)
    {
        A = new Role((0, 0.7f, -6.2f), (0.7f, 0.5f, -3.3f), (1.45f, 0.4f, 1.2f)).Does(Poses.Catch, 0.8f),
        B = new Role((0, -0.3f, -1.5f), (0.6f, -0.4f, -2.9f), (1.2f, -1, -4.2f), (2, -1, -4.2f))
            .Facing((0, 60), (0.6f, 105), (1.4f, 40)).Does(Role.Own, 0.62f),
        Ball = [WithB(0), WithB(0.62f), WithA(0.74f)],
        Cameras = [new((125, 172), (6.5f, 6), (1.5f, 2.3f)), new((12, 4), (9, 5.5f), (2.6f, 1.2f)), new((200, 180), (5, 6.5f), (3.2f, 2))],
        FollowB = new((0, 0.4f), (0.7f, 0.4f), (1.2f, 0, Ease.InOut)),
        Cues = [new(0, MatchSound.PreRunning), new(0.1f, MatchSound.TackleNoGrunting)],
    }.WithLinemen(-0.9f, 1.6f, drive: 1, apart: 0.9f);

    private static Shot Toss() => new Shot(Mark.Scrimmage, 1.5f)
    {
        A = new Role((0, 0.6f, -5.6f), (0.85f, 3.8f, -4.4f), (1.5f, 5.6f, -0.8f)).Does(Poses.Catch, 0.9f),
        B = new Role((0, 0, -1.6f), (0.5f, 0.7f, -2.7f), (0.9f, 1, -3), (2, 1, -3))
            .Facing((0, 80), (0.4f, 125), (1.4f, 75)).Does(Role.Own, 0.42f),
        Ball = [WithB(0), WithB(0.42f), WithA(0.9f)],
        Cameras = [new((150, 195), (7.5f, 6), (1.8f, 2.2f)), new((105, 50), (9, 6), (2.2f, 1.1f))],
        FollowB = new((0, 0.45f), (0.5f, 0.4f), (1.2f, 0, Ease.InOut)),
        Cues = [new(0, MatchSound.PreRunning), new(0.9f, MatchSound.Catch2)],
    }.WithLinemen(0.4f, 2.6f, drive: 1.2f);

    /// <summary>
    /// The first two places are the same, so he stands still until the ball arrives at 0.35. His
    /// catch starts at -0.15, which has his arms already moving in the first frame.
    /// </summary>
    private static Shot Keeper() => new Shot(Mark.Scrimmage, 1.4f)
    {
        A = new Role((-1, 0, -4), (0.35f, 0, -4), (0.85f, 0.3f, -2.4f), (1.4f, 0.4f, 0.9f)).Facing((0, 0)).Does(Poses.Catch, 0.35f),
        Ball = [At(0, -0.7f, 0.4f, -0.6f), WithA(0.35f)],
        Cameras = [new((150, 178), (5, 6), (1.4f, 2.3f)), new((8, 2), (8.5f, 5.5f), (2.4f, 1.1f))],
        Cues = [new(0, MatchSound.PreRunning), new(0.35f, MatchSound.Catch1)],
    }.WithLinemen(-0.9f, 1.6f, drive: 1, apart: 0.9f);

    private static Shot Pocket()
    {
        // B's contact at 1.25 and the route times do not follow this, so they need changing with
        // it.
        const float release = 1.1f;
        // Thrown(1.1) sets a key at 2.4 but the shot ends at 1.6, which leaves Inbound for the
        // catcher's shot. Does comes after Holds, or the held DropBack would cover the throw. The
        // fixed facing keeps him looking downfield as he backs away.
        return new Shot(Mark.Scrimmage, release + Outbound)
        {
            A = new Role((0, 0, -3), (0.6f, 0, -4.8f), (2, 0, -4.8f)).Facing((0, 0))
                .Holds(Poses.DropBack, Cover.Trunk).Does(Role.Own, release),
            B = new Role((0, -3.6f, 0.6f), (0.8f, -2.4f, -2.2f), (1.4f, -1.3f, -3.4f), (2, -1.1f, -3.6f)).Does(Role.Own, 1.25f),
            Ball = [WithA(0), WithA(release), Thrown(release)],
            Cameras = [new((75, 168), (5, 5.6f), (1.2f, 1.7f)), new((205, 172), (6.4f, 5), (2.6f, 1.4f)), new((140, 160), (4.2f, 5.4f), (0.7f, 1))],
            FollowBall = new((release, 0), (release + Outbound, 0.55f, Ease.InOut)),
            Climax = release,
            Cues = [new(0, MatchSound.TackleNoGrunting), new(0.3f, MatchSound.Heartbeat), new(release, MatchSound.Fireball)],
        }.WithLinemen(-1.3f, 1.5f, drive: -1.1f);
    }

    private static Shot RollOut()
    {
        const float release = 1.25f;
        // He halts at 0.9, just as his facing comes round to -5, and so throws from a standstill.
        // B's contact is 0.15 after the release, too late to stop the pass.
        return new Shot(Mark.Scrimmage, release + Outbound)
        {
            A = new Role((0, 0.4f, -4.4f), (0.5f, 2.8f, -5.2f), (0.9f, 3.8f, -4.9f), (2, 3.8f, -4.9f))
                .Facing((0, 110), (0.5f, 85), (0.9f, -5)).Does(Role.Own, release),
            B = new Role((0, -2.6f, -2), (0.8f, 0, -4.4f), (1.4f, 1.7f, -5), (1.9f, 2.2f, -5.1f), (3, 2.2f, -5.1f)).Does(Role.Own, 1.4f),
            Ball = [WithA(0), WithA(release), Thrown(release)],
            Cameras = [new((80, 165), (5.5f, 5.6f), (1, 1.6f)), new((135, 178), (6.5f, 5.4f), (2.6f, 1.5f))],
            FollowBall = new((release, 0), (release + Outbound, 0.55f, Ease.InOut)),
            Climax = release,
            Cues = [new(0, MatchSound.PreRunning), Cue.Cut(0.8f), new(release, MatchSound.Fireball)],
        }.WithLinemen(-0.4f, 1.8f, drive: -0.6f);
    }
}
