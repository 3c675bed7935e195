namespace Qorbit;

/// <summary>Succeeds when an anonymous account is logged in.</summary>
public sealed class UserIsAnonymousUserLoggedIn : ServerTask
{
    public override void Start(ServerTaskMachine machine) =>
        End(Users.CurrentUser is { IsAuthenticated: true, IsAnonymous: true });
}
