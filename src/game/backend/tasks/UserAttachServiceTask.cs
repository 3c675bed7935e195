namespace Qorbit;

/// <summary>Attaches the chain's login to the current account.</summary>
public sealed class UserAttachServiceTask : UserLoginTaskBase
{
    protected override void DoLoginAction(UserService.UserServiceCallback callback, string service, string token) =>
        Users.AttachService(callback, service, token);
}
