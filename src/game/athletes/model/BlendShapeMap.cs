namespace Gridvale.Athletes;

/// <summary>How the pairs of numbers in an appearance become the weights of blend shapes and animator layers.</summary>
public static class BlendShapeMap
{
    /// <summary>The option that reads 0 under a helmet, so that ears lie flat.</summary>
    public const string EarDepth = "Ear Depth";

    // The sculpted model is the middle of the range, and a shape can be taken away as well as added.
    private static readonly Curve s_signed = new((0, -1), (1, 1));
    private static readonly string[] s_face = ["Head", "Hair*"];
    private static readonly string[] s_body = ["Body*", "Head"];

    public enum BlendShapeOptionType
    {
        OneDimensional,
        TwoDimensional,
        Barycentric,
        Discrete,
    }

    public static BlendShapeGroup Hair { get; } = new("Hair", [Signed("Volume", 0, ["Hair*"], "HairVolume")]);

    public static BlendShapeGroup Head { get; } = new(
        "Head",
        [
            Signed("Jaw", 1, s_face, "JawWidth", "JawLength"),
            new(
                "Face",
                2,
                BlendShapeOptionType.Barycentric,
                [new("FaceRound"), new("FaceSquare"), new("FaceLean")],
                s_face),
            Signed("Nose", 3, s_face, "NoseWidth", "NoseLength"),
            Signed("Mouth", 4, s_face, "LipFullness", "MouthWidth"),
            Signed("Eyes", 5, s_face, "EyeOpening", "EyeSpacing"),
            Signed("Brow", 6, s_face, "BrowDepth", "EyeTilt"),
            Signed(EarDepth, 7, ["Head"], "EarDepth"),
        ]);

    public static BlendShapeGroup Body { get; } = new(
        "Body",
        [
            new(
                "Build",
                8,
                BlendShapeOptionType.TwoDimensional,
                [new("Muscle", Animation: AthleteMotion.BroadLayer), new("Heavy", Animation: AthleteMotion.StoutLayer)],
                s_body),
        ]);

    public static BlendShapeGroup Props { get; } = new(
        "Props",
        [new("Pads", 9, BlendShapeOptionType.Discrete, [new("PadsLow"), new("PadsPlain"), new("PadsTall")], ["Body"])]);

    public static IReadOnlyList<BlendShapeOption> Options { get; } =
        [.. Hair.Options, .. Head.Options, .. Body.Options, .. Props.Options];

    private static BlendShapeOption Signed(string name, int id, string[] objects, params string[] shapes) => new(
        name,
        id,
        shapes.Length == 1 ? BlendShapeOptionType.OneDimensional : BlendShapeOptionType.TwoDimensional,
        [.. shapes.Select(shape => new BlendShapeParam(shape, s_signed))],
        objects);

    /// <summary>The options of one region of the model.</summary>
    public sealed record BlendShapeGroup(string Name, IReadOnlyList<BlendShapeOption> Options);

    /// <summary>One pair of an appearance, and the shapes that it drives on the renderers named.</summary>
    public sealed record BlendShapeOption(
        string Name,
        int PropertyId,
        BlendShapeOptionType OptionType,
        IReadOnlyList<BlendShapeParam> Params,
        IReadOnlyList<string> Objects)
    {
        /// <summary>A name that ends in '*' covers every renderer that starts with the rest of it.</summary>
        public bool Covers(string renderer) => Objects.Any(name => name.IndexOf('*') > 0
            ? renderer.AsSpan().StartsWith(name.AsSpan().TrimEnd('*'))
            : renderer == name);

        public float WeightOf(int parameter, Vector2 value) => OptionType switch
        {
            BlendShapeOptionType.Discrete => value.X == parameter ? 1 : 0,
            BlendShapeOptionType.OneDimensional => Params[parameter].Weigh(value.X),
            BlendShapeOptionType.TwoDimensional => Params[parameter].Weigh(value[parameter % 2]),
            _ => Params[parameter].Weigh(parameter % 3 == 2 ? (Vector2.One - value).Length() : value[parameter % 3]),
        };
    }

    /// <summary>
    /// A blend shape, and perhaps an animator layer that goes with it. With no curve it weighs its value.
    /// </summary>
    public sealed record BlendShapeParam(string Name, Curve? Weighting = null, string? Animation = null)
    {
        public float Weigh(float value) => (Weighting ?? Curve.Linear).Evaluate(value);

        /// <summary>
        /// A name with a '*' finds the first shape that contains the rest of it. -1 if there is none.
        /// </summary>
        public int FindIn(Mesh? mesh) => mesh is null ? -1
            : Name.Contains('*') ? mesh.BlendShapes.FindIndex(shape => shape.Name.Contains(Name.Replace("*", "")))
            : mesh.FindBlendShape(Name);
    }
}
