/*
 * Works out a running stance from a role and a time alone, keeping nothing between calls, so times
 * may be asked for in any order. At turns the route's velocity and acceleration into lean, bob and
 * arm swing. Foot finds the two Footfalls around the time and either holds the ankle on one or
 * swings it between them, and ToLeg makes a leg of the result.
 */
using static Gridvale.Athletes.Limbs;

namespace Gridvale.Match;

/// <summary>
/// Runs, backs or shuffles an athlete along his role. Each foot is planted at a place on the turf and stays there
/// while the body passes over it, so no speed or swerve can make it slide.
/// </summary>
internal static class Gait
{
    private const float c_cycleSeconds = 0.54f;
    private const float c_sprintSpeed = 6;
    private const float c_reach = 0.37f;

    private static readonly Vector3 s_handAhead = new(0.2f, 1.38f, 0.3f);
    private static readonly Vector3 s_handBehind = new(0.33f, 1.06f, -0.17f);

    public static Stance At(Role role, float time)
    {
        var velocity = role.ToBody(time, role.Route.VelocityAt(time));
        // The cap limits the lean: sideways the hips stop at 1.4 * 18 = 25.2.
        var push = Vector3.Clamp(role.ToBody(time, role.Route.AccelerationAt(time)), new(-18), new(18));
        float effort = Effort(velocity);
        var (sin, cos) = MathF.SinCos(MathF.Tau * ((time / c_cycleSeconds) + role.Phase));
        float swing = sin * effort;

        return new Stance
        {
            Shift = new(0, -0.06f - (effort * 0.06f * cos * cos) - (0.005f * MathF.Abs(push.X)), 0),
            Hips = new(8 + (1.4f * velocity.Z) + (0.6f * push.Z), 8 * swing, -1.4f * push.X),
            Chest = new(4, -20 * swing, 0.3f * push.X),
            Right = Pumping(swing),
            Left = Pumping(-swing),
            RightFoot = Foot(role, time, side: 1),
            LeftFoot = Foot(role, time, side: -1),
            Face = effort > 0.4f ? Strain : Set,
        };
    }

    /// <summary>
    /// Runs from 0 at rest to 1 at c_sprintSpeed and above: a speed of 3 gives 0.5.
    /// </summary>
    private static float Effort(Vector3 velocity) => MathF.Min(velocity.Length() / c_sprintSpeed, 1);

    /// <summary>
    /// A swing of 1 puts the hand ahead and -1 behind. The added offset is greatest at 0 and bends
    /// the path between them into an arc.
    /// </summary>
    private static Arm Pumping(float swing) => new(
        Vector3.Lerp(s_handBehind, s_handAhead, (swing + 1) / 2) + (new Vector3(0.04f, -0.11f, 0.08f) * (1 - (swing * swing))),
        Vector3.Lerp(Back, Down, MathF.Max(swing, 0)),
        Grip: 0.85f);

    private static Leg Foot(Role role, float time, int side)
    {
        float phase = role.Phase + (side > 0 ? 0 : 0.5f);
        // The middle of this foot's latest stay. With phase 0 at 0.7 seconds, 0.7 / 0.54 is 1.3,
        // the floor is 1 and the middle 0.54; the next is 1.08.
        float middle = (MathF.Floor((time / c_cycleSeconds) + phase) - phase) * c_cycleSeconds;
        var (last, next) = (new Footfall(role, middle, side), new Footfall(role, middle + c_cycleSeconds, side));
        if (time <= last.Leaves || time >= next.Lands)
        {
            return ToLeg((time <= last.Leaves ? last : next).SeenAt(time), side, 0, 0);
        }

        // In the air the heel kicks up behind, and then the knee drives through.
        float share = Maths.InverseLerp(last.Leaves, next.Lands, time);
        // Taken at take-off and landing, so the swing meets the planted poses without a jump: the
        // sine terms below are 0 at both ends.
        var (from, to) = (last.SeenAt(last.Leaves), next.SeenAt(next.Lands));
        float effort = MathF.Min(Vector3.Distance(from, to) / (2 * c_reach), 1) * MathF.Sqrt(Effort(role.Route.VelocityAt(time)));
        // The sine holds the foot back in the first half and sends it ahead in the second, by up
        // to 0.36 of the step.
        var place = Vector3.Lerp(from, to, Ease.InOut(share)) - ((to - from) * 0.36f * effort * MathF.Sin(MathF.Tau * share));
        float kick = effort * MathF.Sin(MathF.PI * MathF.Pow(share, 0.75f)) * (to.Z > from.Z ? 1 : 0.35f);
        return ToLeg(place, side, 0.46f * kick, 95 * kick * (1 - share));
    }

    private static Leg ToLeg(Vector3 ankle, int side, float lift, float pitch)
    {
        // The heel peels up as the body leaves the foot behind: at Z -0.285, halfway, it adds
        // 0.055 of lift and 22.5 of pitch.
        float heel = Maths.InverseLerp(-0.12f, -0.45f, ankle.Z);
        return new Leg(ankle.X * side, ankle.Z, lift + (0.11f * heel), pitch + (45 * heel), Splay: 6);
    }

    /// <summary>One foot's stay on the turf, whose middle is when the body is over it.</summary>
    private readonly struct Footfall
    {
        private readonly Role m_role;
        private readonly Vector3 m_place;

        public Footfall(Role role, float middle, int side)
        {
            var velocity = role.Route.VelocityAt(middle);
            // Half a stay is at most 0.27 * 0.54 = 0.146 seconds, and less once the body would
            // outrun c_reach: at speed 6 it is 0.062. At a standstill the division gives infinity,
            // and the first value wins.
            float half = MathF.Min(0.27f * c_cycleSeconds, c_reach / velocity.Length());
            var underHip = new Vector3(side * float.Lerp(0.25f, 0.09f, Effort(velocity)), 0, -0.05f);
            // Plants the foot against the acceleration, by 0.2 at most on each axis.
            var brace = Vector3.Clamp(role.Route.AccelerationAt(middle) * -0.012f, new(-0.2f), new(0.2f));
            m_place = role.Route.At(middle) + Vector3.Transform(underHip, role.TurnAt(middle)) + brace;
            (m_role, Lands, Leaves) = (role, middle - half, middle + half);
        }

        public float Lands { get; }

        public float Leaves { get; }

        /// <summary>
        /// The place is fixed on the route's ground, so seen from the body it drifts back as the
        /// body moves on.
        /// </summary>
        public Vector3 SeenAt(float time) => m_role.ToBody(time, m_place - m_role.Route.At(time));
    }
}
