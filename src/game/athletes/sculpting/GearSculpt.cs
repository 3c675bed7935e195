/*
 * Models the helmet, face masks, sideline wear and props on a Sculpt. Methods first set the state
 * their shapes need, such as InHeadSpace for what sits on the head or Skin for what hangs on the
 * body, and Painted colours the shapes that come after it. Nothing is put back afterwards. Things
 * worn on the arm go through BodySculpt.ArmWrap, which sets the skin for them.
 */
using static Gridvale.Athletes.Solids;

namespace Gridvale.Athletes;

/// <summary>The helmet, and the things that athletes and their elders wear or hold.</summary>
internal static class GearSculpt
{
    // To the gear shader an opaque colour is a mix of the team's three, and a clear one is itself.
    private static readonly Colour s_primary = new(1, 0, 0);
    private static readonly Colour s_secondary = new(0, 1, 0);
    private static readonly Colour s_black = new(0.09f, 0.1f, 0.12f, 0);
    private static readonly Colour s_white = new(0.93f, 0.94f, 0.96f, 0);

    /// <summary>
    /// Only the directions from the head's origin count, since both users cast these points on to
    /// the shell. Half the rim is given, from brow to nape.
    /// </summary>
    private static readonly Vector3[] s_helmetRim = BothSides(
        V(0, 0.04f, 0.125f), V(0.042f, 0.04f, 0.112f), V(0.072f, 0.028f, 0.088f), V(0.082f, -0.01f, 0.072f),
        V(0.078f, -0.05f, 0.08f), V(0.068f, -0.088f, 0.088f), V(0.066f, -0.115f, 0.066f), V(0.085f, -0.106f, 0.018f),
        V(0.092f, -0.085f, -0.03f), V(0.07f, -0.076f, -0.09f), V(0, -0.074f, -0.122f));

    public static void HelmetShell(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        // At v = 0 the rays point at one spot high on the back of the crown, and they swing from
        // there to the rim.
        sculpt.Patch(56, 22, (u, v) => OnShell(Swing(V(0, 0.75f, -0.66f), Along(s_helmetRim, u), v)), Shell);
    }

    /// <summary>The rim, the chin strap, and the bars that every face mask has.</summary>
    public static void HelmetFittings(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        sculpt.Painted(s_black);
        // Drawn in to 0.975, the rim tube sinks a little into the shell and covers its open edge.
        sculpt.Tube(
            6, 56, [.. s_helmetRim.Select(point => OnShell(point) * 0.975f)], _ => 0.0052f, V(0, 0.75f, -0.66f));
        sculpt.Painted(s_white);
        // The radius is 0.014 within 0.08 of the middle, for the chin cup, and thins to 0.003 by
        // 0.26, for the straps.
        sculpt.Tube(
            8,
            18,
            BothSides(V(0, -0.118f, 0.085f), V(0.034f, -0.108f, 0.074f), V(0.075f, -0.075f, 0.055f)),
            t => 0.003f + (0.011f * Ramp(0.26f, 0.08f, MathF.Abs(t - 0.5f))),
            V(0, 1, 0.9f));
        sculpt.Painted(s_secondary);
        Bar(
            sculpt,
            V(0, 0.048f, 0.131f),
            V(0.048f, 0.047f, 0.116f),
            V(0.088f, 0.024f, 0.082f),
            V(0.096f, -0.042f, 0.072f));
        Bar(
            sculpt,
            V(0, -0.054f, 0.148f),
            V(0.05f, -0.052f, 0.134f),
            V(0.088f, -0.044f, 0.088f),
            V(0.106f, -0.036f, 0.04f));
        Bar(
            sculpt,
            V(0, -0.124f, 0.128f),
            V(0.042f, -0.12f, 0.116f),
            V(0.074f, -0.1f, 0.084f),
            V(0.096f, -0.044f, 0.072f));
        // Ties the middle bar to the lowest, passing y = -0.088, where MaskBar lays its own.
        sculpt.Paired(() => Strut(
            sculpt, V(0.046f, -0.052f, 0.136f), V(0.043f, -0.088f, 0.133f), V(0.036f, -0.121f, 0.119f)));
    }

    public static void MaskBar(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        sculpt.Painted(s_secondary);
        Bar(sculpt, V(0, -0.088f, 0.144f), V(0.046f, -0.086f, 0.131f), V(0.086f, -0.07f, 0.08f));
    }

    public static void MaskCage(Sculpt sculpt)
    {
        // Comes first because it also sets the head space and the paint for the struts.
        MaskBar(sculpt);
        Strut(sculpt, V(0, -0.054f, 0.148f), V(0, -0.088f, 0.144f), V(0, -0.124f, 0.128f));
        sculpt.Paired(() => Strut(
            sculpt, V(0.062f, 0.042f, 0.106f), V(0.068f, -0.005f, 0.118f), V(0.066f, -0.05f, 0.12f)));
    }

    public static void Visor(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        var path = BothSides(V(0, -0.002f, 0.128f), V(0.048f, -0.002f, 0.112f), V(0.084f, -0.004f, 0.068f));
        // The long last vector stretches the tube upright: 0.004 * 11 gives a sheet that reaches
        // 0.044 above and below its path and is still thin.
        sculpt.Tube(10, 18, path, _ => 0.004f, V(0, 11, 0));
    }

    public static void ArmSleeve(Sculpt sculpt, bool left)
    {
        sculpt.Painted(left ? s_black : s_white);
        BodySculpt.ArmWrap(sculpt, 0.3f, 0.73f, 0.003f, rows: 24);
        // ArmWrap builds the right arm, so the left one is turned over after it is made.
        if (left)
        {
            sculpt.Flip();
        }
    }

    public static void Wristbands(Sculpt sculpt)
    {
        sculpt.Painted(s_secondary);
        // Thicker than the 0.003 of ArmSleeve, so the band lies on top where both are worn.
        sculpt.Paired(() => BodySculpt.ArmWrap(sculpt, 0.675f, 0.735f, 0.007f, rows: 3));
    }

    public static void ArmBands(Sculpt sculpt)
    {
        sculpt.Painted(s_primary);
        sculpt.Paired(() => BodySculpt.ArmWrap(sculpt, 0.445f, 0.465f, 0.005f, rows: 2));
    }

    public static void Towel(Sculpt sculpt)
    {
        sculpt.Painted(s_secondary);
        // The same ramp as the trousers' thigh, so the towel's lower end follows the leg while its
        // top stays at the belt.
        sculpt.Skin = p => Skeleton.Chain(Bone.Hips, (Bone.Thigh, Ramp(1, 0.77f, p.Y)));
        Vector3[] path = [V(0.075f, 1.02f, 0.108f), V(0.085f, 0.92f, 0.128f), V(0.1f, 0.8f, 0.132f)];
        sculpt.Tube(10, 7, path, t => 0.005f + (0.003f * t), V(5, 0, -1));
    }

    public static void NeckRoll(Sculpt sculpt)
    {
        sculpt.Painted(s_white);
        sculpt.Skin = _ => Skeleton.On(Bone.Chest);
        var path = BothSides(
            V(0, 1.552f, -0.118f), V(0.08f, 1.548f, -0.088f), V(0.114f, 1.535f, -0.015f), V(0.098f, 1.5f, 0.06f));
        // Falls to 0 at t = 0 and t = 1, which closes both ends, and is 0.027 at the middle.
        sculpt.Tube(10, 24, path, t => 0.027f * MathF.Sqrt(1 - MathF.Pow((2 * t) - 1, 8)));
    }

    public static void Glasses(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        sculpt.Painted(s_black);
        sculpt.Paired(() =>
        {
            // Thirteen points from twelve steps, so the last repeats the first and the ring
            // closes. It spans x from 0.011 to 0.061, where the bridge and the side arm meet it.
            Vector3[] rim =
            [
                .. Enumerable.Range(0, 13).Select(i => Around(i / 12f))
                    .Select(d => V(0.036f + (0.025f * d.X), 0.019f * d.Z, 0.099f - (0.006f * d.X))),
            ];
            sculpt.Tube(6, 24, rim, _ => 0.0024f);
            sculpt.Tube(6, 4, [V(0, 0.008f, 0.105f), V(0.012f, 0.005f, 0.105f)], _ => 0.002f, Vector3.UnitZ);
            sculpt.Tube(
                6, 8, [V(0.06f, 0.005f, 0.093f), V(0.081f, 0.008f, 0.055f), V(0.087f, 0.012f, -0.01f)], _ => 0.002f);
        });
    }

    public static void Headset(Sculpt sculpt)
    {
        sculpt.InHeadSpace = true;
        sculpt.Painted(s_black);
        var (ear, size) = (V(0.094f, -0.01f, -0.01f), V(0.02f, 0.034f, 0.03f));
        sculpt.Paired(() => sculpt.Blob(14, 10, q => Egg(q, ear, size), ear, size));
        var band = BothSides(
            V(0, 0.145f, -0.015f), V(0.068f, 0.115f, -0.015f), V(0.099f, 0.055f, -0.012f), V(0.102f, 0, -0.01f));
        sculpt.Tube(8, 24, band, _ => 0.004f, V(0, 0, 3));
        Vector3[] boom = [V(0.106f, -0.02f, 0), V(0.09f, -0.06f, 0.07f), V(0.04f, -0.08f, 0.112f)];
        sculpt.Tube(8, 16, boom, t => t == 1 ? 0 : t > 0.78f ? 0.009f : 0.003f);
    }

    /// <summary>About its own middle, with its points along z.</summary>
    public static void Ball(Sculpt sculpt) => sculpt.Patch(20, 18, (u, v) =>
    {
        float along = -MathF.Cos(v * MathF.PI);
        // A power of 0.5 would give an ellipsoid; 0.72 draws the ends to points. Max keeps
        // rounding from passing a negative number to Pow, which would return NaN.
        float radius = 0.082f * MathF.Pow(MathF.Max(1 - (along * along), 0), 0.72f);
        return V(Around(u).X * radius, Around(u).Z * radius, along * 0.14f);
    });

    /// <summary>Standing on the origin.</summary>
    public static void Trophy(Sculpt sculpt)
    {
        // Here x is the radius and y the height. The line goes out along the foot, up to the lip
        // at 0.41 and back down inside to 0.3, with radius 0 at both ends, so the turned shape is
        // closed.
        Vector3[] profile =
        [
            V(0, 0, 0), V(0.08f, 0, 0), V(0.085f, 0.04f, 0), V(0.04f, 0.06f, 0),
            V(0.02f, 0.11f, 0), V(0.034f, 0.15f, 0), V(0.025f, 0.18f, 0), V(0.085f, 0.24f, 0),
            V(0.112f, 0.33f, 0), V(0.125f, 0.41f, 0), V(0.105f, 0.4f, 0), V(0, 0.3f, 0),
        ];
        sculpt.Patch(24, 44, (u, v) => (Around(u) * Along(profile, v).X) + V(0, Along(profile, v).Y, 0));
        Vector3[] handle = [V(0.11f, 0.37f, 0), V(0.18f, 0.38f, 0), V(0.18f, 0.29f, 0), V(0.07f, 0.22f, 0)];
        sculpt.Paired(() => sculpt.Tube(8, 16, handle, _ => 0.011f));
    }

    /// <summary>A flat disc of radius 1, whose texture map runs outwards.</summary>
    public static void Shadow(Sculpt sculpt) => sculpt.Patch(20, 1, (u, v) => Around(u) * v);

    private static float Shell(Vector3 q) => Egg(q, V(0, 0.03f, -0.004f), V(0.106f, 0.113f, 0.128f))
        .Join(Egg(q, V(0, -0.052f, 0.008f), V(0.099f, 0.088f, 0.114f)), 0.025f);

    private static Vector3 OnShell(Vector3 direction) => Solids.Surface(Shell, Vector3.Zero, direction, 0.2f);

    /// <summary>
    /// Normalised so that the tube stays round; a longer vector would flatten it.
    /// </summary>
    private static void Bar(Sculpt sculpt, params Vector3[] half) =>
        sculpt.Tube(7, 22, BothSides(half), _ => 0.0046f, Vector3.Normalize(V(0, 1, -0.25f)));

    private static void Strut(Sculpt sculpt, params Vector3[] path) =>
        sculpt.Tube(7, 4, path, _ => 0.004f, Vector3.UnitX);
}
