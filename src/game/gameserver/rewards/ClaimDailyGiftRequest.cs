namespace ZT.Online;

/// <summary>Claims one of the daily gifts; [0], when given, is its index in the gift list.</summary>
public sealed class ClaimDailyGiftRequest() : ServiceCall<DailyGiftService>(
    (service, parameters) => service.ClaimGift(parameters is [int gift, ..] ? gift : null));
