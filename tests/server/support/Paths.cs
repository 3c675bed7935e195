namespace Gridvale.Server.Tests;

/// <summary>Sends any mapped path what a test chooses, as the client would send it.</summary>
internal static class Paths
{
    /// <summary>The paths as they are mapped, except that the knockout is reset before it is entered.</summary>
    public static IEnumerable<Route> InPlayableOrder() =>
        Routes.All.Each.OrderBy(route => route.Path != "/zt/2/daily_bracket/reset");

    public static JsonNode Send(Client client, Route route, string json)
    {
        if (route.Method == "GET")
        {
            var query = JsonElement.Parse(json).EnumerateObject()
                .ToDictionary(each => each.Name, each => string.Concat(each.Value.GetRawText().Trim('"').Take(500)));
            return client.Get(route.Path, query);
        }

        var separator = json == "{}" ? "" : ",";
        return route.IsGame
            ? client.PostRaw(route.Path, json)
            : client.BackendRaw(route.Path, $"{{\"session_id\":\"{client.Session}\"{separator}{json[1..]}");
    }
}
