using System.Text;

namespace Gridvale.Engine;

/// <summary>One HTTP exchange, polled from the main thread. It has no time-out and no retry of its own.</summary>
public sealed class HttpTransfer : IOperation, IDisposable
{
    // The address is signed, so it must leave exactly as it was given.
    private static readonly UriCreationOptions s_verbatim = new() { DangerousDisablePathAndQueryCanonicalization = true };

    private readonly CancellationTokenSource m_abort = new();
    private Task<Outcome>? m_exchange;
    private Outcome? m_outcome;

    private HttpTransfer(HttpMethod method, string url, byte[]? body)
    {
        Method = method;
        Url = url;
        Body = body;
    }

    public HttpMethod Method { get; }
    public string Url { get; }
    public byte[]? Body { get; }

    /// <summary>The request's headers; set them before <see cref="Send"/>.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public bool IsDone => m_outcome is not null;

    /// <summary>No reply came: the address was bad, the connection failed, or the transfer was aborted.</summary>
    public bool IsNetworkError => m_outcome is { Status: 0 };

    /// <summary>A reply came with a status of 400 or more.</summary>
    public bool IsHttpError => StatusCode >= 400;

    /// <summary>0 while there is no reply.</summary>
    public int StatusCode => m_outcome?.Status ?? 0;

    /// <summary>What went wrong, for either kind of error.</summary>
    public string? Error => m_outcome?.Error;

    public byte[] ResponseBytes => m_outcome?.Bytes ?? [];
    public string ResponseText => Encoding.UTF8.GetString(ResponseBytes);

    internal Task Exchange => m_exchange!;

    public static HttpTransfer Get(string url) => new(HttpMethod.Get, url, null);

    public static HttpTransfer Post(string url, byte[] body) => new(HttpMethod.Post, url, body);

    public HttpTransfer Send()
    {
        if (m_exchange is null)
        {
            var handler = Network.Handler;
            m_exchange = Task.Run(() => ExchangeAsync(handler));
            Network.Track(this);
        }

        return this;
    }

    /// <summary>Ends an unfinished transfer at once, as a network error.</summary>
    public void Abort()
    {
        if (!IsDone)
        {
            m_outcome = new Outcome(0, [], "Request aborted");
            m_abort.Cancel();
        }
    }

    public void Dispose() => Abort();

    internal bool Poll()
    {
        if (m_exchange!.IsCompleted)
        {
            m_outcome ??= m_exchange.Result;
        }

        return IsDone;
    }

    private async Task<Outcome> ExchangeAsync(HttpMessageHandler handler)
    {
        try
        {
            using var client = new HttpMessageInvoker(handler, disposeHandler: false);
            using var request = BuildRequest();
            using var response = await client.SendAsync(request, m_abort.Token);
            byte[] bytes = await response.Content.ReadAsByteArrayAsync(m_abort.Token);
            int status = (int)response.StatusCode;
            var headers = response.Headers.Concat(response.Content.Headers)
                .ToDictionary(h => h.Key, h => string.Join(", ", h.Value), StringComparer.OrdinalIgnoreCase);
            return new Outcome(status, bytes, status >= 400 ? $"HTTP {status} {response.ReasonPhrase}" : null, headers);
        }
        catch (Exception exception)
        {
            return new Outcome(0, [], exception.Message);
        }
    }

    private HttpRequestMessage BuildRequest()
    {
        var request = new HttpRequestMessage(Method, new Uri(Url, s_verbatim));
        if (Body is not null)
        {
            request.Content = new ByteArrayContent(Body);
        }

        foreach (var (name, value) in Headers)
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                // "content-type" belongs to a body, so a GET that carries it gets an empty one.
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    private sealed record Outcome(int Status, byte[] Bytes, string? Error, Dictionary<string, string>? Headers = null);
}
