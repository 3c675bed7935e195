namespace ZT.Online;

/// <summary>Fetches the alliance's treasury event and boost.</summary>
public sealed class RefreshAllianceTreasuryRequest() : ServiceCall<AllianceService>(
    (service, _) => service.RefreshAllianceTreasury());
