namespace ZT.Online;

/// <summary>Counts the applications that the user has sent.</summary>
public sealed class GetActiveAllianceApplicationsRequest() : ServiceCall<AllianceService>(
    (service, _) => service.GetAllianceApplicationsSent());
