/*
 * Checks logging in, signing in and push registration against the scripted server of the fixture.
 * Tests script the server's answers, start a login directly or through a task machine, step frames
 * until it ends, and then read the result or the requests that the server received. The tokens
 * tell their source: "secret-token" comes from the account, "stale" from a saved user and "fresh"
 * from the provider defined here.
 */
using Melvon.Notifications;

namespace Gridvale.Game.Tests;

public sealed class AccountTests : BackendFixture
{
    private UserService Users => Service<UserService>();

    /// <summary>
    /// Each account lacks one thing: the first has no primary service, the second no id for its
    /// primary service, and the third no alias.
    /// </summary>
    [Theory]
    [InlineData("""{"id":8,"name":"n","alias":"a","services":[{"type":"guid","id":"i"}]}""")]
    [InlineData("""{"id":8,"name":"n","alias":"a","services":[{"type":"guid","primary":1}]}""")]
    [InlineData("""{"id":8,"name":"n","services":[{"type":"guid","id":"i","primary":1}]}""")]
    public void ALoginWithAnUnusableAccountLeavesTheCurrentOne(string account)
    {
        LogIn();
        // This has to follow LogIn, which scripts a good answer for the same path.
        Server.Answer("/user/login/login", $$$"""{"login":{"session_id":"s","user":{{{account}}}}}""");

        Assert.False(Await(Users.Login(null, "guid", "t"))!.Success);
        // The fixture's account has id 7 and the unusable one has id 8, so 7 shows that the old
        // user was kept.
        Assert.Equal(7, Users.CurrentUser?.QorbitID);
        Assert.DoesNotContain("session_id", Sent("/user/login/login").Keys);
    }

    [Fact]
    public void ThePushTokenIsRegisteredOnceWheneverItArrives()
    {
        Parameters.Platform = Parameters.Platform with { UDID = "device" };
        PushNotifications.Service = new PushService();
        LogIn();
        Step(5);
        // With no token yet, logging in registers the device but sends no push token.
        Assert.Empty(Server.CallsTo(DeviceService.PushURL));

        PushNotifications.Instance.RegisterDevice();
        LogIn();
        Step(5);
        // The service is static, so it is cleared before the last assertions; if one of them
        // fails, it does not stay set for other tests.
        PushNotifications.Service = null;

        // Each of the two logins sets the device, but the token goes out once.
        Assert.Equal(2, Server.CallsTo(DeviceService.SetURL).Count);
        Assert.Single(Server.CallsTo(DeviceService.PushURL));
        Assert.Equal("push", Sent(DeviceService.PushURL)["push_token"]);
    }

    [Theory]
    [InlineData("facebook", true)]
    [InlineData("guid", false)]
    public void OnlyRevokingThePrimaryLoginLogsOut(string provider, bool staysLoggedIn)
    {
        var handler = AddProvider(provider);
        LogIn();
        // The session's account has guid as its primary service, so only the invalidated guid
        // login may end it.
        handler.InvokeAuthInvalidated("t");

        Assert.Equal(staysLoggedIn, Users.IsCurrentUserAuthenticated);
    }

    [Fact]
    public void AutoLoginWithoutAnAccountCreatesOneAndUsesItsToken()
    {
        Connect();
        Server.Answer("/user/login/create", $$"""{"user":{{Account()}}}""");
        Server.Answer("/user/login/login", Session());

        // The empty metadata holds no saved user, which is what sends the machine to create an
        // account before it logs in.
        var machine = Run(UserLoginTaskMachineFactory.CreateAutoLogin(), []);

        Assert.Equal(ServerTaskMachine.Result.Success, machine.TaskResult);
        Assert.Equal("secret-token", Sent("/user/login/login").GetObject("login").GetString("token"));
    }

    [Theory]
    [InlineData(1201, "stale", "fresh")]
    [InlineData(1001, "stale")]
    public void AutoLoginAsksTheProviderAgainOnlyForARefusedToken(int code, params string[] tokens)
    {
        AddProvider("facebook");
        Connect();
        // The refusal stands for every attempt, so even the retry with "fresh" fails and the
        // machine ends with the same code. Code 1201 leads to that second attempt and 1001 does
        // not.
        Server.Refuse("/user/login/login", code);

        var saved = new User("facebook", "i", "stale", 0);
        var machine = Run(UserLoginTaskMachineFactory.CreateAutoLogin(), new() { ["user"] = saved });

        Assert.Equal(ServerTaskMachine.Result.Failure, machine.TaskResult);
        Assert.Equal(code, (int?)machine.RelevantRequestStatus?.QorbitError);
        // Comparing the whole list also fixes the number of logins: two for 1201 and one for 1001.
        Assert.Equal(
            tokens,
            Server.CallsTo("/user/login/login")
                .Select(call => call.Arguments.GetObject("msg").GetObject("login").GetString("token")));
    }

    [Theory]
    [InlineData(true, "/user/login/upgrade")]
    [InlineData(false, "/user/login/create")]
    public void SigningInWithAnUnknownLoginUpgradesTheAnonymousAccountOrMakesOne(bool anonymous, string path)
    {
        AddProvider("facebook");
        Connect();
        if (anonymous)
        {
            LogIn();
        }

        // Set after LogIn, whose good answer for this path it replaces. The outcome of the run is
        // not checked, only the request that follows the refusal.
        Server.Refuse("/user/login/login", 20002);
        Run(UserLoginTaskMachineFactory.CreateSignInWith(), new() { ["service"] = "facebook" });

        Assert.Equal("fresh", Sent(path).GetObject("login").GetString("token"));
    }

    /// <summary>
    /// Steps frames until the machine reports its end, and fails if that takes more than the frames
    /// StepUntil allows.
    /// </summary>
    private static ServerTaskMachine Run(ServerTaskMachine machine, JsonObject metadata)
    {
        var finished = false;
        machine.Begin(_ => finished = true, metadata);
        StepUntil(() => finished);
        return machine;
    }

    private Provider AddProvider(string name)
    {
        var provider = Backend.Node.Add(new Provider(name));
        AuthServiceManager.Instance.Handlers.Add(provider);
        return provider;
    }

    private sealed class Provider(string name) : AuthServiceHandler
    {
        public override string AuthServiceName => name;

        /// <summary>
        /// Answers within the call, so no frames pass while a machine waits for the provider.
        /// </summary>
        public override void AuthenticateUser(bool presentUi, Authenticated onAuth) => onAuth(true, "fresh");
    }

    private sealed class PushService : IPushMessagingService
    {
        public event Action<string>? TokenReceived;

        public Task<string> GetTokenAsync()
        {
            // The same token arrives twice, through the event and as the task's result, and must
            // still be registered once.
            TokenReceived?.Invoke("push");
            return Task.FromResult("push");
        }
    }
}
