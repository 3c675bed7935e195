namespace Qorbit;

/// <summary>Makes the chain's login the primary one of the current, anonymous account.</summary>
public sealed class UserUpgradeUserTask : UserLoginTaskBase
{
    protected override void DoLoginAction(UserService.UserServiceCallback callback, string service, string token) =>
        Users.UpgradeUser(callback, service, token);
}
