/*
 * Describes changes of face, hair, build and pads as functions from a point of the resting model
 * to a displacement, and bakes them into blend shapes. Sculpt.ToMesh calls ShapeOf once the mesh
 * has its positions and normals. Shifts made through OfHead work in head space, the others in
 * model space. ShapeOf also samples a shift beside each vertex it moves, so a jump in a shift
 * would spoil normals as well as positions.
 */
using System.Buffers;
using static Gridvale.Athletes.Solids;

namespace Gridvale.Athletes;

/// <summary>
/// A blend shape, as a bending of space. Parts that lie on one another are bent alike, so hair stays on any skull.
/// </summary>
/// <param name="Shift">How far it moves a point of the model at rest.</param>
internal sealed record Warp(string Name, Func<Vector3, Vector3> Shift)
{
    /// <summary>
    /// A Ramp whose first bound is the higher grows downwards: Ramp(-0.05, -0.11, q.Y) is 0 above
    /// -0.05, a half at -0.08 and 1 below -0.11.
    /// </summary>
    public static Warp[] Skull { get; } =
    [
        OfHead(
            "FaceRound",
            q => V(q.X * (0.03f + (0.13f * Bump(q, V(0, -0.05f, 0.04f), V(1, 0.045f, 0.1f)))), -0.04f * q.Y, 0)),
        OfHead(
            "FaceSquare",
            q => V(q.X * ((0.2f * Ramp(-0.05f, -0.11f, q.Y)) + (0.05f * Ramp(0.03f, 0.1f, q.Y))), 0, 0) * OffNeck(q)),
        OfHead(
            "FaceLean",
            q => V(-q.X * (0.04f + (0.09f * Bump(q, V(0, -0.06f, 0.05f), V(1, 0.03f, 0.06f)))), 0.05f * q.Y, 0)
                * OffNeck(q)),
    ];

    /// <summary>
    /// Scaling X or Y about a feature's own middle keeps that middle still. EarDepth moves only
    /// what lies beyond 0.083 to either side, so X = 0.093 moves by 0.004.
    /// </summary>
    public static Warp[] Features { get; } =
    [
        OfHead("JawWidth", q => V(0.13f * q.X * Ramp(-0.02f, -0.09f, q.Y) * OffNeck(q), 0, 0)),
        OfHead(
            "JawLength",
            q => V(0, -0.009f, 0.005f) * Ramp(-0.07f, -0.115f, q.Y) * Ramp(-0.01f, 0.06f, q.Z) * OffNeck(q)),
        OfHead("NoseWidth", q => V(0.42f * q.X, 0, -0.003f) * Bump(q, V(0, -0.034f, 0.1f), V(0.028f, 0.02f, 0.03f))),
        OfHead("NoseLength", q => V(0, -0.004f, 0.007f) * Bump(q, V(0, -0.027f, 0.112f), V(0.018f, 0.024f, 0.022f))),
        OfHead(
            "LipFullness",
            q => V(0, 0.42f * (q.Y + 0.069f), 0.003f) * Bump(q, V(0, -0.069f, 0.092f), V(0.035f, 0.017f, 0.04f))),
        OfHead("MouthWidth", q => V(0.22f * q.X, 0, 0) * Bump(q, V(0, -0.069f, 0.09f), V(0.05f, 0.02f, 0.04f))),
        OfHead("EyeOpening", q => V(0, 0.3f * q.Y, 0) * NearEye(q)),
        OfHead("EyeSpacing", q => V(0.0035f * Math.Clamp(q.X / 0.02f, -1, 1), 0, 0) * NearEye(q)),
        OfHead("EyeTilt", q => V(0, 0.17f * (MathF.Abs(q.X) - 0.034f), 0) * NearEye(q)),
        OfHead("BrowDepth", q => V(0, -0.003f, 0.005f) * Bump(q, V(0, 0.024f, 0.085f), V(0.075f, 0.014f, 0.05f))),
        OfHead("EarDepth", q => V(0.4f * (q.X - Math.Clamp(q.X, -0.083f, 0.083f)), 0, 0)),
    ];

    /// <summary>
    /// The share grows with distance from the bare skull: none up to 0.01, then up to 0.05 at about
    /// 0.043, so roots stay put.
    /// </summary>
    public static Warp Volume { get; } =
        OfHead("HairVolume", q => (q - V(0, 0.02f, 0)) * Math.Clamp(1.5f * (HeadSculpt.Skull(q) - 0.01f), 0, 0.05f));

    public static Warp[] Builds { get; } =
    [
        new("Muscle", p => (Arm(p) * 0.27f) + (Leg(p) * 0.12f) + (Trunk(p, 1.33f, 0.16f) * 0.1f) + (Neck(p) * 0.2f)),
        new("Heavy", p => (Arm(p) * 0.16f) + (Leg(p) * 0.2f) + (Neck(p) * 0.14f)
            + (Trunk(p, 1.08f, 0.2f) * V(0.36f, 0, 0.46f))
            + V(0, 0, 0.025f * Bump(p, V(0, 1.1f, 0.1f), V(0.2f, 0.13f, 0.15f)))),
    ];

    /// <summary>
    /// PadsPlain moves nothing, so its deltas are all zero.
    /// </summary>
    public static Warp[] Pads { get; } =
        [new("PadsLow", p => Pad(p) * -0.7f), new("PadsPlain", _ => Vector3.Zero), new("PadsTall", Pad)];

    /// <summary>
    /// The shape of this bending for a mesh. It is worked out in borrowed buffers, since most shapes move only a part
    /// of the model, and keep only that: a sculpted model is otherwise mostly the garbage of its whole-length deltas.
    /// </summary>
    public BlendShape ShapeOf(Mesh mesh)
    {
        const float Step = 0.001f;
        int count = mesh.Positions.Length;
        // Rented arrays may be longer than asked for and hold old values, so each entry up to
        // count is written and only that span is read.
        var (moves, turns) = (ArrayPool<Vector3>.Shared.Rent(count), ArrayPool<Vector3>.Shared.Rent(count));
        try
        {
            for (int i = 0; i < count; i++)
            {
                var (point, normal) = (mesh.Positions[i], mesh.Normals[i]);
                moves[i] = Shift(point);
                turns[i] = Vector3.Zero;
                // Moves shorter than about 0.00003 keep the normal as it is.
                if (moves[i].LengthSquared() > 1e-9f)
                {
                    var across = Vector3.Normalize(Vector3.Cross(normal, V(0.3f, 0.9f, 0.31f))) * Step;
                    var along = Vector3.Cross(normal, across);
                    // Two small steps along the surface are bent, and their cross product is the
                    // new normal. Across comes first, so that with no bending this gives back the
                    // old normal, not its opposite.
                    var bent = Vector3.Cross(
                        across + Shift(point + across) - moves[i], along + Shift(point + along) - moves[i]);
                    turns[i] = Vector3.Normalize(bent) - normal;
                }
            }

            return BlendShape.Copied(Name, moves.AsSpan(0, count), turns.AsSpan(0, count));
        }
        finally
        {
            ArrayPool<Vector3>.Shared.Return(moves);
            ArrayPool<Vector3>.Shared.Return(turns);
        }
    }

    /// <summary>
    /// Fades in between heights 1.5 and 1.54, so head shapes leave the body below alone.
    /// </summary>
    private static Warp OfHead(string name, Func<Vector3, Vector3> shift) =>
        new(name, p => shift(Skeleton.ToHead(p)) * (Skeleton.HeadScale * Ramp(1.5f, 1.54f, p.Y)));

    private static float OffNeck(Vector3 q) => Ramp(-0.165f, -0.125f, q.Y);

    /// <summary>
    /// Folding lets one bump serve both eyes.
    /// </summary>
    private static float NearEye(Vector3 q) => Bump(Folded(q), V(0.034f, 0.002f, 0.08f), V(0.032f, 0.02f, 0.05f));

    /// <summary>
    /// With X dropped, the arm thickens about its length without growing longer.
    /// </summary>
    private static Vector3 Arm(Vector3 p) => (p - Skeleton.RestOf(Bone.Shoulder)) with { X = 0 }
        * Ramp(0.14f, 0.32f, MathF.Abs(p.X)) * Ramp(0.78f, 0.55f, MathF.Abs(p.X)) * Ramp(1.2f, 1.3f, p.Y);

    /// <summary>
    /// The leg's axis is at X = 0.1 on either side. Nearer the middle the clamp slides it to 0, so
    /// the two halves meet without a tear.
    /// </summary>
    private static Vector3 Leg(Vector3 p) =>
        V(p.X - Math.Clamp(p.X * 1.5f, -0.1f, 0.1f), 0, p.Z) * Ramp(1, 0.85f, p.Y) * Ramp(0.12f, 0.45f, p.Y);

    /// <summary>
    /// Radii of 9 make the bump depend on height almost alone; the ramp spares the arms.
    /// </summary>
    private static Vector3 Trunk(Vector3 p, float height, float spread) =>
        p with { Y = 0 } * Bump(p, V(0, height, 0), V(9, spread, 9)) * Ramp(0.3f, 0.18f, MathF.Abs(p.X));

    private static Vector3 Neck(Vector3 p) =>
        V(p.X, 0, p.Z + 0.015f) * Bump(p, V(0, 1.53f, -0.02f), V(0.14f, 0.06f, 0.12f));

    private static Vector3 Pad(Vector3 p) =>
        V(0, 0.018f, 0) * Ramp(1.43f, 1.5f, p.Y)
        * Ramp(0.09f, 0.17f, MathF.Abs(p.X)) * Ramp(0.36f, 0.3f, MathF.Abs(p.X));
}
