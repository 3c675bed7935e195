namespace ZT.Online;

/// <summary>Disbands the user's alliance.</summary>
public sealed class DisbandAllianceRequest() : ServiceCall<AllianceService>(
    (service, _) => service.DisbandAlliance());
