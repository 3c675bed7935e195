/*
 * Builds the named shots in which a pass reaches athlete A at Inbound. Catches takes four
 * receptions, turns each into a gain, a score and an interception, and ends with Undercut, which
 * it yields only as a pick. Reception sets the timing they share; Caught, Picked and Ending return
 * copies with other cues, so one base shot serves three variants. Caught finds its cue by the
 * effect name catch, which Reception must therefore keep.
 */
using static Gridvale.Match.BallKey;
using static Gridvale.Match.MatchSoundManager;

namespace Gridvale.Match;

// A pass comes down to athlete A, whichever side he is on.
internal static partial class Shots
{
    private static IEnumerable<(string, Shot)> Catches()
    {
        (string, Shot)[] catches = [("Crossing", Crossing()), ("InStride", InStride()), ("JumpBall", JumpBall()), ("LayOut", LayOut())];
        // The copies are shallow: the three variants hold the same Role objects, so a Does or
        // Holds on one would show in the others.
        foreach (var (name, shot) in catches)
        {
            yield return (name, shot.Caught(MatchSound.PassComplete, onDefence: MatchSound.Catch1).Ending(Cue.Gain(Inbound + 0.2f)));
            // Places are measured from the mark, so changing it moves the whole play. The cut at
            // 1.15 still fits in the shorter time.
            yield return ($"{name}Score", shot.Ending(Cue.Score(Inbound + 0.2f)) with { Mark = Mark.EndZone, Seconds = 1.55f });
            yield return ($"{name}Pick", shot.Picked());
        }

        yield return ("Undercut", Undercut().Picked());
    }

    private static Shot Ending(this Shot shot, Cue outcome) => shot with { Cues = [.. shot.Cues, outcome] };

    /// <summary>
    /// With onDefence null both sides hear the same sound, as Give falls back to Sound.
    /// </summary>
    private static Shot Caught(this Shot shot, MatchSound sound, MatchSound? onDefence = null) => shot with
    {
        Cues = [.. shot.Cues.Select(cue => cue.Effects == "catch" ? cue with { Sound = sound, SoundOnDefence = onDefence } : cue)],
    };

    // The thrower's crowd rises with the ball and groans as the wrong hands take it; the catcher's has its sting.
    private static Shot Picked(this Shot shot)
    {
        var caught = shot.Caught(MatchSound.Catch1, onDefence: MatchSound.CatchPlusSting);
        // The build-up at 0.2 is taken out by its sound, as the opening cue replaces it. The last
        // cue has no Sound, so an attacking user gets the banner with no new sound.
        return caught with
        {
            Cues =
            [
                new(0, MatchSound.CrowdPositiveThenNegative) { SoundOnDefence = MatchSound.SlowedCrowd1 },
                .. caught.Cues.Where(cue => cue.Sound != MatchSound.SlowedCrowd1),
                new(Inbound + 0.2f, Effects: "banner") { SoundOnDefence = MatchSound.CrowdPositiveSackEtc },
            ],
        };
    }

    /// <summary>
    /// Adds the catch itself, so callers leave it off. Action from 0.7 to 0.94 plays 3.2 times
    /// slower, which puts an outcome cue at 1.0 about 1.53 s into the clip.
    /// </summary>
    private static Shot Reception(Role catcher, Role rival, params CameraMove[] cameras) => new(Mark.Downfield, 1.9f)
    {
        A = catcher.Does(Role.Own, Inbound),
        B = rival,
        Ball = [Incoming, WithA(Inbound)],
        Cameras = cameras,
        FollowB = new((Inbound, 0.25f), (1.4f, 0, Ease.InOut)),
        FollowBall = new((0.35f, 0.04f), (Inbound, 0.25f, Ease.InOut), (1.3f, 0, Ease.InOut)),
        Climax = Inbound,
        Cues = [new(0.2f, MatchSound.SlowedCrowd1), new(Inbound, MatchSound.CatchPlusSting, "catch", Shake: 0.3f), Cue.Cut(1.15f)],
    };

    private static Shot Crossing() => Reception(
        new Role((0, -4.6f, -0.2f), (Inbound, -0.4f, 0), (1.3f, 1.7f, 1.4f), (1.9f, 2.8f, 4.6f))
            .Facing((0, 90), (Inbound, 120), (1.3f, 35), (1.9f, 15)),
        new Role((0, -5.6f, 1.4f), (0.9f, -1.5f, 1), (1.45f, 0, 1), (2, 0, 1)).Does(Role.Own, 0.95f),
        new((150, 60), (7, 5.8f), (1.5f, 1.1f)),
        new((60, 15), (7, 5.6f), (0.9f, 1.2f)));

    private static Shot InStride() => Reception(
        Running(-1.6f, -5.4f, 1.8f, 6.2f),
        new Role((0, -3.2f, -6.2f), (0.9f, -1.4f, -1.2f), (1.45f, -0.6f, 0.6f), (2, -0.6f, 0.6f)).Does(Role.Own, 0.95f),
        new((8, 38), (7.5f, 5.6f), (0.9f, 1.1f)),
        new((150, 60), (6, 6), (2.2f, 1.2f)));

    private static Shot JumpBall() => Reception(
        new Role((0, -1.4f, -2.2f), (0.5f, -0.4f, -0.4f), (1.2f, 0.3f, 0.8f), (1.6f, 0.5f, 1.3f), (2, 0.5f, 1.3f))
            .Facing((0, 50), (0.55f, 160)),
        new Role((0, -2.8f, -1.4f), (0.55f, -1.3f, 0.2f), (1.3f, -0.7f, 1.5f), (2, -0.7f, 1.5f))
            .Facing((0, 45), (0.6f, 140)).Does(Role.Own, Inbound + 0.1f),
        new((195, 150), (7.5f, 5.8f), (1, 1.2f)),
        new((70, 150), (7.5f, 6), (0.7f, 1.3f)));

    private static Shot LayOut() => Reception(
        new Role((0, -4.8f, -2.6f), (Inbound, -1, -0.5f), (1.45f, 0.9f, 0.5f), (2, 0.9f, 0.5f)),
        new Role((0, -7.6f, -2), (1.1f, -3, 0.4f), (1.8f, -1.8f, 1.1f), (3, -1.8f, 1.1f)).Holds(Poses.LoseHands, Cover.Arms, 1.35f),
        new((105, 75), (7.5f, 5.8f), (0.8f, 1.3f)),
        new((20, 70), (7.5f, 5.8f), (1.5f, 1)));

    /// <summary>
    /// The catcher runs back towards negative z, against the attack. LoseHands must follow Does,
    /// since later moves are laid over earlier ones: from 1.2 it takes the arms alone.
    /// </summary>
    private static Shot Undercut() => Reception(
        new Role((0, 3.2f, 3), (Inbound, 0.2f, 0.4f), (1.3f, -0.6f, -2.2f), (1.9f, -0.8f, -6)),
        new Role((0, -2.6f, -0.6f), (0.65f, -0.7f, 1.5f), (2, -0.7f, 1.5f))
            .Facing((0, 40), (0.65f, 170)).Does(Role.Own, 1).Holds(Poses.LoseHands, Cover.Arms, 1.2f),
        new((215, 185), (7.5f, 5.6f), (1.4f, 1)),
        new((120, 165), (7, 5.8f), (0.9f, 1.3f)));
}
