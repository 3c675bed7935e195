namespace ZT.Online;

/// <summary>Accepts (true) or declines (false) the selected applicant.</summary>
public sealed class RespondToAllianceApplicantRequest() : ServiceCall<AllianceService>(
    (service, parameters) => service.RespondToApplicant((bool)parameters[0]!));
