namespace Qorbit;

/// <summary>One call of the backend: a path, its arguments and, in the end, its outcome.</summary>
public sealed class Request(string url, User? user = null, Action<Request>? onComplete = null)
{
    /// <summary>The longest wait, in seconds, between a time-out and the resend.</summary>
    public const float MAX_BACKOFF = 8;

    /// <summary>How often a request is sent in all, the first send included.</summary>
    public const int MAX_RETRY_ATTEMPTS = 3;

    private Action<Request>? m_onCompleteCallback = onComplete;

    public string URL { get; } = url;

    /// <summary>The account whose session the request carries.</summary>
    public User? User { get; } = user;

    /// <summary>Whether the arguments travel in the signed envelope rather than bare.</summary>
    public bool VerifyMessage { get; init; } = true;

    public bool RequiresSession { get; init; } = true;

    public JsonObject RequestData { get; } = [];

    /// <summary>The whole reply, even one that carries an error; null when none could be read.</summary>
    public JsonObject? ResponseData { get; private set; }

    public RequestStatus? Status { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsSuccessful => IsComplete && Status is null or { QorbitError: Error.None };

    /// <summary>The reply of a request that succeeded, and an empty object otherwise.</summary>
    public JsonObject Reply => IsSuccessful ? ResponseData ?? [] : [];

    public int RetryAttemptsMade
    {
        get;
        set
        {
            field = value;
            RetryTimer = CanRetry ? MathF.Min(MathF.Pow(2, value), MAX_BACKOFF) : -1;
        }
    }

    public bool CanRetry => RetryAttemptsMade < MAX_RETRY_ATTEMPTS - 1;

    /// <summary>What is left of the wait between a time-out and the next send.</summary>
    public float RetryTimer { get; set; } = 1;

    /// <summary>The real time of the latest send.</summary>
    public float? StartTime { get; private set; }

    public float? EndTime { get; private set; }

    public float RunTime => (EndTime ?? Time.Real) - StartTime ?? 0;

    public object? this[string key]
    {
        get => RequestData.GetValueOrDefault(key);
        set => SetArgument(key, value);
    }

    public void SetArgument(string key, object? value) => RequestData[key] = value;

    public void SetCompleteCallback(Action<Request>? callback) => m_onCompleteCallback = callback;

    public void Begin() => StartTime = Time.Real;

    /// <summary>Ends the request and runs its callback. Only the first call counts.</summary>
    public void Complete(RequestStatus? status, JsonObject? response, bool logStatus = false)
    {
        if (IsComplete)
        {
            return;
        }

        EndTime = Time.Real;
        Status = status;
        ResponseData = response;
        IsComplete = true;
        if (logStatus)
        {
            Log.Info($"Final request: {this}");
        }

        m_onCompleteCallback?.Invoke(this);
    }

    public override string ToString() =>
        $"[Request: VerifyMessage={VerifyMessage}, RequiresSession={RequiresSession}, URL={URL}, Status={Status}, " +
        $"IsComplete={IsComplete}, IsSuccessful={IsSuccessful}, User={User?.QorbitID ?? -1}, " +
        $"StartTime={StartTime}, EndTime={EndTime}, RunTime={RunTime}]";
}
