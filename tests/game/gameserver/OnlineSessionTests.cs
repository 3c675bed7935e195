/*
 * Drives login, session loss, fallback, restore and refresh through both clients and checks which
 * calls reached the server. A typical test scripts a refusal, steps frames until the session
 * reacts, then scripts a better answer and logs in again. Because ScriptedServer keeps its whole
 * call history, the counts cover both attempts, which shows whether a saved account was reused or
 * a second one was created.
 */
using Melvon.Social;

namespace Gridvale.Game.Tests;

public sealed class OnlineSessionTests : OnlineFixture
{
    /// <summary>
    /// The SDK is a static that one test replaces, so it is kept here and put back in Dispose.
    /// </summary>
    private readonly ISocialSdk m_originalSdk = SocialNetwork.Sdk;

    public override void Dispose()
    {
        SocialNetwork.Sdk = m_originalSdk;
        base.Dispose();
    }

    [Fact]
    public void ANewDeviceMakesOneAccountAndKeepsItsLoginTwice()
    {
        LogIn();

        Assert.Single(Server.CallsTo("/user/login/create"));
        Assert.Equal("Zo%C3%AB%20Star", Server.CallsTo(GameLogin)[0].Arguments["alias"]);
        Assert.Equal("guid-token", ZTOnlineServiceManager.LoadQorbitUserFromDisk()?.PrimaryAuthService?.Token);

        // The user still loads with this key gone, so the login must also be kept in a second
        // place.
        KeyValueStorage.Remove("QorbitUser");
        Assert.Equal("guid-token", ZTOnlineServiceManager.LoadQorbitUserFromDisk()?.PrimaryAuthService?.Token);
    }

    [Fact]
    public void AfterALostSessionBothServersAreLoggedInToAgain()
    {
        LogIn();
        Server.Refuse("/zt/free_gift/get", 1004);
        Assert.False(Succeeds(new UpdateDailyGiftsRequest()));
        ExpectError("Session expired");
        Assert.Equal("ErrorPopup_SessionLost", ShownError?.MessageKey);

        // A new id lets the last assertion tell the second game login from the first.
        IssueSession("session-2");
        LogIn();

        Assert.Single(Server.CallsTo("/user/login/create"));
        Assert.Equal(["session-1", "session-2"], Server.CallsTo(GameLogin).Select(call => call.Headers["session-id"]));
    }

    [Fact]
    public void AFailedBackendLoginIsReportedAndCanBeRepeated()
    {
        var failures = 0;
        Server.Refuse(BackendLogin, 1001);
        Session.ConnectToQorbit(() => failures++);
        StepUntil(() => failures > 0);
        Assert.True(Session.NeedsBackendLogin);

        IssueSession("session-1");
        LogIn();

        // The callback given to the failed attempt must not run again when the later login
        // succeeds.
        Assert.Equal(1, failures);
        Assert.Single(Server.CallsTo("/user/login/create"));
    }

    [Fact]
    public void ARefusedSocialTokenFallsBackToTheAnonymousLogin()
    {
        // The saved user has a stale facebook token as its primary login and a guid service beside
        // it; the SDK has no fresh token to offer.
        SocialNetwork.Sdk = new FakeSocialSdk { NextToken = null };
        var saved = new User("facebook", "me", "stale", 0);
        saved.AllAuthServices.Add(new UserAuthService("guid", "device", "guid-token"));
        ZTOnlineServiceManager.SaveQorbitUserToDisk(saved, false, false);
        Server.Refuse(BackendLogin, 1201);

        Session.ConnectToQorbit(null);
        StepUntil(() => Errors.Count > 0);
        ExpectError("Invalid facebook token");
        // The refusal has to stand until the error is logged; only then is it replaced, so the
        // fallback login can succeed.
        IssueSession("session-1", "facebook");
        StepUntil(() => Session.ForceGUIDLogin);

        Assert.Contains("guid-token", Server.CallsTo(BackendLogin)[^1].Body);
    }

    [Fact]
    public void TheLoginReplyIsAppliedOnlyAfterTheRoutineItWaitsOn()
    {
        LogIn();
        Server.Answer(GameLogin, """{"wallet":{"pc":777}}""");
        var configured = false;
        var login = new ZTLoginRequest(Start(Until(() => configured)));
        var run = Start(login.Run(true));
        // The reply has arrived by now, and three more frames give it the chance to be applied too
        // early.
        StepUntil(() => login.Request is { IsComplete: true });
        Step(3);
        Assert.NotEqual(777, AppManager.User.Wallet.PremiumCurrency);

        configured = true;
        StepUntil(() => run.IsDone);
        Assert.Equal(777, AppManager.User.Wallet.PremiumCurrency);

        static IEnumerator Until(Func<bool> condition)
        {
            yield return Wait.Until(condition);
        }
    }

    [Fact]
    public void ARestoreFailsWithItsGameLogin()
    {
        LogIn();
        // The first restore succeeds with the game login working, so the failure below can only
        // come from refusing that login.
        Assert.True(Succeeds(new QorbitRestoreUserRequest(), "guid", "other"));

        Server.Refuse(GameLogin, 1001);
        Assert.False(Succeeds(new QorbitRestoreUserRequest(), "guid", "other"));
    }

    [Fact]
    public void ARefreshWithoutAnyTimeEndsAndIsDueAgainInTenSeconds()
    {
        Server.Refuse("/time", 1001);
        LogIn();

        Session.InitialiseServiceRefreshing();
        StepUntil(() => !Session.IsRefreshing);

        // The range stops at 10 and leaves two seconds for time that passes while the refresh
        // ends.
        Assert.InRange((Session.LastRefreshTime + Session.RefreshDelay - Time.UtcNow).TotalSeconds, 8, 10);
        // The delay has not run out, so this call must not start a refresh.
        Session.RefreshServices(waitForDelay: true);
        Assert.False(Session.IsRefreshing);
    }
}
