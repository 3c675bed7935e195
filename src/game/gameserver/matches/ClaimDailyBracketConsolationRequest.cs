namespace ZT.Online;

/// <summary>Gives up the bracket for the consolation prize.</summary>
public sealed class ClaimDailyBracketConsolationRequest() : ServiceCall<DailyBracketService>(
    (service, _) => service.ClaimConsolationReward());
