using System.Globalization;

namespace Gridvale.Server;

/// <summary>What a client asks before it has an account: the address, the time and the configuration.</summary>
internal static class PlatformEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Backend("/handshake", call => new { Address = call.Origin }, needsSession: false);
        routes.Backend("/time", call => new { Utc = call.Now }, needsSession: false);
        routes.Backend("/app_config/get", Configuration, needsSession: false);
    }

    // The client drops any resource that a reply leaves out, so all are sent whatever versions it holds.
    private static object Configuration(Call call)
    {
        var content = call.Content;
        var repeats = content.Settings.Store.RepeatAthleteOffersCount.ToString(CultureInfo.InvariantCulture);
        object[] resources =
        [
            .. content.Bundles.Select(bundle => bundle.ToResource(call.Origin)),
            Setting("offers", "repeat_athlete_offers_count", repeats),
            Setting("ProductCatalogue", "catalogue", Wire.ToText(content.Catalogue)),
        ];
        return new { Resources = resources };
    }

    private static object Setting(string resource, string key, string value) => new
    {
        ResourceName = resource,
        ResourceVersion = Hashing.Of(value)[..16],
        KeyValues = new Dictionary<string, string> { [key] = value },
    };
}
