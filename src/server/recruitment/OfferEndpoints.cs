namespace Gridvale.Server;

/// <summary>Listing the direct offers, and buying one.</summary>
internal static class OfferEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/zt/store/get_offers", List);
        routes.Post("/zt/3/store/purchase_offer", call => PackEndpoints.OncePerGuid(call, guid => Buy(call, guid)));
    }

    private static object List(Call call)
    {
        if (call.Player.Offers is not { } offers || offers.Timestamp <= call.Now)
        {
            call.Player.Offers = DirectOffers.Choose(call);
        }

        return new { GetOffers = call.Player.Offers };
    }

    // Offers that have just run out are still honoured: they are the ones on the player's screen.
    private static object Buy(Call call, string guid)
    {
        var offers = call.Player.Offers ?? throw new RefusedException("Nothing has been offered.");
        var haul = offers.Buy(call.Player, call.Arguments.Int("offer_index"), guid, call.Content);
        return new
        {
            // Without the ids, so that the client does not mark the offers as new again.
            GetOffers = new { offers.Costs },
            PurchaseOffer = Wire.Merge(haul, new { Wallet = PlayerView.Wallet(call) }),
        };
    }
}
