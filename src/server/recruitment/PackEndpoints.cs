/*
 * Serves the pack table and performs draws. A client sends the version of the table it holds and
 * gets the packs only when that differs from ShownVersion. Draws here and purchases in
 * OfferEndpoints both pass through OncePerGuid, which keys the stored reply by the request's guid.
 */
namespace Gridvale.Server;

/// <summary>The pack table and the draw.</summary>
internal static class PackEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/zt/3/gacha/get_database", call => new
        {
            GachaDatabase = Describe(call, call.Arguments.Int("client_db_version") != ShownVersion(call)),
        });
        routes.Post("/zt/3/gacha/gacha_pack", call => OncePerGuid(call, guid => Draw(call, guid)));
    }

    /// <summary>
    /// Wire.Merge throws on a repeated name, so the standing, the table and the version must not
    /// share a member.
    /// </summary>
    public static object Describe(Call call, bool withPacks)
    {
        var recruiting = call.Player.Recruiting;
        var standing = new
        {
            Timestamp = recruiting.FreeScoutAt,
            GachaStepIndices = recruiting.Steps,
            GachaRepeats = recruiting.Wraps,
        };
        return withPacks
            ? Wire.Merge(standing, call.Content.Packs.Body, new { GachaDbVersion = ShownVersion(call) })
            : standing;
    }

    /// <summary>
    /// The version takes in the live event shown, so a change of event sends the packs again.
    /// </summary>
    private static int ShownVersion(Call call) => call.Content.Packs.VersionFor(LiveEvents.Shown(call)?.Guid);

    /// <summary>Every attempt at one draw or purchase carries the same guid.</summary>
    public static object OncePerGuid(Call call, Func<string, object> perform)
    {
        var guid = call.Arguments.Text("gacha_guid", maxLength: 64);
        RefusedException.Unless(guid.Length > 0, "A draw needs a guid.");
        return StoredReplies.Once(call, $"draw:{guid}", () => perform(guid));
    }

    private static object Draw(Call call, string guid)
    {
        var haul = call.Player.Recruiting.Draw(call, call.Content.Packs.Find(call.Arguments.Text("gacha_pack")), guid);
        // Described after the draw, which moves the steps and may move the free timer.
        var standing = Describe(call, withPacks: false);
        return new { Recruit = Wire.Merge(haul, standing, new { Wallet = PlayerView.Wallet(call) }) };
    }
}
