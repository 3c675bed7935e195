/*
 * Builds the standing movements for idling, matches, stories, cards and team pictures, each paired
 * with its name from Poses. Three stances, akimbo, folded and holding, are made first and then
 * turned or given another face for the states that use them. All are still except Talk, which
 * loops.
 */
using static Gridvale.Athletes.Limbs;
using static Gridvale.Athletes.Movement;

namespace Gridvale.Athletes;

/// <summary>The poses for cards, stories and team pictures.</summary>
internal static class StandingMoves
{
    public static IEnumerable<(string, Movement)> All()
    {
        var akimbo = Wide with { Arms = OnHip, Chest = new(-6, 0, 0), Head = new(-3, 0, 0) };
        // Both wrists cross the midline to x -0.04. The right one is 0.065 higher and 0.035
        // further forward, which keeps one forearm clear of the other.
        var folded = Wide with
        {
            Right = new(new(-0.04f, 1.235f, 0.235f), new(1, -0.7f, 0.2f), Bend: -30),
            Left = new(new(-0.04f, 1.17f, 0.2f), new(1, -0.7f, 0.2f), Bend: -25, Grip: 0.9f),
            Face = new(Smile: 0.15f, Frown: 0.5f),
        };
        var holding = Stand with { Right = Cradling, Left = OnHip, Tuck = 1 };

        yield return (Poses.Idle, Hold(Stand));
        yield return (Poses.Match, Hold(Stand.Turned(-12, -6) with { Chest = new(4, 0, 0), Face = Set }));
        yield return (Poses.Story, Hold(akimbo.Turned(-16, -9)));
        yield return (Poses.Talk, Talk());
        // Head does not follow the body's turn, so it is given its own. At -12 it is within the
        // glance limit in Rig, and the eyes turn back by 12/28, about 0.43.
        yield return (Poses.CardProud, Hold(Stand.Turned(-16) with
        {
            Head = new(-5, -12, 2),
            Face = new(0.6f, 0, 0.3f),
        }));
        yield return (Poses.CardCalm, Hold(Stand.Turned(14) with { Head = new(0, 11, -1) }));
        yield return (Poses.CardFierce, Hold(Stand.Turned(-10) with
        {
            Chest = new(5, 0, 0),
            Head = new(5, -9, 0),
            Face = Set,
        }));
        yield return (Poses.CardGrin, Hold(Stand.Turned(12) with { Head = new(-2, 8, 4), Face = Grin }));
        yield return (Poses.ArmsFolded, Hold(folded.Turned(12, 5)));
        yield return (Poses.HandsOnHips, Hold(akimbo));
        yield return (Poses.TeamAttack, Hold(akimbo.Turned(-10, -4) with { Face = new(0.6f, 0, 0.3f) }));
        yield return (Poses.TeamDefence, Hold(folded.Turned(-8) with { Face = Set }));
        yield return (Poses.HoldBall, Hold(holding.Turned(-10, -5)));
    }

    private static Movement Talk()
    {
        var offering = new Arm(new(0.15f, 1.21f, 0.29f), Down, Roll: -45, Bend: 15, Grip: 0.15f);
        var first = Stand.Turned(-14, -9) with { Left = offering, Face = new(0.6f, 0, 0.15f) };
        var second = first with { Left = offering.Moved(0.03f, 0.06f, 0), Head = new(-3, -11, 2) };
        // Replaces the whole face, so smile and frown stay the same in each key and only the mouth
        // moves.
        static Stance Saying(Stance stance, float open) => stance with { Face = new(0.6f, open, 0.15f) };
        // One key for each opening, 13 in all. The closed mouths in the middle and at the end make
        // pauses, and the last ones run into the closed first key.
        float[] openings = [0, 0.4f, 0.08f, 0.5f, 0.1f, 0.35f, 0, 0, 0.4f, 0.1f, 0.3f, 0, 0];
        // Beats 3 to 8 use the raised hand and turned head of second. These are places in
        // openings, so adding an entry before them shifts the gesture against the words.
        return Loop(2.6f, [.. openings.Select((open, beat) => Saying(beat is > 2 and < 9 ? second : first, open))]);
    }
}
