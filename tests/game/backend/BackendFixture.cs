/*
 * Sets up the backend client for tests by replacing the network handler, the clock and the stored
 * state, and puts the handler and clock back on disposal. Tests script answers on the server, call
 * Connect or LogIn, and step frames until the operation completes. The replaced handler, clock,
 * storage and configuration are shared by the whole process, so a test that leaves them changed
 * would affect the next.
 */
using Microsoft.Extensions.Time.Testing;

namespace Gridvale.Game.Tests;

/// <summary>The real backend client, with its transport, talking to a scripted server on a stopped clock.</summary>
public abstract class BackendFixture : GameFixture
{
    protected const string Address = "http://moved.test";
    protected const long Now = 1_800_000_000;

    /// <summary>
    /// A field initialiser runs before the constructor's body, so this holds the handler from
    /// before the replacement.
    /// </summary>
    private readonly HttpMessageHandler m_realHandler = Network.Handler;

    protected BackendFixture()
    {
        // Old state is dropped and the handler, clock and handshake answer are in place before the
        // manager is created, so it starts with all of them.
        KeyValueStorage.Instance.Dispose();
        ConfigManager.Clear();
        Network.Handler = Server;
        Time.Clock = Clock;
        Server.Answer("/handshake", $$"""{"address":"{{Address}}"}""");
        Backend = new Node("Backend").Add<QorbitManager>();
    }

    protected QorbitManager Backend { get; private set; }

    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.FromUnixTimeSeconds(Now));

    private protected ScriptedServer Server { get; } = new();

    public override void Dispose()
    {
        KeyValueStorage.Instance.Dispose();
        ConfigManager.Clear();
        Network.Handler = m_realHandler;
        Network.IsReachable = true;
        Time.Clock = TimeProvider.System;
        base.Dispose();
    }

    protected static JsonObject Json(string text) => (JsonObject)JSON.Deserialise(text)!;

    protected static string Account() =>
        """{"id":7,"name":"n","alias":"a","services":[{"type":"guid","id":"i","token":"secret-token","primary":1}]}""";

    protected static string Session() => $$$"""{"login":{"session_id":"secret-session","user":{{{Account()}}}}}""";

    protected static void StepUntil(Func<bool> condition)
    {
        // The limit of 300 frames keeps a condition that never comes true from hanging the run;
        // the assertion then reports it.
        for (var frame = 0; frame < 300 && !condition(); frame++)
        {
            Step();
        }

        Assert.True(condition());
    }

    protected static T? Await<T>(AsyncQorbitOperation<T>? operation)
    {
        Assert.NotNull(operation);
        StepUntil(() => operation.IsComplete);
        return operation.Data;
    }

    protected T Service<T>()
        where T : OnlineService => Backend.GetService<T>()!;

    protected void Connect() => StepUntil(() => Backend.IsReady);

    /// <summary>
    /// Replaces whatever answer the test had set for the login path, so a test that wants another
    /// must script it afterwards.
    /// </summary>
    protected void LogIn()
    {
        Connect();
        Server.Answer("/user/login/login", Session());
        Assert.True(Await(Service<UserService>().Login(null, "guid", "secret-token"))!.Success);
    }

    /// <summary>Starts the client afresh over the same files.</summary>
    protected void Restart()
    {
        // The old client goes first and the storage is closed after it, so the new one has to read
        // its state from the files. The configuration is left as it was.
        Backend.Node.Destroy();
        KeyValueStorage.Instance.Dispose();
        Backend = new Node("Backend").Add<QorbitManager>();
    }

    /// <summary>The "msg" of the latest call to a path.</summary>
    protected JsonObject Sent(string path) => Server.CallsTo(path)[^1].Arguments.GetObject("msg")!;
}
