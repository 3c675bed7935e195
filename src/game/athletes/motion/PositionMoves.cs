/*
 * Builds a still stance for each of the ten position states and pairs it with its name from Poses.
 * Each starts from a shared stance, Stand, Wide or Crouch, which may be risen or turned before
 * some of its parts are replaced. All is an iterator, so its stances are built as a caller walks
 * through it, while Passer is built once and can also be used by itself.
 */
using static Gridvale.Athletes.Limbs;
using static Gridvale.Athletes.Movement;

namespace Gridvale.Athletes;

/// <summary>A pose that says each position at a glance. Statues are cast in these too.</summary>
internal static class PositionMoves
{
    /// <summary>
    /// The with applies after Risen and Turned, so this Chest replaces the one they leave. Left is
    /// written as if it were a right arm, so an x of 0.56 is out to the athlete's left.
    /// </summary>
    public static Stance Passer { get; } = Wide.Risen(-0.015f).Turned(24) with
    {
        Chest = new(-4, 10, 3),
        Right = Cocked,
        Left = new(new(0.56f, 1.34f, 0.3f), Down, Roll: 70, Grip: 0.3f),
        Face = Set,
    };

    public static IEnumerable<(string, Movement)> All()
    {
        yield return (Poses.Quarterback, Hold(Passer));
        yield return (Poses.RunningBack, Hold(Stand with
        {
            Shift = new(0.03f, -0.07f, 0),
            Hips = new(10, 18, -4),
            Chest = new(4, 16, 0),
            Right = Cradling,
            Left = Pushing.Moved(0.33f, -0.03f, -0.06f),
            RightFoot = new(0.1f, -0.08f),
            LeftFoot = new(0.16f, 0.16f, Lift: 0.36f, Pitch: 40),
            Tuck = 1,
            Face = Strain,
        }));
        yield return (Poses.Receiver, Hold(Stand with
        {
            Chest = new(-8, -8, 6),
            Head = new(-20, 16, 0),
            Right = Overhead.Moved(0.2f, 0.02f, 0),
            Left = Spread,
            RightFoot = new(0.12f, 0),
            LeftFoot = new(0.2f, -0.25f, Lift: 0.3f, Pitch: 70),
            Face = Grin,
        }));
        yield return (Poses.TightEnd, Hold(Wide.Turned(-14) with
        {
            Right = Cradling,
            Left = Flexed,
            Tuck = 1,
            Face = Strain,
        }));
        yield return (Poses.Centre, Hold(Crouch.Risen(0.04f) with { Arms = Pushing.Moved(0.04f, -0.04f, -0.08f) }));
        yield return (Poses.Linebacker, Hold(Crouch.Risen(0.03f) with
        {
            Arms = Spread with { Grip = 0.5f },
            Face = Roar,
        }));
        // The ankles are at z -0.4 and 0.2, which puts the right foot 0.6 behind the left.
        yield return (Poses.Rusher, Hold(Crouch.Turned(-18) with
        {
            Left = Hanging.Moved(0.06f, 0.16f, -0.25f) with { Grip = 1 },
            Right = Ready.Moved(-0.05f, 0.22f, 0.04f) with { Grip = 1, Roll = 0 },
            RightFoot = new(0.2f, -0.4f, Lift: 0.07f, Pitch: 40),
            LeftFoot = new(0.22f, 0.2f),
        }));
        yield return (Poses.Cornerback, Hold(Crouch.Risen(0.04f)
            .Turned(14) with
        { Left = Pushing.Moved(0.1f, -0.05f, -0.02f) }));
        // Grip 1 curls the fingers into a fist, but Point 1 keeps the index finger straight,
        // because Rig scales its curl by 1 - Point.
        yield return (Poses.Safety, Hold(Wide.Turned(22) with
        {
            Left = new(new(0.46f, 1.48f, 0.47f), Down, Roll: 70, Grip: 1, Point: 1),
            Right = OnHip,
            Face = Strain,
        }));
        // Arms sets both sides at once: each wrist is 0.17 from the midline, so they are 0.34
        // apart.
        yield return (Poses.DefensiveTackle, Hold(Crouch.Risen(0.07f) with
        {
            Hips = new(14, 0, 0),
            Arms = new(new(0.17f, 1.06f, 0.25f), new(1, 0, 0), Roll: 20, Bend: -15, Grip: 1),
            Face = Roar,
        }));
    }
}
