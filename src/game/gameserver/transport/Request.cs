namespace ZT.Online;

/// <summary>One call to the game server: its path and arguments and, once it has ended, its outcome.</summary>
public sealed class Request(string url, User? user = null, Request.Type type = Request.Type.POST)
{
    private Action<Request>? m_onCompleteCallback;

    public enum Type
    {
        GET,
        POST,
    }

    /// <summary>The path below the server's base address.</summary>
    public string URL { get; } = url;

    /// <summary>The backend user whose session the call carries.</summary>
    public User? User { get; } = user;

    public Type RequestType { get; } = type;

    public bool RequiresSession { get; set; } = true;

    public JsonObject RequestData { get; } = [];

    /// <summary>Headers of this call alone, beside those that every call carries.</summary>
    public Dictionary<string, string> Headers { get; } = [];

    public JsonObject? ResponseData { get; private set; }

    public RequestStatus? Status { get; private set; }

    public bool IsComplete => Status is not null;

    public bool IsSuccessful => Status?.ZTServerError == Error.None;

    public void SetArgument(string key, object? value) => RequestData[key] = value;

    public void SetCompleteCallback(Action<Request> callback) => m_onCompleteCallback = callback;

    /// <summary>Ends the call and runs its callback. Only the first outcome counts.</summary>
    public void Complete(RequestStatus status, JsonObject? reply)
    {
        if (IsComplete)
        {
            return;
        }

        Status = status;
        ResponseData = reply;
        m_onCompleteCallback?.Invoke(this);
    }

    public override string ToString() =>
        $"[Request: URL={URL}, RequiresSession={RequiresSession}, Status={Status}, User={User?.QorbitID ?? -1}]";
}
