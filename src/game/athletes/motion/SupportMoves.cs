/*
 * Pairs the name of each supporting part with the movement that plays it. The stances come from
 * shared ones altered by "with", which copies them and leaves the shared ones as they were. All is
 * an iterator, so the stances are made anew whenever it is enumerated.
 */
using static Gridvale.Athletes.Limbs;
using static Gridvale.Athletes.Movement;

namespace Gridvale.Athletes;

/// <summary>The smaller parts in a highlight, timed like <see cref="PlayMoves"/>.</summary>
internal static class SupportMoves
{
    public const string HandOff = "hand_off";
    public const string Truck = "truck";
    public const string Holder = "holder";
    public const string Salute = "salute";

    public static IEnumerable<(string, Movement)> All()
    {
        var guarding = Wide with { Arms = Cradling, Face = Set };
        var offering = guarding with { Chest = new(14, -10, 0), Right = new(new(0.16f, 1.22f, 0.52f), Down, Roll: -40, Grip: 0.3f) };
        // A stance given twice in a row makes a rest: guarded until 0.25, offered from 0.5 to 0.8,
        // and guarded again by 1.2, so it ends as it began.
        yield return (HandOff, Once((0, guarding), (0.25f, guarding), (0.5f, offering), (0.8f, offering), (1.2f, guarding)));

        var braced = Crouch.Risen(0.06f) with { Right = Cradling, Left = Cradling.Moved(-0.05f, 0.12f, 0.04f), Tuck = 1, Face = Roar };
        yield return (Truck, Hold(braced with { Hips = new(32, 12, 0), Chest = new(10, 20, 0) }));

        yield return (Holder, Hold(new Stance
        {
            Shift = new(0, -0.52f, -0.1f),
            Hips = new(38, 0, 0),
            Chest = new(22, 0, 0),
            Head = new(35, 0, 0),
            RightFoot = new(0.14f, -0.5f, Lift: 0.08f, Pitch: 85, Splay: 0),
            LeftFoot = new(0.3f, 0.15f),
            Right = new(new(0.06f, 1.25f, 0.5f), Out, Roll: 80, Grip: 1, Point: 1),
            Left = Ready,
            Face = Set,
        }));

        yield return (Salute, Hold(Stand with { Right = Raised with { Grip = 0.35f }, Left = Spread, Head = new(-10, 0, 0), Face = Grin }));
    }
}
