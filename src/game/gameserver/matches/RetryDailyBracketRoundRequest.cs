namespace ZT.Online;

/// <summary>Replays a lost knockout round; run with true when a video paid for it.</summary>
public sealed class RetryDailyBracketRoundRequest() : ServiceCall<DailyBracketService>(
    (service, parameters) => service.RetryRound(Optional(parameters, 0, false)));
