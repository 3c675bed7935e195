namespace ZT.Online;

/// <summary>Joins any alliance that will have the user.</summary>
public sealed class AllianceQuickJoinRequest() : ServiceCall<AllianceService>(
    (service, _) => service.QuickJoinAlliance());
