namespace ZT.Online;

/// <summary>Logs in to the game server, unless that is done already; run with true to log in regardless.</summary>
/// <param name="routineToWaitOn">The reply is applied only after this has ended.</param>
public sealed class ZTLoginRequest(Routine? routineToWaitOn = null) : ServiceRequest
{
    public ZTUser? User { get; private set; }

    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var service = Session.GetZTService<ZTUserService>();
        IsSuccessful = service.IsloggedIn && !Optional(parameters, 0, false);
        if (!IsSuccessful)
        {
            var login = service.Login();
            yield return Await(login);
            yield return Wait.While(() => routineToWaitOn is { IsRunning: true });
            Session.ZTServer.OnResponseReceived(login.Request, login, service);
        }

        User = IsSuccessful ? service.User : null;
    }
}
