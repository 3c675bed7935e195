namespace ZT.Online;

/// <summary>Advertises the user's alliance to other players.</summary>
public sealed class AlliancePromotingRequest() : ServiceCall<AllianceService>(
    (service, _) => service.DoAlliancePromoting());
