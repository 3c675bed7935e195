/*
 * Supplies the building blocks from which the pose families compose their keys: arms, faces and
 * whole stances, with helpers that return altered copies. Shared values are never changed in
 * place, so a pose can adapt one without disturbing another. Static fields are set in textual
 * order, so directions must precede the arms that use them, and arms and faces must precede the
 * stances.
 */
namespace Gridvale.Athletes;

/// <summary>The arms, faces and stances that poses have in common.</summary>
internal static class Limbs
{
    /// <summary>
    /// These directions are not of unit length; this one measures about 1.1.
    /// </summary>
    public static readonly Vector3 Back = new(0.45f, 0, -1);
    public static readonly Vector3 Down = new(0.45f, -1, -0.25f);
    public static readonly Vector3 Out = new(1, -0.35f, -0.1f);

    /// <summary>
    /// An arm fits either side: x is positive for left and right alike, and grows away from the
    /// middle of the body. The first vector is the hand's place in metres.
    /// </summary>
    public static readonly Arm Hanging = new(new(0.35f, 0.89f, 0.05f), Back, Roll: 15);
    public static readonly Arm OnHip = new(new(0.235f, 1.04f, 0.01f), new(1, 0, -0.45f), Roll: 70, Bend: -20, Grip: 1);
    public static readonly Arm Cradling = new(new(0.17f, 1.24f, 0.27f), Down, Roll: -10, Bend: -25, Grip: 0.35f);
    public static readonly Arm Ready = new(new(0.31f, 1.13f, 0.3f), Down, Roll: 30, Bend: 15, Grip: 0.25f);
    public static readonly Arm Flexed = new(new(0.42f, 1.64f, 0.02f), new(1, -0.7f, 0), Roll: 0, Bend: -30, Grip: 1);
    public static readonly Arm Raised = new(new(0.42f, 1.92f, 0.06f), Out, Roll: 50, Grip: 1);
    public static readonly Arm Pushing = new(new(0.19f, 1.47f, 0.48f), Down, Roll: 80, Bend: 60, Grip: 0.1f);
    public static readonly Arm Cocked = new(
        new(0.53f, 1.66f, -0.06f), new(1, -0.6f, 0), Roll: 25, Bend: 25, Grip: 0.35f);
    public static readonly Arm Overhead = new(new(0.13f, 1.92f, 0.16f), Out, Roll: 35, Bend: 15, Grip: 0.2f);
    public static readonly Arm Spread = new(new(0.62f, 1.25f, 0.16f), Down, Roll: 20, Bend: 15, Grip: 0.2f);

    /// <summary>
    /// Frown may go below zero, as in Grin and Glum, and Smile does so in Set and Glum.
    /// </summary>
    public static readonly Face Calm = new(Smile: 0.25f, Frown: 0.1f);
    public static readonly Face Grin = new(Smile: 1, Open: 0.42f, Frown: -0.1f);
    public static readonly Face Set = new(Smile: -0.15f, Frown: 0.85f);
    public static readonly Face Roar = new(Smile: 0.35f, Open: 1, Frown: 0.8f);
    public static readonly Face Strain = new(Smile: 0.05f, Open: 0.36f, Frown: 1);
    public static readonly Face Glum = new(Smile: -0.7f, Frown: -0.8f);

    /// <summary>
    /// The base of Wide and of several poses elsewhere, so a change here spreads to whatever is
    /// derived from it.
    /// </summary>
    public static readonly Stance Stand = new()
    {
        Shift = new(0, -0.008f, 0),
        Chest = new(-3, 0, 0),
        Arms = Hanging,
        Feet = new(0.18f, 0),
        Face = Calm,
    };

    public static readonly Stance Wide = Stand with { Shift = new(0, -0.026f, 0), Feet = new(0.25f, 0, Splay: 18) };

    /// <summary>
    /// Sinks the hips by 0.2 and sets them back by 0.12, against the forward lean of 24 degrees.
    /// </summary>
    public static readonly Stance Crouch = new()
    {
        Shift = new(0, -0.2f, -0.12f),
        Hips = new(24, 0, 0),
        Chest = new(6, 0, 0),
        Head = new(2, 0, 0),
        Arms = Ready,
        Feet = new(0.32f, 0, Splay: 18),
        Face = Set,
    };

    /// <summary>Turns the whole body to the right, and the face less so.</summary>
    public static Stance Turned(this Stance stance, float degrees, float head = 0) => stance with
    {
        Hips = stance.Hips + new Vector3(0, degrees, 0),
        Head = stance.Head + new Vector3(0, head, 0),
        RightFoot = stance.RightFoot with { Z = stance.RightFoot.Z - (degrees * 0.004f) },
        LeftFoot = stance.LeftFoot with { Z = stance.LeftFoot.Z + (degrees * 0.004f) },
    };

    /// <summary>Lifts the hips, or sinks them, with the feet where they are.</summary>
    public static Stance Risen(this Stance stance, float metres) =>
        stance with { Shift = stance.Shift + new Vector3(0, metres, 0) };

    /// <summary>
    /// Shifts the hand alone and keeps direction, roll, bend and grip. Overhead.Moved(0.03, 0,
    /// -0.08) puts the hand at (0.16, 1.92, 0.08).
    /// </summary>
    public static Arm Moved(this Arm arm, float x, float y, float z) =>
        arm with { Hand = arm.Hand + new Vector3(x, y, z) };
}
