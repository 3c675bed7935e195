namespace ZT.Online;

/// <summary>Promotes (true) or demotes (false) the selected member.</summary>
public sealed class PromoteOrDemoteAllianceMemberRequest() : ServiceCall<AllianceService>(
    (service, parameters) => service.PromoteOrDemoteMember((bool)parameters[0]!));
