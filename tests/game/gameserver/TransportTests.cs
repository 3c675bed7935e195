/*
 * Checks ZTRequestManager directly, without AppManager's session: how requests are signed, how
 * replies become a status, when a nonce is repeated and what is logged. Exchange sends a request,
 * waits for the network, steps one frame and lets UpdateRequests settle it, so the status is ready
 * when it returns. The signatures are fixed text, so they hold only while the nonce, secrets,
 * session and field order stay as they are here.
 */
using Error = ZT.Online.Error;
using Request = ZT.Online.Request;
using RequestStatus = ZT.Online.RequestStatus;

namespace Gridvale.Game.Tests;

public sealed class TransportTests : GameFixture
{
    private const string c_control = "f0e1d2c3b4a5968778695a4b3c2d1e0f";

    // One secret is longer than the control table and one shorter. The signatures below come from Python's hmac.
    private static readonly ZT.Online.ConnectionConfig s_config =
        new("http://game.test", "000102030405060708090a0b0c0d0e0f1011", c_control, "a1b2c3d4", c_control);

    private readonly ScriptedServer m_server = new();
    private readonly User m_user = new("guid", "id", "token-1", 5) { SessionID = "session-1" };
    private readonly ZTRequestManager m_transport;
    /// <summary>
    /// Read through a lambda when a request is made, so a test can set it after the constructor has
    /// run.
    /// </summary>
    private int m_liveEvent;

    public TransportTests()
    {
        Network.Handler = m_server;
        m_transport = new ZTRequestManager(
            s_config, s_config.CreatePostSigner(), s_config.CreateGetSigner(), null, NetworkLogLevel.Off, 15)
        {
            CreateNonce = () => "c0ffee",
            LiveEventId = () => m_liveEvent,
        };
    }

    [Fact]
    public void APostSignsItsBodyAndSession()
    {
        Exchange(new Request("/zt/write", m_user) { RequestData = { ["name"] = "Zoë", ["n"] = 7 } });

        var call = Assert.Single(m_server.CallsTo("/zt/write"));
        // The request's own fields come first, then the nonce, version and platform. The live
        // event is 0 here and is left out.
        Assert.Equal("""{"name":"Zoë","n":7,"zt-n":"c0ffee","app_version":"1.0.0","platform":"android"}""", call.Body);
        Assert.Equal("session-1", call.Headers["session-id"]);
        Assert.Equal("b6088112e3be170a65188ee9eaf0f54bdd476eb1", call.Headers["zt-rh"]);
        // A POST carries its nonce in the signed body, whereas a GET sends it as a header.
        Assert.DoesNotContain("zt-n", call.Headers.Keys);
    }

    [Fact]
    public void AGetSignsItsAddressSessionAndNonce()
    {
        m_liveEvent = 12;
        Exchange(new Request("/zt/read", m_user, Request.Type.GET) { RequestData = { ["n"] = 7, ["all"] = true } });

        var call = Assert.Single(m_server.CallsTo("/zt/read"));
        // A boolean is written the .NET way, as "True", and the live event is appended because it
        // is not 0.
        Assert.Equal("?n=7&all=True&app_version=1.0.0&platform=android&live_event_id=12", call.Address.Query);
        Assert.Equal("c0ffee", call.Headers["zt-n"]);
        Assert.Equal("92f78ed5ffc007b832b3a313c5810281cbd8ee9b", call.Headers["zt-rh"]);
    }

    /// <summary>
    /// A known code in the body decides the error whatever the HTTP status, so 401 with 1004 is an
    /// expired session. An unlisted code, a code sent as text and 0 become UnknownError but keep
    /// their message. A 503 is a time-out even with an empty body or a page. The empty description
    /// in the first row matches any text.
    /// </summary>
    [Theory]
    [InlineData(200, """{"wallet":{}}""", Error.None, "")]
    [InlineData(200, """{"error":{"code":10081,"message":"poor"}}""", Error.WalletInsufficientPremiumCurrency, "poor")]
    [InlineData(401, """{"error":{"code":1004,"message":"gone"}}""", Error.ExpiredSession, "gone")]
    [InlineData(200, """{"error":{"code":12345,"message":"new"}}""", Error.UnknownError, "new")]
    [InlineData(200, """{"error":{"code":"1004","message":"text"}}""", Error.UnknownError, "text")]
    [InlineData(200, """{"error":{"code":0,"message":"zero"}}""", Error.UnknownError, "zero")]
    [InlineData(200, "[1]", Error.UnknownError, "deserialised")]
    [InlineData(200, """{"a":"\uZZZZ"}""", Error.UnknownError, "deserialised")]
    [InlineData(500, "<!DOCTYPE HTML><title>Boom</title>", Error.UnknownError, "Boom")]
    [InlineData(502, "<html><title>Gateway</title></html>", Error.UnknownError, "HTTP Gateway")]
    [InlineData(503, "", Error.TimeOut, "503")]
    [InlineData(503, "<html><title>Busy</title></html>", Error.TimeOut, "503")]
    [InlineData(503, """{"error":{"code":1000002,"message":"busy"}}""", Error.TimeOut, "busy")]
    public void EveryReplyEndsInAStatus(int httpStatus, string body, Error code, string description)
    {
        m_server.Answer("/zt/x", body, httpStatus);

        var status = Exchange(new Request("/zt/x", m_user));

        Assert.Equal((code, httpStatus), (status.ZTServerError, status.HttpStatusCode));
        Assert.Contains(description, status.Description);
    }

    /// <summary>
    /// These are compared exactly, including the two spaces after "HTTP" for pages that open with a
    /// doctype. A page that opens with "&lt;html&gt;" and has no title gets no description, while
    /// plain text falls back to the status line.
    /// </summary>
    [Theory]
    [InlineData(
        "<!DOCTYPE HTML><title>Boom</title>",
        "HTTP  500 Internal Server Error, Boom. (May be caused by an unhandled server exception)")]
    [InlineData("<!DOCTYPE HTML><p>Boom</p>", "HTTP  500 Internal Server Error")]
    [InlineData("<html><head><title>Busy</title></head></html>", "HTTP Busy")]
    [InlineData("<html><p>Busy</p></html>", null)]
    [InlineData("Busy", "HTTP 500 Internal Server Error")]
    public void AnErrorPageIsDescribedByItsTitle(string page, string? description)
    {
        m_server.Answer("/zt/x", page, 500);

        var status = Exchange(new Request("/zt/x", m_user));

        Assert.Equal((Error.UnknownError, description), (status.ZTServerError, status.Description));
    }

    [Fact]
    public void ADroppedConnectionIsAnUnknownError()
    {
        m_server.Drop("/zt/x");

        Assert.Equal(Error.UnknownError, Exchange(new Request("/zt/x", m_user)).ZTServerError);
    }

    [Fact]
    public void AskingAgainAfterAnUnansweredRequestRepeatsItsNonce()
    {
        // Counts the nonces made, so each number shows whether a request got a new one or repeated
        // an old one.
        var made = 0;
        var transport = new ZTRequestManager(
            s_config, s_config.CreatePostSigner(), s_config.CreateGetSigner(), null, NetworkLogLevel.Off, 15)
        {
            CreateNonce = () => $"nonce-{++made}",
        };
        Request Train(int athlete) => new("/zt/train", m_user) { RequestData = { ["athlete_id"] = athlete } };
        // Does what Exchange does, but on the local manager; each request is settled before the
        // next is sent.
        void Send(Request request)
        {
            transport.SendRequest(request);
            Network.WaitForReplies(TimeSpan.FromSeconds(5));
            World.Step();
            transport.UpdateRequests();
        }

        // Both requests go unanswered and use nonces 1 and 2, which have to be remembered
        // separately for each athlete.
        m_server.Drop("/zt/train");
        Send(Train(1));
        Send(Train(2));
        // A refusal is still an answer: athlete 1 repeats nonce 1, and once that is refused the
        // next try gets nonce 3.
        m_server.Answer("/zt/train", """{"error":{"code":10081,"message":"poor"}}""");
        Send(Train(1));
        Send(Train(1));
        m_server.Answer("/zt/train", "{}");
        // Athlete 2 repeats nonce 2 in spite of the calls in between, and after the success it
        // gets nonce 4.
        Send(Train(2));
        Send(Train(2));

        // A busy server did nothing, and a lost reply before it may still have been acted on.
        m_server.Drop("/zt/train");
        // Nonce 5 lasts through the drop, the busy reply and the success; only the fourth call
        // gets nonce 6.
        Send(Train(3));
        m_server.Answer("/zt/train", """{"error":{"code":1000002,"message":"busy"}}""", 503);
        Send(Train(3));
        m_server.Answer("/zt/train", "{}");
        Send(Train(3));
        Send(Train(3));

        var nonces = m_server.CallsTo("/zt/train").Select(call => call.Arguments["zt-n"]);
        Assert.Equal(
            ["nonce-1", "nonce-2", "nonce-1", "nonce-3", "nonce-2", "nonce-4", "nonce-5", "nonce-5", "nonce-5", "nonce-6"],
            nonces);
    }

    [Fact]
    public void ATimeOutWinsOverAReplyInTheSameFrame()
    {
        var request = new Request("/zt/x", m_user);
        // So short that a single frame outlasts it. The reply has arrived by then too, so
        // UpdateRequests finds both and must choose the time-out, with -1 as HTTP status and no
        // response data.
        m_transport.RequestTimeout = 0.01f;
        m_transport.SendRequest(request);
        Network.WaitForReplies(TimeSpan.FromSeconds(5));
        World.Step();
        m_transport.UpdateRequests();

        Assert.Equal((Error.TimeOut, -1), (request.Status!.ZTServerError, request.Status.HttpStatusCode));
        Assert.Null(request.ResponseData);
    }

    [Fact]
    public void TheFullLogHoldsNoSessionOrSignature()
    {
        var log = "";
        void Collect(Severity severity, string line) => log += line;
        m_transport.LogLevel = NetworkLogLevel.Full;
        Diagnostics.Logged += Collect;
        Exchange(new Request("/zt/x", m_user));
        Exchange(new Request("/zt/x", m_user, Request.Type.GET));
        Diagnostics.Logged -= Collect;

        // Proves that something was logged at all; an empty log would pass the checks below.
        Assert.Contains("JSON Response", log);
        Assert.DoesNotContain("session-1", log);
        Assert.All(m_server.CallsTo("/zt/x"), call => Assert.DoesNotContain(call.Headers["zt-rh"], log));
    }

    /// <summary>
    /// Sends one request and settles it. The reply has to be in before the frame is stepped, as
    /// UpdateRequests is called only once.
    /// </summary>
    private RequestStatus Exchange(Request request)
    {
        m_transport.SendRequest(request);
        Network.WaitForReplies(TimeSpan.FromSeconds(5));
        World.Step();
        m_transport.UpdateRequests();
        return request.Status!;
    }
}
