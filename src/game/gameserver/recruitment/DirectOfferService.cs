/*
 * Requests the current offers and buys one by its index, under the purchase id that
 * PurchaseRequest supplies. OnDataReceived reads the cards first, because the label for the
 * spending and the draft report is built from them.
 */
namespace ZT.Online;

/// <summary>Fetches and buys the single athletes and plays that the server has on offer.</summary>
public sealed class DirectOfferService : RecruitingServiceBase
{
    public AsyncOperation<ZTUser> UpdateDirectOffers() =>
        Send(Post("/zt/store/get_offers", ("gacha_version", AppManager.AppState.AthleteGachaVersion)));

    public AsyncOperation<ZTUser> PurchaseDirectOffer(int offerIndex, string gachaId) => Send(
        Post("/zt/3/store/purchase_offer", (PurchaseIdKey, gachaId), ("offer_index", offerIndex)),
        HoldCurrencyCounters);

    public void OnDataReceived(JsonObject data)
    {
        ProcessRecruitData(data, clearData: true, syncCollection: true);
        // An athlete takes precedence over a play, and the first in reveal order names the offer.
        // A reply without cards gets the bare prefix.
        var label = (DraftedAthletes, DraftedPlays) switch
        {
            ([var athlete, ..], _) => $"Direct offer A {athlete.AthleteDef.Id}",
            (_, [var play, ..]) => $"Direct offer P {play.Play.Definition.Id}",
            _ => "Direct offer ",
        };
        ApplySpending(data, label);
        AnnounceDrafts(label);
    }
}
