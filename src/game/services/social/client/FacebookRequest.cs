namespace Melvon.Social;

/// <summary>One operation in the social client's queue. It completes once, and its failure is data.</summary>
public class FacebookRequest(RequestType type, Action<FacebookRequest>? onCompleteCallback)
{
    public RequestType Type { get; } = type;

    public bool HasStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public SocialResult? Result { get; private set; }

    public FacebookRequestError? RequestError { get; private set; }

    public bool IsErrored => RequestError is not null;

    /// <summary>A code of 400 or more marks the request as failed.</summary>
    public int ErrorCode
    {
        get;
        set
        {
            field = value;
            var error = (FacebookRequestError)value;
            if (error >= FacebookRequestError.BadRequest)
            {
                RequestError = Enum.IsDefined(error) ? error : FacebookRequestError.Unknown;
            }
        }
    }

    public void Begin()
    {
        HasStarted = true;
        Send(SocialNetwork.Sdk);
    }

    public void Complete(SocialResult? result) => Finish(result, failed: result is { HasError: true });

    public void CompleteAsFailure() => Finish(null, failed: true);

    public override string ToString() =>
        $"[FacebookRequest: Type={Type}, IsComplete={IsComplete}, Result={Result}, HasStarted={HasStarted}, " +
        $"ErrorCode={ErrorCode}, RequestError={RequestError}, IsErrored={IsErrored}]";

    /// <summary>Initialisation and login have nothing to send: the client's states complete them.</summary>
    protected virtual void Send(ISocialSdk sdk)
    {
    }

    private void Finish(SocialResult? result, bool failed)
    {
        if (IsComplete)
        {
            return;
        }

        IsComplete = true;
        Result = result;
        if (failed)
        {
            ErrorCode = (int)FacebookRequestError.BadRequest;
        }

        onCompleteCallback?.Invoke(this);
    }
}
