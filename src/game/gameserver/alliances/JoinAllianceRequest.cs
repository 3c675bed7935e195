namespace ZT.Online;

/// <summary>Joins the selected alliance, or applies to it.</summary>
public sealed class JoinAllianceRequest() : ServiceCall<AllianceService>(
    (service, _) => service.JoinAlliance());
