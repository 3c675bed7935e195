using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ZT.Online;

/// <summary>The game server's transport: it signs and sends requests, polls them, and completes each once.</summary>
public sealed class ZTRequestManager(
    ConnectionConfig connectionConfig,
    RequestSigner postSigner,
    RequestSigner getSigner,
    IRequestErrorHandler? errorHandler,
    NetworkLogLevel logLevel,
    float requestTimeout)
{
    private const string c_sessionHeader = "session-id";
    private const string c_nonceKey = "zt-n";
    private const string c_signatureHeader = "zt-rh";
    private const int c_nonceDigits = 64;
    private const int c_unansweredKept = 32;

    // Shared by all requests: one that needs no session still carries the last one set here.
    private readonly Dictionary<string, string> m_headers = new() { ["content-type"] = "application/json" };
    private readonly List<Exchange> m_activeRequests = [];

    // The nonces of requests whose reply never came, by what they asked. Asking the same again sends the same nonce, by
    // which the server knows a repeat and answers it with its first reply instead of paying or charging twice.
    private readonly Dictionary<string, string> m_unanswered = [];

    public NetworkLogLevel LogLevel { get; set; } = logLevel;

    /// <summary>Seconds of real time from sending to giving up.</summary>
    public float RequestTimeout { get; set; } = requestTimeout;

    /// <summary>The id of the running live event, which every request names; 0 for none.</summary>
    public Func<int> LiveEventId { get; init; } = () => 0;

    internal Func<string> CreateNonce { get; init; } = () => RandomNumberGenerator.GetHexString(c_nonceDigits, true);

    public void SetLanguageAcceptHeader(string? language) => SetHeader("Accept-Language", language);

    public void SendRequest(Request request)
    {
        SetSessionHeaders(request);
        var asked = Describe(request);
        var nonce = m_unanswered.Remove(asked, out var unanswered) ? unanswered : CreateNonce();
        var transfer = request.RequestType == Request.Type.POST ? PreparePost(request, nonce) : PrepareGet(request, nonce);
        foreach (var (name, value) in m_headers.Concat(request.Headers))
        {
            transfer.Headers[name] = value;
        }

        m_activeRequests.Add(new Exchange(request, transfer.Send(), Time.Real, asked, nonce));
    }

    public void UpdateRequests()
    {
        // By index, because a completion may send further requests.
        for (var i = 0; i < m_activeRequests.Count; i++)
        {
            var exchange = m_activeRequests[i];
            if (exchange.Transfer.IsDone || exchange.RunTime > RequestTimeout)
            {
                m_activeRequests.RemoveAt(i--);
                Finish(exchange);
            }
        }
    }

    private void SetSessionHeaders(Request request)
    {
        if (request is { RequiresSession: true, User: { } user })
        {
            SetHeader(c_sessionHeader, user.SessionID);
        }
        else if (request.RequiresSession)
        {
            Log.Error("<color=#83b2d9>[ZTServer]</color> A request has been created with no user, but requires " +
                "session is set to True. This request will likely fail");
        }
    }

    private void SetHeader(string name, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            m_headers.Remove(name);
        }
        else
        {
            m_headers[name] = value;
        }
    }

    private HttpTransfer PreparePost(Request request, string nonce)
    {
        request.SetArgument(c_nonceKey, nonce);
        var body = JSON.Serialise(BuildRequestDataDict(request), disableCharacterReEncoding: true);
        var transfer = HttpTransfer.Post(connectionConfig.ServerUrl + request.URL, Encoding.UTF8.GetBytes(body));
        transfer.Headers[c_signatureHeader] = postSigner.Sign(body + m_headers.GetValueOrDefault(c_sessionHeader));
        LogLine(NetworkLogLevel.Info, "Request", $"POST, \"{transfer.Url}\", JSON: {body}");
        return transfer;
    }

    // The server checks the address as it arrives, so callers escape free text themselves.
    private HttpTransfer PrepareGet(Request request, string nonce)
    {
        var query = BuildRequestDataDict(request)
            .Select(argument => $"{argument.Key}={Convert.ToString(argument.Value, CultureInfo.InvariantCulture)}");
        var transfer = HttpTransfer.Get($"{connectionConfig.ServerUrl}{request.URL}?{string.Join('&', query)}");
        transfer.Headers[c_nonceKey] = nonce;
        transfer.Headers[c_signatureHeader] =
            getSigner.Sign(transfer.Url + m_headers.GetValueOrDefault(c_sessionHeader) + nonce);
        LogLine(NetworkLogLevel.Info, "Request", $"GET, \"{transfer.Url}\"");
        return transfer;
    }

    /// <summary>What a request asks, whatever its nonce: two requests that ask the same are one wish.</summary>
    private string Describe(Request request)
    {
        var arguments = BuildRequestDataDict(request);
        arguments.Remove(c_nonceKey);
        return $"{request.RequestType} {request.URL} {JSON.Serialise(arguments)}";
    }

    private JsonObject BuildRequestDataDict(Request request)
    {
        var arguments = new JsonObject(request.RequestData)
        {
            ["app_version"] = Parameters.AppVersion == "unknown" ? "1.0" : Parameters.AppVersion,
            ["platform"] = Parameters.OS,
        };
        if (LiveEventId() is > 0 and var liveEvent)
        {
            arguments["live_event_id"] = liveEvent;
        }

        return arguments;
    }

    private void Finish(Exchange exchange)
    {
        using var transfer = exchange.Transfer;
        var (status, reply) =
            exchange.RunTime > RequestTimeout ? (RequestStatus.TimedOut, null) : ReplyReader.Read(transfer);
        LogOutcome(exchange, status);
        if (status.ZTServerError == Error.TimeOut || (reply is null && status.ZTServerError != Error.None))
        {
            Remember(exchange);
        }

        exchange.Request.Complete(status, reply);
        errorHandler?.HandleErrors(exchange.Request);
    }

    // Whether the server did what it was asked is unknown, so asking again must be known as the same request. A busy
    // server did nothing with this one, but it may be the repeat of one whose reply was lost, so its nonce is kept too.
    private void Remember(Exchange exchange)
    {
        if (m_unanswered.Count >= c_unansweredKept)
        {
            m_unanswered.Clear();
        }

        m_unanswered[exchange.Asked] = exchange.Nonce;
    }

    private void LogOutcome(Exchange exchange, RequestStatus status)
    {
        if (LogLevel == NetworkLogLevel.Off)
        {
            return;
        }

        var (request, transfer, _, _, _) = exchange;
        LogLine(
            NetworkLogLevel.Info,
            "Response",
            $"\"{request.RequestType} {transfer.Url}\" Status: {status.HttpStatusCode} - Time: {exchange.RunTime}");
        if (!transfer.IsDone)
        {
            Log.Error(Tagged("Request", $"{request.URL} Not Done"));
        }
        else if (transfer.IsNetworkError || transfer.IsHttpError)
        {
            Log.Error(Tagged("Request", $"{request.URL} Error: {status}"));
        }
        else
        {
            LogLine(NetworkLogLevel.Full, "Request", $"{request.URL} JSON Response: {transfer.ResponseText}");
        }
    }

    private void LogLine(NetworkLogLevel level, string kind, string text)
    {
        if (LogLevel >= level)
        {
            Log.Info(Tagged(kind, text));
        }
    }

    private static string Tagged(string kind, string text) => $"<color=#83b2d9>[ZTServer] {kind}</color>: {text}";

    private sealed record Exchange(Request Request, HttpTransfer Transfer, float StartTime, string Asked, string Nonce)
    {
        public float RunTime => Time.Real - StartTime;
    }
}
