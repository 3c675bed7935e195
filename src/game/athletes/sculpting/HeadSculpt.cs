using static Gridvale.Athletes.Solids;

namespace Gridvale.Athletes;

/// <summary>
/// The head, ears and neck, about a point between the eyes' level and the ears. The shader paints the face.
/// </summary>
internal static class HeadSculpt
{
    /// <summary>The head without its features: what hair and hats lie on.</summary>
    public static float Skull(Vector3 q) => Egg(q, V(0, 0.028f, -0.008f), V(0.081f, 0.092f, 0.099f))
        .Join(Egg(q, V(0, -0.035f, 0.018f), V(0.068f, 0.076f, 0.07f)), 0.025f);

    public static void Build(Sculpt sculpt)
    {
        Solid head = Head;
        sculpt.InHeadSpace = true;
        sculpt.Shade = q => MathF.Min(Head(q), Limb(q, V(0, -0.06f, -0.025f), V(0, -0.2f, -0.03f), 0.05f, 0.052f));
        // From afar the face is a few hundred pixels, and a grid finer than this shades each of them many times over.
        var (columns, rows) = sculpt.IsDistant ? (40, 36) : (60, 54);
        sculpt.Patch(columns, rows, (u, v) => head.Surface(V(0, -0.025f, 0.005f), TowardsFace(u, v), 0.17f), head);

        // Nothing is painted, and no beard grows, where the paint is clear.
        sculpt.Painted(Colour.Clear);
        sculpt.Shade = q => MathF.Min(Skull(q), Ear(q));
        sculpt.Paired(() => sculpt.Blob(12, 10, Ear, V(0.079f, -0.012f, -0.012f), V(0.012f, 0.026f, 0.017f)));

        sculpt.Shade = Head;
        sculpt.Skin = p => Skeleton.Chain(
            Bone.Chest, (Bone.Neck, Ramp(1.49f, 1.55f, p.Y)), (Bone.Head, Ramp(1.55f, 1.62f, p.Y)));
        sculpt.Patch(24, 9, (u, v) => Skeleton.ToHead(Neck(u, v)));
    }

    private static float Head(Vector3 q)
    {
        var m = Folded(q);
        float head = Skull(q)
            .Join(Limb(m, V(0.049f, -0.066f, 0), V(0.016f, -0.1f, 0.058f), 0.017f, 0.017f), 0.024f);
        if (q.Z < 0)
        {
            return head;
        }

        return head
            .Join(Egg(q, V(0, -0.102f, 0.068f), V(0.024f, 0.018f, 0.019f)), 0.014f)
            .Join(Egg(m, V(0.046f, -0.024f, 0.052f), V(0.022f, 0.016f, 0.024f)), 0.018f)
            .Join(Limb(m, V(0.012f, 0.02f, 0.08f), V(0.048f, 0.023f, 0.064f), 0.0095f, 0.009f), 0.018f)
            .Carve(Egg(m, V(0.033f, 0.002f, 0.096f), V(0.024f, 0.012f, 0.017f)), 0.014f)
            .Join(Egg(m, V(0.033f, 0.001f, 0.064f), V(0.021f, 0.015f, 0.016f)), 0.006f)
            .Join(Egg(q, V(0, -0.066f, 0.066f), V(0.032f, 0.024f, 0.025f)), 0.014f)
            .Join(Egg(q, V(0, -0.075f, 0.086f), V(0.017f, 0.005f, 0.007f)), 0.006f)
            .Join(Limb(q, V(0, 0.006f, 0.083f), V(0, -0.031f, 0.101f), 0.006f, 0.0105f), 0.011f)
            .Join(Egg(m, V(0.0115f, -0.037f, 0.091f), V(0.009f, 0.0075f, 0.01f)), 0.006f);
    }

    private static float Ear(Vector3 q)
    {
        // Leaning out at the top and at the back.
        q.X -= (0.16f * (q.Y + 0.012f)) - (0.42f * (q.Z + 0.012f));
        return Egg(q, V(0.081f, -0.011f, -0.012f), V(0.009f, 0.025f, 0.016f))
            .Carve(Egg(q, V(0.092f, -0.01f, -0.009f), V(0.006f, 0.014f, 0.008f)), 0.004f);
    }

    // Rows and columns crowd together on the face.
    private static Vector3 TowardsFace(float u, float v) => Raised(
        Around(u + (0.105f * MathF.Sin(u * MathF.Tau))),
        (v + (0.085f * MathF.Sin(v * MathF.Tau)) - 0.5f - (0.04f * MathF.Sin(v * MathF.PI))) * MathF.PI);

    // It flares out to meet the neckline, so no collar ever shows a gap.
    private static Vector3 Neck(float u, float v)
    {
        var foot = BodySculpt.Neckline(u) - V(0, 0.004f, 0);
        float height = float.Lerp(foot.Y, 1.66f, v * (0.4f + (0.6f * v)));
        var column = (Around(u) * V(0.06f, 0, 0.062f)) + V(0, height, -0.018f);
        return Vector3.Lerp(foot with { Y = column.Y }, column, 1 - MathF.Pow(1 - v, 3.5f));
    }
}
