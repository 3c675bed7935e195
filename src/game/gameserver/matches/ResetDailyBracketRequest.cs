namespace ZT.Online;

/// <summary>Resets the knockout, given a bracket number and whether it can be continued.</summary>
public sealed class ResetDailyBracketRequest() : ServiceCall<DailyBracketService>(
    (service, parameters) => service.Reset((int)parameters[0]!, (bool)parameters[1]!));
