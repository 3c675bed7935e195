/*
 * Shapes the clothed body from solids, functions that give a distance which is negative inside,
 * mostly by casting rays from an inner axis to their surface. Uniform and Jacket make the trunk in
 * one piece, then the limbs at positive x inside Paired, which gives both sides. The helpers share
 * the Sculpt's Skin, Map and Shade, which last until they are set again, so order matters: Hand
 * uses the Map its caller has set, and Sock and Boot use the Skin that Trousers leaves.
 */
using static Gridvale.Athletes.Solids;

namespace Gridvale.Athletes;

/// <summary>The uniform from collar to boots, the arms, and the plain clothes of those who do not play.</summary>
internal static class BodySculpt
{
    /// <summary>
    /// The trousers reach up to 1.025, so the trunk hangs 0.035 over them and no gap opens at the
    /// belt.
    /// </summary>
    private const float c_hem = 0.99f;
    private const float c_legX = 0.105f;

    private static readonly Vector3 s_breast = V(0, 1.37f, 0);
    private static readonly Vector3 s_armLine = Skeleton.RestOf(Bone.Shoulder) with { X = 0 };

    /// <summary>
    /// From the front of the throat round to the nape. Both ends have x at 0, so the mirrored half
    /// closes the loop.
    /// </summary>
    private static readonly Vector3[] s_neckline = BothSides(
        V(0, 1.452f, 0.112f), V(0.04f, 1.482f, 0.09f), V(0.075f, 1.515f, 0.048f), V(0.088f, 1.533f, -0.015f),
        V(0.062f, 1.54f, -0.075f), V(0, 1.54f, -0.098f));

    // Where each garment lies on a design's sheet of 1024 by 512, from its top left.
    private static readonly Rect s_trunk = new(0, 0, 512, 512);
    private static readonly Rect s_sleeve = new(520, 8, 240, 112);
    private static readonly Rect s_collar = new(520, 136, 240, 48);
    private static readonly Rect s_glove = new(520, 200, 240, 48);
    private static readonly Rect s_trousers = new(520, 264, 240, 240);
    private static readonly Rect s_sock = new(776, 8, 240, 240);
    private static readonly Rect s_boot = new(776, 264, 240, 120);

    /// <summary>The edge of the collar, at a share of a turn from the back.</summary>
    public static Vector3 Neckline(float turn) => Along(s_neckline, turn);

    public static void Uniform(Sculpt sculpt)
    {
        Trunk(sculpt, Padded, collar: 0.0115f);
        sculpt.Paired(() =>
        {
            Sleeve(sculpt, 0.355f, x => float.Lerp(0.084f, 0.071f, Ramp(0.23f, 0.36f, x)));
            // Set after Sleeve, which sets its own. An x of 0.855 gives (0.855 - 0.735) / 0.24 =
            // 0.5, half way across the glove.
            sculpt.Map = (p, _) => OnSheet(s_glove, (p.X - 0.735f) / 0.24f, Maths.InverseLerp(1.43f, 1.38f, p.Y));
            Hand(sculpt);
            Trousers(sculpt);
            Sock(sculpt);
            Boot(sculpt);
        });
    }

    /// <summary>A jacket with long sleeves, down to the hips.</summary>
    public static void Jacket(Sculpt sculpt)
    {
        Trunk(sculpt, Unpadded, collar: 0.007f);
        sculpt.Paired(() =>
        {
            Sleeve(sculpt, 0.745f, x => float.Lerp(0.064f, 0.043f, Ramp(0.25f, 0.85f, x)));
            Trousers(sculpt);
        });
    }

    /// <summary>
    /// Starts inside the short sleeve, whose cuff is at 0.355, and ends inside the wrist of the
    /// hand, so neither open end shows.
    /// </summary>
    public static void Arms(Sculpt sculpt) => sculpt.Paired(() => ArmWrap(sculpt, 0.3f, 0.77f, 0, rows: 26));

    public static void BareHands(Sculpt sculpt) => sculpt.Paired(() => Hand(sculpt));

    /// <summary>A stretch of the right arm, or of something worn this thickly over it.</summary>
    public static void ArmWrap(Sculpt sculpt, float from, float to, float thickness, int rows)
    {
        // Taking a thickness off the distance moves the surface outwards by that much.
        Solid arm = p => Arm(p) - thickness;
        sculpt.Skin = ArmSkin;
        sculpt.Patch(
            18,
            rows,
            (u, v) => arm.Surface(s_armLine with { X = float.Lerp(from, to, v) }, AboutArm(u), 0.1f),
            arm);
    }

    public static BoneWeight TrunkSkin(Vector3 p)
    {
        // The tip of a pad goes a little of the way with the arm, so the sleeve never seems to hang from a shelf.
        float outwards = MathF.Abs(p.X);
        // Below 1.28 the height alone decides. At 1.28 the lower chain has come fully to the chest
        // and the collar's share is still 0, so the two halves agree near the centre line.
        var weight = p.Y < 1.28f
            ? Skeleton.Chain(Bone.Hips, (Bone.Spine, Ramp(1, 1.13f, p.Y)), (Bone.Chest, Ramp(1.12f, 1.28f, p.Y)))
            : Skeleton.Chain(
                Bone.Chest,
                (Bone.Collar, Ramp(0.08f, 0.22f, outwards) * Ramp(1.28f, 1.4f, p.Y)),
                (Bone.Shoulder, 0.24f * Ramp(0.18f, 0.32f, outwards)));
        return p.X < 0 ? Skeleton.Mirrored(weight) : weight;
    }

    /// <summary>
    /// Turns shares of an area into texture coordinates, with the height turned over because the
    /// sheet is measured from its top. The middle of the collar's upper edge is (520 + 120) / 1024
    /// = 0.625 across and 1 - 136 / 512 = 0.734 up.
    /// </summary>
    private static Vector2 OnSheet(Rect area, float across, float down) =>
        new((area.X + (area.Width * across)) / 1024, 1 - ((area.Y + (area.Height * down)) / 512));

    // It starts underneath, where the seam is least seen, and comes to the front at three quarters.
    private static Vector3 AboutArm(float turn) => V(0, Around(turn).Z, Around(turn).X);

    /// <summary>
    /// Only x counts, as the arm is modelled straight out. The elbow's ramp lies around the joint
    /// at 0.505, while the forearm's is long, which spreads a twist instead of wringing one ring.
    /// </summary>
    private static BoneWeight ArmSkin(Vector3 p) => Skeleton.Chain(
        Bone.Shoulder,
        (Bone.Elbow, Ramp(0.465f, 0.545f, p.X)),
        (Bone.Forearm, Ramp(0.54f, 0.7f, p.X)),
        (Bone.Wrist, Ramp(0.745f, 0.785f, p.X)));

    private static float Waist(Vector3 p) => Egg(p, V(0, 1.12f, 0.003f), V(0.152f, 0.3f, 0.113f));

    private static float Padded(Vector3 p)
    {
        var m = Folded(p);
        // Raising the sample with x lowers the shape: at x = 0.25 the pad sits 0.24 * 0.1 = 0.024
        // lower than at 0.15.
        var sloped = m + V(0, 0.24f * (m.X - 0.15f), 0);
        return Waist(p)
            .Join(Egg(p, V(0, 1.335f, -0.004f), V(0.195f, 0.19f, 0.135f)), 0.06f)
            .Join(Box(m, V(0.075f, 1.365f, 0.068f), V(0.04f, 0.022f, 0.004f), 0.06f), 0.025f)
            .Join(Box(sloped, V(0.13f, 1.448f, -0.011f), V(0.102f, 0.002f, 0.03f), 0.076f), 0.04f);
    }

    private static float Unpadded(Vector3 p) => (Waist(p) - 0.012f)
        .Join(Egg(p, V(0, 1.335f, -0.002f), V(0.178f, 0.19f, 0.128f)), 0.06f)
        .Join(Limb(Folded(p), V(0.03f, 1.465f, -0.018f), V(0.215f, 1.415f, -0.01f), 0.066f, 0.07f), 0.04f);

    private static float Arm(Vector3 p)
    {
        p -= s_armLine;
        return Limb(p, V(0.2f, 0, 0), V(0.505f, 0, 0), 0.058f, 0.042f)
            .Join(Egg(p, V(0.395f, -0.002f, 0.019f), V(0.088f, 0.046f, 0.049f)), 0.012f)
            .Join(Egg(p, V(0.365f, 0.004f, -0.018f), V(0.1f, 0.053f, 0.048f)), 0.012f)
            .Join(Limb(p, V(0.505f, 0, -0.004f), V(0.79f, 0, 0), 0.04f, 0.026f), 0.01f)
            .Join(Egg(p, V(0.585f, 0.003f, 0.004f), V(0.1f, 0.046f, 0.051f)), 0.02f);
    }

    private static float Hips(Vector3 p)
    {
        var m = Folded(p);
        float leg = Limb(m, V(0.092f, 0.89f, 0), V(c_legX, 0.5f, 0), 0.088f, 0.056f)
            .Join(Egg(m, V(0.104f, 0.73f, 0.016f), V(0.085f, 0.2f, 0.094f)), 0.02f)
            .Join(Box(m, V(0.106f, 0.72f, 0.064f), V(0.012f, 0.045f, 0.004f), 0.045f), 0.01f)
            .Join(Egg(m, V(c_legX, 0.515f, 0.028f), V(0.052f, 0.062f, 0.048f)), 0.012f)
            .Join(Limb(m, V(c_legX, 0.5f, 0), V(c_legX, 0.4f, -0.008f), 0.056f, 0.058f), 0.01f);
        return Egg(p, V(0, 0.97f, 0.003f), V(0.158f, 0.17f, 0.12f))
            .Join(Egg(p, V(0, 0.89f, -0.012f), V(0.158f, 0.115f, 0.122f)), 0.02f)
            .Join(leg, 0.035f);
    }

    private static void Trunk(Sculpt sculpt, Solid solid, float collar)
    {
        const float Straight = 0.5f;
        sculpt.Skin = TrunkSkin;
        sculpt.Shade = p => MathF.Min(solid(p), Limb(Folded(p), V(0.23f, 1.38f, 0), V(0.3f, 1.1f, 0), 0.06f, 0.03f));
        // Seen straight from the front: z plays no part, so front and back take the same picture.
        // The area spans 0.66 both ways, from y = 1.6 down to 0.94.
        sculpt.Map = (p, _) => OnSheet(s_trunk, 0.5f - (p.X / 0.66f), (1.6f - p.Y) / 0.66f);
        sculpt.Patch(48, 34, Surface, solid);
        sculpt.Shade = null;
        sculpt.Map = (_, grid) => OnSheet(s_collar, grid.Y, grid.X);
        sculpt.Tube(8, 40, s_neckline, _ => collar, V(0, 1.25f, 0.3f));

        Vector3 Surface(float u, float v)
        {
            var level = Around(u) * V(1.75f, 0, 1);
            if (v <= Straight)
            {
                return solid.Surface(s_breast with { Y = float.Lerp(c_hem, s_breast.Y, v / Straight) }, level, 0.36f);
            }

            // The upper rows swing from level to the neckline. At v = 0.5 this is 0 and the ray is
            // that of the lower part's last row, so the two join. At 0.75 it is 0.5 to the power
            // 1.45, about 0.37, which packs the rows nearer the chest.
            float up = MathF.Pow((v - Straight) / (1 - Straight), 1.45f);
            var point = solid.Surface(s_breast, Swing(level, Neckline(u) - s_breast, up), 0.4f);
            // The solid need not pass through the neckline, so the last fifth is drawn on to it
            // and the edge meets the collar.
            return Vector3.Lerp(point, Neckline(u), Ramp(0.8f, 1, up));
        }
    }

    // It begins as a ball about the joint, so it looks the same however the arm swings.
    private static void Sleeve(Sculpt sculpt, float cuff, Func<float, float> radius)
    {
        const float Dome = 0.3f;
        float joint = Skeleton.RestOf(Bone.Shoulder).X;
        sculpt.Skin = ArmSkin;
        sculpt.Map = (p, grid) => OnSheet(s_sleeve, grid.X, Maths.InverseLerp(joint - 0.085f, cuff, p.X));
        sculpt.Patch(20, cuff > 0.5f ? 26 : 13, (u, v) =>
        {
            // Over the first 0.3 of v the sine opens the ring from a point to its full radius
            // while the cosine brings x up to the joint, which makes half a ball.
            float angle = Maths.Clamp01(v / Dome) * MathF.PI / 2;
            float x = Maths.Lerp(joint, cuff, (v - Dome) / (0.94f - Dome)) - (MathF.Cos(angle) * radius(joint));
            // The last ring shrinks to 0.7, which turns the cuff inwards and hides its open edge.
            return s_armLine with { X = x } + (AboutArm(u) * radius(x) * MathF.Sin(angle) * (v == 1 ? 0.7f : 1));
        });
    }

    private static void Hand(Sculpt sculpt)
    {
        Vector3 At(float x, float y, float z) => s_armLine + V(x, y, z);
        // Narrows gently, then falls to 0 at t = 1, which closes the fingertip.
        static float Tapered(float t) => (1 - (0.2f * t)) * MathF.Sqrt(1 - MathF.Pow(t, 12));

        Solid palm = p => Box(p, At(0.828f, 0, 0), V(0.026f, 0.001f, 0.03f), 0.02f)
            .Join(Limb(p, At(0.762f, 0, 0), At(0.79f, 0, 0), 0.033f, 0.027f), 0.015f);
        sculpt.Skin = ArmSkin;
        sculpt.Blob(16, 8, palm, At(0.8f, 0, 0), V(0.075f, 0.03f, 0.05f));
        foreach (var (z, tip) in new[] { (0.036f, 0.958f), (0.012f, 0.966f), (-0.012f, 0.958f), (-0.036f, 0.942f) })
        {
            var (root, end) = z > 0.03f ? (Bone.Index, Bone.IndexTip) : (Bone.Fingers, Bone.FingerTips);
            sculpt.Skin = p => Skeleton.Chain(
                Bone.Wrist, (root, Ramp(0.85f, 0.878f, p.X)), (end, Ramp(0.9f, 0.922f, p.X)));
            sculpt.Tube(
                7, 9, [At(0.845f, 0, z), At(0.92f, 0, z * 1.12f), At(tip, 0, z * 1.2f)], t => 0.0145f * Tapered(t));
        }

        // The thumb leaves the palm towards the front, so its weight goes by z, not x.
        sculpt.Skin = p => Skeleton.Chain(Bone.Wrist, (Bone.Thumb, Ramp(0.015f, 0.045f, p.Z)));
        sculpt.Tube(
            7,
            7,
            [At(0.785f, -0.004f, 0.012f), At(0.83f, -0.01f, 0.062f), At(0.872f, -0.012f, 0.082f)],
            t => 0.0185f * Tapered(t));
    }

    // Each leg runs up to the belt, and the two halves meet on the centre line.
    private static void Trousers(Sculpt sculpt)
    {
        // Cuts the solid off 0.002 beyond the centre line, so the two halves overlap there.
        Solid half = p => MathF.Max(Hips(p), -p.X - 0.002f);
        sculpt.Shade = p => Hips(p) + 0.006f;
        sculpt.Skin = LegSkin;
        sculpt.Map = (_, grid) => OnSheet(s_trousers, grid.X, grid.Y);
        sculpt.Patch(
            26,
            28,
            (u, v) =>
            {
                float y = float.Lerp(1.025f, 0.425f, v);
                var axis = V(float.Lerp(c_legX, 0.05f, Ramp(0.75f, 0.95f, y)), y, 0);
                return Vector3.Lerp(half.Surface(axis, Around(u + 0.25f), 0.2f), axis, v == 1 ? 0.15f : 0);
            },
            Hips);
        sculpt.Shade = null;
    }

    /// <summary>
    /// Above 0.82 the thigh's weight dies away towards x = 0, so there both halves stay with the
    /// hips and do not part when a leg swings.
    /// </summary>
    private static BoneWeight LegSkin(Vector3 p) => Skeleton.Chain(
        Bone.Hips,
        (Bone.Thigh, Ramp(1, 0.77f, p.Y) * float.Lerp(1, Ramp(0, 0.07f, p.X), Ramp(0.72f, 0.82f, p.Y))),
        (Bone.Knee, Ramp(0.56f, 0.46f, p.Y)),
        (Bone.Ankle, Ramp(0.14f, 0.07f, p.Y)));

    private static void Sock(Sculpt sculpt)
    {
        Solid shin = p => Limb(p, V(c_legX, 0.46f, 0), V(c_legX, 0.08f, -0.004f), 0.048f, 0.032f)
            .Join(Egg(p, V(c_legX, 0.345f, -0.016f), V(0.056f, 0.115f, 0.058f)), 0.025f);
        sculpt.Map = (_, grid) => OnSheet(s_sock, grid.X, grid.Y);
        sculpt.Patch(16, 12, (u, v) => shin.Surface(V(c_legX, float.Lerp(0.45f, 0.1f, v), 0), Around(u), 0.1f), shin);
    }

    private static void Boot(Sculpt sculpt)
    {
        // Carving by p.Y takes off what lies below y = 0, which leaves a flat sole on the ground.
        Solid boot = p => Limb(p, V(c_legX, 0.04f, -0.022f), V(c_legX, 0.022f, 0.165f), 0.043f, 0.031f)
            .Join(Egg(p, V(c_legX, 0.022f, 0.105f), V(0.052f, 0.036f, 0.085f)), 0.02f)
            .Join(Limb(p, V(c_legX, 0.05f, 0.02f), V(c_legX, 0.115f, -0.004f), 0.048f, 0.041f), 0.035f)
            .Carve(p.Y, 0.008f);
        sculpt.Map = (p, _) => OnSheet(s_boot, (p.Z + 0.09f) / 0.32f, 1 - (p.Y / 0.16f));
        sculpt.Blob(20, 16, boot, V(c_legX, 0.04f, 0.025f), V(0.06f, 0.07f, 0.15f));
    }
}
