/*
 * Poses one model by turning a Stance, which says where hands and feet are, into local rotations
 * for its bones. Take is the way in: it bends the trunk, solves each arm and leg as a two-bone
 * limb, then places the ball, cup and shadow and sets the expression. Limbs are worked out as
 * right ones in the model's space, and Turn mirrors them for the left and mixes them in by the
 * weight that Take stored. The three prop nodes must be set before the first Take.
 */
namespace Gridvale.Athletes;

/// <summary>Turns a stance into the rotations of one model's bones.</summary>
internal sealed class Rig(Node[] bones)
{
    private const float c_glanceLimit = 28;

    /// <summary>
    /// Set at the start of Take and read by Turn and BendTrunk, so neither should run before it.
    /// </summary>
    private float m_weight;

    public Node[] Bones => bones;
    public Node BallLocator { get; set; } = null!;
    public Node Trophy { get; set; } = null!;
    public Node Shadow { get; set; } = null!;

    /// <summary>Smile, open mouth, frown and sideways glance.</summary>
    public Vector4 Expression { get; private set; }

    /// <summary>1 with the eyes shut.</summary>
    public float Blink { get; set; }

    public Node this[Bone bone, bool left = false] => bones[Skeleton.IndexOf(bone, left)];

    /// <summary>Moves a bone from its place at rest; x is outwards on either side.</summary>
    public void Displace(Bone bone, Vector3 offset)
    {
        var place = Skeleton.OffsetOf(bone) + offset;
        this[bone].LocalPosition = place;
        this[bone, left: true].LocalPosition = place with { X = -place.X };
    }

    /// <param name="weight">Below 1, the stance is mixed into the one that the model has.</param>
    public void Take(in Stance stance, float weight)
    {
        m_weight = weight;
        // Puts collars and shoulders back at rest, which undoes an earlier Displace of them. A
        // caller that wants one to show must displace after Take.
        Displace(Bone.Collar, Vector3.Zero);
        Displace(Bone.Shoulder, Vector3.Zero);
        BendTrunk(stance);
        Reach(stance.Right, left: false);
        Reach(stance.Left, left: true);
        Step(stance, left: false);
        // Step reads only RightFoot, so the left leg is solved as the right leg of the mirrored
        // stance. Arms need no such step, as both are already written as right ones.
        Step(stance.Mirrored(), left: true);
        PlaceProps(stance);

        // Eyes stay on the viewer for as long as the head is turned only a little.
        float glance = MathF.Abs(stance.Head.Y) <= c_glanceLimit ? -stance.Head.Y / c_glanceLimit : 0;
        var (smile, open, frown) = stance.Face;
        Expression = Vector4.Lerp(Expression, new Vector4(smile, MathF.Max(open, 0), frown, glance), weight);
    }

    /// <summary>
    /// The rows are where the unit axes end up. They must be at right angles, of length 1 and
    /// right-handed, or the matrix is no rotation; callers get the third axis from a cross product
    /// to ensure it.
    /// </summary>
    private static Quaternion FromAxes(Vector3 x, Vector3 y, Vector3 z) => Quaternion.CreateFromRotationMatrix(
        new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1));

    /// <summary>The directions of a limb's two bones when it reaches for a point with its joint bent one way.</summary>
    private static (Vector3 Upper, Vector3 Lower, Vector3 Hinge) Solve(
        Vector3 reach, Vector3 bend, Bone joint, Bone end)
    {
        // Bend must not be parallel to reach, or their cross product has no direction to give the
        // hinge.
        float upper = Skeleton.OffsetOf(joint).Length();
        // Measured between resting places, so it spans any bones that lie between the joint and
        // the end.
        float lower = (Skeleton.RestOf(end) - Skeleton.RestOf(joint)).Length();
        // The lower limit keeps the division below away from zero. The upper one stops just short
        // of a straight limb, so a target out of reach is pointed at rather than touched.
        float distance = Math.Clamp(reach.Length(), 0.1f, upper + lower - 0.001f);
        var line = Vector3.Normalize(reach);
        var hinge = Vector3.Normalize(Vector3.Cross(line, bend));
        // The law of cosines gives how far along the line the joint lies, and Pythagoras how far
        // off it, on the side of bend. Two bones of 0.5 reaching 0.6 put the joint 0.3 along and
        // 0.4 to the side.
        float along = ((distance * distance) + (upper * upper) - (lower * lower)) / (2 * distance);
        var middle = (line * along) + (Vector3.Cross(hinge, line) * MathF.Sqrt((upper * upper) - (along * along)));
        return (middle / upper, ((line * distance) - middle) / lower, hinge);
    }

    private void Turn(Bone bone, Quaternion rotation, bool left = false)
    {
        var node = this[bone, left];
        // Negating y and z mirrors the rotation across the plane x = 0.
        rotation = left ? new Quaternion(rotation.X, -rotation.Y, -rotation.Z, rotation.W) : rotation;
        node.LocalRotation = m_weight < 1 ? Quaternion.Slerp(node.LocalRotation, rotation, m_weight) : rotation;
    }

    private void BendTrunk(in Stance stance)
    {
        var hips = this[Bone.Hips];
        hips.LocalPosition = Vector3.Lerp(hips.LocalPosition, Skeleton.RestOf(Bone.Hips) + stance.Shift, m_weight);
        var (pelvis, halfChest) = (Maths.Euler(stance.Hips), Maths.Euler(stance.Chest / 2));
        // Head is given whatever the body does, so the trunk's turn is taken out first. With level
        // hips, a chest leaning 17 and a head at 30, 13 degrees are left: the neck takes 45% of
        // them, 5.85, and the head the other 7.15.
        var look = Quaternion.Inverse(pelvis * halfChest * halfChest) * Maths.Euler(stance.Head);
        var neck = Quaternion.Slerp(Quaternion.Identity, look, 0.45f);
        Turn(Bone.Hips, pelvis);
        Turn(Bone.Spine, halfChest);
        Turn(Bone.Chest, halfChest);
        Turn(Bone.Neck, neck);
        Turn(Bone.Head, Quaternion.Inverse(neck) * look);
    }

    private void Reach(in Arm arm, bool left)
    {
        // The pad rises with the hand, and swings forward with it.
        var collar = Maths.Euler(
            0, -14 * Maths.InverseLerp(0.1f, 0.55f, arm.Hand.Z), 17 * Maths.InverseLerp(1.35f, 1.9f, arm.Hand.Y));
        // The collar carries the shoulder with it, so it has to be settled before the reach is
        // measured.
        var shoulder = Skeleton.RestOf(Bone.Collar) + Vector3.Transform(Skeleton.OffsetOf(Bone.Shoulder), collar);
        var (upper, lower, hinge) = Solve(arm.Hand - shoulder, arm.Elbow, Bone.Elbow, Bone.Wrist);
        var upperArm = FromAxes(upper, hinge, Vector3.Cross(upper, hinge));
        var forearm = FromAxes(lower, hinge, Vector3.Cross(lower, hinge));
        Turn(Bone.Collar, collar, left);
        // Solve gives directions in the model's space, but a bone turns relative to its parent, so
        // the parent's rotation is undone at each joint.
        Turn(Bone.Shoulder, Quaternion.Inverse(collar) * upperArm, left);
        Turn(Bone.Elbow, Quaternion.Inverse(upperArm) * forearm, left);
        // The roll is shared between forearm and wrist so that neither twists by all of it: 70
        // degrees become 42 and 28.
        Turn(Bone.Forearm, Maths.Euler(arm.Roll * 0.6f, 0, 0), left);
        Turn(Bone.Wrist, Maths.Euler(arm.Roll * 0.4f, 0, arm.Bend), left);

        var curl = Maths.Euler(0, 0, -92 * arm.Grip);
        var indexCurl = Maths.Euler(0, 0, -88 * arm.Grip * (1 - arm.Point));
        Turn(Bone.Fingers, curl, left);
        Turn(Bone.FingerTips, curl, left);
        Turn(Bone.Index, indexCurl, left);
        Turn(Bone.IndexTip, indexCurl, left);
        Turn(Bone.Thumb, Maths.Euler(60 * arm.Grip, 0, 0) * Maths.Euler(0, 18 * arm.Grip, 0), left);
    }

    private void Step(in Stance stance, bool left)
    {
        var (leg, pelvis) = (stance.RightFoot, Maths.Euler(stance.Hips));
        var hip = Skeleton.RestOf(Bone.Hips) + stance.Shift + Vector3.Transform(Skeleton.OffsetOf(Bone.Thigh), pelvis);
        // The target does not move with the hips, so shifting them bends the knees and leaves the
        // feet planted.
        var reach = new Vector3(leg.X, Skeleton.RestOf(Bone.Ankle).Y + leg.Lift, leg.Z) - hip;
        var foot = Maths.Euler(leg.Pitch, leg.Splay + (stance.Hips.Y / 2), 0);
        var outwards = Vector3.Transform(
            Vector3.UnitX, Maths.Euler(0, (leg.Splay * 1.15f) + (stance.Hips.Y * 0.75f), 0));
        // For a leg hanging straight down with outwards along +x, this cross product points to +z,
        // so the knee bends forwards.
        var (upper, lower, hinge) = Solve(reach, Vector3.Cross(reach, outwards), Bone.Knee, Bone.Ankle);
        var thigh = FromAxes(-hinge, -upper, Vector3.Cross(hinge, upper));
        var shin = FromAxes(-hinge, -lower, Vector3.Cross(hinge, lower));
        Turn(Bone.Thigh, Quaternion.Inverse(pelvis) * thigh, left);
        Turn(Bone.Knee, Quaternion.Inverse(thigh) * shin, left);
        // Undoing the shin keeps the foot at its own pitch and splay however the knee is bent.
        Turn(Bone.Ankle, Quaternion.Inverse(shin) * foot, left);
    }

    private void PlaceProps(in Stance stance)
    {
        // The props take the stance as it is, without the weight; only the shadow's place follows
        // the mixed hips, so this must run after BendTrunk.
        BallLocator.LocalPosition = Vector3.Lerp(new(0.075f, -0.092f, 0), new(0.015f, -0.1f, 0.015f), stance.Tuck);
        BallLocator.LocalRotation = Maths.Euler(0, float.Lerp(15, 80, stance.Tuck), 0);
        Trophy.LocalScale = new Vector3(0.82f);
        Trophy.SetActive(stance.Trophy > 0.5f);
        var betweenHands = stance.Right.Hand with { X = 0 };
        Trophy.LocalPosition = betweenHands + new Vector3(0, -0.02f, 0.02f) - Skeleton.RestOf(Bone.Chest);

        // 0 when upright and 1 when the hips lean 90 degrees, which stretches the shadow from 0.45
        // to 1 in length.
        float lying = MathF.Abs(MathF.Sin(stance.Hips.X * Maths.DegreesToRadians));
        Shadow.LocalPosition = this[Bone.Hips].LocalPosition with { Y = 0.004f };
        Shadow.LocalScale = new Vector3(0.55f, 1, 0.45f + (0.55f * lying));
    }
}
