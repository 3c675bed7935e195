namespace ZT.Online;

/// <summary>Saves the pending settings of the user's alliance.</summary>
public sealed class UpdateAllianceRequest() : ServiceCall<AllianceService>(
    (service, _) => service.UpdateAlliance());
