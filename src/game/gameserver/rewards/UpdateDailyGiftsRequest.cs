namespace ZT.Online;

/// <summary>Fetches the daily gifts.</summary>
public sealed class UpdateDailyGiftsRequest() : ServiceCall<DailyGiftService>(
    (service, _) => service.UpdateGifts());
