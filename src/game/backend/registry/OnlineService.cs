namespace Qorbit;

/// <summary>The base of the backend services, one for each feature of the backend.</summary>
public abstract class OnlineService
{
    /// <summary>The platform that the backend files this client under.</summary>
    public const string Platform = "android";

    private IRequestManager? m_requestManager;
    private IOnlineServiceManager? m_serviceManager;

    /// <summary>The first path segment of a versioned service; the older services have none.</summary>
    public virtual string? ServiceURLName => null;

    public virtual string? ServiceVersionString => null;

    /// <summary>The account that is logged in, if any.</summary>
    protected User? Account => FindService<UserService>()?.CurrentUser;

    protected bool HasSession => Account is { IsAuthenticated: true };

    public virtual void Start(IRequestManager requestManager, IOnlineServiceManager serviceManager)
    {
        m_requestManager = requestManager;
        m_serviceManager = serviceManager;
    }

    public string GetServiceURL(string subPart) =>
        ServiceURLName is null ? subPart : $"/{ServiceURLName}/{ServiceVersionString}/{subPart}";

    protected T? FindService<T>()
        where T : OnlineService => m_serviceManager?.GetService<T>();

    /// <summary>A request to one of this service's operations, on the current account's session.</summary>
    protected Request SessionRequest(string subPart, JsonObject? arguments = null)
    {
        var request = new Request(GetServiceURL(subPart), Account);
        foreach (var (key, value) in arguments ?? [])
        {
            request.SetArgument(key, value);
        }

        return request;
    }

    /// <summary>Sends a request. The callback runs inside this call when the client is not ready.</summary>
    protected void Post(Request request, Action<Request>? onComplete = null)
    {
        var manager = m_requestManager ?? throw new InvalidOperationException($"{GetType().Name} is not started.");
        request.SetCompleteCallback(onComplete);
        manager.SendRequest(request);
    }

    /// <summary>The usual call: send, read the reply, complete the operation, then tell the caller.</summary>
    protected AsyncQorbitOperation<T> Call<T>(Request request, Func<Request, T> read, Action<T>? then)
    {
        var operation = new AsyncQorbitOperation<T>(request);
        Post(request, _ =>
        {
            var result = read(request);
            operation.Complete(result);
            then?.Invoke(result);
        });
        return operation;
    }

    /// <summary>A call whose only result is whether it succeeded.</summary>
    protected AsyncQorbitOperation<bool> Call(Request request, Action<bool>? then) =>
        Call(request, done => done.IsSuccessful, then);
}
