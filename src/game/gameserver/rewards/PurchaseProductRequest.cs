namespace ZT.Online;

/// <summary>
/// Buys a product, with the id of an athlete that it adds copies of, or -1. Every attempt of one purchase carries the
/// same transaction id, so a repeat after a lost reply is granted once.
/// </summary>
public sealed class PurchaseProductRequest : ServiceRequest
{
    private string m_transactionId = Guid.NewGuid().ToString();

    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        if (parameters is not [string productId, long athleteId, ..])
        {
            Log.Debug("PurchaseProductRequest.Run requires a product id and an athlete id");
            IsSuccessful = false;
            yield break;
        }

        var purchase = Session.GetZTService<StoreService>().Purchase(productId, m_transactionId, athleteId);

        // A double click shares the first click's call, whose id is the one that the server will remember.
        m_transactionId = (string)purchase.Request.RequestData[ZTOnlineService.PurchaseIdKey]!;
        yield return Await(purchase);
    }
}
