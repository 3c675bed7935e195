namespace Gridvale.Competitions;

/// <summary>A season's scenery and the road through it, as its bundle holds them.</summary>
public sealed class CampaignSeasonMapAsset(AssetBundle bundle, JsonObject data)
{
    private readonly List<string> m_spriteNames =
        [data.GetString("map_background", ""), .. data.GetStrings("map_details")];

    /// <summary>The twelve matches, the bowl and the way out, measured from the middle of the map's foot.</summary>
    public IReadOnlyList<MapPathPoint> MapPathPoints { get; } =
    [
        .. data.GetObjects("map_path_points")
            .Select(point => new MapPathPoint(Read(point, "position"), Read(point, "in"), Read(point, "out"))),
    ];

    public Sprite? CompletedBackground => Sprites.FromBundle(bundle, data.GetString("completed_background", ""));

    public static CampaignSeasonMapAsset? Load(AssetBundle? bundle, string path) =>
        bundle?.GetBytes(ZTUtilities.GetAssetNameFromPath(path)) is { } bytes && JsonAhead.Take(bytes) is JsonObject data
            ? new CampaignSeasonMapAsset(bundle, data)
            : null;

    /// <summary>The background or one of the details; null for any other name.</summary>
    public Sprite? GetSprite(string name) => m_spriteNames.Contains(name) ? Sprites.FromBundle(bundle, name) : null;

    private static Vector2 Read(JsonObject point, string key) =>
        point.GetFloats(key) is [var x, var y] ? new(x, y) : default;
}
