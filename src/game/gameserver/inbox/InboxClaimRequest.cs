namespace ZT.Online;

/// <summary>Claims an inbox message and reports what it paid to analytics.</summary>
public abstract class InboxClaimRequest(Func<InboxService, object?[], AsyncOperation<ZTUser>> claim)
    : ServiceCall<InboxService>(claim)
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var wallet = new WalletSnapshot();
        yield return base.ProcessRequest(parameters);
        if (IsSuccessful)
        {
            wallet.LogGain("Inbox Message");
        }
    }
}
