namespace ZT.Online;

/// <summary>Posts the result of a knockout round.</summary>
public sealed class SubmitDailyBracketResultRequest() : ServiceCall<DailyBracketService>(
    (service, _) => service.SubmitResult());
