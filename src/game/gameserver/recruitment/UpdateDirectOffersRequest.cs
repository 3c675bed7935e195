namespace ZT.Online;

/// <summary>Fetches the current direct offers.</summary>
public sealed class UpdateDirectOffersRequest() : ServiceCall<DirectOfferService>(
    (service, _) => service.UpdateDirectOffers());
