namespace Qorbit;

/// <summary>Creates an account for the chain's token.</summary>
public sealed class UserLoginCreateAuthenticatedUserTask : UserLoginTaskBase
{
    protected override void DoLoginAction(UserService.UserServiceCallback callback, string service, string token) =>
        Users.CreateAuthenticatedUser(callback, service, token);
}
