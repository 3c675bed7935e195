namespace ZT.Online;

/// <summary>Asks whether the user's alliance is being advertised.</summary>
public sealed class GetAlliancePromotingStatusRequest() : ServiceCall<AllianceService>(
    (service, _) => service.GetAlliancePromotingStatus());
