namespace ZT.Online;

/// <summary>One game operation, packaged as a routine that a screen can run and the retry handler run again.</summary>
public abstract class ServiceRequest
{
    /// <summary>The last run's game-server call; null when it made none.</summary>
    public AsyncOperation<ZTUser>? Request { get; private set; }

    public RequestStatus? Status => Request?.Request.Status;

    public bool IsSuccessful { get; protected set; }

    protected static ZTOnlineServiceManager Session => AppManager.OnlineServiceManager;

    public IEnumerator Run(params object?[] parameters) => ProcessRequest(parameters);

    protected abstract IEnumerator ProcessRequest(object?[] parameters);

    /// <summary>Waits for a call and takes its outcome as this request's.</summary>
    protected IEnumerator Await(AsyncOperation<ZTUser> operation)
    {
        Request = operation;
        yield return operation;
        IsSuccessful = operation.IsSuccessful;
    }

    /// <summary>The parameter at that place, or the fallback when the caller left it out.</summary>
    protected static T Optional<T>(object?[] parameters, int index, T fallback) =>
        parameters.ElementAtOrDefault(index) is T value ? value : fallback;
}
