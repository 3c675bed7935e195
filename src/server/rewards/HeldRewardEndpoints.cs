namespace Gridvale.Server;

/// <summary>Rewards that the server holds for a player, claimed by what identifies them.</summary>
internal static class HeldRewardEndpoints
{
    private const string c_userMessagePrefix = "user-";

    public static void Map(Routes routes)
    {
        routes.Post("/zt/inbox/claim_reward", ClaimInboxReward, once: true);
        routes.Post("/zt/video/claim_reward", ClaimVideoReward);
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

    // Videos pay through the match and knockout that they double; none is held apart from those.
    private static object ClaimVideoReward(Call call) =>
        throw new RefusedException(GameError.EventRewardExpiredOrInvalid, "No video reward is waiting.");
}
