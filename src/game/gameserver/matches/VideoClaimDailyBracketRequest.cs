namespace ZT.Online;

/// <summary>Doubles a knockout round's winnings after a video.</summary>
public sealed class VideoClaimDailyBracketRequest() : ServiceCall<DailyBracketService>(
    (service, _) => service.ClaimVideo());
