namespace Gridvale.Match;

/// <summary>One camera shot of a highlight: the stage's clip, what its two athletes do, and its effects.</summary>
public sealed class HighlightMomentDefinition : DatabaseDefinition
{
    public enum EffectSpawnLocation
    {
        None,
        Ball,
        Canvas,
        Camera,
        ContactPoint,
        GroundPoint,
    }

    public string Name { get; private set; } = "";

    /// <summary>Empty when the moment has no such athlete.</summary>
    public string AthleteAAnimation { get; private set; } = "";

    /// <inheritdoc cref="AthleteAAnimation"/>
    public string AthleteBAnimation { get; private set; } = "";

    public string ParentAnimation { get; private set; } = "";

    public AnimEffectData[] Effects { get; private set; } = [];

    public override void DeserialiseFromDictionary(JsonObject data)
    {
        Id = data.GetInt("id", -1);
        Name = data.GetString("name", "");
        AthleteAAnimation = data.GetString("athlete01_animation", "");
        AthleteBAnimation = data.GetString("athlete02_animation", "");
        ParentAnimation = data.GetString("parent_animation", "");
        Effects = [.. data.GetObjects("effects").Select(ReadEffect)];
    }

    private static AnimEffectData ReadEffect(JsonObject data) => new(
        data.GetString("key", ""),
        data.GetString("effect_prefab_resource", ""),
        data.GetEnum("spawn_location", EffectSpawnLocation.None),
        data.GetFloats("spawn_offset") is [var x, var y, var z] ? new Vector3(x, y, z) : default);

    /// <summary>What to show, and where, when the clip asks for the key.</summary>
    public sealed record AnimEffectData(
        string Key, string EffectPrefabResource, EffectSpawnLocation SpawnLocation, Vector3 SpawnOffset)
    {
        public Template? PrefabObject => Template.Find(EffectPrefabResource);
    }
}
