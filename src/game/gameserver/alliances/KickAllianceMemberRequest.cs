namespace ZT.Online;

/// <summary>Removes the selected member, for the selected reason.</summary>
public sealed class KickAllianceMemberRequest() : ServiceCall<AllianceService>(
    (service, _) => service.KickMember());
