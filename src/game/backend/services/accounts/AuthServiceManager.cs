namespace Qorbit;

/// <summary>Finds login providers by name, and logs the account out when its primary login is revoked.</summary>
public sealed class AuthServiceManager : Component
{
    private static AuthServiceManager? s_authServiceManager;

    public delegate void AuthServiceTokenInvalidated(string serviceName, string? token);

    public event AuthServiceTokenInvalidated? AuthTokenInvalidated;

    /// <summary>The registry of the loaded scenes, or else a new one without providers.</summary>
    public static AuthServiceManager Instance => s_authServiceManager.IsAlive()
        ? s_authServiceManager
        : s_authServiceManager =
            Scenes.Find<AuthServiceManager>() ?? new Node("Qorbit Auth Service Manager").Add<AuthServiceManager>();

    /// <summary>The providers. Add them before the registry starts.</summary>
    public List<AuthServiceHandler> Handlers { get; } = [];

    public AuthServiceHandler? GetAuthService(string? serviceName) =>
        Handlers.Find(handler => handler.AuthServiceName == serviceName);

    protected override void OnStart()
    {
        foreach (var handler in Handlers)
        {
            handler.AuthTokenInvalidated += token => OnAuthInvalidated(handler.AuthServiceName, token);
        }
    }

    private void OnAuthInvalidated(string serviceName, string? token)
    {
        AuthTokenInvalidated?.Invoke(serviceName, token);
        var users = CoreObjectManager.ServiceManager?.GetService<UserService>();
        if (users?.CurrentUser?.PrimaryAuthService?.Type == serviceName)
        {
            users.Logout();
        }
    }
}
