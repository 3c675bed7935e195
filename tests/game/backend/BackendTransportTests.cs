/*
 * Checks how requests travel: their signature, address, retries, timeouts, error statuses, the
 * handshake and what the log shows. Most tests connect, script how the server treats the path
 * "/x", send a request there through the Send helper and step until it completes. Time comes from
 * the game's clock, which moves only as the tests step the world, so long waits pass quickly and
 * can be measured.
 */
using Error = Qorbit.Error;
using Request = Qorbit.Request;

namespace Gridvale.Game.Tests;

public sealed class BackendTransportTests : BackendFixture
{
    [Fact]
    public void SignatureMatchesAVectorComputedElsewhere()
    {
        var config = new Qorbit.ConnectionConfig
        {
            AppSecretBytes = new([.. Enumerable.Range(1, 20).Select(value => (byte)value)]),
            ControlBytes = new([.. Enumerable.Repeat((byte)0xA5, 16)]),
        };
        // The message mixes an accented letter, quotes, a slash, a nested array and keys out of
        // alphabetical order, so a change in how these are written out before hashing shows as
        // another hash.
        var message = new JsonObject { ["z"] = "Zoë \"/\"", ["a"] = new JsonArray { 1, true }, ["nonce"] = "00" };

        // HMAC-SHA1 from Python's standard library.
        Assert.Equal("c67e35c3cb8a04ae0e1455da473933745ef6f3fe", Envelope.CreateHash(message, config));
    }

    [Fact]
    public void RequestsGoSignedToTheAddressThatTheHandshakeNamed()
    {
        LogIn();
        Backend.SetLanguageAcceptHeader("da");
        Await(Service<UserService>().ChangeCurrentUserAlias("Zoë"));

        var call = Server.CallsTo("/user/alias").Single();
        Assert.Equal($"{Address}/user/alias", call.Address.ToString());
        Assert.Equal("da", call.Headers["Accept-Language"]);
        Assert.Equal(["msg", "key", "hash"], call.Arguments.Keys);
        Assert.Equal(["alias", "session_id", "app_version", "nonce"], Sent("/user/alias").Keys);
        // Hashes the message as the server received it, so nothing may be added or altered after
        // signing.
        Assert.Equal(Envelope.CreateHash(Sent("/user/alias"), Backend.ConnectionConfig), call.Arguments["hash"]);
    }

    [Theory]
    [InlineData("""{"a":1}""", 200, Error.None)]
    [InlineData("""{"error":{"code":1100,"message":"gone"}}""", 200, Error.InvalidSession)]
    [InlineData("""{"error":{"code":77}}""", 200, Error.Unknown)]
    [InlineData("""{"error":{"code":99999999999}}""", 200, Error.Unknown)]
    [InlineData("""{"error":"text"}""", 200, Error.Unknown)]
    [InlineData("""{"a":"\uZZZZ"}""", 200, Error.Unknown)]
    [InlineData("<html>", 200, Error.Unknown)]
    [InlineData("""{"a":1}""", 500, Error.Unknown)]
    [InlineData(null, 0, Error.Unknown)]
    public void EveryReplyEndsInAStatusThenTheCallbackThenTheHandlers(string? body, int http, Error expected)
    {
        Connect();
        // A null body stands for a dropped connection, which gives no HTTP status and so is
        // expected as 0.
        if (body is null)
        {
            Server.Drop("/x");
        }
        else
        {
            Server.Answer("/x", body, http);
        }

        List<string> order = [];
        // The HTTP handler is registered first but must run last, so the order comes from the
        // client and not from registration. The cast to long selects the handlers for HTTP
        // statuses over those for error codes.
        Backend.AddErrorHandler((long)http, _ => order.Add("http"));
        Backend.AddErrorHandler(expected, _ => order.Add("code"));
        var request = Send(_ => order.Add("callback"));
        StepUntil(() => request.IsComplete);

        Assert.Equal((expected, http), (request.Status!.QorbitError, request.Status.HttpStatusCode));
        Assert.Equal(["callback", "code", "http"], order);
    }

    [Fact]
    public void SilenceIsResentTwiceWithFreshNoncesAndThenTimesOut()
    {
        Connect();
        Server.Hold("/x");
        var start = Time.Real;
        var request = Send();
        for (var sends = 1; sends <= 3; sends++)
        {
            // The send reaches the server outside the stepped clock, so this waits in real time,
            // for up to five seconds, before game time moves on.
            Assert.True(SpinWait.SpinUntil(() => Server.CallsTo("/x").Count == sends, 5000));
            // Each round ends when the next retry is counted or the request completes. The limit
            // of 60 seconds of game time stops a request that does neither.
            while (!request.IsComplete && request.RetryAttemptsMade < sends && Time.Real - start < 60)
            {
                World.Step(0.1f);
            }
        }

        Assert.Equal(Error.QorbitTimeOut, request.Status?.QorbitError);
        // Three waits of 15 seconds for a reply, with pauses of 1 and 2 seconds between them, make
        // 48.
        Assert.Equal(15 + 1 + 15 + 2 + 15, Time.Real - start, tolerance: 0.5f);
        // The messages are otherwise alike, so three different hashes show that each send was
        // signed anew with its own nonce.
        Assert.Equal(3, Server.CallsTo("/x").DistinctBy(call => call.Arguments["hash"]).Count());
    }

    [Fact]
    public void ABusyServerIsAskedAgainAfterTheResendPausesAndThenItsAnswerStands()
    {
        Connect();
        Server.Answer("/x", """{"error":{"code":1000,"message":"busy"}}""", 503);
        var start = Time.Real;
        var request = Send();
        while (!request.IsComplete && Time.Real - start < 60)
        {
            World.Step(0.1f);
            // Lets the reply arrive before the clock moves again, so the time measured is that of
            // the pauses and not of the server.
            Network.WaitForReplies(TimeSpan.FromSeconds(5));
        }

        // The status 503 decides the error, so the code 1000 in the body is not what the request
        // reports.
        Assert.Equal((Error.Unknown, 503), (request.Status!.QorbitError, request.Status.HttpStatusCode));
        Assert.Equal(3, Server.CallsTo("/x").Count);
        // The replies take next to no game time, which leaves the two pauses of 1 and 2 seconds.
        Assert.Equal(1 + 2, Time.Real - start, tolerance: 0.5f);
    }

    [Fact]
    public void BeforeTheHandshakeARequestIsRefusedAtOnceWithoutHandlers()
    {
        Backend.AddErrorHandler(Error.ServiceUnavailable, _ => Assert.Fail("A handler ran."));

        // No frame has run, so the handshake cannot have finished, and the status must be set by
        // the time Send returns.
        Assert.Equal(Error.ServiceUnavailable, Send().Status?.QorbitError);
    }

    [Fact]
    public void AFailedHandshakeIsRepeatedAfterTenSecondsAndALostNetworkAtOnce()
    {
        List<bool> changes = [];
        Backend.ReadyStateChanged += (_, ready) => changes.Add(ready);
        // A number is no usable address, so this handshake fails although the server replied.
        Server.Answer("/handshake", """{"address":5}""");
        // Nine seconds of frames, at 30 a second, fall short of the ten-second wait, so there must
        // still be one handshake.
        Step(9 * 30);
        Assert.Single(Server.CallsTo("/handshake"));

        Server.Answer("/handshake", $$"""{"address":"{{Address}}"}""");
        Connect();
        Network.IsReachable = false;
        Step(3);
        Network.IsReachable = true;
        Connect();

        // The failed handshake announces nothing, so the first change is to ready; losing the
        // network and regaining it give the other two.
        Assert.Equal([true, false, true], changes);
        Assert.Equal(3, Server.CallsTo("/handshake").Count);
    }

    [Fact]
    public void TheFullLogHoldsNoCredential()
    {
        List<string> lines = [];
        void Record(Severity severity, string line) => lines.Add(line);
        ConfigManager.SetConfig(new DebugCategories { WriteDebugLines = true });
        Backend.LogLevel = NetworkLogLevel.Full;
        // The credentials sit in an object within an array, and one key is capitalised, so hiding
        // them must reach nested values and not depend on case.
        Server.Answer("/x", """{"a":[{"Token":"secret-1","push_token":"secret-2"}]}""");
        Diagnostics.Logged += Record;
        LogIn();
        var request = Send();
        StepUntil(() => request.IsComplete);
        // Record is subscribed to a static event and would otherwise go on collecting lines from
        // other tests.
        Diagnostics.Logged -= Record;

        // These two checks show that the messages were logged with their key names; without them
        // an empty log would pass the checks below.
        Assert.Contains(lines, line => line.StartsWith("JSON Request") && line.Contains("session_id"));
        Assert.Contains(lines, line => line.StartsWith("JSON Response") && line.Contains("push_token"));
        // Every credential scripted here and in the fixture starts with "secret-", so one search
        // covers them all.
        Assert.DoesNotContain(lines, line => line.Contains("secret-"));
        Assert.DoesNotContain(lines, line => line.Contains(Backend.ConnectionConfig.AppKey));
    }

    /// <summary>
    /// Needs no session, so tests can send after Connect alone. The request is returned at once,
    /// usually unfinished, and the caller steps until it completes.
    /// </summary>
    private Request Send(Action<Request>? callback = null)
    {
        var request = new Request("/x", onComplete: callback) { RequiresSession = false };
        Backend.SendRequest(request);
        return request;
    }
}
