/*
 * Plays through the game's routes with one well-funded player and checks where certain keys stand
 * in the successful replies. Two tables hold the rules: where a wallet must sit inside a named
 * object, and which keys must be absent from the top level. Replies are gathered first and checked
 * together afterwards, so a route that failed is caught only where a table or a check names it.
 */
namespace Gridvale.Server.Tests;

/// <summary>Keys that the client applies as they come, so one out of place rewinds or miscounts something.</summary>
public class ReplyShapeTests : ServerFixture
{
    private const string c_login = "/zt/4/user/login";

    // Where a change of balance must travel inside the reply's own object, for the client to show it as a gain.
    private static readonly (string Path, string Key)[] s_nestedWallets =
    [
        ("/zt/2/campaign/end", "campaign"), ("/zt/campaign/claim_video", "campaign"),
        ("/zt/4/daily_bracket/set_result", "daily_bracket"), ("/zt/daily_bracket/retry_round", "daily_bracket"),
        ("/zt/3/gacha/gacha_pack", "recruit"), ("/zt/3/store/purchase_offer", "purchase_offer"),
        ("/zt/campus/upgrade", "campus_upgrade"), ("/zt/achievement/complete", "achievements"),
    ];

    /// <summary>
    /// Keys that must not stand at the top level of a path's reply; the same key deeper inside is
    /// not looked at.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_neverAt = new()
    {
        ["/zt/campaign/start"] = ["athletes"],
        ["/zt/2/campaign/end"] = ["athletes"],
        ["/zt/2/daily_bracket/start_bracket"] = ["athletes"],
        ["/zt/daily_bracket/start_round"] = ["athletes"],
        ["/zt/4/daily_bracket/set_result"] = ["athletes"],
        ["/zt/daily_bracket/retry_round"] = ["athletes"],
        ["/zt/3/gacha/gacha_pack"] = ["athletes", "plays", "last_gacha"],
        ["/zt/3/store/purchase_offer"] = ["athletes", "plays", "last_gacha"],
    };

    [Fact]
    public void EveryGameReplyKeepsItsKeysWhereTheClientLooks()
    {
        var client = NewPlayer();
        Staged(client).Grant(new Amounts(Pc: 9999, Sc: 9999, Tp: 999, Rp: 999));
        var samples = SampleRequests.For(Now, "");
        Dictionary<string, JsonObject> replies = [];
        foreach (var route in Paths.InPlayableOrder().Where(route => route.IsGame))
        {
            // A route with no sample is sent an empty object.
            var sample = JsonSerializer.Serialize(samples.GetValueOrDefault(route.Path) ?? new { });
            if (Paths.Send(client, route, sample) is JsonObject reply && reply.ErrorCode() == 0)
            {
                replies[route.Path] = reply;
            }
        }

        Assert.All(s_nestedWallets, nested => Assert.NotNull(replies[nested.Path][nested.Key]?["wallet"]));
        // The loop below sees only replies that succeeded, so without this a refused route would
        // escape its rule.
        Assert.All(s_neverAt.Keys, path => Assert.Contains(path, replies.Keys));
        Assert.True(replies[c_login]["user"]?["nuf_step"] is not null);
        foreach (var (path, reply) in replies)
        {
            Assert.Null(reply["gacha_step_indices"]);
            Assert.All(s_neverAt.GetValueOrDefault(path) ?? [], key => Assert.Null(reply[key]));
            // A wallet may stand at the top or inside one of the listed objects, but not both in
            // one reply.
            Assert.True(
                reply["wallet"] is null || s_nestedWallets.All(nested => reply[nested.Key]?["wallet"] is null), path);
            if (reply["user"] is JsonObject user)
            {
                Assert.True(user.ContainsKey("team_name") && user.ContainsKey("is_vip"), path);
                var hasTutorial = user.ContainsKey("nuf_step") || user.ContainsKey("nuf_progress");
                // Tutorial progress may come back only with a login.
                Assert.True(path == c_login || !hasTutorial, path);
            }
        }
    }
}
