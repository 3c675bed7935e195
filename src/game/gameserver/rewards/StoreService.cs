namespace ZT.Online;

/// <summary>Buys the store's products. Nothing is charged: the server grants the product once per transaction.</summary>
public sealed class StoreService : ZTOnlineService
{
    public AsyncOperation<ZTUser> Purchase(string productId, string transactionId, long athleteId) => Send(Post(
        "/zt/store/purchase",
        ("product_id", productId),
        (PurchaseIdKey, transactionId),
        ("athlete_id", athleteId)));
}
