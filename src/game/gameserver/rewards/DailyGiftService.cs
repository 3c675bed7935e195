namespace ZT.Online;

/// <summary>Fetches and claims the timed currency gifts.</summary>
public sealed class DailyGiftService : ZTOnlineService
{
    public AsyncOperation<ZTUser> UpdateGifts() => Send(Post("/zt/free_gift/get"));

    /// <summary>Opens the gift of that index in the list, the one whose box the player pressed; without one, any.</summary>
    public AsyncOperation<ZTUser> ClaimGift(int? giftIndex = null) => Send(giftIndex is { } gift
        ? Post("/zt/free_gift/claim", ("gift_index", gift))
        : Post("/zt/free_gift/claim"));

    public void OnDataReceived(JsonObject data)
    {
        // The balances lie in the gift object itself, not under "wallet".
        var change = AppManager.User.Wallet.LoadFromDataWithDelta(data, true);
        AppManager.TrackingManager.LogCurrenciesGained("Free gift", change);
        AppManager.DailyGiftManager.LoadFromData(data);
    }
}
