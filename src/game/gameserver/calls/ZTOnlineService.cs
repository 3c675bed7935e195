namespace ZT.Online;

/// <summary>The base of the game services. A service's calls reach the server one at a time, in order.</summary>
public abstract class ZTOnlineService
{
    /// <summary>The argument that tells one purchase from another, and so differs even between repeats.</summary>
    public const string PurchaseIdKey = "gacha_guid";

    // The first call is in flight and the others wait for it.
    private readonly List<Call> m_queue = [];
    private readonly List<Call> m_sideReads = [];
    private ZTOnlineServiceManager m_session = null!;

    protected ZTRequestManager RequestManager { get; private set; } = null!;

    protected User? BackendUser => m_session.GetQorbitService<UserService>().CurrentUser;

    public virtual void Start(ZTRequestManager requestManager, ZTOnlineServiceManager serviceManager)
    {
        RequestManager = requestManager;
        m_session = serviceManager;
    }

    /// <summary>Sees the reply to a successful call of this service before its keys are routed.</summary>
    public virtual void OnReply(Request request, JsonObject reply)
    {
    }

    /// <summary>Runs when a call has ended and its reply has been routed; sends the next in line.</summary>
    public virtual void OnComplete(AsyncOperation<ZTUser> operation)
    {
        m_sideReads.RemoveAll(read => read.Operation == operation);
        if (m_queue.RemoveAll(call => call.Operation == operation) > 0 && m_queue.Count > 0)
        {
            Dispatch(m_queue[0]);
        }
    }

    protected Request Post(string path, params ReadOnlySpan<(string Key, object? Value)> arguments) =>
        Build(Request.Type.POST, path, arguments);

    protected Request Get(string path, params ReadOnlySpan<(string Key, object? Value)> arguments) =>
        Build(Request.Type.GET, path, arguments);

    /// <summary>
    /// Sends a call when the service's earlier ones have ended. A repeat of an unfinished call shares its
    /// operation, so a double click buys once.
    /// </summary>
    /// <param name="request">The call.</param>
    /// <param name="onSend">Runs as the call leaves; never for a repeat.</param>
    protected AsyncOperation<ZTUser> Send(Request request, Action? onSend = null)
    {
        // Only the latest call to a path can be repeated: saving A, then B, then A must end with A.
        var latest = m_queue.FindLast(call => call.Request.URL == request.URL);
        if (latest is not null && latest.IsRepeatedBy(request))
        {
            return latest.Operation;
        }

        var call = new Call(request, onSend);
        m_queue.Add(call);
        if (m_queue.Count == 1)
        {
            Dispatch(call);
        }

        return call.Operation;
    }

    /// <summary>Sends a read at once, beside whatever else is under way, unless the same read already is.</summary>
    protected AsyncOperation<ZTUser> SendAlongside(Request request)
    {
        var read = m_sideReads.Find(read => read.IsRepeatedBy(request));
        if (read is null)
        {
            read = new Call(request, null);
            m_sideReads.Add(read);
            Dispatch(read);
        }

        return read.Operation;
    }

    /// <summary>Applies the object's "wallet" and answers the change, or null without one.</summary>
    protected static ZTWallet? ApplyWallet(JsonObject data) =>
        data.GetObject("wallet") is { } wallet ? AppManager.User.Wallet.LoadFromDataWithDelta(wallet, true) : null;

    /// <summary>Applies the object's "wallet" and reports what rose to analytics.</summary>
    protected static ZTWallet? ApplyGain(JsonObject data, string reason)
    {
        var change = ApplyWallet(data);
        if (change is not null)
        {
            AppManager.TrackingManager.LogCurrenciesGained(reason, change);
        }

        return change;
    }

    /// <summary>Applies the object's "wallet" and reports what fell to analytics.</summary>
    protected static void ApplySpending(JsonObject data, string reason)
    {
        if (ApplyWallet(data) is { } change)
        {
            AppManager.TrackingManager.LogCurrenciesSpent(reason, change);
        }
    }

    /// <summary>Freezes the top bar's counters until the screen that shows the outcome releases them.</summary>
    protected static void HoldCurrencyCounters() => AppManager.HUD.TopFramePopulator.PauseCurrency = true;

    private Request Build(Request.Type type, string path, ReadOnlySpan<(string Key, object? Value)> arguments)
    {
        var request = new Request(path, BackendUser, type);
        foreach (var (key, value) in arguments)
        {
            request.SetArgument(key, value);
        }

        return request;
    }

    private void Dispatch(Call call)
    {
        call.OnSend?.Invoke();
        call.Request.SetCompleteCallback(done => m_session.ZTServer.OnResponseReceived(done, call.Operation, this));
        RequestManager.SendRequest(call.Request);
    }

    private sealed class Call(Request request, Action? onSend)
    {
        // Taken now, because sending adds a nonce to the arguments.
        private readonly string m_identity = Identify(request);

        public AsyncOperation<ZTUser> Operation { get; } = new(request);

        public Request Request => Operation.Request;

        public Action? OnSend { get; } = onSend;

        public bool IsRepeatedBy(Request other) => m_identity == Identify(other);

        private static string Identify(Request request)
        {
            var arguments = new JsonObject(request.RequestData);
            arguments.Remove(PurchaseIdKey);
            return $"{request.RequestType} {request.URL} {JSON.Serialise(arguments, disableCharacterReEncoding: true)}";
        }
    }
}
