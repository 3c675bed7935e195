namespace Gridvale.Server;

/// <summary>Rewards that the server holds for a player, claimed by what identifies them.</summary>
internal static class HeldRewardEndpoints
{
    private const string c_userMessagePrefix = "user-";

    public static void Map(Routes routes)
    {
        routes.Post("/zt/inbox/claim_reward", ClaimInboxReward, once: true);
        routes.Post("/zt/video/claim_reward", ClaimVideoReward, once: true);
    }

    /// <summary>The reward of a message in the player's own inbox, by its guid. It pays once.</summary>
    private static object ClaimInboxReward(Call call)
    {
        var guid = call.Arguments.Text("reward_guid");
        if (!guid.StartsWith(c_userMessagePrefix, StringComparison.Ordinal)
            || !long.TryParse(guid.AsSpan(c_userMessagePrefix.Length), out long id))
        {
            throw new RefusedException(GameError.NoSupportMessage, "There is no such message.");
        }

        call.Player.Wallet.Add(Inbox.Claim(call, id));
        return new { Wallet = PlayerView.Wallet(call) };
    }

    /// <summary>
    /// What a video earns beyond the matches that it doubles, which pay through their own paths: the daily gift's
    /// second box, which waits for one once the first is open. It pays once; then nothing waits until the next gifts.
    /// </summary>
    private static object ClaimVideoReward(Call call)
    {
        if (call.Player.Gifts is not { } gifts || !gifts.AwaitsVideo(call.Now))
        {
            throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "No video reward is waiting.");
        }

        call.Player.Wallet.Add(gifts.Open(call));
        return new { Wallet = PlayerView.Wallet(call), FreeGift = GiftEndpoints.Describe(call, gifts) };
    }
}
