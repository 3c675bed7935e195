namespace Qorbit;

/// <summary>A login provider: something that can give the backend a token for the player.</summary>
public abstract class AuthServiceHandler : Component
{
    public delegate void Authenticated(bool successful, string? token);

    public event Action<string?>? AuthTokenInvalidated;

    /// <summary>The provider's name, which is the type of its logins.</summary>
    public abstract string AuthServiceName { get; }

    /// <summary>Obtains a token and answers once, at once or later.</summary>
    public abstract void AuthenticateUser(bool presentUi, Authenticated onAuth);

    public void InvokeAuthInvalidated(string? token) => AuthTokenInvalidated?.Invoke(token);
}
