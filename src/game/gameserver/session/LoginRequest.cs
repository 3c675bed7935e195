namespace ZT.Online;

/// <summary>Logs in to the backend and then to the game server.</summary>
public sealed class LoginRequest : ServiceRequest
{
    protected override IEnumerator ProcessRequest(object?[] parameters)
    {
        var (backend, game) = (new QorbitLoginRequest(), new ZTLoginRequest());
        yield return backend.Run();
        yield return game.Run();
        IsSuccessful = backend.IsSuccessful && game.IsSuccessful;
    }
}
