namespace ZT.Online;

/// <summary>Acknowledges the notice of a membership change.</summary>
public sealed class ClaimUserAllianceMessageRequest() : ServiceCall<AllianceService>(
    (service, _) => service.ClaimUserMessage());
