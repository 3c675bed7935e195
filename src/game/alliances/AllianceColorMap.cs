namespace Gridvale.Alliances;

/// <summary>The flag colours and icons from which alliance logos are made. An unknown id reads as the first.</summary>
public sealed class AllianceColorMap(JsonObject data)
{
    public IReadOnlyList<string> IconTextures { get; } = data.GetStrings("icon_textures");

    public IReadOnlyList<Colour> FlagColors { get; } = [.. data.GetStrings("flag_colors").Select(Colour.Parse)];

    public static AllianceColorMap Parse(string json) => new(JSON.Deserialise(json) as JsonObject ?? []);

    public Texture GetIconTexture(int id) =>
        AppManager.DatabaseManager.AllianceTextureManager.LoadTextureFromBundle(EntryOrFirst(IconTextures, id) ?? "");

    public Colour GetFlagColor(int id) => EntryOrFirst(FlagColors, id);

    private static T? EntryOrFirst<T>(IReadOnlyList<T> list, int id) =>
        id >= 0 && id < list.Count ? list[id] : list.FirstOrDefault();
}
