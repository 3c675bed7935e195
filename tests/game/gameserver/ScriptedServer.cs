/*
 * Replaces the network below HttpClient: SendAsync records each request, looks up its path and
 * returns the scripted reply, or an empty JSON object with status 200 when nothing was scripted.
 * Scripting a path again replaces its answer for later calls. Calls are recorded before they are
 * answered, so dropped and held ones can be counted as well.
 */
using System.Collections.Concurrent;
using System.Net;

namespace Gridvale.Game.Tests;

/// <summary>Stands at the other end of the line: it records each call and answers from a table of paths.</summary>
internal sealed class ScriptedServer : HttpMessageHandler
{
    private readonly ConcurrentQueue<Call> m_calls = [];
    /// <summary>
    /// Holds functions rather than responses, so each call gets a message of its own whose content
    /// has not been read yet.
    /// </summary>
    private readonly ConcurrentDictionary<string, Func<Task<HttpResponseMessage>>> m_answers = [];

    /// <summary>
    /// Returns a snapshot in order of arrival; the query is left out of the comparison.
    /// </summary>
    public IReadOnlyList<Call> CallsTo(string path) => [.. m_calls.Where(call => call.Address.AbsolutePath == path)];

    public void Answer(string path, string body, int status = 200) =>
        m_answers[path] = () => Task.FromResult(Reply(body, status));

    public void Answer(string path, byte[] body, int status = 200) => m_answers[path] = () =>
        Task.FromResult(new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent(body) });

    public void Refuse(string path, int code) => Answer(path, $$$"""{"error":{"code":{{{code}}},"message":"no"}}""");

    public void Drop(string path) => m_answers[path] = () => throw new HttpRequestException("Connection reset");

    /// <summary>Keeps the calls to a path waiting until the returned action is given their reply.</summary>
    public Action<string> Hold(string path)
    {
        // One task serves all calls held on the path, so they are released together, and giving a
        // second reply throws.
        var body = new TaskCompletionSource<string>();
        m_answers[path] = async () => Reply(await body.Task, 200);
        return body.SetResult;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancel);
        // Single throws when a header has several values; content headers are not included.
        var headers = request.Headers.ToDictionary(header => header.Key, header => header.Value.Single());
        m_calls.Enqueue(new Call(request.RequestUri!, headers, body));
        return m_answers.TryGetValue(request.RequestUri!.AbsolutePath, out var answer)
            ? await answer().WaitAsync(cancel)
            : Reply("{}", 200);
    }

    private static HttpResponseMessage Reply(string body, int status) =>
        new((HttpStatusCode)status) { Content = new StringContent(body) };

    public sealed record Call(Uri Address, Dictionary<string, string> Headers, string Body)
    {
        /// <summary>
        /// Parses the body on each access and suits only calls whose body is a JSON object, not a
        /// GET without content.
        /// </summary>
        public JsonObject Arguments => (JsonObject)JSON.Deserialise(Body)!;
    }
}
