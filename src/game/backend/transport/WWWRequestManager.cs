namespace Qorbit;

/// <summary>The backend's transport: posts signed requests, resends after a time-out and reads replies.</summary>
public sealed class WWWRequestManager(ConnectionConfig config, IRequestErrorHandler errorHandler) : IRequestManager
{
    private const string c_acceptLanguageHeaderKey = "Accept-Language";

    private readonly List<Exchange> m_activeRequests = [];
    private string? m_acceptLanguage;

    public bool IsReady => true;

    public NetworkLogLevel LogLevel { get; set; }

    public float RequestTimeout { get; set; } = 15;

    /// <summary>Read at every send, so requests under way follow a change of settings when they are resent.</summary>
    public ConnectionConfig Config { get; set; } = config;

    public void SetLanguageAcceptHeader(string? content) => m_acceptLanguage = content;

    public void SendRequest(Request request)
    {
        var body = Envelope.BuildRequestDataDict(request, Config);
        var transfer = HttpTransfer.Post(Config.ServerURL + request.URL, Envelope.Serialise(body));
        transfer.Headers["content-type"] = "application/json";
        if (!string.IsNullOrEmpty(m_acceptLanguage))
        {
            transfer.Headers[c_acceptLanguageHeaderKey] = m_acceptLanguage;
        }

        m_activeRequests.Add(new Exchange(request, transfer.Send()));
        request.Begin();
        if (LogLevel >= NetworkLogLevel.Info)
        {
            Log.Info($"WWWRequestManager Sending Request: {transfer.Url}");
        }

        if (LogLevel == NetworkLogLevel.Full)
        {
            Log.Debug($"JSON Request: {Redaction.ToLogText(body)}");
        }
    }

    public void UpdateRequests()
    {
        // Over a copy, since completions send further requests.
        foreach (var exchange in m_activeRequests.ToArray())
        {
            ProcessPossiblyCompletedResponse(exchange);
        }
    }

    private static (RequestStatus Status, JsonObject? Reply) ReadReply(HttpTransfer transfer)
    {
        if (transfer.Error is { } failure)
        {
            return (new RequestStatus(failure, transfer.StatusCode), null);
        }

        if (RecordReading.Decode(transfer.ResponseText) is not JsonObject reply)
        {
            return (new RequestStatus("The reply is not a JSON object.", transfer.StatusCode), null);
        }

        return reply.ContainsKey("error")
            ? (new RequestStatus(reply.GetObject("error") ?? [], transfer.StatusCode), reply)
            : (new RequestStatus(Error.None, "", transfer.StatusCode), reply);
    }

    private void ProcessPossiblyCompletedResponse(Exchange exchange)
    {
        var (request, transfer) = exchange;
        if (IsBusy(transfer) && request.CanRetry)
        {
            // Too busy to begin, it did nothing: sent again after the pause that follows a time-out.
            ResendWhenDue(exchange);
        }
        else if (request.RunTime <= RequestTimeout)
        {
            if (transfer.IsDone)
            {
                var (status, reply) = ReadReply(transfer);
                Finish(exchange, status, reply);
            }
        }
        else if (request.CanRetry)
        {
            ResendWhenDue(exchange);
        }
        else
        {
            Finish(exchange, new(Error.QorbitTimeOut, "Timed out Qorbit side", RequestStatus.NoHttpStatus));
        }
    }

    private static bool IsBusy(HttpTransfer transfer) => transfer is { IsDone: true, StatusCode: 503 };

    private void ResendWhenDue(Exchange exchange)
    {
        var (request, transfer) = exchange;
        request.RetryTimer -= Time.Delta;
        if (request.RetryTimer < 0)
        {
            request.RetryAttemptsMade++;
            Log.Info($"WWWRequestManager timed out. Retrying attempt {request.RetryAttemptsMade}...\n{transfer.Url}");
            Drop(exchange);
            SendRequest(request);
        }
    }

    private void Finish(Exchange exchange, RequestStatus status, JsonObject? reply = null)
    {
        LogCompletion(exchange, reply);
        Drop(exchange);

        // A fault in one caller's callback must not keep the error handlers or the other requests waiting.
        Diagnostics.Guard(() => exchange.Request.Complete(status, reply, LogLevel >= NetworkLogLevel.Info));
        errorHandler.HandleErrors(exchange.Request);
    }

    private void Drop(Exchange exchange)
    {
        m_activeRequests.Remove(exchange);
        exchange.Transfer.Dispose();
    }

    private void LogCompletion(Exchange exchange, JsonObject? reply)
    {
        if (LogLevel == NetworkLogLevel.Off)
        {
            return;
        }

        Log.Info($"WWWRequestManager Response Received: {exchange.Transfer.Url}, Time: {exchange.Request.RunTime}");
        if (exchange.Transfer.Error is { } failure)
        {
            Log.Info($"Error: {failure}");
        }
        else if (LogLevel == NetworkLogLevel.Full && reply is not null)
        {
            Log.Info($"JSON Response: {Redaction.ToLogText(reply)}");
        }
    }

    private sealed record Exchange(Request Request, HttpTransfer Transfer);
}
