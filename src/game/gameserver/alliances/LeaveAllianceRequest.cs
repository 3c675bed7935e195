namespace ZT.Online;

/// <summary>Leaves the user's alliance.</summary>
public sealed class LeaveAllianceRequest() : ServiceCall<AllianceService>(
    (service, _) => service.LeaveAlliance());
