namespace Melvon.Social;

/// <summary>Readers for the social network's JSON.</summary>
public static class FacebookHelpers
{
    public static string? PictureOf(JsonObject person) =>
        GetMemberFromSubTree(person, "picture", "data", "url") as string;

    /// <summary>Follows keys down a tree, skipping a level that is absent.</summary>
    public static object? GetMemberFromSubTree(JsonObject tree, params string[] levels)
    {
        var current = tree;
        foreach (var level in levels[..^1])
        {
            current = current?.GetValueOrDefault(level, current) as JsonObject;
        }

        return current?.GetValueOrDefault(levels[^1]);
    }

    /// <summary>False, with two empty lists, for anything that does not look like a list of permissions.</summary>
    public static bool ParsePermissions(JsonObject? tree, out List<string> granted, out List<string> declined)
    {
        var isValid = tree.GetArray("data") is [JsonObject first, ..] &&
            first.ContainsKey("permission") && first.ContainsKey("status");
        var entries = isValid ? tree.GetObjects("data") : [];
        granted = WithStatus(entries, "granted");
        declined = WithStatus(entries, "declined");
        return isValid;
    }

    private static List<string> WithStatus(List<JsonObject> entries, string status) =>
    [
        .. entries
            .Where(entry => entry.GetString("status") == status)
            .Select(entry => entry.GetString("permission"))
            .OfType<string>(),
    ];
}
