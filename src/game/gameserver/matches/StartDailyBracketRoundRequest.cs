namespace ZT.Online;

/// <summary>Starts the next knockout round.</summary>
public sealed class StartDailyBracketRoundRequest() : ServiceCall<DailyBracketService>(
    (service, _) => service.StartRound());
