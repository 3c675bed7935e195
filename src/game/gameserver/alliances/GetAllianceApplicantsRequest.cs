namespace ZT.Online;

/// <summary>Asks who has applied to the user's alliance.</summary>
public sealed class GetAllianceApplicantsRequest() : ServiceCall<AllianceService>(
    (service, _) => service.GetAllianceApplicants(AllianceApplicationInfoLevel.UserInfo));
