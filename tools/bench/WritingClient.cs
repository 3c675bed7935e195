using System.Text.Json;
using Gridvale.Server;

namespace Gridvale.Tools;

/// <summary>A logged-in player with no game, each of whose signed requests rewrites its stored progress.</summary>
internal sealed class WritingClient
{
    private const int c_tutorialSteps = 12;

    private static readonly HttpClient s_http = new(new SocketsHttpHandler { UseProxy = false });
    private static readonly JsonElement s_backend = SignedHttp.Settings("backend");
    private static readonly byte[] s_backendKey = SignedHttp.Key(s_backend, "secret", "control");
    private static readonly byte[] s_gameKey =
        SignedHttp.Key(SignedHttp.Settings("game_server"), "post_secret", "post_control");

    private readonly string m_address;
    private readonly string m_session;
    private int m_writes;

    public WritingClient(GridvaleServer server)
    {
        m_address = server.Address;
        string token = server.Stage.CreatePlayer().IssueLoginToken();
        string message = JsonSerializer.Serialize(new { login = new { type = "guid", token }, nonce = Guid.NewGuid() });
        string body = $$"""
            {"msg":{{message}},"key":"{{s_backend.GetProperty("app_key")}}","hash":"{{SignedHttp.Sign(s_backendKey, message)}}"}
            """;
        string reply = SendAsync(Post("/user/login/login", body)).GetAwaiter().GetResult();
        m_session = JsonElement.Parse(reply).GetProperty("login").GetProperty("session_id").GetString()!;
    }

    public Task WriteAsync()
    {
        string body = $$"""{"nuf_step":{{++m_writes % c_tutorialSteps}},"nuf_progress":"{\"cn\":0}"}""";
        var request = Post("/zt/update_nuf", body);
        request.Headers.Add("session-id", m_session);
        request.Headers.Add("zt-rh", SignedHttp.Sign(s_gameKey, body + m_session));
        return SendAsync(request);
    }

    private static async Task<string> SendAsync(HttpRequestMessage request)
    {
        using var response = await s_http.SendAsync(request);
        string reply = await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
        return reply.StartsWith("{\"error\"", StringComparison.Ordinal) ? throw new HttpRequestException(reply) : reply;
    }

    private HttpRequestMessage Post(string path, string body) =>
        new(HttpMethod.Post, m_address + path) { Content = new StringContent(body) };
}
