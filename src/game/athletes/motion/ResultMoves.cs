/*
 * Builds the movements for the end of a match, and the dance, as pairs of a state's name and a
 * movement. Each win is a loop through a few key stances, made by varying one base stance so that
 * only the parts that should move differ between keys. Losses share a slumped stance where they
 * can, and two of the three are still.
 */
using static Gridvale.Athletes.Limbs;
using static Gridvale.Athletes.Movement;

namespace Gridvale.Athletes;

/// <summary>Winning and losing.</summary>
internal static class ResultMoves
{
    /// <summary>
    /// The collection expression runs both iterators to their end, so every movement is built by
    /// the time this returns.
    /// </summary>
    public static IEnumerable<(string, Movement)> All() => [.. Wins(), .. Losses()];

    private static IEnumerable<(string, Movement)> Wins()
    {
        var proud = Wide with { Chest = new(-9, 0, 0), Head = new(-8, 0, 0), Face = Grin };
        var cheer = proud with { Arms = Raised, Face = new(0.9f, 0.9f) };
        yield return (Poses.WinCheer, Loop(
            0.9f, cheer.Risen(0.02f), cheer.Risen(-0.05f) with { Arms = Raised.Moved(0.03f, -0.14f, 0.03f) }));

        // Head goes back to level here, because proud tips it back by 8 degrees.
        var flex = proud with { Arms = Flexed, Head = new(0, 0, 0), Face = Roar };
        var squeezed = flex.Risen(-0.06f) with { Arms = Flexed.Moved(-0.04f, -0.02f, 0.04f), Face = Strain };
        // The keys go loose, squeezed, loose, squeezed, with the first two turned one way and the
        // last two the other.
        yield return (Poses.WinFlex, Loop(
            2.6f, flex.Turned(10, 4), squeezed.Turned(6), flex.Turned(-10, -4), squeezed.Turned(-6)));

        var point = proud.Turned(-10) with
        {
            Left = Raised with { Point = 1 },
            Right = Cradling,
            Tuck = 1,
            Chest = new(-7, 0, -5),
        };
        // The second key moves the arm from point.Left, so it keeps the straight index finger.
        yield return (Poses.WinPoint, Loop(
            1.2f, point, point.Risen(-0.025f) with { Left = point.Left.Moved(-0.03f, -0.07f, 0.08f) }));

        var fist = new Arm(new(0.24f, 1.52f, 0.3f), Down, Roll: -50, Grip: 1);
        var pump = Wide.Turned(14) with { Left = fist, Right = Hanging with { Grip = 1 }, Face = Grin };
        var pumped = pump.Risen(-0.09f) with
        {
            Left = fist.Moved(0, -0.27f, -0.06f),
            Chest = new(14, -12, 0),
            Face = Roar,
        };
        // Each key is given twice to make a pause. Stance.Between leaves a number alone when the
        // two keys around it are equal, so the fist rests at the top and bottom rather than
        // drifting.
        yield return (Poses.WinFist, Loop(1.3f, pump, pump, pumped, pumped));

        var palm = new Arm(new(0.045f, 1.29f, 0.3f), Down, Bend: 35, Grip: 0.08f);
        var clap = Stand with { Arms = palm, Face = Grin };
        // Both arms share palm, whose x of 0.045 puts the wrists 0.09 apart when the hands meet.
        yield return (Poses.WinClap, Loop(
            0.46f, clap, clap.Risen(-0.008f) with { Arms = palm.Moved(0.13f, -0.01f, 0) }));

        // Both hands need the same height and depth, since Rig places the cup by the right hand
        // alone. Both keys come from lift and so keep Trophy at 1; Rig hides the cup at 0.5 or
        // less.
        var holding = new Arm(new(0.125f, 1.82f, 0.22f), Out, Roll: 10, Bend: 10, Grip: 0.4f);
        var lift = cheer with { Arms = holding, Trophy = 1 };
        yield return (Poses.TrophyLift, Loop(
            1.3f, lift, lift.Risen(-0.05f) with { Arms = holding.Moved(0, -0.08f, 0.04f) }));

        var swing = Wide.Risen(-0.05f) with
        {
            Shift = new(0.09f, -0.08f, 0),
            Hips = new(0, -14, 8),
            Chest = new(0, -8, -16),
            Head = new(0, -8, -6),
            Left = Raised with { Point = 1 },
            Right = fist.Moved(0.05f, -0.3f, 0),
            Face = Grin,
        };
        var dip = Wide.Risen(-0.14f) with { Arms = fist.Moved(0.05f, -0.1f, 0), Face = Grin };
        // Mirrored swaps the limbs and turns a Shift.X of 0.09 into -0.09, so one swing serves
        // both sides. The dip comes between them each way, and the last key leads back into the
        // first.
        yield return (Poses.Dance, Loop(1.2f, swing, dip, swing.Mirrored(), dip));
    }

    private static IEnumerable<(string, Movement)> Losses()
    {
        var slump = Stand with
        {
            Chest = new(17, 0, 0),
            Head = new(30, 0, 0),
            Arms = Hanging.Moved(-0.03f, 0, 0.13f),
            Face = Glum,
        };
        yield return (Poses.LoseSlump, Loop(
            3, slump with { Head = new(30, 12, 0) }, slump with { Head = new(33, -12, 0) }));

        var onHead = new Arm(new(0.2f, 1.78f, 0.02f), new(1, -0.1f, 0.5f), Bend: -15, Grip: 0.2f);
        yield return (Poses.LoseHands, Hold(Stand with
        {
            Arms = onHead,
            Chest = new(-7, 0, 0),
            Head = new(-10, 0, 0),
            Face = Glum,
        }));

        // Lowering the hips by 0.45 while the feet keep their own targets is what folds the legs.
        // The right ankle is 0.46 behind with its toes pointing down 85 degrees. Chest, Head and
        // Face still come from slump.
        yield return (Poses.LoseKneel, Hold(slump with
        {
            Shift = new(0, -0.45f, -0.05f),
            Hips = new(8, 0, 0),
            RightFoot = new(0.14f, -0.46f, Lift: 0.08f, Pitch: 85, Splay: 0),
            LeftFoot = new(0.2f, 0.34f),
            Left = new(new(0.14f, 1.16f, 0.38f), Out, Roll: 60, Bend: -25),
            Right = Hanging.Moved(-0.03f, 0.03f, 0.2f),
        }));
    }
}
