/*
 * Plays the part of a game client against a running server. Backend calls carry the message, key
 * and hash together in the body, while game calls put the session and signature in headers. Both
 * kinds end in the private Send, which applies Tamper after signing and parses the reply. SignUp
 * comes first for calls that need an account, since logging in is what fills Id and Session.
 * Replies from the basic calls come back unchecked, so a test can either call Ok or read the
 * error.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace Gridvale.Server.Tests;

/// <summary>Speaks both protocols over HTTP, with signing code of its own.</summary>
internal sealed class Client(string address)
{
    /// <summary>
    /// Shared by all clients, so nothing about a player may be set on it; session, language and
    /// signature go on the single request.
    /// </summary>
    private static readonly HttpClient s_http = new();
    private static readonly BackendSettings s_backend = GameContent.Embedded.Backend;
    private static readonly GameServerSettings s_game = GameContent.Embedded.GameServer;

    public string Address { get; set; } = address;

    public long Id { get; private set; }

    public string Token { get; private set; } = "";

    /// <summary>
    /// A test may put in another value, and later requests are both sent and signed with it.
    /// </summary>
    public string Session { get; set; } = "";

    /// <summary>The Accept-Language of every request, if any.</summary>
    public string? AcceptLanguage { get; set; }

    /// <summary>Changes a signed request on its way, as an attacker would.</summary>
    public Action<HttpRequestMessage>? Tamper { get; set; }

    /// <summary>
    /// Creating the account yields a token, and logging in with that token yields the session, so
    /// the two calls cannot be swapped.
    /// </summary>
    public Client SignUp()
    {
        var user = Backend("/user/login/create", new { login = new { type = "guid" } }).Ok().At("user");
        Token = user.At("services.0").Text("token");
        LogIn("guid", Token).Ok();
        return this;
    }

    public JsonNode LogIn(string type, string token)
    {
        var reply = Backend("/user/login/login", new { login = new { type, token } });
        // A reply without a login leaves the earlier Id and Session in place, and is still
        // returned so that the test can read its error.
        if (reply["login"] is { } login)
        {
            (Id, Session) = (login.Int("user.id"), login.Text("session_id"));
        }

        return reply;
    }

    /// <summary>The game login, which carries the whole model.</summary>
    public JsonNode Model() => Post("/zt/4/user/login", new { alias = "" }).Ok();

    /// <summary>
    /// The rows sit under the key twice: "price_database" is read from
    /// update_databases.price_database.price_database.
    /// </summary>
    public List<JsonNode> Table(string key) => Get("/zt/2/update_databases").List($"update_databases.{key}.{key}");

    public JsonNode Prices() => Table("price_database")[0];

    /// <param name="path">Below the server's address.</param>
    /// <param name="arguments">Those of the path.</param>
    /// <param name="nonce">The one of an earlier request, to repeat it; otherwise a new one.</param>
    public JsonNode Backend(string path, object? arguments = null, string? nonce = null)
    {
        var message = ToObject(arguments);
        // Set after the arguments, so these two replace arguments of the same name.
        message["session_id"] = Session;
        message["nonce"] = nonce ?? Guid.NewGuid().ToString("N");
        return BackendRaw(path, message.ToJsonString());
    }

    public JsonNode BackendRaw(string path, string message)
    {
        var hash = Sign(s_backend.Secret, s_backend.Control, message);
        // The message is spliced in as text, so the server receives the very characters that were
        // signed. Serializing it again could change spacing or escapes and spoil the hash.
        var body = new StringContent($$"""{"msg":{{message}},"key":"{{s_backend.AppKey}}","hash":"{{hash}}"}""");
        return Send(new HttpRequestMessage(HttpMethod.Post, Address + path) { Content = body });
    }

    /// <inheritdoc cref="Backend"/>
    public JsonNode Post(string path, object? arguments = null, string? nonce = null)
    {
        var body = ToObject(arguments);
        // A game POST carries its nonce inside the body, where the signature covers it; a GET
        // sends it as a header.
        body["zt-n"] = nonce ?? Guid.NewGuid().ToString("N");
        return PostRaw(path, body.ToJsonString());
    }

    public JsonNode PostRaw(string path, string body) => Send(new HttpRequestMessage(HttpMethod.Post, Address + path)
    {
        Content = new StringContent(body),
        Headers =
        {
            { "session-id", Session },
            { "zt-rh", Sign(s_game.PostSecret, s_game.PostControl, body + Session) },
        },
    });

    public JsonNode Get(string path, object? arguments = null)
    {
        // Values are escaped but names are not: { a = "x y" } becomes a=x%20y&platform=test. The
        // signature below covers this finished address, so nothing may be added to it afterwards.
        var query = ToObject(arguments).Select(pair => $"{pair.Key}={Uri.EscapeDataString($"{pair.Value}")}");
        var url = $"{Address}{path}?{string.Join('&', query.Append("platform=test"))}";
        var nonce = Guid.NewGuid().ToString("N");
        var signature = Sign(s_game.GetSecret, s_game.GetControl, url + Session + nonce);
        return Send(new HttpRequestMessage(HttpMethod.Get, url)
        {
            Headers = { { "session-id", Session }, { "zt-n", nonce }, { "zt-rh", signature } },
        });
    }

    public JsonNode Draw(string pack, string? guid = null) =>
        Post("/zt/3/gacha/gacha_pack", new { gacha_pack = pack, gacha_guid = guid ?? Guid.NewGuid().ToString() });

    public JsonNode StartMatch(int level) => Post("/zt/campaign/start", new { match_index = level });

    /// <summary>
    /// The stats and achievements are texts that themselves hold JSON, so they travel as quoted
    /// strings and not as nested objects.
    /// </summary>
    public JsonNode EndMatch(int level, int margin, string stats = Reports.Stats, string achievements = "[]") =>
        Post("/zt/2/campaign/end", new { match_index = level, win_points_diff = margin, stats, achievements });

    public JsonNode PlayMatch(int level, int margin)
    {
        StartMatch(level).Ok();
        return EndMatch(level, margin).Ok().At("campaign");
    }

    /// <summary>
    /// Sends no session or signature, and throws on any failing status, a busy server's included.
    /// </summary>
    public static byte[] Download(string url)
    {
        using var response = s_http.Send(new HttpRequestMessage(HttpMethod.Get, url)).EnsureSuccessStatusCode();
        using var bytes = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(bytes);
        return bytes.ToArray();
    }

    private static JsonObject ToObject(object? arguments) =>
        JsonSerializer.SerializeToNode(arguments ?? new { })!.AsObject();

    /// <summary>
    /// The two hex strings are combined byte by byte with XOR, and the key is the ASCII text of the
    /// result, not its raw bytes: 1a and 0f give the two characters "15". Zip stops at the shorter
    /// of the two.
    /// </summary>
    private static string Sign(string secret, string control, string text)
    {
        var mixed = Convert.FromHexString(secret).Zip(Convert.FromHexString(control), (a, b) => $"{a ^ b:x2}");
        var key = Encoding.ASCII.GetBytes(string.Concat(mixed));
        return Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(text)));
    }

    private JsonNode Send(HttpRequestMessage request)
    {
        if (AcceptLanguage is not null)
        {
            request.Headers.TryAddWithoutValidation("Accept-Language", AcceptLanguage);
        }

        // Runs last, after the signature was made, so what it alters no longer matches what was
        // signed.
        Tamper?.Invoke(request);
        using var response = s_http.Send(request);
        if (response.StatusCode != HttpStatusCode.ServiceUnavailable)
        {
            // A busy server's answer is an error of the protocol's own, which the test reads.
            response.EnsureSuccessStatusCode();
        }

        return JsonNode.Parse(response.Content.ReadAsStream())!;
    }
}
