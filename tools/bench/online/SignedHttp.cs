/*
 * Sends requests to one server address and hands back the parsed JSON answer, over a connection
 * pool that all instances share. BackendAsync, PostAsync and GetAsync each add a fresh nonce and
 * an HMAC-SHA1 signature, but each places and signs them in its own way. ChatAsync adds neither.
 * All four end in SendAsync, which turns any status but 200 into an exception. The signing keys
 * are worked out once, from the game's settings, when the type is initialised.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Gridvale.Tools;

using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;

/// <summary>Both of the server's protocols, signed as the game signs them, over one pool of connections.</summary>
internal sealed class SignedHttp(string address)
{
    private static readonly HttpClient s_http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        MaxConnectionsPerServer = 4096,

        // Let go before the server does, which closes a connection left idle for 20 s: a request sent on one that it is
        // closing fails in the sending.
        PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15),
    })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    /// <summary>
    /// Static fields are initialised in the order they are written, so both settings must stay
    /// above the keys that are read from them.
    /// </summary>
    private static readonly JsonElement s_backend = Settings("backend");
    private static readonly JsonElement s_game = Settings("game_server");
    private static readonly byte[] s_backendKey = Key(s_backend, "secret", "control");
    private static readonly byte[] s_postKey = Key(s_game, "post_secret", "post_control");
    private static readonly byte[] s_getKey = Key(s_game, "get_secret", "get_control");

    public string Address { get; } = address;

    /// <summary>
    /// Read anew for each signed request, so a session set here counts from the next call on, for
    /// the signature as well as for what is sent.
    /// </summary>
    public string Session { get; set; } = "";

    public Task<JsonNode> BackendAsync(string path, JsonObject message)
    {
        // These two entries are written into the caller's own object. Setting by key replaces the
        // old value, so the same object can be sent again.
        message["session_id"] = Session;
        message["nonce"] = Guid.NewGuid().ToString("N");
        // Serialised once, and the same text is both signed and spliced into the body. Serialising
        // again after a change would leave a hash that doesn't match what is sent.
        var text = message.ToJsonString();
        var hash = Sign(s_backendKey, text);
        var body = $$"""{"msg":{{text}},"key":"{{s_backend.GetProperty("app_key")}}","hash":"{{hash}}"}""";
        return SendAsync(new HttpRequestMessage(HttpMethod.Post, Address + path) { Content = new StringContent(body) });
    }

    public Task<JsonNode> PostAsync(string path, JsonObject arguments)
    {
        arguments["zt-n"] = Guid.NewGuid().ToString("N");
        var body = arguments.ToJsonString();
        // The signature covers the body followed directly by the session, which itself travels in
        // a header.
        return SendAsync(new HttpRequestMessage(HttpMethod.Post, Address + path)
        {
            Content = new StringContent(body),
            Headers =
            {
                { "session-id", Session },
                { "zt-rh", Sign(s_postKey, body + Session) },
            },
        });
    }

    /// <summary>The chat service's requests, which carry the session inside, as the chat client sends them.</summary>
    public Task<JsonNode> ChatAsync(string operation, JsonObject arguments) =>
        SendAsync(new HttpRequestMessage(HttpMethod.Post, $"{Address}/chat/v1/{operation}")
        {
            Content = new StringContent(arguments.ToJsonString()),
        });

    public Task<JsonNode> GetAsync(string path, JsonObject arguments)
    {
        // Values are escaped but names are not, so a name must already be fit for a URL.
        var query = arguments.Select(pair => $"{pair.Key}={Uri.EscapeDataString($"{pair.Value}")}");
        var url = $"{Address}{path}?{string.Join('&', query.Append("platform=bench"))}";
        var nonce = Guid.NewGuid().ToString("N");
        // With no body to hold it, the nonce goes in a header, and the signature covers the full
        // URL, the session and the nonce, in that order.
        return SendAsync(new HttpRequestMessage(HttpMethod.Get, url)
        {
            Headers =
            {
                { "session-id", Session },
                { "zt-n", nonce },
                { "zt-rh", Sign(s_getKey, url + Session + nonce) },
            },
        });
    }

    /// <summary>The settings that the game ships with, where the keys are kept.</summary>
    private static JsonElement Settings(string name)
    {
        Content.Mount(typeof(GridvaleGame).Assembly);
        return JsonElement.Parse(Content.ReadText($"settings/{name}.json"));
    }

    /// <summary>A key is kept as two halves, which are put together where it is used.</summary>
    private static byte[] Key(JsonElement settings, string secret, string control)
    {
        byte[] Bytes(string name) => Convert.FromHexString(settings.GetProperty(name).GetString()!);
        // The halves are XORed byte by byte, and the key is the ASCII text of the result in
        // lowercase hex, not the raw bytes: 1f and 2e give 31, which adds the two characters "31"
        // to the key.
        return Encoding.ASCII.GetBytes(string.Concat(Bytes(secret).Zip(Bytes(control), (a, b) => $"{a ^ b:x2}")));
    }

    private static string Sign(byte[] key, string text) =>
        Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(text)));

    private static async Task<JsonNode> SendAsync(HttpRequestMessage request)
    {
        using (request)
        {
            using var response = await s_http.SendAsync(request).ConfigureAwait(false);
            // Busy has its own exception type, so a caller can tell a server that turns work away
            // from one that fails.
            if (response.StatusCode == HttpStatusCode.ServiceUnavailable)
            {
                throw new ServerBusyException($"{request.RequestUri?.AbsolutePath}");
            }

            if (response.StatusCode != HttpStatusCode.OK)
            {
                throw new HttpRequestException($"{request.RequestUri?.AbsolutePath} answered {(int)response.StatusCode}");
            }

            await using var body = await response.Content.ReadAsStreamAsync().ConfigureAwait(false);
            // A body that is the JSON literal null parses to a null reference, which is reported
            // as an error so that callers never receive null.
            return await JsonNode.ParseAsync(body).ConfigureAwait(false)
                ?? throw new HttpRequestException($"{request.RequestUri?.AbsolutePath} answered nothing");
        }
    }
}
