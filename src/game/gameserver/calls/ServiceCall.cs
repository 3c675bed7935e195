namespace ZT.Online;

/// <summary>The usual request: it calls one operation of one service and reports that call's outcome.</summary>
public abstract class ServiceCall<TService>(Func<TService, object?[], AsyncOperation<ZTUser>> call) : ServiceRequest
    where TService : ZTOnlineService
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        yield return Await(call(Session.GetZTService<TService>(), parameters));
    }
}
