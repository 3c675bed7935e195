/*
 * Composes the running, ball-handling and contact poses as timed stances, each yielded with the
 * name it is played by. Everything grows from a few shared stances: two halves of a stride, a
 * flight, and two ways of lying on the ground. Variants are made by copying these, mirroring them
 * or putting the ball in the right arm. All joins three groups, and the loops repeat while the
 * rest are played once on a common clock. Key times must rise within a movement, because the
 * search for the current pair of keys walks forward through them.
 */
using static Gridvale.Athletes.Limbs;
using static Gridvale.Athletes.Movement;

namespace Gridvale.Athletes;

/// <summary>
/// The action of highlights. What plays once lasts 1.2 seconds, and meets the ball or the man at 0.5.
/// </summary>
internal static class PlayMoves
{
    /// <summary>
    /// Shared by the actions that must agree, so that Tackle and Tackled, begun together, collide
    /// at the same moment.
    /// </summary>
    private const float c_contact = 0.5f;
    private const float c_end = 1.2f;
    /// <summary>
    /// Two steps, one with each foot. Four keys divide it, so each lasts 0.14 seconds.
    /// </summary>
    private const float c_strideSeconds = 0.56f;

    private static readonly Arm s_armAhead = new(new(0.2f, 1.36f, 0.3f), Down, Grip: 0.85f);
    private static readonly Arm s_armBehind = new(new(0.33f, 1.04f, -0.14f), Back, Grip: 0.85f);
    private static readonly Arm s_armPassing = new(new(0.31f, 1.09f, 0.14f), Back, Grip: 0.85f);

    // In the air with the right leg ahead, and then on that foot with the other coming through.
    private static readonly Stance s_stride = new()
    {
        Shift = new(0, -0.03f, 0),
        Hips = new(14, -8, 0),
        Chest = new(4, 20, 0),
        Right = s_armBehind,
        Left = s_armAhead,
        RightFoot = new(0.1f, 0.36f, Lift: 0.2f, Pitch: -5, Splay: 4),
        LeftFoot = new(0.1f, -0.6f, Lift: 0.33f, Pitch: 95, Splay: 4),
        Face = Strain,
    };

    /// <summary>
    /// The hips sink from -0.03 to -0.1 as the right foot takes the weight, which gives the run its
    /// bounce.
    /// </summary>
    private static readonly Stance s_footfall = s_stride with
    {
        Shift = new(0.015f, -0.1f, 0),
        Hips = new(16, 0, 0),
        Chest = new(5, 0, 0),
        Arms = s_armPassing,
        RightFoot = new(0.08f, -0.06f, Pitch: 8, Splay: 4),
        LeftFoot = new(0.11f, -0.1f, Lift: 0.42f, Pitch: 70, Splay: 4),
    };

    /// <summary>
    /// Foot places are measured from the ground and not from the hips, so a body in the air needs
    /// lifted feet as well as a shift.
    /// </summary>
    private static readonly Stance s_flying = new()
    {
        Shift = new(0, -0.2f, 0.15f),
        Hips = new(72, 0, 0),
        Chest = new(-10, 0, 0),
        Head = new(20, 0, 0),
        Arms = Overhead,
        RightFoot = new(0.14f, -0.62f, Lift: 0.42f, Pitch: 130, Splay: 0),
        LeftFoot = new(0.14f, -0.6f, Lift: 0.3f, Pitch: 120, Splay: 0),
        Face = Strain,
    };

    /// <summary>
    /// With the hips at rest 0.95 above the ground, a shift of -0.8 leaves them at 0.15, about the
    /// thickness of a body lying down.
    /// </summary>
    private static readonly Stance s_prone = s_flying with
    {
        Shift = new(0, -0.8f, 0.3f),
        Hips = new(88, 0, 0),
        Head = new(45, 0, 0),
        Arms = Overhead.Moved(0.03f, 0, -0.08f),
        RightFoot = new(0.18f, -0.46f, Lift: 0.2f, Pitch: 160, Splay: 0),
        LeftFoot = new(0.16f, -0.53f, Lift: 0.06f, Pitch: 140, Splay: 0),
    };

    /// <summary>
    /// Keeps the ball in the right arm, so a tackled carrier does not lose it on the way down.
    /// </summary>
    private static readonly Stance s_supine = new()
    {
        Shift = new(0, -0.81f, -0.55f),
        Hips = new(-86, 0, 0),
        Chest = new(8, 0, 0),
        Head = new(-62, 0, 0),
        Right = Cradling,
        Left = Spread.Moved(0.05f, 0.1f, -0.2f),
        RightFoot = new(0.2f, 0.05f, Pitch: -15),
        LeftFoot = new(0.24f, 0.26f, Pitch: -65),
        Tuck = 1,
        Face = Glum,
    };

    public static IEnumerable<(string, Movement)> All() => [.. Loops(), .. WithTheBall(), .. Collisions()];

    /// <summary>
    /// Sets the right arm and the tuck together. It belongs after Mirrored, which would otherwise
    /// carry the ball over to the left.
    /// </summary>
    private static Stance Carrying(this Stance stance) => stance with { Right = Cradling, Tuck = 1 };

    /// <summary>
    /// Applies the arms to each stance after the mirroring, so that the legs alternate while the
    /// ball, or an outstretched hand, stays on its own side.
    /// </summary>
    private static Movement Running(Func<Stance, Stance> arms) =>
        Loop(c_strideSeconds, arms(s_stride), arms(s_footfall), arms(s_stride.Mirrored()), arms(s_footfall.Mirrored()));

    /// <summary>Short quick steps, backwards for a positive length.</summary>
    private static Movement Shuffling(Stance stance, float width, float length)
    {
        // With a length of 0.22, the right foot starts planted at +0.22, is lifted through 0 and
        // comes down at -0.22. It then slides forward on the ground to +0.22, and a foot that
        // moves forward under the body means that the body travels back.
        var apart = stance with
        {
            RightFoot = new(width, length),
            LeftFoot = new(width, -length, Lift: 0.02f, Pitch: 15),
        };
        var passing = stance.Risen(0.02f) with
        {
            RightFoot = new(width, 0, Lift: 0.12f, Pitch: 20),
            LeftFoot = new(width, 0),
        };
        // Exchanges the feet alone, unlike Mirrored, so the trunk and arms keep facing the same
        // way through both steps.
        Stance Swapped(Stance s) => s with { RightFoot = s.LeftFoot, LeftFoot = s.RightFoot };
        return Loop(0.5f, apart, passing, Swapped(apart), Swapped(passing));
    }

    private static IEnumerable<(string, Movement)> Loops()
    {
        var atChest = new Arm(new(0.13f, 1.3f, 0.24f), Down, Bend: 20, Grip: 0.3f);
        yield return (Poses.Run, Running(stance => stance));
        yield return (Poses.Carry, Running(Carrying));
        yield return (Poses.StiffArm, Running(stance =>
            stance.Carrying() with { Left = Pushing.Moved(0.25f, 0.05f, 0) }));
        yield return (Poses.Backpedal, Shuffling(Crouch.Risen(0.05f), 0.17f, 0.22f));
        // Only the turn of the hips survives from Turned, because Shuffling replaces both feet.
        yield return (Poses.DropBack, Shuffling(
            Wide.Risen(-0.02f).Turned(35) with { Arms = atChest, Face = Set }, 0.17f, 0.2f));
        // The negative length reverses the steps, and the blocker drives forward.
        yield return (Poses.Block, Shuffling(
            Crouch with { Arms = Pushing.Moved(0, 0.14f, -0.03f), Face = Strain }, 0.3f, -0.1f));
    }

    private static IEnumerable<(string, Movement)> WithTheBall()
    {
        var set = PositionMoves.Passer with { RightFoot = new(0.14f, -0.3f, Splay: 40), LeftFoot = new(0.14f, 0.28f) };
        // From the wound stance to this one the chest swings from 28 degrees to -18 in 0.16
        // seconds, which is the snap of the throw.
        var release = set with
        {
            Shift = new(0, -0.07f, 0.14f),
            Hips = new(8, -6, 0),
            Chest = new(8, -18, 8),
            Right = new(new(0.36f, 1.76f, 0.3f), Out, Roll: 70, Grip: 0.2f),
            Left = s_armPassing,
            RightFoot = new(0.14f, -0.27f, Lift: 0.07f, Pitch: 45),
            Face = Strain,
        };
        // Copies the release, so the right foot stays lifted while the hand drops from 1.76 to
        // 1.12 and crosses almost to the middle.
        var through = release with
        {
            Chest = new(20, -34, 0),
            Right = new(new(0.02f, 1.12f, 0.38f), Out, Roll: 90, Grip: 0.2f),
        };
        var wound = set with { Chest = new(-9, 28, 5), Right = Cocked.Moved(0.03f, 0, -0.08f) };
        yield return (Poses.Throw, Once(
            (0, set),
            (0.34f, wound),
            (c_contact, release),
            (0.72f, through),
            (c_end, through with { Chest = new(8, -18, 0) })));

        var hands = new Arm(new(0.11f, 1.48f, 0.46f), Down, Roll: 35, Bend: 30, Grip: 0.15f);
        // The strides keep their order throughout, a step about every 0.17 seconds. The hands
        // reach out one key before contact, so that they are already there when the ball arrives,
        // and tuck it away by 0.68.
        yield return (Poses.Catch, Once(
            (0, s_stride), (0.16f, s_footfall), (0.33f, s_stride.Mirrored() with { Arms = hands }),
            (c_contact, s_footfall.Mirrored() with { Arms = hands }),
            (0.68f, s_stride.Carrying()),
            (0.85f, s_footfall.Carrying()),
            (1.02f, s_stride.Mirrored().Carrying()), (c_end, s_footfall.Mirrored().Carrying())));

        // The feet are lifted along with the hips; left on the ground, they would stretch the legs
        // as the body rose by 0.45.
        var leap = s_stride with
        {
            Shift = new(0, 0.45f, 0),
            Hips = new(-4, 0, 0),
            Chest = new(-8, 0, 0),
            Head = new(-25, 0, 0),
            Arms = Overhead,
            RightFoot = new(0.12f, 0.05f, Lift: 0.8f, Pitch: 50),
            LeftFoot = new(0.12f, -0.25f, Lift: 0.55f, Pitch: 70),
        };
        var landed = Crouch.Carrying();
        // Dips to -0.28 on landing to absorb the fall, then rises to -0.12.
        yield return (Poses.CatchHigh, Once(
            (0, s_stride),
            (0.2f, Crouch),
            (c_contact, leap),
            (0.88f, landed.Risen(-0.08f)),
            (c_end, landed.Risen(0.08f))));
        yield return (Poses.Swat, Once(
            (0, s_stride),
            (0.2f, Crouch),
            (c_contact, leap with { Left = Spread, Right = Overhead.Moved(0.12f, 0.04f, -0.05f) }),
            (0.88f, Crouch with { Right = hands }), (c_end, Wide with { Arms = Spread, Face = Roar })));
        yield return (Poses.DiveCatch, Diving(stance => stance));
        // The right arm keeps its reach, with the ball, while the left is thrown out for balance.
        yield return (Poses.Dive, Diving(stance => stance with { Left = Spread.Moved(0, 0.3f, -0.12f), Tuck = 0.6f }));

        var planted = Crouch.Carrying() with
        {
            Shift = new(0.2f, -0.2f, 0),
            Hips = new(20, 14, 12),
            Left = Spread,
            RightFoot = new(0.55f, 0.1f),
            LeftFoot = new(0, -0.15f, Lift: 0.15f),
        };
        // Mirroring the plant throws the weight from one side to the other. Carrying then returns
        // the ball to the right arm, and the left is set last, or it would cradle nothing.
        yield return (Poses.Juke, Once(
            (0, s_stride.Carrying()),
            (0.25f, planted),
            (c_contact, planted.Mirrored().Carrying() with { Left = s_armBehind }),
            (0.75f, s_stride.Carrying()),
            (0.9f, s_footfall.Carrying()),
            (1.05f, s_stride.Mirrored().Carrying()),
            (c_end, s_footfall.Mirrored().Carrying())));

        var hurdling = s_stride.Carrying() with
        {
            Shift = new(0, 0.42f, 0),
            Left = Spread.Moved(0, 0.25f, 0),
            RightFoot = new(0.12f, 0.72f, Lift: 0.95f, Pitch: -45),
            LeftFoot = new(0.28f, -0.45f, Lift: 0.95f, Pitch: 110),
        };
        // Takes off from the left foot, clears with the right leg leading and so lands on the
        // right. That is why the key at 0.85 is the footfall that is not mirrored.
        yield return (Poses.Hurdle, Once(
            (0, s_stride.Mirrored().Carrying()), (0.18f, s_footfall.Mirrored().Carrying()), (c_contact, hurdling),
            (0.85f, s_footfall.Carrying()),
            (1.02f, s_stride.Mirrored().Carrying()),
            (c_end, s_footfall.Mirrored().Carrying())));

        var backswing = Stand with
        {
            Shift = new(0, -0.07f, 0),
            Chest = new(8, 0, 0),
            Head = new(25, 0, 0),
            Left = Spread,
            RightFoot = new(0.16f, -0.55f, Lift: 0.42f, Pitch: 110),
            LeftFoot = new(0.13f, 0.1f),
            Face = Set,
        };
        var follow = backswing with
        {
            Hips = new(-18, -12, 0),
            Chest = new(14, 20, 0),
            Head = new(-10, 0, 0),
            Arms = Spread,
            RightFoot = new(0.02f, 0.76f, Lift: 1.05f, Pitch: -60),
        };
        // The left foot stays planted at the same spot from 0.34 to 0.72, since those keys all
        // derive from the backswing. The right swings from -0.55 through 0.22 at contact to 0.76.
        yield return (Poses.Kick, Once(
            (0, s_footfall),
            (0.34f, backswing),
            (c_contact, backswing with { RightFoot = new(0.12f, 0.22f, Lift: 0.07f, Pitch: 35) }),
            (0.72f, follow), (c_end, Stand with { Head = new(-14, 0, 0) })));

        var slam = Crouch with
        {
            Chest = new(28, -20, 0),
            Head = new(25, 0, 0),
            Right = Ready.Moved(0, -0.1f, 0.1f),
            Left = s_armBehind,
            Face = Roar,
        };
        // The slam is given twice, at 0.5 and 0.7, to hold it before the celebration.
        yield return (Poses.Spike, Once(
            (0, Wide.Carrying()),
            (0.32f, Wide.Turned(20) with
            {
                Right = Raised with { Grip = 0.35f },
                Left = Spread,
                Chest = new(-12, 10, 0),
            }),
            (c_contact, slam), (0.7f, slam), (c_end, Wide with { Arms = Flexed, Face = Roar })));
    }

    /// <summary>
    /// The arms are applied to flight and landing alike, so they do not change on impact. The lean
    /// of 38 degrees bridges the run's 16 and the flight's 72.
    /// </summary>
    private static Movement Diving(Func<Stance, Stance> arms) => Once(
        (0, s_stride),
        (0.2f, s_footfall with { Hips = new(38, 0, 0) }),
        (c_contact, arms(s_flying)),
        (0.85f, arms(s_prone)),
        (c_end, arms(s_prone)));

    private static IEnumerable<(string, Movement)> Collisions()
    {
        var wrap = new Arm(new(0.14f, 1.62f, 0.4f), Out, Bend: -25, Grip: 0.6f);
        var hit = s_flying with
        {
            Shift = new(0, -0.18f, 0.05f),
            Hips = new(52, 0, 0),
            Arms = wrap,
            RightFoot = new(0.18f, -0.05f, Lift: 0.15f, Pitch: 50),
            LeftFoot = new(0.16f, -0.55f, Lift: 0.08f, Pitch: 60),
            Face = Roar,
        };
        var down = s_prone with { Arms = wrap.Moved(0.15f, 0.15f, -0.28f) };
        var falling = s_flying with { Shift = new(0, -0.48f, 0.2f), Arms = wrap };
        yield return (Poses.Tackle, Once(
            (0, s_stride),
            (0.25f, s_footfall with { Hips = new(35, 0, 0), Arms = Spread }),
            (c_contact, hit),
            (0.72f, falling),
            (0.95f, down),
            (c_end, down)));

        // Caught between standing and lying: the hips have dropped by 0.1 of the 0.81 that they
        // will fall, and both feet are off the ground.
        var struck = s_supine with
        {
            Shift = new(0, -0.1f, -0.3f),
            Hips = new(-38, 0, 0),
            Chest = new(22, 0, 0),
            Head = new(-5, 0, 0),
            Left = Spread.Moved(-0.1f, 0.3f, 0.15f),
            RightFoot = new(0.16f, 0.25f, Lift: 0.4f, Pitch: -10),
            LeftFoot = new(0.2f, 0.2f, Lift: 0.15f, Pitch: 10),
            Face = new(-0.4f, 0.9f, -0.6f),
        };
        // Lies as flat as the final stance but with the legs still up, so that they fall last.
        var bounce = s_supine with
        {
            RightFoot = new(0.2f, 0.1f, Lift: 0.45f, Pitch: -60),
            LeftFoot = new(0.24f, 0.2f, Lift: 0.3f, Pitch: -70),
        };
        yield return (Poses.Tackled, Once(
            (0, s_stride.Carrying()), (0.17f, s_footfall.Carrying()), (0.34f, s_stride.Mirrored().Carrying()),
            (c_contact, s_footfall.Mirrored().Carrying()), (0.68f, struck), (0.98f, bounce), (c_end, s_supine)));
        // Repeats the passer's stance until 0.3, so that he stands unaware, and from 0.68 shares
        // the fall of Tackled.
        yield return (Poses.Sacked, Once(
            (0, PositionMoves.Passer),
            (0.3f, PositionMoves.Passer),
            (c_contact, Wide.Carrying() with { Chest = new(16, 0, 0), Face = Strain }),
            (0.68f, struck), (0.98f, bounce), (c_end, s_supine)));
    }
}
