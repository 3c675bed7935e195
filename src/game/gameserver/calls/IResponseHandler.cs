namespace ZT.Online;

/// <summary>Hands a finished call's reply to the owners of its keys, then completes the call.</summary>
public interface IResponseHandler
{
    void OnResponseReceived(Request request, AsyncOperation<ZTUser> operation, ZTOnlineService service);
}
