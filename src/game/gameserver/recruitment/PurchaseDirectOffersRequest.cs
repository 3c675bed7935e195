namespace ZT.Online;

/// <summary>Buys the direct offer in the given slot.</summary>
public sealed class PurchaseDirectOffersRequest : PurchaseRequest
{
    protected override AsyncOperation<ZTUser> Purchase(string gachaId, object?[] parameters) =>
        Session.GetZTService<DirectOfferService>().PurchaseDirectOffer((int)parameters[0]!, gachaId);
}
