namespace ZT.Online;

/// <summary>The online session: it logs in to both servers and hands out the services of both clients.</summary>
public sealed partial class ZTOnlineServiceManager : Component
{
    private const string c_overrideLoginKey = "forceGUIDLogin";

    private Routine? m_backendLogin;
    private Routine? m_gameLogin;
    private bool m_isZTServerReady;
    private bool m_isSessionLost;

    public event Action? UserLoggedInToZTServer;

    public required QorbitManager Backend { get; init; }

    public required ZTServerManager ZTServer { get; init; }

    /// <summary>Ignores the saved login, so that the next start makes a new account.</summary>
    public bool ResetProfileOnLoad { get; set; }

    public bool IsQorbitOnline => Backend.IsReady;

    public bool IsOnline => IsQorbitOnline && m_isZTServerReady;

    /// <summary>True while a start-up, however far an earlier one got, has to begin with the backend login.</summary>
    public bool NeedsBackendLogin => m_isSessionLost || GetQorbitService<UserService>().CurrentUser is null;

    /// <summary>Set once a social token has been refused: the account then uses its anonymous login.</summary>
    public bool ForceGUIDLogin
    {
        get => KeyValueStorage.TryGetValue(c_overrideLoginKey, out bool forced) && forced;
        set => KeyValueStorage.SetValue(c_overrideLoginKey, value);
    }

    public static void SaveQorbitUserToDisk(User user, bool forceWrite, bool saveToCloud)
    {
        StoredLogin.Save(user);
        if (saveToCloud && CloudSaveManager.Profile.GetCurrentProfile(user) is { IsValid: true } profile)
        {
            AppManager.CloudSaveManager.Save(profile, forceWrite);
        }
    }

    public static User? LoadQorbitUserFromDisk() =>
        AppManager.OnlineServiceManager.ResetProfileOnLoad ? null : StoredLogin.Load();

    public T GetZTService<T>()
        where T : ZTOnlineService => ZTServer.GetService<T>() ?? throw NotRegistered<T>();

    public T GetQorbitService<T>()
        where T : OnlineService => Backend.GetService<T>() ?? throw NotRegistered<T>();

    public void InitialiseErrorHandling() => ZTServer.InitialiseErrorHandler(Backend);

    /// <summary>Notes that a server refused the session, so that the next connection logs in afresh to both.</summary>
    public void NotifySessionLost() => m_isSessionLost = true;

    public void ConnectToQorbit(Action? onError)
    {
        m_backendLogin?.Stop();
        if (m_isSessionLost)
        {
            DropSession();
        }

        m_backendLogin = StartRoutine(LogInToBackend(onError));
    }

    /// <param name="onError">Called when the login fails.</param>
    /// <param name="routineToWaitOn">The login leaves at once, but is applied only after this has ended.</param>
    public void ConnectToZT(Action? onError, Routine? routineToWaitOn = null)
    {
        m_gameLogin?.Stop();
        m_gameLogin = StartRoutine(LogInToGameServer(onError, routineToWaitOn));
    }

    private static InvalidOperationException NotRegistered<T>() => new($"No {typeof(T).Name} is registered.");

    private void DropSession()
    {
        m_isSessionLost = m_isZTServerReady = false;
        m_gameLogin?.Stop();
        GetZTService<ZTUserService>().Logout();
        GetQorbitService<UserService>().Logout();
    }

    private IEnumerator LogInToBackend(Action? onError)
    {
        Backend.Connect();
        var login = new QorbitLoginRequest();
        yield return login.Run();
        if (!login.IsSuccessful)
        {
            onError?.Invoke();
        }
    }

    private IEnumerator LogInToGameServer(Action? onError, Routine? routineToWaitOn)
    {
        var login = new ZTLoginRequest(routineToWaitOn);
        yield return login.Run();
        m_isZTServerReady = login.IsSuccessful;
        if (!login.IsSuccessful)
        {
            onError?.Invoke();
            yield break;
        }

        GetQorbitService<TimeService>().Synchronise(false);
        UserLoggedInToZTServer?.Invoke();
    }
}
