using System.Runtime.InteropServices;

namespace Gridvale.Athletes;

/// <summary>An arm, as if it were the right one and the chest were at rest: x is outwards.</summary>
/// <param name="Hand">Where the wrist is.</param>
/// <param name="Elbow">The way that the elbow points.</param>
/// <param name="Roll">Degrees from a handshake; with the forearm ahead, 90 is palm down.</param>
/// <param name="Bend">Degrees that the hand is bent back.</param>
/// <param name="Grip">From a flat hand, 0, to a fist, 1.</param>
/// <param name="Point">1 straightens the index finger.</param>
internal record struct Arm(
    Vector3 Hand, Vector3 Elbow, float Roll = 0, float Bend = 0, float Grip = 0.45f, float Point = 0);

/// <summary>
/// A leg, as if it were the right one: where the ankle is, and the degrees that the toes point down and out.
/// </summary>
internal record struct Leg(float X, float Z, float Lift = 0, float Pitch = 0, float Splay = 12);

/// <summary>A face. Each runs from 0 to 1, and a smile or a frown below 0 is its opposite.</summary>
internal record struct Face(float Smile = 0, float Open = 0, float Frown = 0);

/// <summary>
/// A whole pose, given by where the hands and feet are. Turns are degrees of lean forwards, turn to the right and
/// lean to the left. It is nothing but numbers, so that any two can be mixed.
/// </summary>
internal record struct Stance
{
    /// <summary>How far the hips are from where they rest.</summary>
    public Vector3 Shift;

    public Vector3 Hips;

    /// <summary>On top of the turn of the hips.</summary>
    public Vector3 Chest;

    /// <summary>Whatever the body does.</summary>
    public Vector3 Head;

    public Arm Right;
    public Arm Left;
    public Leg RightFoot;
    public Leg LeftFoot;
    public Face Face;

    /// <summary>0 holds the ball by its laces, and 1 lays it along the forearm.</summary>
    public float Tuck;

    /// <summary>1 puts a cup between the hands.</summary>
    public float Trophy;

    public Arm Arms
    {
        set => Right = Left = value;
    }

    public Leg Feet
    {
        set => RightFoot = LeftFoot = value;
    }

    public readonly Stance Mirrored()
    {
        var turn = new Vector3(1, -1, -1);
        return this with
        {
            Shift = Shift * -turn,
            Hips = Hips * turn,
            Chest = Chest * turn,
            Head = Head * turn,
            Right = Left,
            Left = Right,
            RightFoot = LeftFoot,
            LeftFoot = RightFoot,
        };
    }

    /// <summary>
    /// The stance a share of the way from the second to the third, on a smooth curve through all four.
    /// </summary>
    public static Stance Between(Stance before, Stance from, Stance to, Stance after, float t)
    {
        Span<Stance> stances = [before, from, to, after];
        var numbers = MemoryMarshal.Cast<Stance, float>(stances);
        int count = numbers.Length / stances.Length;
        for (int i = 0; i < count; i++)
        {
            var (a, b, c, d) = (numbers[i], numbers[count + i], numbers[(2 * count) + i], numbers[(3 * count) + i]);
            float bend = (2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a));

            // A number that does not change between two keys must not drift, or planted feet would slide.
            numbers[i] = b == c ? b : b + (t / 2 * (c - a + (t * bend)));
        }

        return stances[0];
    }
}
