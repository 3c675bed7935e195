namespace Gridvale.QA;

/// <summary>A QA call, run as a routine through the retry wrapper. Arguments that do not fit send nothing.</summary>
public abstract class QARequest : ServiceRequest
{
    protected sealed override IEnumerator ProcessRequest(object?[] parameters)
    {
        var service = AppManager.OnlineServiceManager.ZTServer.GetService<QADebugService>();
        if (service is null || Call(service, parameters) is not { } operation)
        {
            IsSuccessful = false;
            yield break;
        }

        yield return Await(operation);
    }

    /// <summary>The call for these arguments, or null, having said why, when they do not fit.</summary>
    protected abstract AsyncOperation<ZTUser>? Call(QADebugService service, object?[] parameters);

    protected static AsyncOperation<ZTUser>? Refuse(string reason)
    {
        Log.Debug(reason);
        return null;
    }
}
