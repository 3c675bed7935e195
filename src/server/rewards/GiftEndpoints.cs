/*
 * Keeps a player's current gift set on the player: showing it first replaces a missing or spent
 * set, while claiming pays what one gift holds into the wallet.
 */
namespace Gridvale.Server;

/// <summary>Showing the free gifts, and opening one.</summary>
internal static class GiftEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/zt/free_gift/get", call => new { FreeGift = Renew(call) });
        routes.Post("/zt/free_gift/claim", Claim, once: true);
    }

    /// <summary>Wraps new gifts if they are due, and describes the current ones.</summary>
    public static object Renew(Call call)
    {
        if (call.Player.Gifts is not { } gifts || gifts.IsSpent(call.Now))
        {
            call.Player.Gifts = DailyGifts.Wrap(call);
        }

        return Describe(call, call.Player.Gifts!);
    }

    private static object Claim(Call call)
    {
        // Only a missing set is wrapped here; a spent one goes to Open as it is.
        var gifts = call.Player.Gifts ??= DailyGifts.Wrap(call);
        call.Player.Wallet.Add(gifts.Open(call, call.Arguments.OptionalInt("gift_index")));
        return new { FreeGift = Describe(call, gifts) };
    }

    /// <summary>
    /// The video claim replies with this too, so call it after paying, or the wallet shown lacks
    /// the gift.
    /// </summary>
    public static object Describe(Call call, DailyGifts set) => Wire.Merge(PlayerView.Wallet(call), new
    {
        set.Timestamp,
        set.ClaimedIds,
        Gifts = set.Gifts.Select(gift => new { gift.Type, gift.Amount, gift.StringId }),
    });
}
