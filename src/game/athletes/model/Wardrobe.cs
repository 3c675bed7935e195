/*
 * Declares the parts of an athlete once, as shared static objects that pair a name, a finish, a
 * sculpting method and the warps its mesh can take. Creating a part costs little, since the
 * sculpting waits in its job until that is started or asked for. Optional parts are found by
 * position, so a part inserted among them would shift the meaning of every later entry in an
 * appearance's visibility list. Hair and Worn add the name prefixes that say where a part hangs.
 */
namespace Gridvale.Athletes;

/// <summary>
/// Every part that a model can be made of. The meshes are sculpted once, and only if they will be drawn.
/// </summary>
internal static class Wardrobe
{
    public static ModelPart Head { get; } =
        new("Head", Finish.Face, HeadSculpt.Build, [.. Warp.Skull, .. Warp.Features, .. Warp.Builds]);

    /// <summary>
    /// Built without Worn because its name is the bare prefix, "Body", and because it takes the
    /// pads' warps as well as the builds'.
    /// </summary>
    public static ModelPart Uniform { get; } = new(
        "Body", Finish.Cloth, BodySculpt.Uniform, [.. Warp.Builds, .. Warp.Pads]);
    public static ModelPart Arms { get; } = Worn("Arms", BodySculpt.Arms, Finish.Skin);
    /// <summary>
    /// The helmet's parts take no warps, so their meshes stay the same whatever the shape of the
    /// skull or the build.
    /// </summary>
    public static ModelPart Shell { get; } = new("HelmetShell", Finish.Helmet, GearSculpt.HelmetShell, []);
    public static ModelPart Fittings { get; } = new("HelmetFittings", Finish.Gear, GearSculpt.HelmetFittings, []);
    public static ModelPart Ball { get; } = new("Ball", Finish.Ball, GearSculpt.Ball, []);
    public static ModelPart Trophy { get; } = new("Trophy", Finish.Gold, GearSculpt.Trophy, []);
    public static ModelPart Shadow { get; } = new("Shadow", Finish.Shadow, GearSculpt.Shadow, []);
    public static ModelPart Jacket { get; } = Worn("Jacket", BodySculpt.Jacket, Finish.Cloth);
    public static ModelPart Hands { get; } = Worn("Hands", BodySculpt.BareHands, Finish.Skin);

    /// <summary>The parts that an appearance switches, in the order of its visibility list.</summary>
    public static IReadOnlyList<ModelPart> Optional { get; } =
    [
        Hair("Buzz", HairSculpt.Buzz),
        Hair("Fade", HairSculpt.Fade),
        Hair("FlatTop", HairSculpt.FlatTop),
        Hair("Afro", HairSculpt.Afro),
        Hair("Curls", HairSculpt.Curls),
        Hair("Mohawk", HairSculpt.Mohawk),
        Hair("Quiff", HairSculpt.Quiff),
        Hair("SidePart", HairSculpt.SidePart),
        Hair("Spikes", HairSculpt.Spikes),
        Hair("Mop", HairSculpt.Mop),
        Hair("Flow", HairSculpt.Flow),
        Hair("Locs", HairSculpt.Locs),
        Hair("Twists", HairSculpt.Twists),
        Hair("Cornrows", HairSculpt.Cornrows),
        Hair("Bun", HairSculpt.Bun),
        Hair("Skullcap", HairSculpt.Skullcap),
        Hair("Balding", HairSculpt.Balding),
        Hair("PeakedCap", HairSculpt.PeakedCap),
        Hair("Band", HairSculpt.Headband),
        new("HairGlasses", Finish.Gear, GearSculpt.Glasses, Warp.Skull),
        new("HairHeadset", Finish.Gear, GearSculpt.Headset, Warp.Skull),
        new("HelmetBar", Finish.Gear, GearSculpt.MaskBar, []),
        new("HelmetCage", Finish.Gear, GearSculpt.MaskCage, []),
        new("HelmetVisor", Finish.Glass, GearSculpt.Visor, []),
        Worn("LeftSleeve", sculpt => GearSculpt.ArmSleeve(sculpt, left: true)),
        Worn("RightSleeve", sculpt => GearSculpt.ArmSleeve(sculpt, left: false)),
        Worn("Wristbands", GearSculpt.Wristbands),
        Worn("ArmBands", GearSculpt.ArmBands),
        Worn("Towel", GearSculpt.Towel),
        Worn("NeckRoll", GearSculpt.NeckRoll),
    ];

    /// <summary>
    /// Makes a new sequence at each reading, but over the same part objects, so a job started
    /// through it is the one that later users see. A new fixed part must be added here too, or
    /// Prepare will pass it by.
    /// </summary>
    public static IEnumerable<ModelPart> All =>
        [Head, Uniform, Arms, Shell, Fittings, Ball, Trophy, Shadow, Jacket, Hands, .. Optional];

    /// <summary>
    /// Starts the sculpting in the background, so that it is over before the first athlete is wanted.
    /// </summary>
    public static void Prepare()
    {
        foreach (var part in All)
        {
            // Each job sculpts its part three times, at full, half and distant detail.
            part.Sculpting.Start();
        }
    }

    /// <summary>
    /// Follows the skull's warps, so that hair fits the head beneath it, and adds one for volume.
    /// Glasses and headset are made directly because they need the skull's warps alone and another
    /// finish.
    /// </summary>
    private static ModelPart Hair(string name, Action<Sculpt> sculpt) =>
        new($"Hair{name}", Finish.Hair, sculpt, [.. Warp.Skull, Warp.Volume]);

    private static ModelPart Worn(string name, Action<Sculpt> sculpt, Finish finish = Finish.Gear) =>
        new($"Body{name}", finish, sculpt, Warp.Builds);
}
