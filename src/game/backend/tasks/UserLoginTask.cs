namespace Qorbit;

/// <summary>Logs in with the chain's token.</summary>
public sealed class UserLoginTask : UserLoginTaskBase
{
    protected override void DoLoginAction(UserService.UserServiceCallback callback, string service, string token) =>
        Users.Login(callback, service, token);
}
