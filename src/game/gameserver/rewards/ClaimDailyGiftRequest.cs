namespace ZT.Online;

/// <summary>Claims the daily gift that is ready.</summary>
public sealed class ClaimDailyGiftRequest() : ServiceCall<DailyGiftService>(
    (service, _) => service.ClaimGift());
