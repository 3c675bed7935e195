namespace Gridvale.Competitions;

/// <summary>Reads the authored assets of the live-event bundle.</summary>
public static class LiveEventAssets
{
    /// <summary>The rows of a table of the bundle, without those that need a later version of the game.</summary>
    public static IEnumerable<JsonObject> Load(AssetBundle bundle, string table)
    {
        int version = ZTUtilities.ConvertAppVersionToInteger(Parameters.AppVersion);
        var rows = JsonAhead.Take(bundle.GetBytes(table)) as JsonArray;
        return rows.Objects().Where(row => ZTUtilities.ConvertAppVersionToInteger(row.GetString("version")) <= version);
    }

    /// <summary>A colour written as "#RRGGBB" or "#RRGGBBAA"; white for anything else.</summary>
    public static Colour ReadColour(JsonObject data, string key) =>
        Colour.TryParse(data.GetString(key), out var colour) ? colour : Colour.White;
}
