/*
 * Grants a catalogue product to the calling player. Purchase checks that the store is open and
 * that the request names a transaction, then hands Grant to StoredReplies.Once, which runs it only
 * if no reply is kept for that transaction. Grant changes the player first and describes him last,
 * so the stored reply shows him after the purchase.
 */
namespace Gridvale.Server;

/// <summary>
/// Buying a product of the catalogue. No money changes hands: the server grants what the product holds, once for
/// each transaction id, and a host may close the store to everyone.
/// </summary>
internal static class StoreEndpoints
{
    public static void Map(Routes routes) => routes.Post("/zt/store/purchase", Purchase, once: true);

    private static object Purchase(Call call)
    {
        if (!call.PurchasesOpen)
        {
            throw new RefusedException(GameError.PurchasesClosed, "This server's host has closed the store.");
        }

        var transaction = call.Arguments.Text("gacha_guid", maxLength: 64);
        RefusedException.Unless(transaction.Length > 0, "A purchase needs a transaction id.");
        // The key leaves out the product, so a repeat that names another product still gets the
        // first reply. Its prefix sorts outside the nonce range, which keeps the reply for 30
        // days, not one.
        return StoredReplies.Once(call, $"purchase:{transaction}", () => Grant(call));
    }

    private static object Grant(Call call)
    {
        var product = call.Content.Products.Find(call.Arguments.Text("product_id"))
            ?? throw new RefusedException(GameError.ProductNotFound, "The catalogue has no such product.");
        var player = call.Player;
        long athlete = call.Arguments.Long("athlete_id");
        RefusedException.Unless(product.Duplicates > 0 || athlete == -1, "Only copies of a recruit name an athlete.");
        var sale = call.Content.Store.LiveSale(call.Now, product.Identifier);
        // The sale's name picks the amounts only if the product lists a way to buy of that name: a
        // sale "weekend" grants "weekend_premium", and otherwise "regular_premium" counts.
        player.Wallet.Add(product.Amounts(
            sale is not null && product.Purchasings.Contains(sale.Name) ? sale.Name : Product.Regular));

        OwnedAthlete? upsold = null;
        if (product.Duplicates > 0)
        {
            upsold = player.RequireAthlete(athlete);
            RefusedException.Unless(
                call.Content.League.Athletes[upsold.Id].Rarity == product.Rarity,
                "The offer is for an athlete of another rarity.");
            upsold.Copies += product.Duplicates;
        }

        if (product.VipDays > 0)
        {
            Vip.Extend(call, product.VipDays);
        }

        player.Purchases++;
        return new
        {
            Wallet = PlayerView.Wallet(call),
            User = PlayerView.User(call),
            Details = Vip.Describe(call),
            Athletes = upsold is null ? null : new[] { upsold.Describe() },
        };
    }
}
