namespace ZT.Online;

/// <summary>Founds an alliance with the pending settings.</summary>
public sealed class CreateAllianceRequest() : ServiceCall<AllianceService>(
    (service, _) => service.CreateAlliance());
