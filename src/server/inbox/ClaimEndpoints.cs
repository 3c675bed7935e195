/*
 * Pays what inbox messages carry and stores tips that a player sends to himself. The two claims
 * keep their record in different places: a global gift is marked by its guid in the player's
 * ReadMessages, a support message by its own row through Inbox.Claim. Both add to the wallet and
 * answer with its new state.
 */
namespace Gridvale.Server;

/// <summary>The game server's side of the inbox: paying what a message carries, and tips to oneself.</summary>
internal static class ClaimEndpoints
{
    private const int c_maxTipLength = 1024;

    public static void Map(Routes routes)
    {
        routes.Post("/zt/messaging/mark_read", ClaimGlobalGift, once: true);
        routes.Post("/zt/support/claim", ClaimSupportMessage, once: true);
        routes.Post("/zt/messaging/send_self", SendTip);
    }

    private static object ClaimGlobalGift(Call call)
    {
        var guid = call.Arguments.Text("guid");
        var message = call.Content.AppMessages.FirstOrDefault(message => message.Guid == guid)
            ?? throw new RefusedException(GameError.NoSupportMessage, "There is no such message.");
        // Add gives false for a guid already in the set, so a repeated request pays nothing and
        // still gets the normal reply.
        if (call.Player.ReadMessages.Add(guid))
        {
            call.PaidFor = new RewardSource(0, 0, message.Id);
            call.Player.Wallet.Add(message.Gift);
        }

        return new { Wallet = PlayerView.Wallet(call), call.Player.ReadMessages };
    }

    private static object ClaimSupportMessage(Call call)
    {
        call.Player.Wallet.Add(Inbox.Claim(call, call.Arguments.Int("message_id")));
        return new { Wallet = PlayerView.Wallet(call) };
    }

    private static object SendTip(Call call)
    {
        var type = call.Arguments.Int("type");
        RefusedException.Unless(type == (int)MessageType.Tip, "Only a tip can be sent to oneself.");

        var tip = call.Arguments.Decode("data").Object("data").ToJson(c_maxTipLength);
        // No reward is passed, so claiming the tip pays nothing whatever its data says.
        Inbox.Send(call, call.AccountId, type, tip, call.Arguments.Int("expire", min: 1));
        return Wire.Empty;
    }
}
