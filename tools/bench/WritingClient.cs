using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Gridvale.Server;

namespace Gridvale.Tools;

/// <summary>A logged-in player with no game, each of whose signed requests rewrites its stored progress.</summary>
internal sealed class WritingClient
{
    private const int c_tutorialSteps = 12;

    private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false });
    private static readonly JsonElement s_backend = Settings("backend");
    private static readonly byte[] s_backendKey = Key(s_backend, "secret", "control");
    private static readonly byte[] s_gameKey = Key(Settings("game_server"), "post_secret", "post_control");

    private readonly string m_address;
    private readonly string m_session;
    private int m_writes;

    public WritingClient(GridvaleServer server)
    {
        m_address = server.Address;
        string token = server.Stage.CreatePlayer().IssueLoginToken();
        string message = JsonSerializer.Serialize(new { login = new { type = "guid", token }, nonce = Guid.NewGuid() });
        string body = $$"""
            {"msg":{{message}},"key":"{{s_backend.GetProperty("app_key")}}","hash":"{{Sign(s_backendKey, message)}}"}
            """;
        string reply = SendAsync(Post("/user/login/login", body)).GetAwaiter().GetResult();
        m_session = JsonElement.Parse(reply).GetProperty("login").GetProperty("session_id").GetString()!;
    }

    public Task WriteAsync()
    {
        string body = $$"""{"nuf_step":{{++m_writes % c_tutorialSteps}},"nuf_progress":"{\"cn\":0}"}""";
        var request = Post("/zt/update_nuf", body);
        request.Headers.Add("session-id", m_session);
        request.Headers.Add("zt-rh", Sign(s_gameKey, body + m_session));
        return SendAsync(request);
    }

    private static JsonElement Settings(string name)
    {
        Content.Mount(typeof(GridvaleGame).Assembly);
        return JsonElement.Parse(Content.ReadText($"settings/{name}.json"));
    }

    private static byte[] Key(JsonElement settings, string secret, string control)
    {
        byte[] Bytes(string name) => Convert.FromHexString(settings.GetProperty(name).GetString()!);
        return Encoding.ASCII.GetBytes(string.Concat(Bytes(secret).Zip(Bytes(control), (a, b) => $"{a ^ b:x2}")));
    }

    private static string Sign(byte[] key, string text) =>
        Convert.ToHexStringLower(HMACSHA1.HashData(key, Encoding.UTF8.GetBytes(text)));

    private static async Task<string> SendAsync(HttpRequestMessage request)
    {
        using var response = await s_http.SendAsync(request);
        string reply = await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        return reply.StartsWith("{\"error\"", StringComparison.Ordinal) ? throw new HttpRequestException(reply) : reply;
    }

    private HttpRequestMessage Post(string path, string body) =>
        new(HttpMethod.Post, m_address + path) { Content = new StringContent(body) };
}
