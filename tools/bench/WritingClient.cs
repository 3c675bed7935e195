/*
 * Logs a new player in while it is constructed, blocking until the session is set, after which
 * each WriteAsync sends one progress update. An error in a reply is thrown, so a refused write
 * ends the run instead of being counted.
 */
using Gridvale.Server;

namespace Gridvale.Tools;

using JsonNode = System.Text.Json.Nodes.JsonNode;
using JsonObject = System.Text.Json.Nodes.JsonObject;

/// <summary>A logged-in player with no game, each of whose signed requests rewrites its stored progress.</summary>
internal sealed class WritingClient
{
    private const int c_tutorialSteps = 12;

    private readonly SignedHttp m_http;
    private int m_writes;

    public WritingClient(GridvaleServer server)
    {
        m_http = new SignedHttp(server.Address);
        var token = server.Stage.CreatePlayer().IssueLoginToken();
        var login = new JsonObject { ["login"] = new JsonObject { ["type"] = "guid", ["token"] = token } };
        var reply = Succeeded(m_http.BackendAsync("/user/login/login", login).GetAwaiter().GetResult());
        m_http.Session = (string)reply["login"]!["session_id"]!;
    }

    /// <summary>
    /// Steps run 1 to 11, then 0 on the twelfth write, so each differs from the one before. The
    /// counter is unguarded: await one call before the next.
    /// </summary>
    public async Task WriteAsync() => Succeeded(await m_http.PostAsync("/zt/update_nuf", new JsonObject
    {
        ["nuf_step"] = ++m_writes % c_tutorialSteps,
        ["nuf_progress"] = """{"cn":0}""",
    }));

    private static JsonNode Succeeded(JsonNode reply) =>
        reply["error"] is { } error ? throw new HttpRequestException($"{error}") : reply;
}
