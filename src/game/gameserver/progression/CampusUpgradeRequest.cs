namespace ZT.Online;

/// <summary>Upgrades the given campus building.</summary>
public sealed class CampusUpgradeRequest() : ServiceCall<CampusUpgradeService>(
    (service, parameters) => service.UpgradeCampus((CampusUpgradeType)parameters[0]!));
