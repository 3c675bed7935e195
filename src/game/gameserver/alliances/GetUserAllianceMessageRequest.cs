namespace ZT.Online;

/// <summary>Asks whether the user has been accepted, promoted or removed.</summary>
public sealed class GetUserAllianceMessageRequest() : ServiceCall<AllianceService>(
    (service, _) => service.GetUserMessage());
