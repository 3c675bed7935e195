namespace ZT.Online;

/// <summary>Starts a new knockout bracket.</summary>
public sealed class StartDailyBracketRequest() : ServiceCall<DailyBracketService>(
    (service, _) => service.StartDailyBracket());
