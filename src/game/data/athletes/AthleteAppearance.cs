namespace Gridvale.Data;

/// <summary>An athlete's look, as indices into the colour map and settings of the model.</summary>
public sealed class AthleteAppearance : DatabaseDefinition
{
    /// <summary>One flag for each part of the model that can be hidden.</summary>
    public List<bool> ObjectVisibilities { get; private set; } = [];

    /// <summary>One pair for each blend-shape option.</summary>
    public List<Vector2> ShapeParams { get; private set; } = [];

    public List<int> Colors { get; private set; } = [];
    public List<int> Textures { get; private set; } = [];
    public List<DecalConfig> Decals { get; private set; } = [];

    /// <summary>An animator state for each pose set. Where it is empty, the pose map decides.</summary>
    public List<string> PoseAnims { get; private set; } = [];

    public string? GetPoseAnim(ModelPoseMap pose) =>
        pose == ModelPoseMap.None ? null : PoseAnims.ElementAtOrDefault((int)pose);

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        ObjectVisibilities = data.GetInts("object_visibilities").ConvertAll(flag => flag != 0);
        ShapeParams = data.GetArray("shape_params")?.ConvertAll(ReadPair) ?? [];
        Colors = data.GetInts("colors");
        Textures = data.GetInts("textures");
        Decals = data.GetObjects("decals").ConvertAll(
            decal => new DecalConfig(decal.GetInt("decal", -1), decal.GetInt("texture"), decal.GetInt("tile")));
        PoseAnims = data.GetStrings("pose_anims");
    }

    private static Vector2 ReadPair(object? pair) =>
        pair is JsonArray { Count: 2 } numbers
            ? new Vector2(Convert.ToSingle(numbers[0]), Convert.ToSingle(numbers[1]))
            : default;

    /// <summary>Face paint or a body decal. A negative <paramref name="Decal"/> means none.</summary>
    public readonly record struct DecalConfig(int Decal, int Texture, int Tile);
}
