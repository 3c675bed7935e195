namespace ZT.Online;

/// <summary>A purchase of cards. Every attempt carries the same id, so the server can charge only once.</summary>
public abstract class PurchaseRequest : ServiceRequest
{
    private string m_gachaId = Guid.NewGuid().ToString();

    protected abstract AsyncOperation<ZTUser> Purchase(string gachaId, object?[] parameters);

    protected sealed override IEnumerator ProcessRequest(object?[] parameters)
    {
        var purchase = Purchase(m_gachaId, parameters);

        // A double click shares the first click's call, whose id is the one that the server will remember.
        m_gachaId = (string)purchase.Request.RequestData[ZTOnlineService.PurchaseIdKey]!;
        AppManager.RecruitmentManager.GachaID = m_gachaId;
        yield return Await(purchase);
    }
}
