/*
 * Puts the real AppManager and its online services on top of a ScriptedServer, so tests can play
 * whole sessions without a network. The constructor scripts the handshake, the time, account
 * creation and a first session before creating the root object, then stops its routines so that
 * only the tests advance it. LogIn must come before calls that need a session, and StepUntil moves
 * frames along until a condition holds. AppManager is reached through statics, so the helpers are
 * static too.
 */
namespace Gridvale.Game.Tests;

/// <summary>The real root object and both online clients, with a scripted server at the other end.</summary>
public abstract class OnlineFixture : GameFixture
{
    protected const string GameLogin = "/zt/4/user/login";
    protected const string BackendLogin = "/user/login/login";

    protected OnlineFixture()
    {
        Network.Handler = Server;
        Server.Answer("/handshake", """{"address":"http://backend.test"}""");
        Server.Answer("/time", $$"""{"utc":{{new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds()}}}""");
        Server.Answer("/user/login/create", $$"""{"user":{{Account("guid")}}}""");
        IssueSession("session-1");

        // Start-up has not taken its first step yet; the tests drive the session themselves.
        AppManager.Create().StopAllRoutines();
        Session.InitialiseErrorHandling();
    }

    private protected ScriptedServer Server { get; } = new();

    protected static ZTOnlineServiceManager Session => AppManager.OnlineServiceManager;

    protected static ErrorContext? ShownError => AppManager.AppState.CurrentErrorContext;

    /// <summary>
    /// Replaces the scripted backend reply, so a later call changes what the next login receives
    /// and leaves earlier sessions alone.
    /// </summary>
    protected void IssueSession(string sessionId, string loginType = "guid") => Server.Answer(
        BackendLogin, $$$"""{"login":{"user":{{{Account(loginType)}}},"session_id":"{{{sessionId}}}"}}""");

    /// <summary>Connects to both servers, as start-up does.</summary>
    protected static void LogIn()
    {
        // The backend goes first because its reply carries the session id that the game login
        // sends in its headers.
        Session.ConnectToQorbit(null);
        StepUntil(() => !Session.NeedsBackendLogin);
        Session.ConnectToZT(null);
        StepUntil(() => Session.IsOnline);
    }

    protected static Routine Start(IEnumerator routine) => AppManager.Instance.StartRoutine(routine);

    protected static bool Succeeds(ServiceRequest request, params object?[] parameters)
    {
        var run = Start(request.Run(parameters));
        StepUntil(() => run.IsDone);
        return request.IsSuccessful;
    }

    protected static void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no frame;
        // after 600 frames the assertion below fails the test.
        for (var frame = 0; frame < 600 && !condition(); frame++)
        {
            Step();
        }

        Assert.True(condition(), "The wait never ended.");
    }

    /// <summary>
    /// Takes the matching errors out of the list and demands that there was at least one.
    /// </summary>
    protected void ExpectError(string text) => Assert.NotEqual(0, Errors.RemoveAll(error => error.Contains(text)));

    private static string Account(string primaryType) => $$"""
        {"id":42,"name":"","alias":"Zoë Star","services":[
        {"type":"guid","id":"device","token":"guid-token"},
        {"type":"{{primaryType}}","id":"me","token":"{{primaryType}}-token","primary":true}]}
        """;
}
