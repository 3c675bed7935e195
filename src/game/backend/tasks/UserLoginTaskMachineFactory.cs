namespace Qorbit;

/// <summary>The ready-made login chains. Each is handed out unstarted.</summary>
public static class UserLoginTaskMachineFactory
{
    /// <summary>Logs in the given account or a new one, asking its provider again if the token is refused.</summary>
    public static ServerTaskMachine CreateAutoLogin()
    {
        var reauthenticate = new UserAuthTask { OnSuccess = new UserLoginTask() };
        var login = new UserLoginTask { OnFailure = new UserLoginCheckTokenFailureTask { OnSuccess = reauthenticate } };
        return Chain(new UserGetUserForAutoLoginTask(), login);
    }

    public static ServerTaskMachine CreateAutoLoginNoReAuth() =>
        Chain(new UserGetUserForAutoLoginTask(), new UserLoginTask());

    public static ServerTaskMachine CreateUpgrade() =>
        Chain(new UserIsAnonymousUserLoggedIn(), new UserAuthTask(), new UserUpgradeUserTask());

    public static ServerTaskMachine CreateAttach() => Chain(new UserAuthTask(), new UserAttachServiceTask());

    public static ServerTaskMachine CreateSimpleLogin() => Chain(new UserAuthTask(), new UserLoginTask());

    /// <summary>Logs in through a provider; an unknown login upgrades this account or makes one.</summary>
    public static ServerTaskMachine CreateSignInWith()
    {
        var firstSignIn = new UserIsAnonymousUserLoggedIn
        {
            OnSuccess = new UserUpgradeUserTask(),
            OnFailure = new UserLoginCreateAuthenticatedUserTask { OnSuccess = new UserLoginTask() },
        };
        return Chain(new UserAuthTask(), new UserLoginTask { OnFailure = firstSignIn });
    }

    private static ServerTaskMachine Chain(params ServerTask[] tasks)
    {
        var machine = new ServerTaskMachine();
        machine.AddLinearSuccessServerTasks(tasks);
        return machine;
    }
}
